using System.Collections;
using SkiaSharp;
using Tarvo.Art;
using Tarvo.Engine;
using ZoClient;
using ZoServer.Data;

namespace test.ModelPreview;

/// <summary>One picture on a sheet, with the words printed under it.</summary>
public sealed record SheetCell(string Label, Picture Picture);

/// <summary>
/// Lays out the art in grids of labelled pictures, for looking over all of one kind at once: the figures of every
/// creature and a few colonists, the gear on the body, every item, operate and screen icon, the place items, and
/// key poses of every clip.
/// </summary>
public static class ContactSheets
{
    public const int CellSize = 160;
    private const int LabelHeight = 26;
    private const int Columns = 8;
    private const int RowsPerPage = 6;
    private const int PoseColumns = 6;
    private const float LabelSize = 13;
    private const int FigureYaw = 150;
    private const int FigurePitch = 12;
    private const int PoseYaw = 115;
    private const int ColonistChoices = 6;
    private const string Colonist = "player";

    private static readonly SKColor Sheet = new(0x16, 0x1C, 0x28);
    private static readonly SKColor Card = new(0x4A, 0x56, 0x6E);
    private static readonly SKColor Text = new(0xEE, 0xF2, 0xF8);

    /// <summary>The figure that plays a clip: creatures' own clips are shown on the creature.</summary>
    private static readonly (string Prefix, string Kind)[] ClipActors =
        [("哥布林", "Goblin"), ("巫师", "DarkWizard"), ("精灵", "LocalElf")];

    /// <summary>What is in hand for a clip whose name says that it needs something.</summary>
    private static readonly (string Word, string Weapon)[] ClipWeapons =
    [
        ("单手剑", "mid_sword_01"), ("双手剑", "mid_sword_02"), ("手枪", "mid_gun_01"), ("来福", "mid_gun_02"),
        ("巫师", "rift_staff"), ("咒攻", "rift_staff"), ("砍树", "stone_axe"), ("挖矿", "iron_pick"), ("建造", "stone_hammer"), ("浇水", "watering_can"),
    ];

    private const string Staff = "staff";

    /// <summary>The rest, the walk and the blows, each at a share of its clip that shows it.</summary>
    private static readonly (string State, float Share)[] HeldStates = [("idle", 0.3f), ("run", 0.25f), ("attack1", 0.5f), ("attack2", 0.5f)];

    /// <summary>A staff also works the charge of an area spell and casts it: arms raised, then flung down.</summary>
    private static readonly (string State, float Share)[] SpellStates = [("casting", 0.3f), ("aoe_cast", 0.4f), ("aoe_cast", 0.6f)];

    /// <summary>The sheets by file name, each made when it is asked for. The client's templates must be read.</summary>
    public static IReadOnlyList<(string Name, Func<IReadOnlyList<SheetCell>> Cells)> All { get; } =
    [
        ("creatures", Creatures),
        ("gear-on-body", GearOnBody),
        ("items", () => Pictures("ItemPreview/")),
        ("icons", () => [.. Pictures("OperateIcon/"), .. Pictures("UIImage/")]),
        ("places", () => Pictures(BuildingPictures.Prefix)),
        ("clips", Poses),
        ("held", HeldPoses),
    ];

    /// <summary>
    /// Writes each sheet, or those named, one a frame, as PNG pages "name-1.png", "name-2.png"...; tells each path
    /// written.
    /// </summary>
    public static IEnumerator WriteAll(string folder, Action<string> written, IReadOnlyCollection<string>? only = null)
    {
        Directory.CreateDirectory(folder);
        foreach (var (name, cells) in All.Where(sheet => only is not { Count: > 0 } || only.Contains(sheet.Name)))
        {
            var columns = name == "clips" ? PoseColumns : Columns;
            var pages = cells().Chunk(columns * RowsPerPage).ToList();
            for (var page = 0; page < pages.Count; page++)
            {
                var path = Path.Combine(folder, $"{name}-{page + 1}.png");
                File.WriteAllBytes(path, Compose(pages[page], columns).EncodePng());
                written(path);
            }

            yield return null;
        }
    }

    /// <summary>A grid of cards, each picture fitted into its card with its label under it.</summary>
    public static Picture Compose(IReadOnlyList<SheetCell> cells, int columns)
    {
        var rows = Math.Max(1, (cells.Count + columns - 1) / columns);
        var (width, height) = (columns * CellSize, rows * (CellSize + LabelHeight));
        var face = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Normal, ["zh-Hans"], '中') ?? SKTypeface.Default;
        return Picture.Painted(width, height, canvas =>
        {
            canvas.Clear(Sheet);
            using var card = new SKPaint { Color = Card, IsAntialias = true };
            using var ink = new SKPaint { Color = Text, IsAntialias = true };
            using var font = new SKFont(face, LabelSize);
            for (var i = 0; i < cells.Count; i++)
            {
                var (left, top) = (i % columns * CellSize, i / columns * (CellSize + LabelHeight));
                var frame = SKRect.Create(left + 3, top + 3, CellSize - 6, CellSize + LabelHeight - 6);
                canvas.DrawRoundRect(frame, 8, 8, card);
                canvas.DrawImage(cells[i].Picture.Image, Fitted(cells[i].Picture, SKRect.Create(left + 8, top + 8, CellSize - 16, CellSize - 16)),
                    new SKSamplingOptions(SKFilterMode.Linear));
                var label = Shortened(cells[i].Label, font, CellSize - 10);
                canvas.DrawText(label, left + CellSize / 2f, top + CellSize + LabelHeight / 2f, SKTextAlign.Center, font, ink);
            }
        });
    }

    /// <summary>Every creature in the parts that it wears by default, then colonists in other choices of every part.</summary>
    public static IReadOnlyList<SheetCell> Creatures()
    {
        var cells = Figures.Sizes.Keys.Select(kind => Photograph(kind, kind, DefaultParts(kind).Values)).ToList();
        var choices = TemplateMgr.Instance.EntityPublicTemplates.GetItem(Colonist)?.RandomBodyParts ?? [];
        for (var choice = 1; choice <= ColonistChoices; choice++)
        {
            var parts = DefaultParts(Colonist);
            foreach (var (part, paths) in choices)
                parts[part] = paths[choice % paths.Count];
            cells.Add(Photograph($"{Colonist} {choice}", Colonist, parts.Values));
        }

        return cells;
    }

    /// <summary>A colonist in each piece of armour, and holding each weapon and tool where it is carried.</summary>
    public static IReadOnlyList<SheetCell> GearOnBody()
    {
        var cells = new List<SheetCell>();
        foreach (var (path, _) in BodyParts.All().Where(part => IsArmour(part.Path)))
        {
            var parts = DefaultParts(Colonist);
            parts[path.Split('/')[1]] = path;
            cells.Add(Photograph(path.Split('/')[^1], Colonist, parts.Values));
        }

        foreach (var weapon in Templates.Paths(GearArt.WeaponPrefix).Select(path => path[GearArt.WeaponPrefix.Length..]))
            cells.Add(Photograph(weapon, Colonist, DefaultParts(Colonist).Values, weapon: weapon));
        return cells;
    }

    /// <summary>Each clip at its start, at its first event (else its middle) and near its end.</summary>
    public static IReadOnlyList<SheetCell> Poses()
    {
        var cells = new List<SheetCell>();
        foreach (var clip in FigureClips.All)
        {
            var kind = Array.Find(ClipActors, actor => clip.Name.StartsWith(actor.Prefix, StringComparison.Ordinal)).Kind ?? Colonist;
            var weapon = Array.Find(ClipWeapons, entry => clip.Name.Contains(entry.Word, StringComparison.Ordinal)).Weapon;
            // A loop is shown furthest from its event (half-way to the next one, else half a loop away) and just after
            // it; a walk passes its rest pose at the start and the middle, so it is shown at its quarters.
            var (middle, mark) = clip.Events.Count > 0 ? (clip.Events[0].At, clip.Events[0].Name) : (0.5f, "½");
            var apart = clip.Events.Count > 1 ? (clip.Events[1].At - clip.Events[0].At) / 2 : 0.25f;
            var (first, last) = clip.Loops ? (Wrapped(middle - apart), Wrapped(middle + (clip.Events.Count > 1 ? apart / 2 : apart))) : (0f, 0.85f);
            foreach (var (at, label) in new[] { (first, $"{first:0.##}"), (middle, mark), (last, $"{last:0.##}") })
                cells.Add(Photograph($"{clip.Name} {label}", kind, DefaultParts(kind).Values, clip.Name, at, weapon, PoseYaw));
        }

        return cells;
    }

    /// <summary>
    /// Each weapon in the hands of a colonist and of every creature that carries it, in the rest, walk and blows of
    /// its kind; each tool in the work that it is held for.
    /// </summary>
    public static IReadOnlyList<SheetCell> HeldPoses()
    {
        var cells = new List<SheetCell>();
        foreach (var weapon in Templates.Paths(GearArt.WeaponPrefix).Select(path => path[GearArt.WeaponPrefix.Length..]))
        {
            var kind = ZoItem.Find(weapon)?.BodyPartProp?.PartType ?? Entity.NoWeapon;
            if (kind == "tool")
            {
                foreach (var (word, _) in ClipWeapons.Where(entry => entry.Weapon == weapon))
                {
                    var clip = FigureClips.All.First(each => each.Name.Contains(word, StringComparison.Ordinal));
                    var at = clip.Events.Count > 0 ? clip.Events[0].At : 0.5f;
                    foreach (var share in new[] { Wrapped(at - 0.2f), at })
                        cells.Add(Photograph($"{weapon} {clip.Name} {share:0.##}", Colonist, DefaultParts(Colonist).Values, clip.Name, share, weapon, PoseYaw));
                }

                continue;
            }

            var holders = TemplateMgr.Instance.EntityTemplates.Values().Where(entity => entity.weaponUuid == weapon)
                .Select(entity => entity.templateUuid).Prepend(Colonist).Distinct();
            foreach (var holder in holders)
            {
                var groups = TemplateMgr.Instance.EntityPublicTemplates.GetItem(holder)?.AnimGroups ?? [];
                var anims = (groups.GetValueOrDefault(kind) ?? groups.GetValueOrDefault(Entity.NoWeapon))?.anims ?? [];
                var bareHanded = groups.GetValueOrDefault(Entity.NoWeapon)?.anims ?? [];
                foreach (var (state, share) in kind == Staff ? [.. HeldStates, .. SpellStates] : HeldStates)
                {
                    // A state that the weapon's group lacks is played bare-handed, with the weapon still in hand.
                    if ((anims.GetValueOrDefault(state) ?? bareHanded.GetValueOrDefault(state))?.name is not { } name)
                        continue;
                    // A wind-up is shown at its height, and then its release.
                    var clip = FigureClips.All.First(each => each.Name == name);
                    var shown = clip.Next is { } release ? [(name, 1f), (release, 0.15f)] : new[] { (name, share) };
                    foreach (var (each, at) in shown)
                        cells.Add(Photograph($"{holder} {weapon} {each} {at:0.##}", holder, DefaultParts(holder).Values, each, at, weapon, PoseYaw));
                }
            }
        }

        return cells;
    }

    private static float Wrapped(float share) => share - MathF.Floor(share);

    private static IReadOnlyList<SheetCell> Pictures(string prefix) =>
        [.. Assets.Paths<Picture>(prefix).Select(path => new SheetCell(path[prefix.Length..], Assets.Require<Picture>(path)))];

    private static Dictionary<string, string> DefaultParts(string kind) =>
        new(TemplateMgr.Instance.EntityPublicTemplates.GetItem(kind)?.DefaultBodyParts ?? []);

    /// <summary>A figure dressed, posed and holding a weapon as the game would show it, photographed and taken away.</summary>
    private static SheetCell Photograph(
        string label, string kind, IEnumerable<string> parts, string? clip = null, float at = 0, string? weapon = null, int yaw = FigureYaw)
    {
        var figure = FigureArt.Dressed(kind, parts.Where(Templates.Has));
        figure.Child("AudioRoot")?.DestroyNow();
        var animator = figure.Require<Animator>();
        if (weapon is not null)
            Hold(animator, weapon, clip ?? Figures.StartClip, kind);
        if (clip is not null)
            animator.Play(clip, at);
        var picture = Studio.Photograph(figure, yaw, FigurePitch, CellSize);
        figure.DestroyNow();
        return new SheetCell(label, picture);
    }

    /// <summary>
    /// On the bone and at the placement that the item names for this holder and this clip's family, else for the
    /// family, else for any clip, as the game's entity display does.
    /// </summary>
    private static void Hold(Animator animator, string weapon, string clip, string holder)
    {
        var family = clip.Split('@')[0];
        var grips = TemplateMgr.Instance.ItemPublicTemplates.GetItem(weapon)?.AnimRoots;
        var grip = grips?.GetValueOrDefault($"{holder}/{family}") ?? grips?.GetValueOrDefault($"Default/{family}")
            ?? grips?.GetValueOrDefault("Default");
        if (animator.Humanoid is not var (hand, chest, hips) || Templates.Load(GearArt.WeaponPrefix + weapon) is not { } model)
            return;

        var bone = grip?.ParentName switch
        {
            "BackWeaponRoot" => chest,
            "HipWeaponRoot" => hips,
            _ => hand,
        };
        var held = model.Instantiate(bone.AddChild(grip?.ParentName ?? "WeaponRoot"));
        if (grip?.MRS is { } placement)
            (held.LocalPosition, held.LocalEuler, held.LocalScale) = ZoTools.ToMRS(placement);
    }

    private static bool IsArmour(string path)
    {
        var name = path.Split('/')[^1];
        return name.StartsWith("base_", StringComparison.Ordinal) || name.StartsWith("mid_", StringComparison.Ordinal)
            || name.StartsWith("high_", StringComparison.Ordinal);
    }

    private static SKRect Fitted(Picture picture, SKRect box)
    {
        var scale = Math.Min(box.Width / picture.Width, box.Height / picture.Height);
        var (width, height) = (picture.Width * scale, picture.Height * scale);
        return SKRect.Create(box.MidX - width / 2, box.MidY - height / 2, width, height);
    }

    private static string Shortened(string label, SKFont font, float width)
    {
        if (font.MeasureText(label) <= width)
            return label;
        while (label.Length > 1 && font.MeasureText(label + "…") > width)
            label = label[..^1];
        return label + "…";
    }
}
