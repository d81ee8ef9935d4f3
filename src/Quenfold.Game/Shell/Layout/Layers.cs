using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.Shell.Layout;

/// <summary>A screen's own UI layer at its place in the draw order.</summary>
public static class Layers
{
    public static SceneObject Of(string name, int drawOrder, params SceneObject[] content)
    {
        var layer = UiLayer.Create(name, drawOrder);
        return layer.Add(content);
    }
}
