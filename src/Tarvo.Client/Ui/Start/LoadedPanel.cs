namespace ZoClient.UI;

/// <summary>The loading screen of the play scene: the mission, and how far the world's objects are made.</summary>
public sealed partial class LoadedPanel : BasePanel
{
    protected override void Init()
    {
        LoadedTextComp ??= Owner.Find(LoadedTextName)?.Get<Label>();
        var title = GlobalCfg.GetText("任务目标");
        var dish = MissionLine("建造<color=#ff5555>{0}</color>恢复与人类文明的通讯", PlaceItem.BrokenDish);
        var rocket = MissionLine("乘坐<color=#ff5555>{0}</color>离开这个星球", PlaceItem.Rocket);
        targetText.Text = "<size=150%><b><color=#55ff55>" + title + "</color></b></size> <br> " + dish + " <br> " + rocket;
    }

    protected override void OnUpdate()
    {
        // Once the play screen opens, this screen fades out with what it said last.
        if (LoadedTextComp is null || ChunkDisplayActor.GPUPrefabMgr is not { } pool
            || Client is { IsPanelInit: true })
        {
            return;
        }

        LoadedTextComp.Text = Client?.AwaitedTextKey is { } awaited
            ? GlobalCfg.GetText(awaited) + "..."
            : string.Format(
                "{0}... {1}/{2}",
                GlobalCfg.GetText("加载中"),
                pool.LoadedInitedPoolSize,
                pool.ExpectedTotalInitedPoolSize);
    }

    private static string MissionLine(string key, string templateUuid)
    {
        var line = GlobalCfg.GetText(key);
        return TemplateMgr.Instance.placeItemTemplates.GetItem(templateUuid) is { } template
            ? string.Format(line, GlobalCfg.GetText(template.GetName()))
            : line;
    }
}
