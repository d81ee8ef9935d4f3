/*
 * Spends held contracts on the selected building. A tap reaches Contribute, which starts
 * ContributeAsync or, when there is nothing to give, shows a floating text and opens the offer.
 * The async step blocks input, offers the cloud the whole held amount and waits for the amount it
 * applied. It then reloads castle and building from the cloud controller, plays the level-up
 * effects if the level changed, and takes just the applied amount from the wallet: with 50 held
 * and 20 applied, 30 stay.
 */
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Analytics;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Flashers;
using Quenfold.Game.Shell.Settings;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.SocialUi.Castle;

/// <summary>Giving contracts: the cloud takes what the level lacks, and only that leaves the wallet.</summary>
public sealed partial class ClanBuildingPanel
{
    public const string ContractIcon = "Icons/contract_icon";
    public const int BurstCount = 5;
    public const int HeavyHapticMilliseconds = 120;

    /// <summary>The step running now, for callers and tests that wait for it.</summary>
    public Task? Contribution { get; private set; }

    public void Contribute()
    {
        if (ClanBuildingComponent.CanContribute())
            Contribution = ContributeAsync();
        else
            OutOfContracts();
    }

    public async Task ContributeAsync()
    {
        if (!ClanBuildingComponent.CanContribute())
        {
            OutOfContracts();
            return;
        }
        var castlePanel = ClanCastlePanel.Instance;
        // Without this flag a castle refresh arriving during the await would redisplay this panel,
        // and Refresh would hide the loading text and bring the button back too early.
        if (castlePanel is not null)
            castlePanel.DonRefreshBuildingPanel = true;
        // Taken before the await because the building field can be replaced meanwhile; the old
        // level is what reveals a level-up afterwards.
        var id = building.Id ?? "";
        var level = building.Level;
        var inventory = InventoryController.Instance;
        long applied = 0;
        Utils.SetInputState(false);
        LoadingContainer.SetActive(true);
        ContributeButton.Owner.SetActive(false);
        try
        {
            applied = await CloudClanController.Instance.ContributeToBuildingAsync(id, inventory.GetAmount(GameConfig.CONTRACT_ITEM_ID));
        }
        finally
        {
            // Input comes back whatever the cloud answered, or if it threw.
            Utils.SetInputState(true);
            if (castlePanel is not null)
                castlePanel.DonRefreshBuildingPanel = false;
        }
        if (!IsAlive)
            return;
        if (applied <= 0)
        {
            // Nothing was applied, so the wallet stays as it is; Refresh swaps the loading text
            // for the button again.
            Refresh();
            return;
        }
        // Both fields must be new before RemoveItems, since its event makes Refresh read them.
        castle = CloudClanController.Instance.PlayerClanCastle;
        building = CastleRules.BuildingOf(castle, id);
        if (building.Level != level)
            AnimateLevelUp();
        // The wallet's event redraws the panel.
        inventory.RemoveItems(GameConfig.CONTRACT_ITEM_ID, applied);
        // The cap keeps an amount above int.MaxValue from wrapping in the cast.
        OrvixAnalytics.Spend(GameConfig.CONTRACT_ITEM_ID, (int)Math.Min(applied, int.MaxValue), "building", null);
        Utils.BurstIcons(ContractIcon, ContractsLabel.Transform.Position, null, ProgressLabel.Transform, BurstCount, 0.75f, 1, "", null, true, 0.05f);
    }

    public void AnimateLevelUp()
    {
        foreach (var row in new[] { SpeedComponent.Owner, StatsComponent.Owner, GoldComponent.Owner })
        {
            UIFlasher.FlashAllUIRecursive(row, Color.White, 0.5f, false);
            // Starting from scale 1 keeps a pulse cut off halfway from leaving the row enlarged;
            // the two ping-pong loops go to 1.25 and back.
            row.Transform.LocalScale = System.Numerics.Vector3.One;
            App.Tweens.Scale(row.Transform, 1.25f, 0.2f).SetLoops(2, LoopStyle.PingPong).SetEase(Ease.OutBack);
        }
        AudioController.Instance?.Play2DAudioClip("success", rangePitch: false);
        Utils.BurstIcons(XpIcon, LevelUpXpLabel.Transform.Position, null, CastleProgressLabel.Transform, BurstCount, 0.75f, 1, "", null, false, 0.05f);
        UIFlasher.FlashAllUIRecursive(CastleProgressBar.Owner, Color.White, 0.5f, false);
        Haptics.Of(App).Vibrate(HeavyHapticMilliseconds);
    }

    public const string XpIcon = "Icons/xp_icon";

    private void OutOfContracts()
    {
        Utils.DisplayOverlayFloatingText(DataLoader.Instance.GetLocalized("UI.Label.OutOfContracts"), "floating_text");
        OpenOffer();
    }
}
