/*
 * Lays pictures out in a grid on numbered PNG sheets, a page at a time. Write cuts the list into
 * pages, shares one typeface and paint among them, and has WriteSheet draw and save each. An empty
 * list writes no sheet and returns an empty list.
 */
using SkiaSharp;

namespace Quenfold.Playtest.Gallery;

/// <summary>Screens side by side at a quarter of their size, each named below, a few rows to a sheet.</summary>
public static class ContactSheet
{
    public const int Columns = 6;
    public const int Rows = 2;
    private const int Scale = 4;
    private const int Gap = 24;
    private const int CaptionHeight = 44;
    private const float CaptionSize = 22;
    private static readonly SKColor Ground = new(0x15, 0x0b, 0x26);
    private static readonly SKColor Caption = new(0xff, 0xf3, 0xd9);

    public static int PicturesPerSheet => Columns * Rows;

    /// <summary>Writes sheets of the given pictures (file and caption) and returns the sheets' paths.</summary>
    public static List<string> Write(string folder, IReadOnlyList<(string File, string Caption)> pictures)
    {
        var sheets = new List<string>();
        using var typeface = LoadTypeface();
        using var font = new SKFont(typeface, CaptionSize);
        using var ink = new SKPaint { Color = Caption, IsAntialias = true };
        for (var first = 0; first < pictures.Count; first += PicturesPerSheet)
        {
            var page = pictures.Skip(first).Take(PicturesPerSheet).ToList();
            // The number comes from the sheets already listed, so the path is built before Add.
            // File.Create replaces a sheet of the same name left by an earlier run.
            var path = Path.Combine(folder, $"contact-sheet-{sheets.Count + 1}.png");
            WriteSheet(path, page, font, ink);
            sheets.Add(path);
        }
        return sheets;
    }

    private static void WriteSheet(string path, List<(string File, string Caption)> page, SKFont font, SKPaint ink)
    {
        const int cellWidth = 1080 / Scale;
        const int cellHeight = 1920 / Scale;
        var columns = Math.Min(Columns, page.Count);
        // Rounds up: 8 pictures give (8 + 5) / 6 = 2 rows. A page of 3 has one row and a sheet
        // only 3 columns wide.
        var rows = (page.Count + Columns - 1) / Columns;
        // A full page is 24 + 6 * (270 + 24) = 1788 pixels wide and 24 + 2 * (480 + 44 + 24) =
        // 1120 high.
        var info = new SKImageInfo(Gap + columns * (cellWidth + Gap), Gap + rows * (cellHeight + CaptionHeight + Gap));
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(Ground);
        using var sampling = new SKPaint { IsAntialias = true };
        for (var i = 0; i < page.Count; i++)
        {
            var x = Gap + i % Columns * (cellWidth + Gap);
            var y = Gap + i / Columns * (cellHeight + CaptionHeight + Gap);
            using (var picture = SKImage.FromEncodedData(page[i].File))
            {
                // A picture that does not decode leaves its cell blank above the caption, so its
                // neighbours keep their places.
                if (picture is not null)
                    canvas.DrawImage(picture, SKRect.Create(x, y, cellWidth, cellHeight), new SKSamplingOptions(SKCubicResampler.Mitchell));
            }
            // A long caption shrinks to its cell so neighbours stay readable.
            var width = font.MeasureText(page[i].Caption);
            // Text width grows with font size, so a caption measured at 540 in a 270 cell is drawn
            // at 22 * 270 / 540 = 11.
            using var fitted = new SKFont(font.Typeface, width > cellWidth ? CaptionSize * cellWidth / width : CaptionSize);
            canvas.DrawText(page[i].Caption, x + cellWidth / 2f, y + cellHeight + CaptionHeight - 14, SKTextAlign.Center, fitted, ink);
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>The game's own face, shipped beside the program, else whatever the system has.</summary>
    private static SKTypeface LoadTypeface() =>
        SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "Fonts", "OpenSans-Bold.ttf")) ?? SKTypeface.Default;
}
