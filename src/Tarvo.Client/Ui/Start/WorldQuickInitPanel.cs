namespace ZoClient.UI.Panels;

/// <summary>The sheet of the start panel that makes a single-player world in one tap, from proposed names and seeds.</summary>
public sealed partial class WorldQuickInitPanel : ClientComponent
{
    private const float SlideSeconds = 0.5f;

    /// <summary>Between the sheet and the top edge, so that its shadow does not show while it rests above.</summary>
    private const float ShadowRoom = 16;
    private const int NameTries = 10;
    private const int MaxNameSeed = 10_000_000;
    private const int MaxMapSeed = 100_000;

    private string m_WorldName = "";
    private string m_InitMemberName = "";
    private string m_TeamName = "";
    private int m_HeightSeed;
    private int m_HeightEdgeSeed;
    private int m_BiomeEdgeSeed;
    private int m_GeneralSeed;
    private bool m_IsOpening;
    private Tween? slide;
    private Tween? dimming;

    public bool IsOpen => m_IsOpening;

    public void Switch()
    {
        if (m_IsOpening)
            Close();
        else
            Open();
    }

    public void Open()
    {
        modeList.Refresh();
        RandomRefresh();
        m_IsOpening = true;
        SlideTo(-this.Node().Size.Y - ShadowRoom);
    }

    public void Close()
    {
        m_IsOpening = false;
        SlideTo(ShadowRoom);
    }

    /// <summary>Proposes names that no stored world has, and new seeds.</summary>
    public void RandomRefresh()
    {
        var cm = ClientMgr.Instance;
        var language = GlobalCfg.Language;
        var seed = 0;
        m_WorldName = cm.GetNewRoomName();
        for (var attempt = 0; attempt < NameTries; attempt++)
        {
            seed = (int)ZoRandom.Range(1, MaxNameSeed);
            var city = ZoTools.RandomCity(seed, language);
            if (!cm.IsWorldNameTaken(city))
            {
                m_WorldName = city;
                break;
            }
        }

        m_InitMemberName = ZoTools.RandomName(seed, language);
        m_TeamName = m_InitMemberName + GlobalCfg.GetText("的小队");
        m_HeightSeed = (int)ZoRandom.Range(1, MaxMapSeed);
        m_HeightEdgeSeed = (int)ZoRandom.Range(1, MaxMapSeed);
        m_BiomeEdgeSeed = (int)ZoRandom.Range(1, MaxMapSeed);
        m_GeneralSeed = (int)ZoRandom.Range(1, MaxMapSeed);
        worldInput.Text = m_WorldName;
        teamNameInput.Text = m_TeamName;
        initMemberInput.Text = m_InitMemberName;
    }

    /// <summary>Stores the proposed world and enters it.</summary>
    public void QuickSingleNewGame()
    {
        if (!CheckNames())
            return;

        var now = ZoTools.UtcMilliseconds();
        var port = NewWorldRecord.FreePort();
        var slot = NewWorldRecord.NewSlot(m_WorldName, port, now, this.GetModel<StartPanelModel>().DifficultyId);
        (slot.heightSeed, slot.heightEdgeSeed, slot.biomeEdgeSeed, slot.generalSeed) =
            (m_HeightSeed, m_HeightEdgeSeed, m_BiomeEdgeSeed, m_GeneralSeed);
        slot.shareInNet = false;
        var user = new ClientUser
        {
            uuid = m_TeamName,
            InitMemberName = m_InitMemberName,
            Pwd = NewWorldRecord.NewPassword(),
        };
        var world = NewWorldRecord.Local(m_WorldName, user, slot, now);
        if (StartPanel.SaveNewWorld(world))
            StartPanel.EnterWorld(world);
    }

    protected override void Created()
    {
        createBtn.OnButtonClicked = _ => QuickSingleNewGame();
        closeBtn.OnButtonClicked = _ => Close();
    }

    private bool CheckNames()
    {
        string[] names = [m_WorldName, m_InitMemberName, m_TeamName];
        if (names.FirstOrDefault(name => name.Length > NewWorldRecord.MaxNameLength) is { } tooLong)
        {
            UIManager.instance.ShowTip(GlobalCfg.GetText("超过20字符, 太长了, ") + tooLong);
            return false;
        }

        if (!names.All(NewWorldRecord.IsPlainName) || !UserNames.IsFitName(m_InitMemberName))
        {
            UIManager.instance.ShowTip("命名含有非法字符");
            return false;
        }

        return true;
    }

    /// <summary>
    /// Open, the sheet darkens the start screen behind it as every sheet does, yet leaves its menu answering: the
    /// buttons that open the sheet close it again, also while it is still sliding.
    /// </summary>
    private void SlideTo(float y)
    {
        slide?.Stop();
        dimming?.Stop();
        var sheet = this.Owner.Require<Sheet>();
        dimming = Tween.To(() => sheet.Dimming, m_IsOpening ? 1 : 0, SlideSeconds, value => sheet.Dimming = value);
        var node = this.Node();
        slide = node.TweenPosition(new Vector2(node.AnchoredPosition.X, y), SlideSeconds);
    }
}
