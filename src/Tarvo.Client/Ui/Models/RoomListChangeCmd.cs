/*
 * Applies one change to the world list model and raises RoomListChangeEvent only if Change reports
 * that it took effect.
 */
namespace ZoClient.UI.Models;

/// <summary>Adds a world to the world list, takes it off or selects it.</summary>
public readonly record struct RoomListChangeCmd(ClientRoomConfig Cfg, ListChangeEvent Event) : IClientCommand
{
    public void Execute()
    {
        if (Change(this.GetModel<RoomListModel>()))
            this.SendEvent(new RoomListChangeEvent(Cfg, Event));
    }

    private bool Change(RoomListModel model)
    {
        switch (Event)
        {
            // Adding a uuid already listed falls through to the default, so the stored config
            // stays and no event is raised. Selecting reports true even for the current selection.
            case ListChangeEvent.Add when !model.RoomConfigs.ContainsKey(Cfg.uuid):
                model.AddCfg(Cfg);
                return true;
            case ListChangeEvent.Delete:
                return model.RmCfg(Cfg.uuid);
            case ListChangeEvent.Select:
                model.SelectedUuid = Cfg.uuid;
                return true;
            default:
                return false;
        }
    }
}

/// <summary>The world list has changed.</summary>
public readonly record struct RoomListChangeEvent(ClientRoomConfig Cfg, ListChangeEvent Event);
