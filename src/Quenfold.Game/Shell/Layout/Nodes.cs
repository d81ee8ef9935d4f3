using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.Shell.Layout;

/// <summary>Bare UI objects for the shell's views: a placed rectangle, a picture.</summary>
public static class Nodes
{
    public static SceneObject Placed(string name, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var node = new SceneObject(name);
        node.AddComponent(new RectTransform()).Place(anchor, size, offset);
        return node;
    }

    public static SceneObject Picture(SceneObject node, string picture)
    {
        node.AddComponent(new Image { Picture = picture, RaycastTarget = false });
        return node;
    }
}

/// <summary>Small conveniences for composing trees in one expression.</summary>
public static class NodeExtensions
{
    public static SceneObject Named(this SceneObject node, string name, out SceneObject self)
    {
        node.Name = name;
        self = node;
        return node;
    }
}
