/*
 * Loads the shipped game data and checks that names, ids and values in it refer to something that
 * exists and can be used. The constructor loads the content anew for each test, as the test runner
 * creates one instance per test. Checks are gathered in _faults under a label, and a test that
 * uses them has to end with AssertNone for them to count. The small predicates at the end, such as
 * IsItem and IsPlace, define what existing means, and FormulasFor finds the formulas that produce
 * an item at a place.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using static Tarvo.Game.Tests.Content.ShippedContent;

namespace Tarvo.Game.Tests.Content;

/// <summary>The loader lets most mistakes in the data pass in silence; these checks name them.</summary>
public sealed class ReferenceTests : IDisposable
{
    /// <summary>
    /// Copies the game's own options and adds two refusals, so the data is read as in the game
    /// except that unknown and repeated members throw. The shared options stay as they are.
    /// </summary>
    private static readonly JsonSerializerOptions Strict = new(ZoJson.Options)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        AllowDuplicateProperties = false,
    };

    /// <summary>
    /// Tags that decide what using an item does. An item may carry at most one of them, so a new
    /// kind of use belongs in this list.
    /// </summary>
    private static readonly string[] UseTags =
    [
        "HEAD", "CHEST", "HAND", "LEG", "FOOT", "weapon", "geo_scanner",
        "Eat", "MultiEat", "Shield", "MultiShield", "Interrupt", "MultiInterrupt",
    ];

    /// <summary>
    /// Tags that only carry a value. They may be combined freely, also with a use tag.
    /// </summary>
    private static readonly string[] ValueTags =
    [
        "Food", "Water", "Health", "Blood", "BadFood", "BadWater", "MultiRange",
        "defense", "attack_range", "remote_weapon", "arrow_weapon",
    ];

    private readonly Sandbox _sandbox = new();
    private readonly Faults _faults = new();

    /// <summary>
    /// Field initializers run before this body, so the sandbox is already in place when the content
    /// is loaded.
    /// </summary>
    public ReferenceTests() => GameContent.LoadShipped();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void No_json_has_an_unknown_or_repeated_member()
    {
        JsonSerializer.Deserialize<GlobalConfig>(AssetsLoader.LoadText(GlobalCfg.BuiltInResource), Strict);
        ReadStrictly(Templates.RoomConfigTemplates);
        ReadStrictly(Templates.EntityTemplates);
        ReadStrictly(Templates.EntityPublicTemplates);
        ReadStrictly(Templates.ItemPublicTemplates);
        ReadStrictly(Templates.ChatTemplates);
        ReadStrictly(Templates.BattleSkills);
        ReadStrictly(Templates.CraftConfigTemplates);
        // These records sit as JSON inside the columns of a table, out of reach of ReadStrictly,
        // so each row's two texts are parsed here. The results are dropped, as only an exception
        // matters.
        foreach (var row in ZoTools.IterCsv<PlaceItemRow, PlaceItemRowCsvMap>("DataTemplate/tb_placeitem.csv"))
        {
            JsonSerializer.Deserialize<PlaceItem>(row.PlaceItemJson, Strict);
            JsonSerializer.Deserialize<PlaceItemPublicProp>(row.PublicPropJson, Strict);
        }
    }

    [Fact]
    public void Every_id_that_the_code_names_exists()
    {
        // Collects quoted paths from the source code. The pattern leaves out strings with a brace,
        // which are completed at run time, and those that end in a slash, which are mere prefixes:
        // "BiomesPrefab/Mine/UnitMine" is checked, "BiomesPrefab/Building/" is not.
        _faults.Known("place item or ground", InSource("src/Tarvo.Game", "\"(BiomesPrefab/[^\"{]*[^\"{/])\""),
            path => IsPlace(path) || NewWorld.baseUnitMap.ContainsKey(path));
        _faults.Known("place item", [.. HomeMachineMgr.Instance.Runners.Keys, "mapPrefabs/CornBig"], IsPlace);
        _faults.Known("item", TraderGear, IsItem);
        _faults.Known("item",
            "stone wood stc book steel stone_axe stone_hammer high_food high_medicine geo_scanner".Split(' '), IsItem);
        _faults.Known(
            "creature", [.. Demons, "player", "trader", "NPCMale", "LocalElf"], Templates.EntityTemplates.HasItem);
        _faults.Known("dialogue", ["HireChat", "StylistChat"], Templates.ChatTemplates.HasItem);
        _faults.Known("skill", ["AoeCastAttack"], Templates.BattleSkills.HasItem);
        // Only paths that end in a digit are taken, which again skips prefixes that the code
        // completes itself.
        _faults.Known("body part", InSource("src/Tarvo.Game", "\"(BodyPart/[^\"{]*\\d)\""), CanBeWorn);
        _faults.AssertNone();

        // Pins the numbers of two ground units, so renumbering the map shows up here.
        Assert.Equal(
            (1, 6), (NewWorld.baseUnitMap["mapPrefabs/UnitWater"], NewWorld.baseUnitMap["BiomesPrefab/Mine/UnitMine"]));
        Assert.Equal(TemplateMgr.GameVersion, NewWorld.GameVersion);
        // Levels must run from 0 to 20 without a gap. Sorting first makes the order in the data
        // irrelevant.
        Assert.Equal(Enumerable.Range(0, 21), Templates.LevelProbMap.Keys.Order());
        Assert.Single(Templates.GuideRows.Values, guide => guide.DataId == 0);
        Assert.Contains(1, Templates.Difficulties.Keys);
    }

    [Fact]
    public void Items_are_priced_made_somewhere_real_and_usable_in_one_way()
    {
        foreach (var (name, item) in Templates.ZoItems)
        {
            var tags = item.GetTags();
            _faults.Check(item.BasePrice > 0, $"{name} has no price");
            // An item tagged both "Eat" and "weapon" is reported, and so is one with "Eat" and
            // "MultiEat", as they count as two uses.
            _faults.Check(tags.Keys.Count(UseTags.Contains) <= 1, $"{name} has two uses");
            // A tag may also be the name of an item, besides the use and value tags listed above.
            _faults.Known(
                $"tag of {name}", tags.Keys, tag => IsItem(tag) || UseTags.Contains(tag) || ValueTags.Contains(tag));
            _faults.Known($"maker of {name}", item.GetRecipe().Keys, IsPlace);
            // Something that feeds, waters or heals also needs a tag for eating it, or it would be
            // fetched for its value and then never consumed.
            if (tags.ContainsKey("Food") || tags.ContainsKey("Water") || tags.ContainsKey("Health"))
                _faults.Check(
                    tags.ContainsKey("Eat") || tags.ContainsKey("MultiEat"), $"{name} is fetched but never eaten");
            // Armour must have a body part that colonists can show and must not stack. The same
            // holds for weapons below, with a grip instead of a body part.
            if (tags.ContainsKey("defense"))
                _faults.Check(CanBeWorn(item.BodyPartProp!.PartPath!) && !item.Stackable(), $"{name} cannot be worn");
            if (tags.ContainsKey("weapon"))
                _faults.Check(CanBeHeld(name) && !item.Stackable(), $"{name} cannot be wielded");
        }
        _faults.AssertNone();
    }

    [Fact]
    public void Machines_name_real_things_and_can_run()
    {
        foreach (var (place, type, machine) in Machines)
        {
            var where = $"{place.uuid} {type}";
            _faults.Check(machine.MachineType == type, $"{where} calls itself {machine.MachineType}");
            // Looked up among the place's own machines, so a default of a type that it lacks is
            // reported.
            _faults.Check(
                place.MachineData!.ContainsKey(place.GetDefaultMachine()), $"{place.uuid} lacks its default machine");
            // An input may also be the tag that stands for all items; an output has to be one
            // particular item.
            _faults.Known($"input of {where}", machine.Formulas.SelectMany(Inputs),
                tag => IsItem(tag) || tag == ZoTools.AllItemTag);
            _faults.Known($"output of {where}", machine.Formulas.SelectMany(Outputs), IsItem);
            _faults.Known($"skill of {where}", [machine.SkillType], Enum.GetNames<GrowthSkill>().Contains);
            _faults.Known($"animation of {where}", [machine.InteractiveAnim],
                Colonist.AnimGroups!["no_weapon"].anims!.ContainsKey);
            _faults.Known($"tool of {where}", [machine.InteractiveWeapon], CanBeHeld);
            // Storage is exempt: its formulas need no cost.
            if (type != ZoMachineType.storage)
                _faults.Check(
                    machine.Formulas.All(formula => formula.Cost > 0), $"{where} has a formula without a cost");
            // A normal machine needs at least one formula and an output that has room before any
            // work is done.
            if (type == ZoMachineType.normal)
                _faults.Check(
                    machine.Formulas.Count > 0 && !machine.GetOutputBackpack().IsFull(), $"{where} cannot work");
            if (type == ZoMachineType.scaffolding)
                _faults.Check(place.GetOperateName("collectable") == "tear_down", $"{place.uuid} cannot be torn down");
        }
        _faults.AssertNone();
    }

    [Fact]
    public void Creatures_have_their_looks_clips_and_kit()
    {
        foreach (var creature in Templates.EntityTemplates.Values())
        {
            var (name, looks) = (creature.uuid, creature.GetPublicProps()!);
            // Takes the clips of all animation groups, whereas the states demanded next are looked
            // for only in the group without a weapon.
            var clips = looks.AnimGroups.Values.SelectMany(group => group.anims!.Values).Select(anim => anim.name);
            _faults.Known($"clip of {name}", clips, AnimatorHashToNameCache.Dict.ContainsKey);
            _faults.Known($"state of {name}", ["idle", "run", "crafting", "attack1", "attack2", "casting", "aoe_cast"],
                looks.AnimGroups["no_weapon"].anims!.ContainsKey);
            _faults.Known($"part of {name}", looks.RandomBodyParts.Keys, Enum.GetNames<ZoBodyPart>().Contains);
            // A default part must be among the choices for the same body part, not merely exist
            // somewhere.
            _faults.Known($"default part of {name}", looks.DefaultBodyParts.Keys,
                part => looks.RandomBodyParts[part].Contains(looks.DefaultBodyParts[part]));
            _faults.Known($"prop of {name}", creature.Props.Keys, Enum.GetNames<SurvivalProp>().Contains);
            _faults.Known($"kit of {name}", creature.Backpack!.IterStacks().Select(stack => stack.ItemName), IsItem);
            // A slot stores the key of a stack, so it must point to one that is in the same
            // backpack.
            _faults.Known($"slot of {name}", creature.Backpack.Slots.Values, creature.Backpack.AllStacks.ContainsKey);
        }

        // Internal items are left out, so only other weapons need an animation group for their
        // part type.
        var grips = Templates.ZoItems.Values.Where(item => item.IsContainsTag("weapon") && !item.IsInternalItem());
        _faults.Known(
            "animation group", grips.Select(item => item.BodyPartProp!.PartType), Colonist.AnimGroups!.ContainsKey);
        _faults.AssertNone();
    }

    [Fact]
    public void The_world_research_and_dialogues_refer_to_what_exists()
    {
        var biomes = NewWorld.biomeUnitConfig;
        // A biome has to be present in both the unit configuration and the type map. The three
        // named ones are added to those found in the random tree.
        _faults.Known("biome", [.. Leaves(NewWorld.biomeRandomConfig), "sea", "normal", "village"],
            biome => biomes.ContainsKey(biome) && NewWorld.biomeTypeMap.ContainsKey(biome));
        // A missing list of base units counts as empty; the single base unit is checked in either
        // case.
        _faults.Known("ground", biomes.Values.SelectMany(biome => (biome.baseUnits ?? []).Append(biome.baseUnit)),
            NewWorld.baseUnitMap.ContainsKey);
        _faults.Known("scenery", biomes.Values.SelectMany(biome => Leaves(biome.itemRandomTree)), IsPlace);
        _faults.Known("pool", [.. NewWorld.gpuPrefabPoolConfig.Keys, .. NewWorld.cpuPrefabPoolConfig.Keys],
            path => IsPlace(path) || NewWorld.baseUnitMap.ContainsKey(path));
        // An entry must split into exactly two parts, place and item, and that place must make the
        // item with an output factor of 1.
        _faults.Known("hand craft", NewWorld.SimpleFormulaItemList, entry => entry.Split(',') is [var place, var item]
            && FormulasFor(place, item).Any(formula => formula.OutputFactor == 1));

        var nodes = Templates.ResearchNodes.Values().ToList();
        _faults.Known("research cost", nodes.SelectMany(node => node.Cost.Keys), IsItem);
        foreach (var unlock in nodes.SelectMany(node => node.Items))
        {
            // An unlock with an item name stands for a formula at that building; one without
            // stands for the building itself.
            var exists = unlock.ItemName is { } item
                ? FormulasFor(unlock.Building, item).Any()
                : IsPlace(unlock.Building);
            _faults.Check(exists, $"research: {unlock.GetUuid()}");
        }

        foreach (var chat in Templates.ChatTemplates.Values())
        {
            var questions = chat.Questions!;
            var answers = questions.Values.SelectMany(question => question.A!.Values).ToList();
            // The start and every answer's next step must be questions of the same chat, so no
            // path through it leads nowhere.
            _faults.Known($"question of {chat.uuid}", [chat.StartId, .. answers.Select(answer => answer.Next)],
                questions.ContainsKey);
            _faults.Known("action", answers.Select(answer => answer.Action),
                action => action is "hire_member" or "open_face_panel");
            // Answers must be keyed "1", "2", "3" and so on, in that order and without gaps. Three
            // answers keyed "1", "2", "4" are reported.
            _faults.Known($"answers of {chat.uuid}", questions.Keys,
                id => questions[id].A!.Keys.SequenceEqual(
                    Enumerable.Range(1, questions[id].A!.Count).Select(n => $"{n}")));
        }
        _faults.AssertNone();
    }

    [Fact]
    public void Every_difficulty_entry_changes_its_template()
    {
        // The ids are copied first because the content is loaded again inside the loop.
        foreach (var id in Templates.Difficulties.Keys.ToList())
        {
            // Fresh content for each difficulty: the settings are written into the templates, and
            // those of one preset must not hide or fake the effect of the next.
            foreach (var (key, value) in GameContent.LoadShipped().Difficulties[id].Settings)
            {
                var (template, path) = SettingTarget(key);
                var before = ZoTools.GetNestedProperty(template, path);
                ZoTools.SetNestedProperty(template, [new(path, value)]);
                // Reports an entry that repeats what the template already says, and one whose
                // value does not read back as it was written.
                _faults.Check(
                    before != value && ZoTools.GetNestedProperty(template, path) == value, $"difficulty {id}: {key}");
            }
        }
        _faults.AssertNone();
        // Joins each preset's settings into one text and expects three different ones, so two
        // equal presets do not pass as two.
        Assert.Equal(
            3, Templates.Difficulties.Values.Select(preset => string.Join(' ', preset.Settings)).Distinct().Count());
    }

    /// <summary>
    /// Splits at the first two dots only, so the path keeps its own: "Entity.a.b.c" gives the
    /// template "a" and the path "b.c". An id that contains a dot would be cut short.
    /// </summary>
    private static (object Template, string Path) SettingTarget(string key) => key.Split('.', 3) switch
    {
        ["Entity", var id, var path] => (Templates.EntityTemplates.GetItem(id)!, path),
        ["PlaceItem", var id, var path] => (Templates.placeItemTemplates.GetItem(id)!, path),
        ["ZoItem", var id, var path] => (Templates.ZoItems[id], path),
        _ => throw new InvalidDataException($"{key} names no template."),
    };

    /// <summary>
    /// Parses each file again with the strict options. Parsing is lazy and happens while Count runs
    /// through the records. The number of files must equal that of the loaded records, so a file
    /// that did not become a record of its own is noticed too.
    /// </summary>
    private static void ReadStrictly<T>(DataMgr<T> store) where T : class, UUIDJson, new()
    {
        var records = AssetsLoader.GetFilesInFolder("DataTemplate/" + store.jsonName)
            .Select(text => JsonSerializer.Deserialize<T>(text, Strict));
        Assert.Equal(store.Count, records.Count());
    }

    private static bool IsItem(string name) => Templates.ZoItems.ContainsKey(name);

    private static bool IsPlace(string path) => Templates.placeItemTemplates.HasItem(path);

    /// <summary>
    /// Goes by the choices open to colonists, so a part that only other creatures have does not
    /// count.
    /// </summary>
    private static bool CanBeWorn(string path) =>
        Colonist.GetPublicProps()!.RandomBodyParts.Values.Any(choices => choices.Contains(path));

    /// <summary>
    /// Needs a path for the part and, under "Default", a placement of exactly nine numbers; a
    /// missing link anywhere along the way means no.
    /// </summary>
    private static bool CanBeHeld(string name) => ZoItem.Find(name) is { BodyPartProp.PartPath.Length: > 0 } item
        && item.GetPublicProp()?.AnimRoots?.GetValueOrDefault("Default") is { MRS.Length: 9 };

    /// <summary>
    /// Considers normal machines only. The result is lazy and may be empty, which callers take to
    /// mean that the item is not made there.
    /// </summary>
    private static IEnumerable<MachineFormula> FormulasFor(string place, string item) =>
        from made in Machines
        where made.Place.uuid == place && made.Type == ZoMachineType.normal
        from formula in made.Machine.Formulas
        where Outputs(formula).Contains(item)
        select formula;
}
