namespace Tarvo.Art;

/// <summary>Puts a thing of the world together: a still body, parts that move, lights, and what shows while it works.</summary>
internal sealed class Prop
{
    public const string IdleClip = "idle";
    public const string RunClip = "run";

    private readonly SceneObject root;
    private readonly SceneObject parts;
    private readonly Clip idle = new(IdleClip, Motions.LoopSeconds, loops: true);
    private readonly Clip run = new(RunClip, Motions.LoopSeconds, loops: true);
    private SceneObject? working;

    public Prop(Site site, params IEnumerable<Model> body)
    {
        root = Model.Of(body).Turned(y: site.Yaw).At(site.Center).ToObject("Body");
        parts = root.AddChild("Parts").At(site.Center).Turned(y: site.Yaw);
    }

    public static implicit operator SceneObject(Prop prop) => prop.root;

    /// <summary>A part, modelled about its pivot, that moves while the machine works and, if told how, at rest.</summary>
    public Prop Moving(Model part, Vector3 pivot, Func<float, Pose> atWork, Func<float, Pose>? atRest = null)
    {
        var name = $"Part{run.Tracks.Count}";
        parts.WithChildren(part.ToObject(name).At(pivot));
        run.Track(name, atWork);
        if (atRest is not null)
            idle.Track(name, atRest);
        return Animated();
    }

    public Prop AlwaysMoving(Model part, Vector3 pivot, Func<float, Pose> motion) => Moving(part, pivot, motion, motion);

    public Prop With(params SceneObject[] things)
    {
        parts.WithChildren(things);
        return this;
    }

    /// <summary>Smoke, sparks and glows that are there only while somebody works here.</summary>
    public Prop WhileWorking(params SceneObject[] things)
    {
        if (working is null)
        {
            working = parts.AddChild("Working");
            working.IsActive = false;
            root.Add(new ShownWhileWorking { Shown = working });
        }

        working.WithChildren(things);
        return Animated();
    }

    private Prop Animated()
    {
        root.GetOrAdd<Animator>().Clips = [idle, run];
        root.Require<Animator>().StartClip = IdleClip;
        return this;
    }
}
