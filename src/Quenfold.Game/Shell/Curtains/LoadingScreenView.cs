/*
 * Builds the scene objects of the loading curtain and hands them to a LoadingScreen component,
 * which drives them afterwards. Build nests everything in one container whose TransparencyGroup
 * covers the backdrop and both faces. The normal face holds two pairs of drapes from the same
 * helper, one plain and one with a light over it; the ad face holds the title.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shell.Curtains;

/// <summary>
/// The loading curtain: two drapes meeting in the middle for scene changes (the flash face lit up) and the title
/// over the backdrop around ads. A visible curtain catches touches.
/// </summary>
public static class LoadingScreenView
{
    public const string LeftPicture = "Ui/curtain_left";
    public const string RightPicture = "Ui/curtain_right";
    public const string AdPicture = "Ui/title";

    public static SceneObject Build(bool startsClosed)
    {
        var container = Ui.Fill("Container");
        var group = container.AddComponent(new TransparencyGroup());
        container.AddComponent(new Image { Color = Palette.Backdrop });
        var pattern = Drapes("Pattern");
        var flash = Drapes("Flash");
        var light = Ui.Fill("Light");
        // The tint has an alpha of 0.35, so the drapes added before it still show through, and it
        // is no raycast target, so it takes no touches itself.
        light.AddComponent(new Image { Color = Palette.Parchment.WithAlpha(0.35f), RaycastTarget = false });
        flash.Add(light);
        var normal = Ui.Fill("Normal").Add(pattern, flash);
        var ad = Ui.Fill("Ad").Add(Ui.Picture(AdPicture, new Vector2(900, 420), out _).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero));
        container.Add(normal, ad);
        return Layers.Of(nameof(LoadingScreen), DrawOrder.Curtains, container).With(new LoadingScreen
        {
            Container = container,
            CanvasGroup = group,
            NormalContainer = normal,
            PatternNormalContainer = pattern,
            FlashNormalContainer = flash,
            AdContainer = ad,
            StartsClosed = startsClosed,
        });
    }

    private static SceneObject Drapes(string name)
    {
        // Each drape is half the canvas wide and as high as the canvas; the anchors at x 0 and x 1
        // put one at either side, so together they span the width.
        var half = new Vector2(Canvas.Width / 2, Canvas.Height);
        var left = Drape(LeftPicture, half, new Vector2(0, 0.5f));
        var right = Drape(RightPicture, half, new Vector2(1, 0.5f));
        return Ui.Fill(name).Add(left, right);
    }

    private static SceneObject Drape(string picture, Vector2 size, Vector2 anchor)
    {
        var node = Ui.Picture(picture, size, out var image);
        // The picture has to stretch to the exact half; keeping its own proportions could leave a
        // strip uncovered.
        image.PreserveAspect = false;
        node.GetComponent<RectTransform>()!.Place(anchor, size);
        return node;
    }
}
