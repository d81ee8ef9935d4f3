using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Ui;

/// <summary>
/// The root of a UI tree that covers the whole canvas. Layers draw in rising <see cref="SortOrder"/> (ties in the
/// order they appeared); layers below zero draw under the world. Make the object persistent to outlive scenes.
/// </summary>
public sealed class UiLayer : Component
{
    private int sortOrder;

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            sortOrder = value;
            if (Owner is not null)
                App.Renderer.Layers.MarkUnsorted();
        }
    }

    /// <summary>
    /// Opaque over the whole canvas, as a closed curtain: the layers and the world below it are not drawn while it
    /// is active, only made ready, their pictures rasterised for when it goes.
    /// </summary>
    public bool Covers { get; set; }

    /// <summary>Creates a layer object with a full-canvas rectangle.</summary>
    public static SceneObject Create(string name, int sortOrder, bool persistent = false)
    {
        var root = new SceneObject(name);
        root.AddComponent(new RectTransform()).Stretch();
        root.AddComponent(new UiLayer { sortOrder = sortOrder });
        if (persistent)
            root.MakePersistent();
        return root;
    }

    protected internal override void OnActivate() => App.Renderer.Layers.Add(this);

    protected internal override void OnDeactivate() => App.Renderer.Layers.Remove(this);
}
