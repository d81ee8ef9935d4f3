/*
 * Checks when the picture library lets rasters go: when they exceed its byte budget, and when no
 * frame has drawn them for some seconds. The tests make rasters by asking the library directly or
 * by showing screens as large as the canvas. They then read RasterCount, which grows with each
 * raster made, so an unchanged count after a picture is used means it was still held. Each test
 * has its own fixture, which keeps counts and budgets apart.
 */
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Tests.Ui;
using Quenfold.Engine.Ui;
using SkiaSharp;

namespace Quenfold.Engine.Tests.Drawing;

public sealed class RasterBudgetTests
{
    /// <summary>One raster of 4096x1024 holds 16 MB: five pass a budget of 64 MB.</summary>
    private const int Pictures = 5;
    /// <summary>
    /// At 4 bytes a pixel a raster takes 4096 * 1024 * 4 = 16,777,216 bytes, so four fill the
    /// budget exactly and the fifth, at 80 MB, goes over it.
    /// </summary>
    private const long Budget = 64L * 1024 * 1024;

    [Fact]
    public void Over_the_budget_the_pictures_drawn_longest_ago_go_first_and_those_of_the_last_frame_stay()
    {
        using var fixture = new EngineFixture();
        var library = fixture.App.Renderer.Pictures;
        library.Budget = Budget;
        using (fixture.App.Enter())
        {
            for (var i = 0; i < Pictures; i++)
            {
                library.Register($"Test/big{i}", 4, 2, canvas => canvas.Clear(SKColors.Red));
                Assert.NotNull(library.Get($"Test/big{i}", 4096, 1024));
                // A frame after each picture gives each a different age, which makes big0 the
                // oldest and big4 the newest.
                fixture.Run();
            }
            // Three quarters of 64 MB is 48 MB, room for three rasters: big2, big3 and big4. They
            // are asked for before big1, whose new raster would change the count.
            var made = library.RasterCount;
            // Down to three quarters of the budget: the newest three are still held, the oldest two are rasterised again.
            for (var i = Pictures - 1; i >= 2; i--)
                Assert.NotNull(library.Get($"Test/big{i}", 4096, 1024));
            Assert.Equal(made, library.RasterCount);
            Assert.NotNull(library.Get("Test/big1", 4096, 1024));
            Assert.Equal(made + 1, library.RasterCount);
        }
    }

    [Fact]
    public void A_picture_let_go_while_another_screen_was_shown_comes_back_the_same_when_shown_again()
    {
        using var fixture = new EngineFixture();
        var library = fixture.App.Renderer.Pictures;
        // Smaller than one full-window raster, so showing the other screen lets the first one's picture go.
        library.Budget = 256 * 1024;
        // Red on the left and blue on the right, so that a row across the middle shows both
        // colours and would differ if the picture came back shifted or plain.
        library.Register("Test/halves", 10, 10, canvas =>
        {
            canvas.Clear(new SKColor(255, 0, 0));
            using var paint = new SKPaint { Color = new SKColor(0, 0, 255) };
            canvas.DrawRect(5, 0, 5, 10, paint);
        });
        library.Register("Test/other", 10, 10, canvas => canvas.Clear(new SKColor(0, 255, 0)));
        var layer = UiBuilder.Layer(fixture);
        var first = Screen(layer, "Test/halves");
        var second = Screen(layer, "Test/other");
        second.SetActive(false);

        var before = Pixels(FrameCapture.Take(fixture.Host, fixture.App));
        first.SetActive(false);
        second.SetActive(true);
        fixture.Run(2);
        FrameCapture.Take(fixture.Host, fixture.App);
        // Taken once the second screen's picture is made, so the one raster added afterwards can
        // only be the first picture's return.
        var made = library.RasterCount;
        second.SetActive(false);
        first.SetActive(true);
        var after = Pixels(FrameCapture.Take(fixture.Host, fixture.App));

        Assert.Equal(made + 1, library.RasterCount);
        Assert.Equal(before, after);
        Assert.Contains(new Color(255, 0, 0), after);
        Assert.Contains(new Color(0, 0, 255), after);
    }

    [Fact]
    public void A_picture_that_no_frame_drew_for_some_seconds_goes_and_one_drawn_all_along_stays()
    {
        using var fixture = new EngineFixture();
        var library = fixture.App.Renderer.Pictures;
        library.Register("Test/closed", 10, 10, canvas => canvas.Clear(new SKColor(255, 0, 0)));
        library.Register("Test/shown", 10, 10, canvas => canvas.Clear(new SKColor(0, 255, 0)));
        var layer = UiBuilder.Layer(fixture);
        var closed = Screen(layer, "Test/closed");
        var shown = Screen(layer, "Test/shown");
        closed.SetActive(true);
        shown.SetActive(false);
        FrameCapture.Take(fixture.Host, fixture.App);
        closed.SetActive(false);
        shown.SetActive(true);
        FrameCapture.Take(fixture.Host, fixture.App);
        // Both pictures fill the same rectangle, so their rasters are of equal size and losing one
        // leaves exactly half of these bytes.
        var both = library.HeldBytes;
        var made = library.RasterCount;

        // A screen closed for a few seconds keeps its picture; one closed for longer lets it go.
        DrawEachSecondFor(fixture, 8);
        Assert.Equal(both, library.HeldBytes);
        // The closed picture was last drawn about 8 seconds ago and is still held; 6 more make
        // about 14, so the limit lies between the two.
        DrawEachSecondFor(fixture, 6);
        Assert.Equal(both / 2, library.HeldBytes);
        // The count has not moved, so the picture shown all along was served from its first
        // raster.
        Assert.Equal(made, library.RasterCount);
        shown.SetActive(false);
        closed.SetActive(true);
        FrameCapture.Take(fixture.Host, fixture.App);
        Assert.Equal(made + 1, library.RasterCount);
        Assert.Equal(both, library.HeldBytes);
    }

    private static void DrawEachSecondFor(EngineFixture fixture, int seconds)
    {
        for (var i = 0; i < seconds; i++)
        {
            fixture.Run(60);
            // Drawing once in each second keeps the shown picture recently used, while the closed
            // one goes on ageing.
            FrameCapture.Take(fixture.Host, fixture.App);
        }
    }

    private static Engine.Scenes.SceneObject Screen(Engine.Scenes.SceneObject layer, string picture)
    {
        var screen = UiBuilder.Box(picture, new Rect(0, 0, Canvas.Width, Canvas.Height), Color.Black);
        // The box's own image would paint plain black, so it is disabled. This comes before the
        // second Image is added, because Single throws when it finds two.
        screen.Components.OfType<Image>().Single().Enabled = false;
        // Without PreserveAspect the square picture stretches over the whole canvas, so the
        // sampled row crosses all of its width.
        screen.AddComponent(new Image { Picture = picture, PreserveAspect = false });
        layer.Add(screen);
        return screen;
    }

    /// <summary>A row of pixels across the middle of the frame.</summary>
    private static Color[] Pixels(FramePicture frame) =>
        [.. Enumerable.Range(0, frame.Width).Select(x => FrameCapture.PixelAt(frame, x, frame.Height / 2))];
}
