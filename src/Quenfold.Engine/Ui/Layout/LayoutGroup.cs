using System.Numerics;
using System.Runtime.CompilerServices;
using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Ui.Layout;

/// <summary>Space kept free inside a layout's edges.</summary>
public readonly record struct Padding(float Left, float Bottom, float Right, float Top)
{
    public static Padding All(float value) => new(value, value, value, value);
}

/// <summary>
/// Places the active children of its object. It rebuilds by itself before drawing when a child comes, goes or
/// changes size, innermost layouts first, so fitted sizes settle in one frame; <see cref="Rebuild"/> does it now.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> placed = [];
    private int signature;

    public float Spacing { get; set; }
    public Padding Padding { get; set; }

    /// <summary>Sets this object's own size to what the children need (a row or column also fits its breadth unless it stretches them).</summary>
    public bool FitContent { get; set; }

    internal int Depth { get; set; }

    public RectTransform Rect => Owner.GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"{Owner.Name} has a layout but no RectTransform");

    /// <summary>Places the children now, and those of layouts inside them first.</summary>
    public void Rebuild()
    {
        foreach (var child in Owner.Children)
        {
            if (child.ActiveSelf)
                child.GetComponent<LayoutGroup>()?.Rebuild();
        }
        Collect();
        Arrange(placed);
        signature = Signature();
    }

    protected abstract void Arrange(IReadOnlyList<RectTransform> children);

    internal void RebuildIfChanged()
    {
        if (Signature() != signature)
            Rebuild();
    }

    protected internal override void OnActivate()
    {
        LayoutSystem.Of(App).Add(this);
        Rebuild();
    }

    protected internal override void OnDeactivate() => LayoutSystem.Of(App).Remove(this);

    /// <summary>Puts a child's pivot at a point given from an anchor of this rectangle.</summary>
    protected static void PlaceAt(RectTransform child, Vector2 anchor, Vector2 pivot, Vector2 offset)
    {
        child.AnchorMin = anchor;
        child.AnchorMax = anchor;
        child.Pivot = pivot;
        child.AnchoredPosition = offset;
    }

    /// <summary>The child's own size, as set before any stretching anchors took it over.</summary>
    protected static Vector2 SizeOf(RectTransform child) => child.SizeDelta;

    private void Collect()
    {
        placed.Clear();
        foreach (var child in Owner.Children)
        {
            if (child.ActiveSelf && child.GetComponent<RectTransform>() is { } rect && child.GetComponent<LayoutIgnore>() is null)
                placed.Add(rect);
        }
    }

    private int Signature()
    {
        var hash = new HashCode();
        hash.Add(Spacing);
        hash.Add(Padding);
        hash.Add(FitContent);
        hash.Add(SettingsSignature());
        // Indexed: a foreach over the read-only list would allocate an enumerator every frame.
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            // Who stands where, so that reordering same-sized children rebuilds too.
            hash.Add(RuntimeHelpers.GetHashCode(child));
            hash.Add(child.ActiveSelf);
            if (child.GetComponent<RectTransform>() is { } rect)
                hash.Add(rect.SizeDelta);
        }
        return hash.ToHashCode();
    }

    /// <summary>The settings of the concrete layout, so changing one rebuilds.</summary>
    protected abstract int SettingsSignature();
}

/// <summary>Keeps a child out of its parent's layout, for badges and overlays placed by hand.</summary>
public sealed class LayoutIgnore : Component;
