namespace ZoServer.Actors;

/// <summary>Gives entities manual or automatic commands.</summary>
[MessagePackObject]
public struct ToServerAddTaskCmd
{
    [Key(0)] public bool IsAuto;
    [Key(1)] public List<TaskCommand>? Commands;
}
