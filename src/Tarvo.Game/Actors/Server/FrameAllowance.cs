namespace ZoServer.Actors;

/// <summary>Counts the frames that wait in a queue, and their bytes, against a bound. Any thread may use it.</summary>
internal sealed class FrameAllowance(int maxFrames, long maxBytes)
{
    /// <summary>A fifth of what a mailbox holds, and minutes of what a real client sends.</summary>
    public const int MaxIncomingFrames = 2000;

    private const int MaxOutgoingFrames = 50_000;
    private const long MaxBytes = 64L << 20;

    private int _frames;
    private long _bytes;

    public static FrameAllowance ForIncoming() => new(MaxIncomingFrames, MaxBytes);

    public static FrameAllowance ForOutgoing() => new(MaxOutgoingFrames, MaxBytes);

    /// <summary>Counts one more frame; false once the bound is passed.</summary>
    public bool TryTake(int bytes)
    {
        var framesWaiting = Interlocked.Increment(ref _frames);
        var bytesWaiting = Interlocked.Add(ref _bytes, bytes);
        return framesWaiting <= maxFrames && bytesWaiting <= maxBytes;
    }

    public void Release(int bytes)
    {
        Interlocked.Decrement(ref _frames);
        Interlocked.Add(ref _bytes, -bytes);
    }

    public void Reset()
    {
        Interlocked.Exchange(ref _frames, 0);
        Interlocked.Exchange(ref _bytes, 0);
    }
}
