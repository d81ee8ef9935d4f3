/*
 * Builds the theme's buttons on one shared frame. Pressable makes a root with the hit area, the
 * widget and the press motion, and hands back a body; Button and IconButton then put their words
 * or picture into that body, so these sink with the face. The widget comes out to the caller, who
 * attaches what a press does.
 */
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Game.Theme;

public static partial class Ui
{
    /// <summary>The sound every button makes.</summary>
    public const string ClickSound = "button_click";

    /// <summary>A chunky button with a text key, optionally an icon before it.</summary>
    public static SceneObject Button(string key, Tone tone, out Button button, string? icon = null, float width = ThemeSizes.ButtonWidth, float height = ThemeSizes.ButtonHeight)
    {
        var root = Pressable("Button", new Vector2(width, height), tone, out button, out var body);
        var margin = ThemeSizes.Outline + 18;
        var content = Fill("Content");
        // The side margins are 24; the 16 is the lip of 12 with 4 to spare, which keeps the words
        // off it.
        content.GetComponent<RectTransform>()!.Stretch(margin, ThemeSizes.Lip + 4, margin, 8);
        if (icon is not null)
        {
            // At the default height the icon is 128 - 12 - 28 = 88, which fits the 104 left
            // between the insets of 16 and 8.
            var iconSize = height - ThemeSizes.Lip - 28;
            var picture = Picture(icon, new Vector2(iconSize, iconSize), out _);
            picture.GetComponent<RectTransform>()!.Place(new Vector2(0, 0.5f), new Vector2(iconSize, iconSize));
            content.Add(picture);
            var text = Text(key, ThemeSizes.ButtonTextSize, out _);
            text.GetComponent<RectTransform>()!.Stretch(left: iconSize + 8);
            content.Add(text);
        }
        else
        {
            var text = Text(key, ThemeSizes.ButtonTextSize, out _);
            text.GetComponent<RectTransform>()!.Stretch();
            content.Add(text);
        }
        body.Add(content);
        return root;
    }

    /// <summary>A square button holding only a picture.</summary>
    public static SceneObject IconButton(string picture, Tone tone, out Button button, float size = ThemeSizes.IconButtonSize) =>
        IconButton(picture, tone, out button, out _, size);

    /// <summary>
    /// Hands out the image as well, for callers that change the picture later. At the default size
    /// the insets of 18, and 24 on one side for the lip, leave it 92 by 86.
    /// </summary>
    public static SceneObject IconButton(string picture, Tone tone, out Button button, out Image icon, float size = ThemeSizes.IconButtonSize)
    {
        var root = Pressable("IconButton", new Vector2(size, size), tone, out button, out var body);
        var inset = ThemeSizes.Outline + 12;
        var image = Picture(picture, Vector2.Zero, out icon);
        image.GetComponent<RectTransform>()!.Stretch(inset, ThemeSizes.Lip + inset - 6, inset, inset);
        body.Add(image);
        return root;
    }

    /// <summary>The frame every pressable widget shares: a hit area, a moving body with the face, and the press motion.</summary>
    internal static SceneObject Pressable(string name, Vector2 size, Tone tone, out Button button, out SceneObject body)
    {
        button = new Button();
        return Pressable(name, size, ToneColors.Face(tone), ToneColors.Lip(tone), button, out body);
    }

    /// <summary>
    /// Takes any Selectable, with colours that need not belong to a tone.
    /// </summary>
    internal static SceneObject Pressable(string name, Vector2 size, Color face, Color lip, Selectable widget, out SceneObject body)
    {
        var root = Node(name, size);
        // The clear image on the root takes the touches while the face ignores them, so the hit
        // area stays put as the body sinks.
        root.AddComponent(new Image { Color = Color.Clear });
        widget.Sound = ClickSound;
        root.AddComponent(widget);
        var group = root.AddComponent(new TransparencyGroup());
        body = Fill("Body");
        var image = body.AddComponent(new Image { Color = face, Panel = ThemeStyles.Raised(lip), RaycastTarget = false });
        root.Add(body);
        // The motion stretches the body anew at every state change, so content belongs inside the
        // body, and a placement given to the body itself would not last.
        root.AddComponent(new PressMotion { Target = widget, Body = body.GetComponent<RectTransform>()!, Face = image, Group = group });
        return root;
    }
}
