/*
 * Gathers paths from two sources and tries to load what each one names. One test walks the loaded
 * content, passing model paths and picture paths to two local functions that add failures to a
 * shared list. The other searches the client's sources for string literals that look like resource
 * paths. Both collect the failures and compare them with an empty list at the end, so one run
 * names them all.
 */
namespace Tarvo.Art.Tests;

/// <summary>
/// A missing model, picture or material is silent in the game: the thing is just not there, or a question mark
/// stands in for it. These name every path that the content or the client asks for and has nothing behind it.
/// </summary>
public sealed class ResourcePathTests
{
    private const string Picture = "DiDurorazo://";

    [Fact]
    public void Every_path_that_the_content_names_has_its_art()
    {
        var content = ArtFixture.Content;
        var missing = new List<string>();
        void Model(string? path, string by)
        {
            // An empty path counts as missing and is reported without asking Templates for it.
            if (string.IsNullOrEmpty(path) || Templates.Load(path) is null)
                missing.Add($"model '{path}' of {by}");
        }

        void Image(string? path, string by)
        {
            if (path?.StartsWith(Picture, StringComparison.Ordinal) != true || Assets.Load<Picture>(path[Picture.Length..]) is null)
                missing.Add($"picture '{path}' of {by}");
        }

        foreach (var place in content.placeItemTemplates.Values())
            Model(place.uuid, "a place item");
        foreach (var look in content.PlaceItemPublicTemplates.Values())
            Image(look.PreviewImgStr, look.uuid);
        foreach (var (name, item) in content.ZoItems)
        {
            Image(item.PreviewPath, name);
            // Items without a body part, or with an empty path, are skipped here, as Model would
            // report them.
            if (item.BodyPartProp is { PartPath: { Length: > 0 } part })
                Model(part, name);
        }

        foreach (var entity in content.EntityTemplates.Values())
            Model(entity.entityPrefab, entity.uuid);
        foreach (var looks in content.EntityPublicTemplates.Values())
        {
            foreach (var part in looks.DefaultBodyParts.Values.Concat(looks.RandomBodyParts.Values.SelectMany(parts => parts)))
                Model(part, looks.uuid);
        }

        var world = content.RoomConfigTemplates.GetItem("default")!;
        foreach (var path in world.baseUnitMap.Keys.Concat(world.gpuPrefabPoolConfig.Keys).Concat(world.cpuPrefabPoolConfig.Keys))
            Model(path, "the world's pools");

        foreach (var operation in content.OperateNameRecords.Values.Concat(["build", "operate", "pick_up", "OPERATE_MACHINE", "del_icon"]))
            Image(OperateIcon.GetOpIconImgStr(operation), "an operation");
        // Only area orders that share their name with an operation of the content are expected to
        // have an "add_" picture.
        foreach (var order in Enum.GetNames<MultiSelectOperate>().Intersect(content.OperateNameRecords.Values))
            Image(OperateIcon.GetOpIconImgStr("add_" + order), "an area order");

        Assert.Equal([], missing.Distinct().Order().ToArray());
    }

    /// <summary>The panels are not art, and each belongs to its screen.</summary>
    [Fact]
    public void Every_path_that_the_client_names_has_its_art()
    {
        _ = ArtFixture.Content;
        // A literal with a brace in it doesn't match, so interpolated paths such as
        // "prefabs/{name}" are left out. The inner group drops the quotes.
        var named = ArtFixture.InSource("src/Tarvo.Client", "\"((?:prefabs|mapPrefabs|Effects|UIImage|Materials|OperateIcon)/[^\"{}]+)\"");
        var missing = named.Where(path => path.Split('/')[0] switch
        {
            "UIImage" or "OperateIcon" => Assets.Load<Picture>(path) is null,
            "Materials" => Assets.Load<Material>(path) is null,
            _ => Templates.Load(path) is null,
        });

        Assert.Equal([], missing.Order().ToArray());
    }
}
