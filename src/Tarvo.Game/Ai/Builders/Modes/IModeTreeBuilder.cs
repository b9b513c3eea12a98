namespace ZoServer.Ai;

/// <summary>Builds the subtree that an entity runs for as long as it is in one control mode.</summary>
public interface IModeTreeBuilder
{
    ControlState GetState();

    BTNode? BuildTree(ModeTreeCtx ctx);
}
