/*
 * Assembles the intro's layer: the slide pictures laid on one spot, a caption, and a hint, all
 * handed to an IntroSlidesPanel together with the name of the scene to load next. Build only puts
 * the pieces together and wires them; nothing here turns slides or types out text.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shell.Story;

/// <summary>Four pictures of the story stacked in the middle, and the caption below them.</summary>
public static class IntroSlidesView
{
    public const int SlideCount = 4;
    public const float CharacterDelay = 0.03f;

    /// <summary>
    /// Slides count from 1 but pictures from 0: slide 1 shows Ui/intro_0 and slide 4 Ui/intro_3,
    /// while CaptionKey keeps the slide's own number.
    /// </summary>
    public static string SlidePicture(int number) => $"Ui/intro_{number - 1}";

    public static string CaptionKey(int number) => $"UI.Intro.Slide{number}";

    public static SceneObject Build(string nextScene)
    {
        var layer = UiLayer.Create(nameof(IntroSlidesPanel), DrawOrder.Panels);
        var slides = new List<Slide>();
        for (var number = 1; number <= SlideCount; number++)
        {
            var picture = Nodes.Picture(Nodes.Placed($"Slide{number}", new Vector2(0.5f, 0.62f), new Vector2(900, 1100)), SlidePicture(number));
            layer.Add(picture);
            slides.Add(new Slide(CaptionKey(number), picture));
        }
        var caption = Nodes.Placed("Caption", new Vector2(0.5f, 0.12f), new Vector2(940, 300));
        var label = caption.AddComponent(new Label { Size = 44 });
        var hint = Ui.Text("UI.Label.TapToContinue", ThemeSizes.SmallSize, out var hintLabel, box: new Vector2(900, 50)).Moved(new Vector2(0.5f, 0), new Vector2(0, 60));
        hintLabel.Color = Palette.Parchment.WithAlpha(0.8f);
        // Starts hidden, so the hint stays unseen until something activates the panel's TapHint.
        hint.SetActive(false);
        layer.Add(caption, hint);
        return layer.With(new IntroSlidesPanel
        {
            CharacterDisplayDelay = CharacterDelay,
            NextSceneLoad = nextScene,
            Slides = slides,
            Description = label,
            TapHint = hint,
        });
    }
}
