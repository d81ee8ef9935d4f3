namespace Quenfold.Engine.Ui;

/// <summary>The active layers in draw order: rising sort order, ties in the order they appeared.</summary>
public sealed class LayerList
{
    private readonly List<UiLayer> layers = [];
    private readonly Dictionary<UiLayer, long> arrival = [];
    private long arrivals;
    private bool sorted = true;

    public int Count => layers.Count;

    /// <summary>The layers from the bottom up.</summary>
    public IReadOnlyList<UiLayer> InOrder
    {
        get
        {
            if (!sorted)
            {
                layers.Sort((a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : arrival[a].CompareTo(arrival[b]));
                sorted = true;
            }
            return layers;
        }
    }

    internal void Add(UiLayer layer)
    {
        layers.Add(layer);
        arrival[layer] = arrivals++;
        sorted = false;
    }

    internal void Remove(UiLayer layer)
    {
        layers.Remove(layer);
        arrival.Remove(layer);
    }

    internal void MarkUnsorted() => sorted = false;
}
