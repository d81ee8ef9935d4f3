using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;

namespace Quenfold.Game.HeroesUi.Forge;

/// <summary>
/// One button of the forge's slot picker. At most one is picked at a time; the pick belongs to the running game,
/// and a destroyed button lets go of it.
/// </summary>
public sealed class GearForgeComponent : Component
{
    public required Button SelectButton { get; init; }
    public required Image Icon { get; init; }
    public required Image SelectedIcon { get; init; }
    public required Slot Slot { get; init; }
    public required SceneObject SelectedState { get; init; }
    public required SceneObject UnselectedState { get; init; }

    private sealed class Picker
    {
        public GearForgeComponent? Selected;
        public Action? OnSelected;
    }

    private static Picker Current => Application.Current.Services.Get(static () => new Picker());

    /// <summary>The picked button, or none.</summary>
    public static GearForgeComponent? Selected
    {
        get => Current.Selected;
        set => Current.Selected = value;
    }

    /// <summary>Raised when a button becomes the picked one.</summary>
    public static event Action? OnSelected
    {
        add => Current.OnSelected += value;
        remove => Current.OnSelected -= value;
    }

    protected override void OnCreate()
    {
        Icon.Picture = ForgeSlots.Icon(Slot);
        SelectedIcon.Picture = ForgeSlots.Icon(Slot);
        SelectButton.Clicked += Select;
        ToggleState(Selected == this);
    }

    protected override void OnDestroyed()
    {
        SelectButton.Clicked -= Select;
        if (Selected == this)
            Selected = null;
    }

    public void Select()
    {
        if (Selected == this)
            return;
        Selected?.ToggleState(false);
        Selected = this;
        ToggleState(true);
        Current.OnSelected?.Invoke();
    }

    public void ToggleState(bool selected)
    {
        SelectedState.SetActive(selected);
        UnselectedState.SetActive(!selected);
    }
}
