namespace ZoClient.UI.Panels;

public sealed partial class WorldQuickInitPanel
{
    private const float SheetWidth = 520;

    private TextField worldInput = null!;
    private TextField initMemberInput = null!;
    private TextField teamNameInput = null!;
    private ZoButton createBtn = null!;
    private ZoButton closeBtn = null!;
    private RoomModeList modeList = null!;

    /// <summary>Above the top edge of the screen until it slides down.</summary>
    public static WorldQuickInitPanel Create() => Widget<WorldQuickInitPanel>(sheet =>
        Sheet("快速开始",
                Field("世界名", sheet.worldInput = ReadOnly(TextField())),
                Field("队伍名", sheet.teamNameInput = ReadOnly(TextField())),
                Field("成员名", sheet.initMemberInput = ReadOnly(TextField())),
                Field("难度", sheet.modeList = RoomModeList.Create()),
                Footer(sheet.createBtn = PrimaryButton("创建世界").As<ZoButton>()))
            .Set(view => sheet.closeBtn = view.CloseButton.Hint("关闭").As<ZoButton>())
            .Modeless().Set(view => view.Dimming = 0).Width(SheetWidth).Pin(Anchor.Top, 0).Offset(y: ShadowRoom).Set(view => view.Pivot = new Vector2(0.5f, 0)));

    /// <summary>A new world takes the proposed names, whatever is typed: they show on a plate, not in a sunken field.</summary>
    private static TextField ReadOnly(TextField field) =>
        field.Tint(Theme.Card).Bordered(Color.Clear).Set(_ => field.Owner.GetOrAdd<UiGroup>().Interactable = false);
}
