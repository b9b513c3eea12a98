namespace Tarvo.Client.Tests.Presentation;

/// <summary>
/// How a shown entity plays back the steps that reach it: paced while they trickle in, caught up when they pile
/// up, and turned the way it walks unless a step holds its facing.
/// </summary>
public sealed class MoveBufferTests
{
    private const float ServerTick = 0.05f;

    private readonly EntityDisplay display;

    public MoveBufferTests()
    {
        Stage.Reset();
        display = new SceneObject("walker").Add<EntityDisplay>();
        Stage.Step(1f / 30);
    }

    /// <summary>
    /// At any frame rate the buffer stays short while steps keep arriving at the server's pace, and a trickle is
    /// not swallowed all at once.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    [InlineData(10)]
    [InlineData(4)]
    public void Steps_arriving_at_the_servers_pace_never_pile_up(int framesPerSecond)
    {
        var frame = 1f / framesPerSecond;
        var (sent, longest, position) = (0f, 0, Vector3.Zero);
        for (var time = 0f; time < 10; time += frame)
        {
            for (; sent < time + frame; sent += ServerTick)
            {
                position += new Vector3(0.1f, 0, 0);
                display.MoveBuffer.Enqueue(Walk(position));
            }

            Stage.Step(frame);
            longest = Math.Max(longest, display.MoveBuffer.Count);
        }

        Assert.InRange(longest, 1, 4 + (int)MathF.Ceiling(frame / ServerTick));
        Assert.True(Vector3.Distance(position, display.Owner.Position) < 1, $"It lags at {display.Owner.Position}.");
    }

    [Fact]
    public void A_trickle_is_played_one_step_a_tick_and_a_backlog_one_a_frame()
    {
        // Two waiting: one at a tick, and a tick comes only every 0.04 s.
        for (var i = 1; i <= 2; i++)
            display.MoveBuffer.Enqueue(Walk(new Vector3(0.1f * i, 0, 0)));
        Stage.Step(0.03f);
        Assert.Equal(2, display.MoveBuffer.Count);
        Stage.Step(0.03f);
        Assert.Single(display.MoveBuffer);
        Stage.Step(0.01f);
        Assert.Single(display.MoveBuffer);

        // Six waiting at 60 frames a second: one a frame until three are left, then one a tick again.
        for (var i = 3; i <= 7; i++)
            display.MoveBuffer.Enqueue(Walk(new Vector3(0.1f * i, 0, 0)));
        var counts = new List<int>();
        for (var frame = 0; frame < 4; frame++)
        {
            Stage.Step(1f / 60);
            counts.Add(display.MoveBuffer.Count);
        }

        Assert.Equal([5, 4, 3], counts.Take(3));
        Assert.InRange(counts[3], 2, 3);
    }

    /// <summary>Walking turns it to face the way it goes; a step that holds its facing keeps it while it walks.</summary>
    [Fact]
    public void It_turns_the_way_it_walks_unless_a_step_holds_its_facing()
    {
        display.MoveBuffer.Enqueue(Walk(new Vector3(50, 0, 0), keepForward: 1));
        Run(0.5f);
        Assert.Equal(0f, Rotations.YawOf(display.Owner.Forward), 1f);
        Assert.True(display.Owner.Position.X > 1, "It walks while it holds its facing.");

        Run(1.5f);
        Assert.Equal(90f, Rotations.YawOf(display.Owner.Forward), 1f);

        // A step that names a facing turns it there, even standing still.
        display.MoveBuffer.Enqueue(Walk(display.Owner.Position, forward: new Vector3(0, 0, -1)));
        Run(2);
        Assert.Equal(180f, MathF.Abs(Rotations.YawOf(display.Owner.Forward)), 1f);
    }

    private static void Run(float seconds)
    {
        for (var time = 0f; time < seconds; time += 1f / 30)
            Stage.Step(1f / 30);
    }

    private static EntityDisplayData Walk(Vector3 target, float keepForward = 0, Vector3 forward = default) => new()
    {
        targetPos = target,
        targetForward = forward,
        turnSpeed = 10,
        KeepForward = keepForward,
    };
}
