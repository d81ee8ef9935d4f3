using SkiaSharp;

namespace Quenfold.Engine.Drawing;

/// <summary>Tint and grey filters, made once per colour and kept, so drawing a tinted picture allocates nothing.</summary>
internal sealed class ColorFilters
{
    private readonly Dictionary<(Color, bool), SKColorFilter?> filters = [];

    public static SKColorFilter? For(Application app, Color tint, bool grey) =>
        app.Services.Get(() => new ColorFilters()).Get(tint, grey);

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
