using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Hud.WalletBar;
using Quenfold.Game.Shell.Settings;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Shop.Videos;

/// <summary>The gold card: a video for gold worth ten of the arena's best drop, and the gold boost.</summary>
public sealed class RVGoldChoice : RVChoiceCard<RVGoldChoice>
{
    public const string GoldPlacement = "bonus_gold";
    public const string EarnPlacement = "rv_gold_choice";

    public required Label GoldValue { get; init; }
    public required Label GoldDuration { get; init; }

    /// <summary>Fixed when the card opens.</summary>
    public int GoldAmount { get; private set; }

    public override string Placement => GoldPlacement;

    /// <summary>The sell price of the arena's best rarity times the multiplier, to the nearest 5.</summary>
    public static int Offer()
    {
        var best = ArenaController.Instance.CurrentArena.SortedRarities().FirstOrDefault();
        var sell = best is not null && DataLoader.Instance.GetRarity(best) is { } rarity ? SellPrice.Of(rarity) : 0;
        return ConversionUtils.MRound(sell * GameConfig.Instance.RVGoldValueMult, 5);
    }

    public override void OnRVComplete()
    {
        Haptics.Of(App).Vibrate(RVCardEffects.HeavyPulse);
        RVGoldEncounter.ActivateBoost();
        // The wallet's number waits for the coins and shows the gold, with a punch, as they land.
        var wallet = InventoryHUD.Instance;
        wallet?.HoldDisplay(GameConfig.SC_ITEM_ID);
        InventoryController.Instance.AddItem(GameConfig.SC_ITEM_ID, GoldAmount);
        ShopSeams.Current.Earn(GameConfig.SC_ITEM_ID, GoldAmount, EarnPlacement, null);
        AudioController.Instance?.Play2DAudioClip("success");
        AudioController.Instance?.Play2DAudioClip("coin_earn");
        RVCardEffects.Burst("sc_icon", RightPercentage, wallet?.GetIcon(GameConfig.SC_ITEM_ID), () =>
        {
            wallet?.ReleaseDisplay(GameConfig.SC_ITEM_ID);
            wallet?.PlayImpact(GameConfig.SC_ITEM_ID);
        });
        Close();
    }

    protected override void InitPanel()
    {
        base.InitPanel();
        GoldDuration.Text = ConversionUtils.ToDynamicTimer(GameConfig.Instance.RVGoldBoostDuration);
    }

    protected override void FillTexts()
    {
        GoldAmount = Offer();
        GoldValue.Text = "+" + ConversionUtils.ToAA(GoldAmount, 2);
    }
}
