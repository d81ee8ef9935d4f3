using Quenfold.Engine;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shop.Catalogue;
using Quenfold.Game.Shop.Store;

namespace Quenfold.Game.Shop.Vip;

/// <summary>
/// The VIP pack: owned once from the store, it grants shards and a gear set and unlocks a doubled game speed
/// that the owner switches on and off. The choice is not saved, so every start plays at normal speed.
/// </summary>
public sealed class VIPController
{
    private List<string>? gearRewards;

    public static VIPController Instance => Application.Current.Services.Get(static () => new VIPController());

    /// <summary>
    /// Every arena change draws the VIP set again, when it is next needed: nothing shows it before, and the
    /// draws of the path go on as they would without the offer.
    /// </summary>
    public static void Install() => ModelSeams.Current.ArenaContentChanged += static () => Instance.gearRewards = null;

    public event Action? OnPurchased;

    public VIPPackIAPItem? IAPItem => IAPConfig.Current?.OfKind<VIPPackIAPItem>().FirstOrDefault();

    public int LevelOffset { get; private set; }

    public bool SpeedupChosen { get; private set; }

    /// <summary>The clan castle's speed boost, which every player gets; the castle sets it when it loads.</summary>
    public float CastleSpeedBoost { get; set; }

    public List<string> GearRewards
    {
        get
        {
            if (gearRewards is null)
                RegenerateGear();
            return gearRewards!;
        }
    }

    public bool IsActive() => IAPItem is { } item && IAPManager.IsNonConsumablePurchased(item.Id);

    public void RegenerateGear()
    {
        var item = IAPItem;
        if (item is null)
        {
            gearRewards = [];
            return;
        }
        gearRewards = GearGenerator.Instance.GenerateGearSet(item.GearCount, item.RarityOffset, null, out var hitMaxRarity);
        LevelOffset = hitMaxRarity ? item.FallbackLevelOffset : 0;
    }

    public void ChooseSpeedup(bool chosen)
    {
        SpeedupChosen = chosen;
        AdjustGameSpeed();
    }

    public void AdjustGameSpeed()
    {
        var speed = IsActive() && SpeedupChosen && IAPItem is { } item ? item.GameSpeedup : 1f;
        GameConfig.GameSpeed = speed + CastleSpeedBoost;
    }

    public void PurchaseResponse(bool success, int quantity)
    {
        if (!success || quantity <= 0)
            return;
        SpeedupChosen = true;
        AdjustGameSpeed();
        OnPurchased?.Invoke();
    }
}
