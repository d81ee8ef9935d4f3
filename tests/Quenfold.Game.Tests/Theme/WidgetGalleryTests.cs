/*
 * Renders the widget gallery to picture files and checks that there is one per sheet, each 1080 by
 * 1920.
 */
using Quenfold.Game.Theme;
using SkiaSharp;

namespace Quenfold.Game.Tests.Theme;

public sealed class WidgetGalleryTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quenfold-sheets-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Every_sheet_renders_to_a_full_canvas_picture()
    {
        // Set the variable to keep the sheets for viewing; Dispose deletes only the temporary
        // folder.
        var written = WidgetGallery.Render(Environment.GetEnvironmentVariable("QUENFOLD_SHEETS") ?? folder);

        Assert.Equal(WidgetGallery.Sheets.Count, written.Count);
        foreach (var path in written)
        {
            using var image = SKBitmap.Decode(path);
            Assert.Equal((1080, 1920), (image.Width, image.Height));
        }
    }
}
