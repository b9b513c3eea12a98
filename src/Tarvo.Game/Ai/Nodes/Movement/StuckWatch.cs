/*
 * Keeps the squared lengths of the last five moves between calls; the first call after Clear only
 * records a position, so a verdict needs six.
 */
namespace ZoServer.Ai;

/// <summary>Notices that a walker has got nowhere over its last few steps.</summary>
internal sealed class StuckWatch
{
    private const int Window = 5;

    private readonly Queue<float> squaredMoves = new(Window + 1);
    private Vector3? lastPosition;

    public bool IsStuck(Vector3 position, float stepLength)
    {
        if (lastPosition is { } last)
        {
            squaredMoves.Enqueue(Vector3.DistanceSquared(last, position));
            if (squaredMoves.Count > Window)
                squaredMoves.Dequeue();
            // With a step of 0.5 the limit is 0.25: five moves of 0.2 sum to 0.2 and count as
            // stuck.
            if (squaredMoves.Count == Window && SumOfMoves() < stepLength * stepLength)
                return true;
        }

        lastPosition = position;
        return false;
    }

    public void Clear()
    {
        squaredMoves.Clear();
        lastPosition = null;
    }

    private float SumOfMoves()
    {
        var sum = 0f;
        foreach (var move in squaredMoves)
            sum += move;
        return sum;
    }
}
