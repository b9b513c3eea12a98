namespace Tarvo.Art;

/// <summary>
/// One swappable part of a figure: pieces that each ride on a bone, modelled in that bone's own space, so that the
/// same part fits every skeleton and follows it through every clip.
/// </summary>
internal static class Part
{
    public static SceneObject Of(string name, params (string Bone, Model Model)[] pieces)
    {
        var part = new SceneObject(name);
        foreach (var (bone, model) in pieces)
        {
            if (model.Mesh.Name.Length == 0)
                model.Mesh.Name = $"{name}/{bone}";
            part.AddChild(bone).Add(new BoneRenderer { BoneName = bone, Mesh = model.Mesh });
        }

        return part;
    }

    /// <summary>The same piece on the left and, mirrored, on the right.</summary>
    public static (string, Model)[] Pair(string left, string right, Model onLeft) =>
        [(left, onLeft), (right, onLeft.Stretched(x: -1))];
}
