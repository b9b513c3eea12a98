namespace ZoServer.Rules;

/// <summary>The runner of each building that brings creatures, by template path.</summary>
public sealed class HomeMachineMgr : AbsRunnerMgr
{
    private HomeMachineMgr()
    {
        Register(new NormalRoomRunner());
        Register(new ShopRunner());
        Register(new BarracksRunner());
        Register(new BarRunner());
        Register(new CrackPortalRunner());
        Register(new BrokenDishRunner());
    }

    public static HomeMachineMgr Instance { get; } = new();
}
