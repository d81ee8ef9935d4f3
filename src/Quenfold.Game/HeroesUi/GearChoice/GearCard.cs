using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Controls;
using Quenfold.Game.Shell.Hud.WalletBar;
using Quenfold.Game.Shop;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.GearChoice;

/// <summary>
/// One piece of gear drawn as a card. On the gear choice it is the card the player throws: right equips (or buys an
/// offer), left sells. Elsewhere it is a read-only tooltip filled with <see cref="Init"/> and <see cref="CompareStats"/>.
/// Once a decision starts the card takes no other until the next <see cref="Init"/>.
/// </summary>
public sealed partial class GearCard : SwipeComponent
{
    public const string SellSound = "coin_earn";
    public const string EquipPlacement = "choice_equip_gear";

    private readonly List<StatComponent> statComponents = [];

    public required GearCardFace Face { get; init; }

    /// <summary>Builds one stat row under the card's row parent.</summary>
    public required Func<SceneObject> StatComponentPrefab { get; init; }

    /// <summary>Holds the place of a row the other card has and this one lacks.</summary>
    public required Func<SceneObject> StatSpacerPrefab { get; init; }

    public required SceneObject StatComponentParent { get; init; }

    /// <summary>The card's height for its number of rows, so a short card has no empty parchment.</summary>
    public required Func<int, float> HeightForRows { get; init; }

    /// <summary>The gear choice this card decides for; none for a tooltip.</summary>
    public GearChoicePanel? Panel { get; set; }

    public GearInstance? GearInstance { get; private set; }
    public GearTypeData? GearTypeData { get; private set; }
    public bool IsResolving { get; private set; }

    public IReadOnlyList<StatComponent> StatComponents => statComponents;

    /// <summary>Stat ids in the order the rows stand, shared with the card beside this one; none for the gear's own order.</summary>
    public IReadOnlyList<string>? RowOrder { get; set; }

    public HeroProfileInstance? Hero { get; private set; }
    public object? IAPItem { get; private set; }

    private int chestBonusCoins;
    private Action? onChestBonusRevealed;

    private bool cached;

    /// <summary>Also run by the first <see cref="Init"/>, which may come while the card's screen is still closed.</summary>
    protected override void CacheComponents()
    {
        if (cached)
            return;
        cached = true;
        base.CacheComponents();
        onSwipe += OnSwipeCompleteCallback;
    }

    protected override void OnDestroyed() => onSwipe -= OnSwipeCompleteCallback;

    public void SetHero(HeroProfileInstance? hero) => Hero = hero;

    public void SetSellable(bool sellable) => canSwipeLeft = sellable;

    public void SetIAPItem(object? item) => IAPItem = item;

    public void SetChestBonus(int coins, Action? callback)
    {
        chestBonusCoins = coins;
        onChestBonusRevealed = callback;
    }

    public void Init(GearInstance gear, GearTypeData type, bool equipped)
    {
        CacheComponents();
        GearInstance = gear;
        GearTypeData = type;
        IsResolving = false;
        RefreshUI(equipped);
    }

    /// <summary>Arrows and colours of every row against another gear; against none every stat is a gain.</summary>
    public void CompareStats(GearInstance? other)
    {
        var affinity = Hero?.GetData();
        foreach (var row in statComponents)
        {
            long against = 0;
            if (other is not null && other.Stats.Exists(s => s.Stat == row.StatId))
            {
                var multiplier = affinity is not null && affinity.AffinityStatSet.Contains(row.StatId) ? affinity.PassiveMult : 1f;
                against = ModelMath.CeilToLong(other.GetStatValue(row.StatId) * (double)multiplier);
            }
            row.Compare(against);
        }
    }

    private void RefreshUI(bool equipped)
    {
        var type = GearTypeData!;
        var gear = GearInstance!;
        var rarity = DataLoader.Instance.GetRarity(type.Rarity);
        Face.Show(type, rarity, gear, equipped);
        foreach (var child in StatComponentParent.Children.ToList())
            child.Destroy();
        statComponents.Clear();
        var hero = Hero?.GetData();
        var order = RowOrder ?? gear.Stats.Select(s => s.Stat).Distinct().ToList();
        rectTransform.SizeDelta = rectTransform.SizeDelta with { Y = HeightForRows(order.Count) };
        foreach (var statId in order)
        {
            if (!gear.Stats.Exists(s => s.Stat == statId))
            {
                StatComponentParent.Add(StatSpacerPrefab());
                continue;
            }
            var row = StatComponentPrefab();
            StatComponentParent.Add(row);
            var stat = row.GetComponent<StatComponent>()!;
            var value = gear.GetStatValue(statId);
            var affinity = hero is not null && hero.AffinityStatSet.Contains(statId);
            stat.Init(statId, affinity ? ModelMath.CeilToLong(hero!.PassiveMult * (double)value) : value, affinity);
            statComponents.Add(stat);
        }
    }

    /// <summary>The decision without a drag, from where the card is or from <paramref name="origin"/>.</summary>
    public void Resolve(bool equip, System.Numerics.Vector2? origin = null)
    {
        if (IsResolving || IsDragging)
            return;
        OnSwipeComplete(equip);
        if (origin is { } start)
            SwipeStart = start;
        App.Tweens.Value(null, 0f, equip ? -1f : 1f, SwipeCompleteDuration, OnSwipeProgress).SetRealTime().OnComplete(() => OnSwipeProgress(0));
    }

    public void ResolveAsSale(System.Numerics.Vector2? origin = null) => Resolve(false, origin);

    public void ResolveAsEquip() => Resolve(true);

    public void OnSwipeCompleteCallback(bool right)
    {
        if (!right)
            SellGear();
        else if (IAPItem is null)
            EquipGear();
        else
            Purchase();
    }

    public void EquipGear()
    {
        if (Hero is not null && GearInstance is not null)
        {
            Hero.EquipGear(GearInstance);
            PlayerDeckController.Instance.SaveHeroes();
            ShopSeams.Current.EarnGear(GearInstance.Id, GearInstance.Level, EquipPlacement);
        }
        RevealChestBonus();
        Panel?.Close();
    }

    public const string SellPlacement = "choice_sell_gear";

    public void SellGear()
    {
        AudioController.Instance?.Play2DAudioClip(SellSound);
        var amount = GearInstance?.GetSellPrice() ?? 0;
        var wallet = WalletTarget();
        wallet?.HoldDisplay(GameConfig.SC_ITEM_ID);
        InventoryController.Instance.AddItem(GameConfig.SC_ITEM_ID, amount);
        ShopSeams.Current.Earn(GameConfig.SC_ITEM_ID, amount, SellPlacement, null);
        var callback = onChestBonusRevealed;
        onChestBonusRevealed = null;
        if (wallet is null)
        {
            Panel?.Celebrate.Coins(SwipeStart, CoinCount(), null);
            callback?.Invoke();
        }
        else
        {
            // The coins only picture the gain: the wallet already holds the price and shows it as they land.
            var mult = Math.Max(1, ModelSeams.Current.GoldBoostMult());
            FlyCoins(wallet, CoinCount(), haptic: Panel?.HasTakenDrop != true, CoinStagger / mult, () =>
            {
                InventoryHUD.Instance?.ReleaseDisplay(GameConfig.SC_ITEM_ID);
                InventoryHUD.Instance?.PlayImpact(GameConfig.SC_ITEM_ID);
                callback?.Invoke();
            });
        }
        Panel?.Close();
    }

    public const string CoinIcon = Shell.Utilities.Utils.IconFolder + "sc_icon";
    public const float CoinFlightSeconds = 0.75f;
    public const float CoinStagger = 0.05f;

    /// <summary>The coins the sale bursts: more for rarer gear, doubled by the gold boost.</summary>
    public int CoinCount()
    {
        var index = GearTypeData is null ? 0 : DataLoader.Instance.GetRarity(GearTypeData.Rarity)?.Index ?? 0;
        return ModelSeams.Current.GoldBoostMult() * (3 * index + 3 + chestBonusCoins);
    }

    public void RevealChestBonus()
    {
        var callback = onChestBonusRevealed;
        onChestBonusRevealed = null;
        if (callback is null)
            return;
        if (WalletTarget() is not { } wallet)
        {
            if (Panel is not null)
                Panel.Celebrate.Coins(SwipeStart, chestBonusCoins, null);
            callback();
            return;
        }
        FlyCoins(wallet, chestBonusCoins, haptic: true, CoinStagger, () =>
        {
            InventoryHUD.Instance?.PlayImpact(GameConfig.SC_ITEM_ID);
            callback();
        });
    }

    /// <summary>The wallet strip, when it is on screen with a gold entry for the coins to land on.</summary>
    private static InventoryHUD? WalletTarget() =>
        InventoryHUD.Instance is { } wallet && wallet.Owner.ActiveInHierarchy && wallet.GetIcon(GameConfig.SC_ITEM_ID) is not null ? wallet : null;

    /// <summary>Coins from where the swipe started (the screen's middle when it has no place) into the wallet's gold.</summary>
    private void FlyCoins(InventoryHUD wallet, int count, bool haptic, float stagger, Action arrived)
    {
        var centre = Owner.Parent?.GetComponent<RectTransform>()?.ComputeRect().Center ?? new System.Numerics.Vector2(Engine.Ui.Canvas.Width / 2, Engine.Ui.Canvas.Height / 2);
        var from = centre + SwipeStart;
        Shell.Utilities.Utils.BurstIcons(CoinIcon, new System.Numerics.Vector3(from, 0), wallet.Owner.Parent, wallet.GetIcon(GameConfig.SC_ITEM_ID), count,
            CoinFlightSeconds, 1, "", arrived, haptic, stagger);
    }

    public void DeclineGearOffer() => Panel?.Close();
}
