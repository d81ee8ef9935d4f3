/*
 * Draws one PNG with two dressed dolls per hero, at rarity 0 and 8. Write reads the grips and
 * anchors from JSON, then moves and scales the canvas for each doll so that everything below it
 * works in the doll's own units. The order of drawing is the layering: pet, hero, then the slots
 * as doll.json lists them, later ones on top. Place turns an anchor and a grip into a position,
 * and Draw loads and paints the picture there.
 */
using System.Text.Json;
using SkiaSharp;
using Svg.Skia;

namespace Quenfold.ArtGen;

/// Dresses every hero twice, in the lowest and the highest rarity of each slot's first family, using the grip data
/// beside the gear and the doll anchors beside the heroes, so a misplaced grip shows at a glance.
static class DollSheet
{
    const int Cell = 256;
    const int Gap = 8;
    /// <summary>
    /// Being even, this keeps a hero's two dolls side by side in one row.
    /// </summary>
    const int Columns = 6;

    public static void Write(string art, string output)
    {
        var grips = JsonDocument.Parse(File.ReadAllText(Path.Combine(art, "Gear", "grips.json"))).RootElement.GetProperty("slots");
        var doll = JsonDocument.Parse(File.ReadAllText(Path.Combine(art, "Heroes", "doll.json"))).RootElement;
        var heroes = Directory.EnumerateFiles(Path.Combine(art, "Heroes"), "hero_*_full.svg")
            .Order(StringComparer.Ordinal).ToList();
        var count = heroes.Count * 2;
        var rows = (count + Columns - 1) / Columns;
        using var surface = SKSurface.Create(new SKImageInfo(Columns * (Cell + Gap) + Gap, rows * (Cell + Gap) + Gap));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xff, 0xf3, 0xd9));
        var index = 0;
        foreach (var hero in heroes)
        {
            foreach (var rarity in new[] { 0, 8 })
            {
                var x = Gap + index % Columns * (Cell + Gap);
                var y = Gap + index / Columns * (Cell + Gap);
                // Saved and restored around each doll, so the next one starts from the plain sheet
                // and not from this doll's offset and scale.
                canvas.Save();
                canvas.Translate(x, y);
                canvas.Scale(Cell / doll.GetProperty("canvas").GetSingle());
                DrawPet(canvas, art, doll.GetProperty("pet"), grips.GetProperty("pet"), rarity);
                // Under a helmet the hero's own hat gives way, as in the game.
                var helmed = hero.Replace("_full.svg", "_full_helmed.svg", StringComparison.Ordinal);
                Draw(canvas, File.Exists(helmed) ? helmed : hero, 0, 0, 1, false);
                foreach (var place in doll.GetProperty("slots").EnumerateArray())
                    DrawGear(canvas, art, place, grips, rarity);
                canvas.Restore();
                index++;
            }
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(output);
        data.SaveTo(stream);
    }

    static void DrawPet(SKCanvas canvas, string art, JsonElement place, JsonElement grip, int rarity) =>
        Place(canvas, Path.Combine(art, "Gear", $"pet_{rarity * 2}.svg"), place, grip, false);

    /// <summary>
    /// Gear files are numbered with a slot's families together within each rarity, so rarity times
    /// the family count lands on the first family: rarity 8 is mainhand_40, but 24 for other slots.
    /// The slot's name picks both the file and its grip.
    /// </summary>
    static void DrawGear(SKCanvas canvas, string art, JsonElement place, JsonElement grips, int rarity)
    {
        var slot = place.GetProperty("slot").GetString()!;
        var families = slot == "mainhand" ? 5 : 3;
        var mirror = place.TryGetProperty("mirror", out var m) && m.GetBoolean();
        Place(canvas, Path.Combine(art, "Gear", $"{slot}_{rarity * families}.svg"), place, grips.GetProperty(slot), mirror);
    }

    /// <summary>
    /// The grip is a fraction of the size and must land on the anchor. With size 100, grip x 0.25
    /// and anchor x 60, the left edge is 60 - 25 = 35; mirrored, the grip lies 75 from the left, so
    /// the edge is 60 - 75 = -15.
    /// </summary>
    static void Place(SKCanvas canvas, string file, JsonElement place, JsonElement grip, bool mirror)
    {
        var anchor = place.GetProperty("anchor");
        var size = place.GetProperty("size").GetSingle();
        var g = grip.GetProperty("grip");
        var gx = g[0].GetSingle() * size;
        var gy = g[1].GetSingle() * size;
        var left = anchor[0].GetSingle() - (mirror ? size - gx : gx);
        var top = anchor[1].GetSingle() - gy;
        Draw(canvas, file, left, top, size, mirror);
    }

    static void Draw(SKCanvas canvas, string file, float left, float top, float size, bool mirror)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(file);
        if (picture is null)
            return;
        var bounds = picture.CullRect;
        // A size of 1 or less means the picture's own units, as the hero is drawn; otherwise the
        // width becomes the size and the height follows in proportion.
        var scale = size <= 1 ? 1 : size / bounds.Width;
        canvas.Save();
        canvas.Translate(left, top);
        if (mirror)
        {
            // Flipping alone would throw the picture to the left of its box; the shift by its
            // drawn width brings it back inside.
            canvas.Translate(bounds.Width * scale, 0);
            canvas.Scale(-1, 1);
        }
        canvas.Scale(scale);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }
}
