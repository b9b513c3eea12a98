namespace ZoServer.Actors;

/// <summary>A moment of the game clock.</summary>
public record struct ZoTime(int Day, int Hour, int Second)
{
    public const int FramesPerSecond = 20;
    public const int FramesPerHour = 1200;
    public const int FramesPerDay = 24000;
}
