using SkiaSharp;

namespace Quenfold.Engine.Drawing;

/// <summary>Tint and grey filters, made once per colour and kept, so drawing a tinted picture allocates nothing.</summary>
internal sealed class ColorFilters
{
    private readonly Dictionary<(Color, bool), SKColorFilter?> filters = [];

    public static SKColorFilter? For(Application app, Color tint, bool grey) =>
        app.Services.Get(() => new ColorFilters()).Get(tint, grey);

    private readonly Dictionary<Color, SKColorFilter> flashes = [];

    /// <summary>Paints a colour over whatever is drawn, keeping its shape; the colour's alpha is the strength.</summary>
    public static SKColorFilter Flash(Application app, Color color)
    {
        var filters = app.Services.Get(() => new ColorFilters());
        if (!filters.flashes.TryGetValue(color, out var filter))
            filters.flashes[color] = filter = SKColorFilter.CreateBlendMode(color.ToSkia(), SKBlendMode.SrcIn);
        return filter;
    }

    private SKColorFilter? Get(Color tint, bool grey)
    {
        if (filters.TryGetValue((tint, grey), out var filter))
            return filter;
        SKColorFilter? made = tint == Color.White ? null : SKColorFilter.CreateBlendMode(tint.ToSkia(), SKBlendMode.Modulate);
        if (grey)
            made = made is null ? Effects.Greyscale : SKColorFilter.CreateCompose(Effects.Greyscale, made);
        filters[(tint, grey)] = made;
        return made;
    }
}
