using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shell.Utilities;

public static partial class Utils
{
    public const string FloatingTextTemplate = "floating_text";
    public const float FloatingTextSeconds = 1.2f;
    public const float FloatingTextRise = 140;

    /// <summary>A short message in the middle of the screen that rises and fades away on real time.</summary>
    public static SceneObject DisplayOverlayFloatingText(string text, string contextUI)
    {
        var app = Application.Current;
        var layer = UiLayer.Create(contextUI, DrawOrder.FloatingTexts);
        var node = Nodes.Placed("Text", new Vector2(0.5f, 0.5f), new Vector2(900, 120));
        var group = node.AddComponent(new TransparencyGroup { BlocksPointer = false });
        ThemeStyles.OnColour(node.AddComponent(new Label { Text = text }), ThemeSizes.HeadingSize);
        layer.Add(node);
        (app.Scenes.Active ?? (SceneRoot)app.Scenes.Persistent).Add(layer);
        var rect = node.GetComponent<RectTransform>()!;
        app.Tweens.Value(layer, 0f, 1f, FloatingTextSeconds, t =>
        {
            rect.AnchoredPosition = new Vector2(0, FloatingTextRise * t);
            group.Alpha = 1 - t * t;
        }).SetRealTime().OnComplete(() => layer.Destroy());
        return layer;
    }
}
