namespace ZoClient.UI;

/// <summary>A row of an <see cref="AbsDynamicListView{T}"/>.</summary>
public abstract class AbsDynamicListComp : ClientComponent
{
    public abstract void Refresh<T>(T itemData);
}
