using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shell.Curtains;

/// <summary>The loading curtain: two faces for scene changes (pattern and flash) and one around ads.</summary>
public static class LoadingScreenView
{
    public const string PatternPicture = "Ui/curtain_pattern";
    public const string FlashPicture = "Ui/curtain_flash";
    public const string AdPicture = "Ui/curtain_ad";

    public static SceneObject Build(bool startsClosed)
    {
        var layer = UiLayer.Create(nameof(LoadingScreen), DrawOrder.Curtains);
        var container = Nodes.Full("Container");
        var group = container.AddComponent(new TransparencyGroup());
        // A visible curtain catches touches, so nothing behind it can be pressed while it covers the screen.
        container.AddComponent(new Image { Color = Palette.Backdrop });
        var normal = Nodes.Full("Normal");
        var pattern = Picture("Pattern", PatternPicture);
        var flash = Picture("Flash", FlashPicture);
        var ad = Picture("Ad", AdPicture);
        normal.Add(pattern, flash);
        container.Add(normal, ad);
        layer.Add(container);
        return layer.With(new LoadingScreen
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

    private static SceneObject Picture(string name, string picture)
    {
        var node = Nodes.Full(name);
        node.AddComponent(new Image { Picture = picture, PreserveAspect = false, RaycastTarget = false });
        return node;
    }
}
