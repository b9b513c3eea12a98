namespace ZoClient;

/// <summary>A question of the local platform, over everything, with a yes and a no.</summary>
public sealed class LocalPlatformSheet : Component
{
    private const float SheetWidth = 420;

    public Action<bool>? Answered;

    /// <summary>Null when there is no canvas to show it on.</summary>
    public static LocalPlatformSheet? Ask(string titleKey, string textKey, string yesKey, string noKey)
    {
        if (Stage.Find(GameCanvas.Name) is not { } canvas)
            return null;

        var sheet = Widget<LocalPlatformSheet>(sheet => Overlay(
            Box(Theme.Scrim).Fill(),
            Sheet(titleKey,
                    Label(textKey),
                    Footer(
                        PrimaryButton(yesKey).OnClick(() => sheet.Answer(true)),
                        Button(noKey).OnClick(() => sheet.Answer(false))))
                .WithoutClose()
                .Width(SheetWidth)));
        sheet.Owner.SetParent(canvas);
        return sheet;
    }

    public void Answer(bool yes)
    {
        if (Owner.IsDestroyed)
            return;

        Owner.Destroy();
        Answered?.Invoke(yes);
    }
}
