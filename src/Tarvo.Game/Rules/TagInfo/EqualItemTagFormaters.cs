namespace ZoServer.Rules;

/// <summary>For a tag that is another item's name: says that the item serves in that one's place.</summary>
public abstract class EqualItemTagFormater : ITagInfoFormater
{
    public abstract string GetTag();

    public string GetInfo(float count, IReadOnlyDictionary<string, float> tagCtx) =>
        ZoItem.Find(GetTag()) is null
            ? throw new InvalidOperationException(GetTag() + " Should Not Be ToolTagFormater")
            : $"{GlobalCfg.GetText("等价于")}: {GlobalCfg.GetText(GetTag())}";
}

/// <summary>Serves as an axe.</summary>
public sealed class StoneAxeTagFormater : EqualItemTagFormater
{
    public override string GetTag() => "stone_axe";
}

/// <summary>Serves as a hammer.</summary>
public sealed class StoneHammerTagFormater : EqualItemTagFormater
{
    public override string GetTag() => "stone_hammer";
}
