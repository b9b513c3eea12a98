/*
 * Lists four named views and applies one to the stage. Apply passes over a Sky or TrialOrbit that
 * it does not find, so it has an effect only once the world is built.
 */
namespace Tarvo.Engine.Trial;

/// <summary>An hour and a camera to look at the trial with.</summary>
public sealed record TrialView(string Name, float Hour, float Pitch, float Distance, float Yaw = 0)
{
    public static IReadOnlyList<TrialView> All { get; } =
    [
        new("noon", Hour: 12, Pitch: 45, Distance: 16),
        new("dusk", Hour: 17.7f, Pitch: 14, Distance: 18, Yaw: -60),
        new("night", Hour: 23, Pitch: 45, Distance: 16),
        new("far", Hour: 9, Pitch: 45, Distance: 50),
    ];

    public void Apply()
    {
        Stage.Find<Sky>()?.Hour = Hour;
        if (Stage.Find<TrialOrbit>() is { } orbit)
            (orbit.Pitch, orbit.Distance, orbit.Yaw) = (Pitch, Distance, Yaw);
    }
}
