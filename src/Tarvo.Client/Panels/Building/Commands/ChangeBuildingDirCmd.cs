/*
 * Steps the shared building direction, then raises itself as the event on which the panel redraws
 * its outline and preview.
 */
namespace ZoClient.UI.Panels;

/// <summary>Turns the building by sixths of a circle.</summary>
public readonly record struct ChangeBuildingDirCmd(int DeltaDir) : IClientCommand
{
    public void Execute()
    {
        var model = this.GetModel<BuildingPanelModel>();
        var directions = ZoTools.HexDirs.Count;
        // The second modulo keeps turns below zero in range: with six directions, 0 turned by -1
        // gives -1, then 5.
        model.BuildingDir = ((model.BuildingDir + DeltaDir) % directions + directions) % directions;
        this.SendEvent(this);
    }
}
