/*
 * Draws a list of picture files into one PNG grid and returns the files that could not be drawn.
 * Write sizes the grid from the file count and the widest caption, then fills it in list order:
 * checkered ground, the picture fitted over it, the file name below. A picture that fails keeps
 * its checkered cell and caption, so the others stay in place. The column count must be above
 * zero, as it divides the file count.
 */
using SkiaSharp;
using Svg.Skia;

namespace Quenfold.ArtGen;

/// Lays pictures out in a grid on a checkered ground, each fitted to its cell and named below it. A column is as wide
/// as its longest name, so the captions of small pictures never run into each other.
static class ContactSheet
{
    const int LabelHeight = 18;
    const int Gap = 6;

    public static List<string> Write(string output, int cell, int columns, IReadOnlyList<string> files)
    {
        using var font = new SKFont(SKTypeface.Default, 11);
        var names = files.Select(file => Path.GetFileNameWithoutExtension(file)).ToList();
        var widest = names.Count == 0 ? 0 : names.Max(name => font.MeasureText(name));
        // Rounds up, so a part-filled last row gets its space: 17 files in 8 columns give (17 + 7)
        // / 8 = 3.
        var rows = (files.Count + columns - 1) / columns;
        var width = Math.Min(columns, files.Count);
        var pitchX = Math.Max(cell, (int)Math.Ceiling(widest)) + Gap;
        var pitchY = cell + LabelHeight + Gap;
        var failed = new List<string>();
        using var surface = SKSurface.Create(new SKImageInfo(width * pitchX + Gap, rows * pitchY + Gap));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xff, 0xf3, 0xd9));
        using var ink = new SKPaint { Color = new SKColor(0x24, 0x14, 0x2e), IsAntialias = true };
        for (var i = 0; i < files.Count; i++)
        {
            var x = Gap + i % columns * pitchX;
            var y = Gap + i / columns * pitchY;
            DrawChecker(canvas, x, y, cell);
            if (!DrawPicture(canvas, files[i], x, y, cell))
                failed.Add(files[i]);
            // The y passed here is the text's baseline, so 5 pixels of the label strip stay free
            // for descending letters.
            canvas.DrawText(names[i], x, y + cell + LabelHeight - 5, SKTextAlign.Left, font, ink);
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(output);
        data.SaveTo(stream);
        return failed;
    }

    static void DrawChecker(SKCanvas canvas, int x, int y, int cell)
    {
        using var light = new SKPaint { Color = new SKColor(0xe8, 0xe4, 0xee) };
        using var dark = new SKPaint { Color = new SKColor(0xd4, 0xcf, 0xdc) };
        const int square = 16;
        // Squares at the right and bottom are trimmed to the cell: a cell of 40 is split into 16,
        // 16 and 8.
        for (var cy = 0; cy < cell; cy += square)
            for (var cx = 0; cx < cell; cx += square)
                canvas.DrawRect(x + cx, y + cy, Math.Min(square, cell - cx), Math.Min(square, cell - cy),
                    (cx / square + cy / square) % 2 == 0 ? light : dark);
    }

    static bool DrawPicture(SKCanvas canvas, string file, int x, int y, int cell)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(file);
        if (picture is null)
            return false;
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return false;
        var scale = Math.Min(cell / bounds.Width, cell / bounds.Height);
        canvas.Save();
        canvas.ClipRect(new SKRect(x, y, x + cell, y + cell));
        // The transform set last acts on the picture first: its corner moves to the origin, then
        // it is scaled, then centred. A 200 by 100 picture in a cell of 128 scales by 0.64 to 128
        // by 64 and sits 32 pixels down.
        canvas.Translate(x + (cell - bounds.Width * scale) / 2, y + (cell - bounds.Height * scale) / 2);
        canvas.Scale(scale);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        canvas.Restore();
        return true;
    }
}
