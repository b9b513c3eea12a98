namespace ZoClient.UI;

/// <summary>A cover that stays over its owner while the local team has not researched <see cref="researchUuid"/>.</summary>
public sealed class ResearchMask : ClientComponent
{
    /// <summary>What must be researched; while unset the cover is left as it is.</summary>
    public string? researchUuid;

    public void Refresh()
    {
        if (researchUuid is null)
            return;

        Owner.IsActive = RoomClient.UserRef?.IsUuidResearched(researchUuid) != true;
    }

    protected override void Started() => Refresh();
}
