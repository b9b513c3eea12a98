/*
 * Turns the use of wearable items into equip requests. A clothing executor passes its slot to
 * EquipExecute, which checks the item's template and tag and then hands over to EquipRequest,
 * which looks up the wearer and sends. WeaponUsageExecutor calls EquipRequest directly, so neither
 * check applies to weapons.
 */
namespace ZoClient.UI.Panels;

/// <summary>An executor that puts a piece of clothing on; its tag is the slot's name.</summary>
public interface IEquipUsageExecutor : IItemUsageExecutor;

public static class IEquipUsageExecutorExt
{
    public static void EquipExecute(this IEquipUsageExecutor executor, UsageExecuteCtx ctx, EquipSlot slot)
    {
        var itemName = ctx.Stack.ItemName;
        if (ZoItem.Find(itemName) is not { } item)
        {
            ZoEngineLogger.LogErrorEnqueue($"Cannot Get Item {itemName} From Stack");
            return;
        }

        // The item must carry the executor's own slot tag: the HEAD executor logs an error and
        // sends nothing for an item tagged only for the chest.
        if (!item.IsContainsTag(executor.GetTag()))
        {
            ZoEngineLogger.LogErrorEnqueue(
                $"Equipment Must Has {executor.GetTag()} Tag And Its Props Cannot Be Null And Props.SkinPath Cannot Be Null");
            return;
        }

        EquipRequest.Send(ctx, slot);
    }
}

/// <summary>Asks the server to wear a stack in a slot, when the wearer is in the local world.</summary>
internal static class EquipRequest
{
    public static void Send(UsageExecuteCtx ctx, EquipSlot slot)
    {
        if (LocalDataActor.DataMgrForRead?.EntityMgrForRead.GetItem(ctx.OwnerUuid) is not { } owner)
            return;

        // The entity id comes from the entity just found, since the id in the context may be null.
        RoomClient.SendToServer(
            new ToAnyEquipItem { EquipStackUuid = ctx.Stack.Uuid, EquipSlot = slot, EntityUuid = owner.uuid },
            ZoMessageType.TO_ANY_EQUIP_ITEM,
            isOrigin: true);
    }
}

public abstract class ClothUsageExecutor(EquipSlot slot) : IEquipUsageExecutor
{
    /// <summary>
    /// Tag and requested slot both come from the one constructor argument, so they cannot disagree.
    /// The text from ToStr must match the tag on the items, or GetExecutors will not find this
    /// executor.
    /// </summary>
    public string GetTag() => slot.ToStr();

    public List<string> GetItemNames() => [];

    public void Execute(UsageExecuteCtx ctx) => this.EquipExecute(ctx, slot);
}

public sealed class ChestClothUsageExecutor() : ClothUsageExecutor(EquipSlot.CHEST);

public sealed class HeadClothUsageExecutor() : ClothUsageExecutor(EquipSlot.HEAD);

public sealed class HandClothUsageExecutor() : ClothUsageExecutor(EquipSlot.HAND);

public sealed class LegClothUsageExecutor() : ClothUsageExecutor(EquipSlot.LEG);

public sealed class FootClothUsageExecutor() : ClothUsageExecutor(EquipSlot.FOOT);
