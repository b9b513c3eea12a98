/*
 * Registers with the AbsZoArch base, in a single constructor, the models that the client's parts
 * share.
 */
namespace ZoClient;

/// <summary>The client's architecture: the models that its panels, components and commands share.</summary>
public sealed class TarvoClientArch : AbsZoArch<TarvoClientArch>
{
    public TarvoClientArch()
    {
        // Constructing the architecture is what registers these types, so a new shared model needs
        // a line of its own here; declaring its class alone does not register it.
        RegisterModel<RoomListModel>();
        RegisterModel<DesktopPlayModel>();
        RegisterModel<CameraModel>();
        RegisterModel<BuildingPanelModel>();
        RegisterModel<MachinePanelModel>();
        RegisterModel<MultiOperatePanelModel>();
        RegisterModel<TradePanelModel>();
        RegisterModel<ChatPanelModel>();
        RegisterModel<EntityPanelModel>();
        RegisterModel<SelectEntityPanelModel>();
        RegisterModel<FacePanelModel>();
        RegisterModel<MapPanelModel>();
        RegisterModel<StartPanelModel>();
        RegisterModel<GlobalSettingPanelModel>();
        RegisterModel<StoragePanelModel>();
        RegisterModel<ReanimatePanelModel>();
        RegisterModel<EndAnimPanelModel>();
    }
}
