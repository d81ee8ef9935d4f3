using Quenfold.Playtest;
using Quenfold.Playtest.Gallery;
using SkiaSharp;

namespace Quenfold.Playtest.Tests;

public sealed class GalleryTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quenfold-gallery-test-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Every_screen_gets_a_picture_named_after_its_class_and_the_sheets_hold_them_all()
    {
        var output = new StringWriter();

        var code = GalleryVerb.Run(folder, "en", GalleryScreens.All, output, TextWriter.Null);

        Assert.Equal(0, code);
        foreach (var shot in GalleryScreens.All)
        {
            using var picture = SKBitmap.Decode(Path.Combine(folder, shot.FileName));
            Assert.Equal((1080, 1920), (picture.Width, picture.Height));
        }
        var sheets = Directory.GetFiles(folder, "contact-sheet-*.png");
        Assert.Equal((GalleryScreens.All.Count + ContactSheet.PicturesPerSheet - 1) / ContactSheet.PicturesPerSheet, sheets.Length);
        var figures = Assert.Single(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"{GalleryScreens.All.Count} of {GalleryScreens.All.Count} screens pictured", figures);
    }

    [Fact]
    public void A_screen_that_cannot_be_reached_or_logs_an_error_is_a_miss_that_fails_the_run()
    {
        GalleryShot[] shots =
        [
            new("Reached", null, _ => { }),
            new("Unreachable", null, game => game.Tap("No/Such/Button")),
            new("Broken", "Burning", game => game.App.Log.Error("The forge is on fire")),
        ];
        var output = new StringWriter();
        var progress = new StringWriter();

        var code = GalleryVerb.Run(folder, "en", shots, output, progress);

        Assert.Equal(RunReport.Missed, code);
        Assert.True(File.Exists(Path.Combine(folder, "Reached.png")));
        Assert.Contains("MISS Unreachable: Nothing named No/Such/Button is shown", progress.ToString());
        Assert.Contains("MISS Broken (Burning): the game logged: The forge is on fire", progress.ToString());
        Assert.Contains("1 of 3 screens pictured", output.ToString());
        Assert.Contains("2 missed", output.ToString());
    }
}
