using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.Clans;

/// <summary>
/// What a player wrote, as a name or a description: drawn as written, tags and all, wrapping and shrinking to its
/// box, and clipped there, so the longest text still leaves the rest of the row alone.
/// </summary>
public static class WrittenText
{
    public const float MinSize = 22;

    public static SceneObject Build(float size, out Label label, bool onParchment = false, Vector2? box = null)
    {
        var node = Ui.Node("Written", box ?? Vector2.Zero);
        node.AddComponent(new Mask());
        var text = Ui.Text("", size, out label, onParchment, box);
        text.GetComponent<RectTransform>()!.Stretch();
        label.Literal = true;
        label.Wrap = true;
        label.MinSize = MinSize;
        return node.Add(text);
    }
}
