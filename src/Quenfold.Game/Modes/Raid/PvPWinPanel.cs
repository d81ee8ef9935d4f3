using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Combat.FirstPerson;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Modes.Arena;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Controls;
using Quenfold.Game.Shell.Hud.WalletBar;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Modes.Raid;

/// <summary>
/// The beaten opponent pleads: a swipe to the right kills and takes its gear (the gear choice follows), a swipe to the
/// left spares it for three times the gear's price in gold. The picture turns as the card is dragged.
/// </summary>
public sealed class PvPWinPanel : GamePanelController<PvPWinPanel>
{
    public const float PictureThreshold = 0.4f;
    public const int SpareCoins = 5;

    private bool answered;

    public required string KillSprite { get; init; }
    public required string SpareSprite { get; init; }
    public required string PleadSprite { get; init; }
    public required SceneObject SparePercenrage { get; init; }
    public required SceneObject KillPercentage { get; init; }
    public required Image EnemyImage { get; init; }
    public required RarityLootComponent RarityComponent { get; init; }
    public required Label SCRewardLabel { get; init; }
    public required Label EnemyNameLabel { get; init; }
    public required SwipeComponent Swipe { get; init; }

    public GearInstance? RewardGear { get; private set; }
    public long SellPrice { get; private set; }

    public void OnSwipeUpdate(float percent)
    {
        EnemyImage.Picture = percent < -PictureThreshold ? KillSprite : percent > PictureThreshold ? SpareSprite : PleadSprite;
        SwipeScaling.Apply(percent, SparePercenrage, KillPercentage);
    }

    public void OnSwiped(bool isKill)
    {
        if (answered || RewardGear is not { } gear)
            return;
        answered = true;
        if (isKill)
        {
            GearChoicePanel.Instance?.Display(gear, displayAllHeroes: false, resetFocusedHero: false, hiddenAutoSell: false);
        }
        else
        {
            // The wallet's number waits for the coins and shows the spare's gold, with a punch, as they land.
            var wallet = InventoryHUD.Instance;
            wallet?.HoldDisplay(Data.GameConfig.SC_ITEM_ID);
            Utils.BurstIcons(Utils.IconFolder + "sc_icon", SCRewardLabel.Transform.Position, wallet?.Owner.Parent, wallet?.GetIcon(Data.GameConfig.SC_ITEM_ID), SpareCoins, 0.75f, 1, "", () =>
            {
                wallet?.ReleaseDisplay(Data.GameConfig.SC_ITEM_ID);
                wallet?.PlayImpact(Data.GameConfig.SC_ITEM_ID);
            });
            AudioController.Instance?.Play2DAudioClip("coin_earn");
            InventoryController.Instance.AddItem(Data.GameConfig.SC_ITEM_ID, SellPrice);
            Analytics.OrvixAnalytics.Earn(Data.GameConfig.SC_ITEM_ID, SellPrice, "spare_player", null);
        }
        Close();
        CombatControllerPvP.Instance?.DisplayOverlay(isKill);
    }

    protected override void InitPanel()
    {
        Swipe.onSwipe += OnSwiped;
        Swipe.onSwipeUpdate += OnSwipeUpdate;
    }

    protected override void DisplayInternal()
    {
        answered = false;
        FirstPersonHeroController.Instance?.Hide();
        InventoryHUDController.Instance?.Hide();
        PvPNavBar.Instance?.Hide();
        OnSwipeUpdate(0);
        var arenas = ArenaController.Instance;
        // The first arena always shows off its best rarity; later arenas roll as any drop does.
        var rarity = arenas.ArenaIndex == 0 ? arenas.CurrentArena.SortedRarities().FirstOrDefault() : null;
        RewardGear = GearGenerator.Instance.GenerateByRarityDrop(rarity, 0);
        SellPrice = RaidRules.SpareReward(RewardGear.GetSellPrice());
        SCRewardLabel.Text = "+" + ConversionUtils.ToAA(SellPrice, 2);
        EnemyNameLabel.Text = League.LeaderboardController.Instance.OpponentName(MatchStartScreen.OpponentRaidIndex);
        RarityComponent.Setup(RewardGear.GetGearType()?.Rarity ?? "", 0);
    }
}
