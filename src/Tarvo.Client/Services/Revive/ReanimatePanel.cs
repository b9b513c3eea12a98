/*
 * Offers the ad and the coin revival for the grave held in the model. Layout fills the button
 * fields, Init wires them, and a revival that is granted ends in SendReanimateMsg, which reads the
 * model at that moment.
 */
namespace ZoClient.UI.Panels;

/// <summary>Brings a dead colonist back from its grave, paid for by an ad or a coin.</summary>
public sealed partial class ReanimatePanel : BasePanel
{
    private const float ReviveClickGap = 2;
    private const float SheetWidth = 440;

    public ZoButton reanimate = null!;
    public DirectReanimateBtn instantReviveBtn = null!;
    public ReanimatePanelModel? model;

    internal static Node Layout(ReanimatePanel panel) =>
        PanelSheet("墓碑",
                Label("reanimate_panel_text"),
                DeadPanel.ReviveButtons(out panel.reanimate, out panel.instantReviveBtn))
            .Width(SheetWidth);

    public void SendReanimateMsg() => Revival.Send(model?.GraveEntity, model?.GraveUuid);

    protected override void Init()
    {
        model ??= this.GetModel<ReanimatePanelModel>();
        reanimate.OnButtonClicked = _ => Revival.AdRevive(SendReanimateMsg);
        reanimate.ClickGap = ReviveClickGap;
        // The entity is read at the click; ReviveCoinSpender takes the coin only for an answer
        // naming this same entity, so it must match what SendReanimateMsg sends.
        instantReviveBtn.btn.OnButtonClicked = _ => Revival.CoinRevive(model.GraveEntity, SendReanimateMsg);
    }

    protected override void Destroyed()
    {
        model?.GraveEntity = null;
        base.Destroyed();
    }
}
