using ZoClient.Display;

namespace Tarvo.Art;

/// <summary>Figures and the parts that they wear.</summary>
public static class FigureArt
{
    public static void Register()
    {
        foreach (var (path, build) in BodyParts.All())
            Templates.Register(path, build);
        foreach (var kind in Figures.Sizes.Keys)
        {
            var height = Figures.HeightOf(kind);
            Templates.Register("Entity/" + kind, () => FigureEffects.AddTo(Figures.Bare(kind), height).AsEntity(height));
        }
    }

    /// <summary>A figure dressed in these parts, bound and standing at rest: for pictures and for looking at.</summary>
    public static SceneObject Dressed(string kind, IEnumerable<string> partPaths)
    {
        var figure = Figures.Bare(kind);
        var skeleton = figure.Require<Animator>().Skeleton!;
        var body = figure.AddChild("BodyRoot");
        foreach (var path in partPaths)
        {
            var part = Templates.Require(path).Instantiate(body);
            foreach (var renderer in part.GetAllInChildren<BoneRenderer>())
                renderer.BindTo(skeleton);
        }

        return figure;
    }
}
