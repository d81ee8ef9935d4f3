using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui.Layout;

namespace Quenfold.Engine.Ui.Widgets;

/// <summary>
/// Shows the chosen option; a click opens the list of all of them in a layer above everything, below the
/// widget, and choosing one (or pressing beside the list) closes it.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>Sort order of the open list's layer: above screens and popups.</summary>
    public const int ListLayerOrder = 900;

    private int value;
    private SceneObject? openList;

    public required Label Caption { get; init; }

    /// <summary>The options as shown; the view resolves text keys before handing them over.</summary>
    public IReadOnlyList<string> Options { get; set; } = [];

    public float ItemHeight { get; set; } = 96;

    /// <summary>Builds one row of the open list; the row is given a button by the dropdown.</summary>
    public Func<string, bool, SceneObject> BuildItem { get; set; } = DefaultItem;

    /// <summary>Builds the panel behind the open list.</summary>
    public Func<SceneObject> BuildBackground { get; set; } = () => new SceneObject("Background").With(new Image { Color = Color.White });

    public int Value
    {
        get => value;
        set
        {
            var clamped = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
            if (clamped == this.value)
                return;
            this.value = clamped;
            ShowCaption();
            Changed?.Invoke(clamped);
        }
    }

    public bool IsOpen => openList is { IsAlive: true };

    public event Action<int>? Changed;

    protected internal override void OnCreate() => ShowCaption();

    void IPointerClickHandler.OnPointerClick(PointerData pointer)
    {
        if (!IsInteractable)
            return;
        PlaySound();
        if (IsOpen)
            Close();
        else
            Open();
    }

    public void Open()
    {
        if (IsOpen || Options.Count == 0)
            return;
        var own = Owner.GetComponent<RectTransform>()!.ComputeRect();
        // Kept out of the scene so it draws above every screen; closing it with the widget keeps it from outliving it.
        var layer = UiLayer.Create("DropdownList", ListLayerOrder, persistent: true);
        var blocker = new SceneObject("Blocker");
        blocker.AddComponent(new RectTransform()).Stretch();
        blocker.AddComponent(new Image { Color = Color.Clear });
        var closer = blocker.AddComponent(new Button());
        closer.Clicked += Close;
        var height = ItemHeight * Options.Count;
        // Below the widget when there is room, else above it.
        var below = own.Bottom - height >= 0;
        var list = BuildBackground();
        list.Name = "List";
        list.GetOrAddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(own.Width, height), new Vector2(own.X, below ? own.Bottom - height : own.Top));
        list.AddComponent(new LinearLayout { Axis = LayoutAxis.Column, Align = LayoutAlign.Start, StretchAcross = true });
        for (var i = 0; i < Options.Count; i++)
            list.Add(Item(i));
        layer.Add(blocker, list);
        openList = layer;
    }

    public void Close()
    {
        openList?.Destroy();
        openList = null;
    }

    protected internal override void OnDeactivate()
    {
        base.OnDeactivate();
        Close();
    }

    private SceneObject Item(int index)
    {
        var item = BuildItem(Options[index], index == value);
        item.GetOrAddComponent<RectTransform>().SizeDelta = new Vector2(0, ItemHeight);
        if (item.GetComponent<Graphic>() is null)
            item.AddComponent(new Image { Color = Color.Clear });
        var button = item.GetOrAddComponent<Button>();
        button.Clicked += () =>
        {
            Value = index;
            Close();
        };
        return item;
    }

    private void ShowCaption() => Caption.Text = value < Options.Count ? Options[value] : "";

    private static SceneObject DefaultItem(string text, bool chosen)
    {
        var item = new SceneObject(text);
        item.AddComponent(new RectTransform());
        item.AddComponent(new Image { Color = chosen ? new Color(220, 220, 220) : Color.White });
        var label = new SceneObject("Label");
        label.AddComponent(new RectTransform()).Stretch(16, 0, 16, 0);
        label.AddComponent(new Label { Text = text, Color = Color.Black, Literal = true });
        return item.Add(label);
    }
}
