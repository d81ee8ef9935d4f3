using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shell.WorldUi;

/// <summary>The templates of the floating texts: a message that rises and a damage number that arcs away.</summary>
public static class FloatingTextViews
{
    public const string FloatingText = "floating_text";
    public const string FloatingTextDamage = "floating_text_damage";
    public const float TextSeconds = 1.2f;
    public const float DamageSeconds = 1f;

    /// <summary>Space left and right of a message's words on its ground.</summary>
    private const float GroundMargin = 28;

    /// <summary>
    /// A message rises from the middle of the screen over whatever a panel shows there, words and buttons too, so it
    /// stands on a dark ground of its own that keeps it legible.
    /// </summary>
    public static SceneObject Text() => Build(FloatingText, ThemeSizes.HeadingSize, grounded: true, (label, container) =>
        new FloatingTextContextUI { Container = container, text = label, DestroyAfter = TextSeconds });

    public static SceneObject Damage() => Build(FloatingTextDamage, ThemeSizes.TitleSize, grounded: false, (label, container) =>
        new DamageFloatingTextContextUI { Container = container, text = label, DestroyAfter = DamageSeconds });

    private static SceneObject Build(string name, float size, bool grounded, Func<Label, SceneObject, FloatingTextContextUI> make)
    {
        var root = new SceneObject(name);
        var height = size * 1.6f;
        root.AddComponent(new RectTransform()).Place(Vector2.Zero, new Vector2(900, height));
        root.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
        root.AddComponent(new TransparencyGroup { BlocksPointer = false });
        var container = Ui.Fill("Container");
        var label = container.AddComponent(new Label { Wrap = false });
        ThemeStyles.OnColour(label, size);
        if (grounded)
        {
            var ground = Ui.Surface("Ground", new Vector2(2 * GroundMargin, height), Palette.Well.WithAlpha(0.9f), ThemeStyles.Flat(height / 2));
            ground.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(2 * GroundMargin, height)).Pivot = new Vector2(0.5f);
            ground.GetComponent<Image>()!.RaycastTarget = false;
            ground.AddComponent(new FitWidthToText { Text = label, Margin = GroundMargin });
            root.Add(ground);
        }
        root.Add(container);
        return root.With(make(label, container));
    }
}
