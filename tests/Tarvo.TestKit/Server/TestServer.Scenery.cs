namespace Tarvo.TestKit;

// Sets a scene through the world actor's own operations, so that clients hear of it as they would in play.
public sealed partial class TestServer
{
    public static Vector3 CenterOf(Int2 unit) =>
        new((unit.x + 0.5f) + (unit.y + 0.5f) / 2, 0, (float)(ZoTools.sqrt3over2 * (unit.y + 0.5)));

    /// <summary>Places a finished item, for the given teams or for nobody.</summary>
    public PlaceItem Place(string template, Int2 unit, params string[] teams)
    {
        var request = new ToServerAddPlaceItem
        {
            Template = template,
            UnitsPos = [unit],
            Teams = teams.Length > 0 ? [.. teams] : null,
        };
        return Actor.AddPlaceItem(request).SingleOrDefault()
            ?? throw new InvalidOperationException($"Cannot place {template} at {unit}.\n{string.Join('\n', Errors)}");
    }

    /// <summary>Spawns a creature at the centre of a unit; it acts from the next tick on.</summary>
    /// <param name="tree">The builder of its behaviour tree; by default the one named like the template.</param>
    public Entity Spawn(string template, Int2 unit, string? tree = null, Action<Entity>? setUp = null)
    {
        var center = CenterOf(unit);
        return Actor.AddEntity(template, center.X, center.Z, tree ?? template, null, setUp);
    }

    /// <summary>Adds items to an entity's backpack, and returns the address of the stack that holds them.</summary>
    public ItemStackDesc Give(Entity entity, string itemName, float count = 1) =>
        Give(entity.GetBackpackDesc(), itemName, count);

    /// <summary>Adds items to a machine's output backpack (a chest's content), or with index 0 to its input.</summary>
    public ItemStackDesc Give(PlaceItem item, string itemName, float count = 1, int index = 1) =>
        Give(BackpackOf(item, index), itemName, count);

    public ItemStackDesc Give(BackpackDesc backpack, string itemName, float count = 1)
    {
        Actor.ProcessAddStack(new ItemStack(itemName, count), backpack, out var addedUuid);

        // A stackable item merges into a stack that is there already.
        var stacks = Stacks(backpack, itemName).ToList();
        var stack = stacks.Find(stack => stack.Uuid == addedUuid) ?? stacks.FirstOrDefault()
            ?? throw new InvalidOperationException($"Cannot give {itemName}.\n{string.Join('\n', Errors)}");
        return new ItemStackDesc { BackpackDesc = backpack, StackUuid = stack.Uuid };
    }

    public float Count(Entity entity, string itemName) => Count(entity.GetBackpackDesc(), itemName);

    public float Count(PlaceItem item, string itemName, int index = 1) => Count(BackpackOf(item, index), itemName);

    /// <summary>How much of an item a backpack holds; the owner is looked up anew, so also after a restart.</summary>
    public float Count(BackpackDesc backpack, string itemName) =>
        Stacks(backpack, itemName).Sum(stack => stack.ItemCount);

    public static BackpackDesc BackpackOf(PlaceItem item, int index = 1) =>
        new() { OwnerUuid = item.uuid, Index = index, OwnerType = MapItemType.Place };

    /// <summary>Moves an entity to the centre of a unit in one step, loading the chunk there.</summary>
    public void Teleport(Entity entity, Int2 unit)
    {
        var target = CenterOf(unit) with { Y = entity.position.Y };
        Actor.EnsureChunkInMemory(World.CalcChunkUnit(target));
        Actor.ProcessUpdateEntityPos(new ToClientEntitySimpleMove
        {
            EntityUuid = entity.uuid,
            Pos = target,
            AnimState = entity.State,
            CtrlState = entity.ControlState,
        });
    }

    private IEnumerable<ItemStack> Stacks(BackpackDesc backpack, string itemName) =>
        World.GetBackpack(backpack)?.IterStacks().Where(stack => stack.ItemName == itemName) ?? [];
}
