namespace Quenfold.Engine.Text;

/// <summary>
/// Shaped and broken texts by what they depend on, so the same text at the same size and width is shaped once.
/// Layouts not asked for in a while are let go when the cache grows large.
/// </summary>
public sealed class TextCache
{
    private const int Capacity = 4096;
    private const long IdleFrames = 600;

    private readonly Application app;
    private readonly Dictionary<TextLayoutKey, (TextLayout Layout, long LastFrame)> layouts = [];

    internal TextCache(Application app) => this.app = app;

    /// <summary>Texts shaped so far; a still screen adds none.</summary>
    public int ShapeCount { get; private set; }

    public TextLayout Get(in TextLayoutKey key)
    {
        var frame = app.Time.FrameCount;
        if (layouts.TryGetValue(key, out var entry))
        {
            if (entry.LastFrame != frame)
                layouts[key] = (entry.Layout, frame);
            return entry.Layout;
        }
        if (layouts.Count >= Capacity)
            Trim(frame);
        TextLayout layout;
        using (app.Measure("shape texts"))
            layout = new TextLayout(ShapedText.Shape(app.Renderer.Fonts, key), key);
        ShapeCount++;
        layouts[key] = (layout, frame);
        return layout;
    }

    private void Trim(long frame)
    {
        foreach (var (key, entry) in layouts.ToArray())
        {
            if (frame - entry.LastFrame > IdleFrames)
                layouts.Remove(key);
        }
    }
}
