using System.Numerics;
using Quenfold.Desktop.Headless;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Playtest.Gallery;
using SkiaSharp;

namespace Quenfold.Playtest.Tests;

public sealed class GalleryTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quenfold-gallery-test-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A shot of a bare stage with a coloured box on it.</summary>
    private static GalleryShot Box(string screen, string? state, string colour) => new(screen, state, game =>
    {
        var layer = UiLayer.Create("Shot", 0);
        var box = new SceneObject("Box");
        box.AddComponent(new RectTransform()).Place(new Vector2(0.5f), new Vector2(400, 400));
        box.AddComponent(new Image { Color = Color.Hex(colour) });
        game.App.Scenes.Active!.Add(layer.Add(box));
    }, OnBareStage: true);

    [Fact]
    public void Every_shot_gets_a_picture_named_after_its_screen_and_state_and_the_sheets_hold_them_all()
    {
        var shots = Enumerable.Range(0, ContactSheet.PicturesPerSheet).Select(i => Box($"Screen{i}", null, "#ff6b5e"))
            .Append(Box("Shop", "Empty", "#4aa8ff")).ToList();
        var output = new StringWriter();

        var code = GalleryVerb.Run(folder, "en", shots, output, TextWriter.Null);

        Assert.Equal(0, code);
        using (var shop = SKBitmap.Decode(Path.Combine(folder, "Shop.Empty.png")))
        {
            Assert.Equal((1080, 1920), (shop.Width, shop.Height));
            Assert.Equal(new SKColor(0x4a, 0xa8, 0xff), shop.GetPixel(540, 960));
        }
        Assert.True(File.Exists(Path.Combine(folder, "Screen0.png")));
        Assert.Equal(["contact-sheet-1.png", "contact-sheet-2.png"], Directory.GetFiles(folder, "contact-sheet-*.png").Select(Path.GetFileName).Order());
        var figures = Assert.Single(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"gallery: {shots.Count} of {shots.Count} screens pictured cleanly and 2 contact sheets", figures);
    }

    [Fact]
    public void A_screen_that_cannot_be_reached_or_logs_an_error_is_a_miss_that_fails_the_run()
    {
        GalleryShot[] shots =
        [
            Box("Reached", null, "#6fd05a"),
            new("Unreachable", null, game => game.Tap("No/Such/Button"), OnBareStage: true),
            new("Broken", "Burning", game => game.App.Log.Error("The forge is on fire"), OnBareStage: true),
        ];
        var output = new StringWriter();
        var progress = new StringWriter();

        var code = GalleryVerb.Run(folder, "en", shots, output, progress);

        Assert.Equal(RunReport.Missed, code);
        Assert.Contains("MISS Unreachable: Nothing named No/Such/Button is shown", progress.ToString());
        Assert.Contains("MISS Broken (Burning): the game logged: The forge is on fire", progress.ToString());
        Assert.False(File.Exists(Path.Combine(folder, "Unreachable.png")));
        Assert.True(File.Exists(Path.Combine(folder, "Broken.Burning.png")));
        Assert.Contains("1 of 3 screens pictured cleanly", output.ToString());
        Assert.Contains("2 missed", output.ToString());
    }

    [Fact]
    public void No_two_shots_of_the_gallery_write_the_same_file() =>
        Assert.Equal(GalleryScreens.All.Count, GalleryScreens.All.Select(shot => shot.FileName).Distinct().Count());
}
