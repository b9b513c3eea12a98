namespace ZoClient.UI.Panels;

// The card of what is selected, at the bottom of the screen.
public sealed partial class DesktopPlayPanel
{
    private const string MultiSelectTitle = "Multiple Targets";

    private MultiSelectInfoPanel? m_MultiSelectInfoPanel;

    /// <summary>A card made while another panel covered this one, to be filled once this one shows again.</summary>
    private bool m_CardAwaitsInit;

    private void OnDelSelectTarget(DelSelectTargetCmd removed)
    {
        if (removed.HideOutline && removed.Desc.ObjTransform.OrNull()?.Get<AbsCanBeSelected>() is { } selectable)
            selectable.HideSelectedDisplay();

        if (m_Model.SelectedItems.Count > 0)
            RefreshTargetCard();
        else
            ClearTargetCard();
    }

    /// <summary>Fills a card that was made while this panel was covered, such as by a hire in a dialogue.</summary>
    private void InitAwaitingCard()
    {
        if (!m_CardAwaitsInit)
            return;

        m_CardAwaitsInit = false;
        if (m_Model.SelectedItems.Count > 0)
            RefreshTargetCard();
    }

    private void ClearTargetCard()
    {
        TargetPanelRoot.DestroyChildren();
        m_MultiSelectInfoPanel = null;
    }

    private void RefreshTargetCard()
    {
        if (m_Model.SelectedItems.Count == 1)
        {
            ClearTargetCard();
            if (m_Model.SelectedItems.Values.First().ObjTransform.OrNull()?.Get<AbsCanBeSelected>() is not
                { } selectable || selectable.GetPanel() is not { } template)
                return;

            var card = template.Instantiate(TargetPanelRoot);
            card.SiblingIndex = 0;
            if (Owner.IsActiveInScene)
                StartRoutine(selectable.PanelInit(card));
            else
                m_CardAwaitsInit = true;
            return;
        }

        if (!m_MultiSelectInfoPanel.IsAlive())
        {
            ClearTargetCard();
            m_MultiSelectInfoPanel = MultiSelectInfoPanel.Instantiate(TargetPanelRoot).Get<MultiSelectInfoPanel>();
            m_MultiSelectInfoPanel?.Owner.SiblingIndex = 0;
        }

        m_MultiSelectInfoPanel?.titleComp.LoadText(MultiSelectTitle, "", $" ({m_Model.SelectedItems.Count})");
    }
}
