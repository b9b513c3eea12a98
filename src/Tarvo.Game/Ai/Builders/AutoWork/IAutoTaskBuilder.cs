namespace ZoServer.Ai;

/// <summary>Answers for one kind of work: is there any for this colonist now, and what is to be done?</summary>
public interface IAutoTaskBuilder
{
    PoiType GetPoiType();

    BTNode? BuildNode(AutoTaskBuildCtx ctx);
}
