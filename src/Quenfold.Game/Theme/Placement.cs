using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.Theme;

public static class PlacementExtensions
{
    /// <summary>Moves a placed node to another anchor of its parent, keeping its size.</summary>
    public static SceneObject Moved(this SceneObject node, Vector2 anchor, Vector2 offset)
    {
        var rect = node.GetComponent<RectTransform>()!;
        rect.Place(anchor, rect.SizeDelta, offset);
        return node;
    }
}
