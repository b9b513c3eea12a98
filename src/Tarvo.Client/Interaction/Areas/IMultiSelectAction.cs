namespace ZoClient.Interaction;

/// <summary>What one kind of area order does with the units that the player drags over.</summary>
public interface IMultiSelectAction
{
    MultiSelectOperate GetOperate();

    /// <summary>Marks what lies on units that the drag has reached.</summary>
    void OnAddUnits(IEnumerable<Int2> addUnits);

    /// <summary>Unmarks what lies on units that the drag has left again.</summary>
    void OnDelUnits(IEnumerable<Int2> delUnits);

    /// <summary>Turns the marks into orders.</summary>
    void OnSure();

    /// <summary>Takes every mark back.</summary>
    void OnCancel();
}
