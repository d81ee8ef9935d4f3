/*
 * Tests the gallery verb, which stages screens, saves a picture of each and gathers them on
 * contact sheets. The tests hand it small shots of their own on a bare stage, made by Box and
 * Text, so that a known colour or text can be looked for in the files and the messages. Pictures
 * land in the scratch folder, the summary goes to the output and the misses go to the progress
 * writer.
 */
using System.Numerics;
using Quenfold.Desktop.Headless;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Playtest.Gallery;
using SkiaSharp;

namespace Quenfold.Playtest.Tests;

public sealed class GalleryTests() : ScratchFolder("quenfold-gallery-test-")
{
    /// <summary>A shot of a bare stage with a coloured box on it.</summary>
    private static GalleryShot Box(string screen, string? state, string colour) => new(screen, state, game =>
    {
        var layer = UiLayer.Create("Shot", 0);
        var box = new SceneObject("Box");
        box.AddComponent(new RectTransform()).Place(new Vector2(0.5f), new Vector2(400, 400));
        box.AddComponent(new Image { Color = Color.Hex(colour) });
        game.App.Scenes.Active!.Add(layer.Add(box));
    }, OnBareStage: true);

    /// <summary>A shot of a bare stage with one line of text in a box.</summary>
    private static GalleryShot Text(string screen, string text, Vector2 box) => new(screen, null, game =>
    {
        // The layer's name and the object's name make up the path Shot/Text that the misses
        // report, so renaming either changes the expected messages.
        var layer = UiLayer.Create("Shot", 0);
        var label = new SceneObject("Text");
        label.AddComponent(new RectTransform()).Place(new Vector2(0.5f), box);
        // Without wrapping the text stays on one line, so a long one runs past a narrow box
        // instead of breaking into more lines.
        label.AddComponent(new Label { Text = text, Size = 40, Wrap = false });
        game.App.Scenes.Active!.Add(layer.Add(label));
    }, OnBareStage: true);

    [Fact]
    public void Every_shot_gets_a_picture_named_after_its_screen_and_state_and_the_sheets_hold_them_all()
    {
        // One shot more than a sheet holds, so that a second contact sheet is needed. The extra
        // shot is also the one with a state, which gives the file name Shop.Empty.png.
        var shots = Enumerable.Range(0, ContactSheet.PicturesPerSheet).Select(i => Box($"Screen{i}", null, "#ff6b5e"))
            .Append(Box("Shop", "Empty", "#4aa8ff")).ToList();
        var output = new StringWriter();

        var code = GalleryVerb.Run(Folder, "en", shots, output, TextWriter.Null);

        Assert.Equal(0, code);
        using (var shop = SKBitmap.Decode(Path.Combine(Folder, "Shop.Empty.png")))
        {
            Assert.Equal((1080, 1920), (shop.Width, shop.Height));
            // The pixel is the middle of the 1080x1920 picture, where the centred 400x400 box
            // lies, so it must have exactly the box's colour #4aa8ff.
            Assert.Equal(new SKColor(0x4a, 0xa8, 0xff), shop.GetPixel(540, 960));
        }
        Assert.True(File.Exists(Path.Combine(Folder, "Screen0.png")));
        Assert.Equal(["contact-sheet-1.png", "contact-sheet-2.png"], Directory.GetFiles(Folder, "contact-sheet-*.png").Select(Path.GetFileName).Order());
        var figures = Assert.Single(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"gallery: {shots.Count} of {shots.Count} screens pictured cleanly and 2 contact sheets", figures);
    }

    [Fact]
    public void A_screen_that_cannot_be_reached_logs_an_error_or_shows_a_text_that_spills_or_has_none_is_a_miss()
    {
        // One clean shot and four that each miss for a different reason. The clean one shows that
        // a miss neither stops the run nor spoils the count: 1 of 5 clean, 4 missed.
        GalleryShot[] shots =
        [
            Box("Reached", null, "#6fd05a"),
            new("Unreachable", null, game => game.Tap("No/Such/Button"), OnBareStage: true),
            new("Broken", "Burning", game => game.App.Log.Error("The forge is on fire"), OnBareStage: true),
            Text("Spilling", "Schmiedefeuer der Morgenröte", new Vector2(200, 60)),
            Text("Untranslated", "UI.Label.NoSuchText", new Vector2(900, 60)),
        ];
        var output = new StringWriter();
        var progress = new StringWriter();

        var code = GalleryVerb.Run(Folder, "en", shots, output, progress);

        Assert.Equal(RunReport.Missed, code);
        Assert.Contains("MISS Unreachable: Nothing named No/Such/Button is shown", progress.ToString());
        Assert.Contains("MISS Broken (Burning): the game logged: The forge is on fire", progress.ToString());
        Assert.Contains("MISS Spilling: the text 'Schmiedefeuer der Morgenröte' at Shot/Text spills out of its 200x60 box", progress.ToString());
        Assert.Contains("MISS Untranslated: 'UI.Label.NoSuchText' at Shot/Text is a key with no text in 'en'", progress.ToString());
        // A screen that was not reached leaves no picture, but one that was reached and logged an
        // error is still pictured, though it counts as a miss.
        Assert.False(File.Exists(Path.Combine(Folder, "Unreachable.png")));
        Assert.True(File.Exists(Path.Combine(Folder, "Broken.Burning.png")));
        Assert.Contains("1 of 5 screens pictured cleanly", output.ToString());
        Assert.Contains("4 missed", output.ToString());
    }

    /// <summary>
    /// File names come from screen and state, and two equal ones would make the later picture
    /// overwrite the earlier without any miss being told.
    /// </summary>
    [Fact]
    public void No_two_shots_of_the_gallery_write_the_same_file() =>
        Assert.Equal(GalleryScreens.All.Count, GalleryScreens.All.Select(shot => shot.FileName).Distinct().Count());
}
