namespace Tarvo.Engine.Ui;

/// <summary>The colours, text sizes and measures of every screen. Lengths are UI units.</summary>
public static class Theme
{
    public const float SmallText = 14;
    public const float BodyText = 16;
    public const float HeadingText = 18;
    public const float TitleText = 22;
    public const float BannerText = 64;

    /// <summary>
    /// The running text of help pages, whose markup sets their body at 80 % of it: so the body reads at 14 or more.
    /// </summary>
    public const float PageText = 18;

    public const float Radius = 8;
    public const float SheetRadius = 12;
    public const float ControlHeight = 36;
    public const float SmallControlHeight = 28;
    public const float IconSize = 24;
    public const float CardPadding = 12;
    public const float SheetPadding = 20;

    /// <summary>How far sheets and pinned controls keep from the window's edge.</summary>
    public const float ScreenMargin = 12;

    public const float DisabledAlpha = 0.42f;

    public static readonly Color Sheet = Color.Hex(0x161C28).WithAlpha(0.98f);
    public static readonly Color Card = Color.Hex(0x232C3F);

    /// <summary>List rows and slots, a step lighter than the card they stand on.</summary>
    public static readonly Color Tile = Color.Hex(0x2E3950);

    /// <summary>Buttons, a step lighter again.</summary>
    public static readonly Color Control = Color.Hex(0x3F4D6C);

    /// <summary>Sunken things: text fields, the tracks of bars, empty slots.</summary>
    public static readonly Color Well = Color.Hex(0x0E131C);

    /// <summary>Plates that float over the world.</summary>
    public static readonly Color Plate = Color.Hex(0x161C28).WithAlpha(0.86f);

    public static readonly Color Scrim = Color.Hex(0x070A10).WithAlpha(0.55f);
    public static readonly Color Line = Color.White.WithAlpha(0.09f);
    public static readonly Color Shadow = Color.Black.WithAlpha(0.4f);
    public static readonly Color Hover = Color.White.WithAlpha(0.11f);
    public static readonly Color Press = Color.Black.WithAlpha(0.22f);

    public static readonly Color Text = Color.Hex(0xEEF2F8);
    public static readonly Color MutedText = Color.Hex(0x9AA7BD);
    public static readonly Color TextOnAccent = Color.Hex(0x261A05);
    public static readonly Color TextOutline = Color.Hex(0x10141C).WithAlpha(0.85f);

    public static readonly Color Accent = Color.Hex(0xFFB547);
    public static readonly Color Selection = Color.Hex(0x4FD1C5);
    public static readonly Color Danger = Color.Hex(0xFF5C5C);
    public static readonly Color Good = Color.Hex(0x6ED67C);
    public static readonly Color Info = Color.Hex(0x6CB0FF);
}
