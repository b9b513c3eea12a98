namespace ZoClient.UI.Panels;

/// <summary>What the player has chosen for the next new world.</summary>
public sealed class StartPanelModel
{
    public int DifficultyId { get; set; } = 1;
}

/// <summary>Chooses the difficulty; raised as an event when that is a change.</summary>
public readonly record struct UpdateSelectedDifficultyCmd(int NewDifficultyId) : IClientCommand
{
    public void Execute()
    {
        var model = this.GetModel<StartPanelModel>();
        if (model.DifficultyId == NewDifficultyId)
            return;

        model.DifficultyId = NewDifficultyId;
        this.SendEvent(this);
    }
}
