using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.HeroesUi.Forge;

/// <summary>
/// A forge material as a chip that is pressed and held: the panel adds a chance at the press and then faster
/// and faster while it is held. A mouse that wanders a little is still a hold; only a real drag passes on.
/// </summary>
public sealed class MaterialComponent : Component, IPointerDownHandler, IPointerUpHandler
{
    public required Image Backing { get; init; }
    public required Image Icon { get; init; }
    public required Label Rarity { get; init; }
    public required Label Amount { get; init; }

    public RarityData? RarityData { get; private set; }
    public bool IsPressed { get; private set; }
    public double LastSpawnTime { get; set; }
    public double PressTime { get; private set; }
    public bool ForceSpawn { get; set; }
    public long CachedAmount { get; private set; }
    public bool HideWhenEmpty { get; init; }

    public void Setup(RarityData rarity, long amount)
    {
        RarityData = rarity;
        Rarity.Text = rarity.Name;
        Backing.Color = Theme.RarityColors.Face(Theme.RarityColors.FromIndex(Math.Clamp(rarity.Index, 0, (int)Theme.Rarity.Relic)));
        Icon.Picture = DataLoader.Instance.GetItemData(rarity.ForgeMaterial) is { } item ? "Icons/" + item.image : null;
        Refresh(amount);
    }

    public void SetupForPlayer(RarityData rarity) => Setup(rarity, InventoryController.Instance.GetAmount(rarity.ForgeMaterial));

    public void Refresh(long amount)
    {
        CachedAmount = amount;
        Amount.Text = ConversionUtils.ToAA(amount, 2);
        if (HideWhenEmpty)
            Owner.SetActive(amount > 0);
    }

    public void OnPointerDown(PointerData pointer)
    {
        IsPressed = true;
        PressTime = App.Time.RealTime;
        // The first chance comes at the press itself.
        LastSpawnTime = double.NegativeInfinity;
    }

    public void OnPointerUp(PointerData pointer) => IsPressed = false;

    protected override void OnDeactivate() => IsPressed = false;
}
