/*
 * Joins the plain clothes, face features, armour and creature parts into one sequence of paths and
 * build delegates. All is an iterator, so entries are produced as the caller reads them, and a
 * model is built only when its delegate is called.
 */
namespace Tarvo.Art;

/// <summary>Every part that a figure can wear, by its path "BodyPart/&lt;part&gt;/&lt;name&gt;".</summary>
public static class BodyParts
{
    public const string Prefix = "BodyPart/";

    public static IEnumerable<(string Path, Func<SceneObject> Build)> All()
    {
        (string, Func<SceneObject>) At(string path, Func<SceneObject> build) => (Prefix + path, build);

        yield return At("Head/Head_0", Clothes.Head0);
        yield return At("Hand/Hand_0", Clothes.Hand0);
        yield return At("Global/Global_0", Clothes.Global0);
        yield return At("Global/Global_trader", Clothes.GlobalTrader);
        foreach (var (number, build) in Clothes.Chests)
            yield return At($"Chest/Chest_{number}", build);
        foreach (var (number, build) in Clothes.Legs)
            yield return At($"Leg/Leg_{number}", build);
        foreach (var (number, build) in Clothes.Feet)
            yield return At($"Foot/Foot_{number}", build);

        // The array index becomes the number in the path: five eyes give "BodyPart/Eye/Eye_0" to
        // "BodyPart/Eye/Eye_4".
        foreach (var (part, choices) in new[]
        {
            ("Eye", Faces.Eyes), ("Eyebrow", Faces.Eyebrows), ("Nose", Faces.Noses), ("Mouth", Faces.Mouths),
            ("Ear", Faces.Ears), ("FaceHair", Faces.FaceHair), ("Hair", Faces.Hair),
        })
        {
            for (var choice = 0; choice < choices.Length; choice++)
            {
                // A for loop shares one variable between its passes. Without this copy, a delegate
                // called after the loop would see choice equal to choices.Length and index past
                // the end.
                var chosen = choice;
                yield return At($"{part}/{part}_{choice}", () => Faces.Feature(part, chosen, choices));
            }
        }

        foreach (var (path, build) in Armour.All().Concat(CreatureParts.All()))
            yield return At(path, build);
    }
}
