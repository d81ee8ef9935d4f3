/*
 * Draws images of registered pictures and panels through the real renderer and compares single
 * pixels of the captured frame with the expected colours. A test registers a small picture whose
 * areas differ in colour, shows it in a known rectangle, captures a frame and samples points on
 * either side of an edge. Changing a property of the shown image and capturing again checks the
 * new state without rebuilding the scene. The engine belongs to one test and is disposed with it.
 */
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Ui;
using SkiaSharp;

namespace Quenfold.Engine.Tests.Ui;

public sealed class ImageTests : IDisposable
{
    private static readonly Color Red = new(255, 0, 0);
    private readonly EngineFixture engine = new();

    /// <summary>
    /// On black, a pixel the image leaves uncovered reads as pure black, which the asserts rely on.
    /// </summary>
    public ImageTests() => engine.App.Renderer.BackgroundColor = Color.Black;

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Puts the given image on a box in a layer of its own and hands it back, so that a test can
    /// change it between captures.
    /// </summary>
    private Image Show(Rect rect, Image image)
    {
        var box = UiBuilder.Box("Image", rect, Color.White);
        // The box comes with its own white image, which would show behind the tested one. It must
        // be switched off before the other is added, as Single throws when it finds two.
        box.Components.OfType<Image>().Single().Enabled = false;
        box.AddComponent(image);
        UiBuilder.Layer(engine).Add(box);
        return image;
    }

    /// <summary>
    /// Canvas heights count up from the bottom edge and pixel rows down from the top, so y is
    /// flipped: on a canvas 1920 high, y = 300 is row 1620.
    /// </summary>
    private Color At(FramePicture frame, float x, float y) => FrameCapture.PixelAt(frame, (int)x, (int)(Canvas.Height - y));

    [Theory]
    [InlineData(FillMethod.Horizontal, 0.5f, 300, 600, 700, 600)]
    [InlineData(FillMethod.Vertical, 0.25f, 500, 450, 500, 700)]
    [InlineData(FillMethod.Radial, 0.25f, 700, 800, 300, 800)]
    public void A_partly_filled_image_shows_only_its_filled_part(FillMethod method, float amount, float litX, float litY, float darkX, float darkY)
    {
        // The rectangle spans 200 to 800 across and 400 to 1000 upwards. Half of it horizontally
        // ends at x = 500, between the samples at 300 and 700; a quarter vertically ends at y =
        // 550, between 450 and 700. The radial samples lie up and to the right of the centre (500,
        // 700), which is lit, and up and to the left, which is dark.
        engine.App.Renderer.Pictures.Register("Test/red", 10, 10, canvas => canvas.Clear(new SKColor(255, 0, 0)));
        Show(new Rect(200, 400, 600, 600), new Image { Picture = "Test/red", PreserveAspect = false, FillMethod = method, FillAmount = amount });

        var frame = FrameCapture.Take(engine.Host, engine.App);

        Assert.Equal(Red, At(frame, litX, litY));
        Assert.Equal(Color.Black, At(frame, darkX, darkY));
    }

    [Fact]
    public void A_sliced_image_keeps_its_border_at_its_own_size_while_the_middle_stretches()
    {
        // A 30-unit picture: a 10-unit red border around a blue middle.
        engine.App.Renderer.Pictures.Register("Test/frame", 30, 30, canvas =>
        {
            canvas.Clear(new SKColor(255, 0, 0));
            using var paint = new SKPaint { Color = new SKColor(0, 0, 255) };
            canvas.DrawRect(10, 10, 10, 10, paint);
        });
        Show(new Rect(100, 100, 800, 400), new Image { Picture = "Test/frame", SliceBorder = 10 });

        var frame = FrameCapture.Take(engine.Host, engine.App);

        Assert.Equal(Red, At(frame, 105, 300));
        // A plain stretch to 800 units would make the border some 267 wide and this point red;
        // sliced, the border ends at x = 110.
        Assert.Equal(new Color(0, 0, 255), At(frame, 115, 300));
        Assert.Equal(new Color(0, 0, 255), At(frame, 500, 120));
        Assert.Equal(Red, At(frame, 500, 105));
    }

    [Fact]
    public void Tint_and_grey_colour_a_picture_and_a_missing_one_shows_magenta_and_logs()
    {
        // A white picture takes the tint's colour unchanged, so the result is exactly the tint.
        engine.App.Renderer.Pictures.Register("Test/white", 10, 10, canvas => canvas.Clear(SKColors.White));
        var tinted = Show(new Rect(0, 0, 500, 500), new Image { Picture = "Test/white", Color = new Color(0, 255, 0) });
        Show(new Rect(500, 0, 500, 500), new Image { Picture = "Nowhere/none" });

        var frame = FrameCapture.Take(engine.Host, engine.App);
        Assert.Equal(new Color(0, 255, 0), At(frame, 250, 250));
        Assert.Equal(new Color(255, 0, 255), At(frame, 750, 250));
        Assert.Contains(engine.Host.LogSink.Entries, e => e.Message.Contains("Nowhere/none", StringComparison.Ordinal));

        tinted.Grey = true;
        var grey = At(FrameCapture.Take(engine.Host, engine.App), 250, 250);
        // Equal channels alone would also fit black, so the grey must be bright as well.
        Assert.True(grey.R == grey.G && grey.G == grey.B && grey.R > 100);
    }

    [Fact]
    public void A_flash_covers_the_picture_in_its_colour_and_leaves_the_transparent_rest_alone()
    {
        // A red square in the middle of a clear picture: only the square may light up.
        engine.App.Renderer.Pictures.Register("Test/dot", 30, 30, canvas =>
        {
            using var paint = new SKPaint { Color = new SKColor(255, 0, 0) };
            canvas.DrawRect(10, 10, 10, 10, paint);
        });
        // Ten units of canvas to one of the picture put the square at 100 to 200 both ways: (150,
        // 150) is inside it and (30, 30) in the clear part.
        var image = Show(new Rect(0, 0, 300, 300), new Image { Picture = "Test/dot", PreserveAspect = false, Flash = 1, FlashColor = new Color(0, 0, 255) });

        var frame = FrameCapture.Take(engine.Host, engine.App);
        Assert.Equal(new Color(0, 0, 255), At(frame, 150, 150));
        Assert.Equal(Color.Black, At(frame, 30, 30));

        image.Flash = 0.5f;
        var half = At(FrameCapture.Take(engine.Host, engine.App), 150, 150);
        // Half a flash mixes red and blue evenly, about 128 of each.
        Assert.InRange(half.R, 100, 155);
        Assert.InRange(half.B, 100, 155);
    }

    [Fact]
    public void A_panels_flash_covers_its_face_lip_and_outline_and_not_the_corners_outside()
    {
        var style = new PanelStyle(CornerRadius: 100, OutlineWidth: 10, OutlineColor: new Color(20, 20, 20), LipHeight: 40, LipColor: new Color(0, 0, 80, 200));
        var panel = Show(new Rect(200, 200, 600, 400), new Image { Panel = style, Color = new Color(0, 120, 0), Flash = 1, FlashColor = new Color(0, 0, 255) });

        var frame = FrameCapture.Take(engine.Host, engine.App);
        Assert.Equal(new Color(0, 0, 255), At(frame, 500, 400));
        // 15 units above the bottom edge lies past the 10 of outline and within the 40 of lip; the
        // next sample, 5 from the left edge, is on the outline.
        Assert.Equal(new Color(0, 0, 255), At(frame, 500, 215));
        Assert.Equal(new Color(0, 0, 255), At(frame, 205, 400));
        // The corner's arc is centred on (300, 300) with a radius of 100, and this point is about
        // 134 away, so it lies outside the panel.
        Assert.Equal(Color.Black, At(frame, 205, 205));
        Assert.Equal(Color.Black, At(frame, 795, 595));

        panel.Flash = 0.5f;
        var half = At(FrameCapture.Take(engine.Host, engine.App), 500, 400);
        Assert.InRange(half.B, 100, 155);
        // The face's green of 120 falls to about 60 at half strength.
        Assert.InRange(half.G, 20, 70);
    }

    [Fact]
    public void A_texture_offset_moves_the_picture_round_inside_its_rectangle()
    {
        // Left half red, right half blue; half a width of offset swaps them.
        engine.App.Renderer.Pictures.Register("Test/halves", 20, 10, canvas =>
        {
            canvas.Clear(new SKColor(255, 0, 0));
            using var paint = new SKPaint { Color = new SKColor(0, 0, 255) };
            canvas.DrawRect(10, 0, 10, 10, paint);
        });
        Show(new Rect(0, 0, 400, 200), new Image { Picture = "Test/halves", PreserveAspect = false, TextureOffset = new Vector2(0.5f, 0) });

        var frame = FrameCapture.Take(engine.Host, engine.App);
        // A quarter of the way across plus the offset of a half reads the picture at 0.75, its
        // blue half. At x = 300 the sum is 1.25, which wraps round to 0.25, in the red half.
        Assert.Equal(new Color(0, 0, 255), At(frame, 100, 100));
        Assert.Equal(Red, At(frame, 300, 100));
    }
}
