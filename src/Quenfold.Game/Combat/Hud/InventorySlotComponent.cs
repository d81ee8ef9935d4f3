using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Combat.Hud;

/// <summary>One worn-gear slot of the equipment strip: the gear on its rarity frame with its level, or the slot's faded icon.</summary>
public sealed class InventorySlotComponent : Component
{
    public required Slot Slot { get; init; }
    public required CardView Card { get; init; }
    public required Button Button { get; init; }

    public GearInstance? GearInstance { get; private set; }
    public GearTypeData? GearTypeData { get; private set; }

    /// <summary>Where a tap goes; the strip points it at its own tooltip.</summary>
    public Action<GearInstance, GearTypeData>? Selected { get; set; }

    public bool IsEmpty() => GearInstance is null || GearTypeData is null;

    protected override void OnCreate()
    {
        Card.EmptyPicture = GameConfig.Instance.GetSlot(Slot)?.Icon;
        Button.Clicked += OnSelect;
        RefreshUI();
    }

    public void Init(GearInstance? gear, GearTypeData? type, bool animate)
    {
        GearInstance = gear;
        GearTypeData = type;
        RefreshUI();
    }

    public void OnSelect()
    {
        if (IsEmpty())
            return;
        Selected?.Invoke(GearInstance!, GearTypeData!);
    }

    public void RefreshUI()
    {
        if (IsEmpty())
        {
            Card.ShowEmpty();
            return;
        }
        var rarity = DataLoader.Instance.GetRarity(GearTypeData!.Rarity);
        var look = RarityColors.FromIndex(Math.Clamp(rarity?.Index ?? 0, 0, (int)Rarity.Relic));
        Card.Show(GearTypeData.Image, look, "Lvl " + (GearInstance!.Level + 1));
    }

    protected override void OnDestroyed() => Button.Clicked -= OnSelect;
}
