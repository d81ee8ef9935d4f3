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

    public static SceneObject Text() => Build(FloatingText, ThemeSizes.HeadingSize, (label, container) =>
        new FloatingTextContextUI { Container = container, text = label, DestroyAfter = TextSeconds });

    public static SceneObject Damage() => Build(FloatingTextDamage, ThemeSizes.TitleSize, (label, container) =>
        new DamageFloatingTextContextUI { Container = container, text = label, DestroyAfter = DamageSeconds });

    private static SceneObject Build(string name, float size, Func<Label, SceneObject, FloatingTextContextUI> make)
    {
        var root = new SceneObject(name);
        root.AddComponent(new RectTransform()).Place(Vector2.Zero, new Vector2(900, size * 1.6f));
        root.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
        root.AddComponent(new TransparencyGroup { BlocksPointer = false });
        var container = Ui.Fill("Container");
        var label = container.AddComponent(new Label { Wrap = false });
        ThemeStyles.OnColour(label, size);
        root.Add(container);
        return root.With(make(label, container));
    }
}
