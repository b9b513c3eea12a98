namespace ZoServer.Ai;

/// <summary>Turns one kind of order into a command. Builders keep no state and touch no world.</summary>
public interface ITaskCmdBuilder
{
    ZoCommandType GetCmdType();
}

/// <inheritdoc cref="ITaskCmdBuilder"/>
public interface ITaskCmdBuilder<in T> : ITaskCmdBuilder
{
    /// <summary>None, with a line in the error log, when the parameters don't name what the order needs.</summary>
    TaskCommand? BuildCmd(T parameters);
}
