namespace Engine;

/// <summary>World items sort by layer, then order, then the order they were added.</summary>
internal sealed class DrawItemOrder : IComparer<DrawItem>
{
    public static DrawItemOrder Instance { get; } = new();

    public int Compare(DrawItem x, DrawItem y)
    {
        var byLayer = x.SortingLayer.CompareTo(y.SortingLayer);
        if (byLayer != 0)
        {
            return byLayer;
        }

        var byOrder = x.SortingOrder.CompareTo(y.SortingOrder);
        return byOrder != 0 ? byOrder : x.Sequence.CompareTo(y.Sequence);
    }
}
