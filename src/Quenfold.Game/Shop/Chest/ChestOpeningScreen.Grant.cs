/*
 * Pays out an opened chest and then walks the player through its gear. GrantChain adds gold, items
 * and hero shards in one step without waiting, tells the caller, and then offers each gear piece
 * in the gear choice panel, waiting for its answer before the next. The flag
 * holdingChestBonusDisplay is shared with ReleaseHeldGold and tells whether the wallet bar's gold
 * display is still held back. When the last piece is answered the bars return, Finish runs and the
 * chest dialog is started.
 */
using Quenfold.Engine.Routines;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Hud.WalletBar;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Story;

namespace Quenfold.Game.Shop.Chest;

public sealed partial class ChestOpeningScreen
{
    public const string ChestDialog = "chest";

    private IEnumerator<object?> GrantChain()
    {
        var chest = request!;
        var gearChoice = GearChoicePanel.Instance;
        var hud = InventoryHUD.Instance;
        // With no panel the list is empty, so the gear loop is skipped and gearChoice is never
        // null inside it.
        var gear = gearChoice is null ? [] : gearCards.ToList();
        var seams = ShopSeams.Current;
        var wallet = InventoryController.Instance;
        if (scRewardComponent is { } gold)
        {
            // The gold enters the wallet now, but its display is held so that it can be released
            // along with the first gear piece. Without gear there is nothing to wait for.
            if (hud is not null && gear.Count > 0)
            {
                hud.HoldDisplay(GameConfig.SC_ITEM_ID);
                holdingChestBonusDisplay = true;
            }
            wallet.AddItem(GameConfig.SC_ITEM_ID, gold.Amount);
            seams.Earn(GameConfig.SC_ITEM_ID, gold.Amount, chest.Placement, chest.SubPlacement);
        }
        foreach (var item in itemRewardComponents)
        {
            wallet.AddItem(item.ItemId, item.Amount);
            seams.Earn(item.ItemId, item.Amount, chest.Placement, chest.SubPlacement);
        }
        var shardsAdded = false;
        foreach (var hero in heroRewardComponents)
        {
            if (hero.HeroProfile is not { } profile)
                continue;
            // Reported before AddShards because the total is worked out from the old count: 5 new
            // shards on a profile holding 20 report 25. Adding first would count the new ones
            // twice.
            seams.EarnShards(profile.HeroId, hero.ShardRewards, hero.ShardRewards + profile.Shards, chest.Placement, chest.SubPlacement);
            profile.AddShards(hero.ShardRewards);
            shardsAdded = true;
        }
        // One save covers all the heroes changed above.
        if (shardsAdded)
            PlayerDeckController.Instance.SaveHeroes();
        chest.OnRewardsGranted?.Invoke();
        if (gear.Count == 0)
            ShowBars();

        foreach (var piece in gear)
        {
            var automatic = chest.IsInRunChest && AutoSellController.ShouldAnswerDrop(piece);
            var hidden = automatic && AutoSellController.Presentation == AutoSellPresentation.HideScreen;
            // The answer is counted in the very step that equips or sells, so no save can hold one without the other.
            var answered = false;
            void OnAnswered()
            {
                // Unsubscribes first, so a later answer for another piece is not counted for this
                // one.
                gearChoice!.Answered -= OnAnswered;
                answered = true;
                chest.OnGearAnswered?.Invoke();
            }
            // A fight's drop may take the panel in the very step it frees: then this piece waits for the next turn.
            do
            {
                yield return Wait.While(() => gearChoice!.IsOpen() || IsHighlighting());
                // Only while the gold is still held does a piece carry the bonus and the callback
                // that releases it.
                var bonus = holdingChestBonusDisplay ? ChestGoldBonusCoins : 0;
                Action? release = holdingChestBonusDisplay ? ReleaseHeldGold : null;
                gearChoice!.Answered += OnAnswered;
                gearChoice.Display(piece, chest.DisplayGearForAllHeroes, false, hidden, bonus, release);
                // The panel did not take this piece, so the next answer belongs to other gear and
                // the handler must come off before trying again.
                if (!ReferenceEquals(gearChoice.DroppedInstance, piece))
                    gearChoice.Answered -= OnAnswered;
            }
            while (!ReferenceEquals(gearChoice.DroppedInstance, piece));
            // The panel now has the release callback, so the pieces that follow get a bonus of 0
            // and no callback.
            holdingChestBonusDisplay = false;
            // The handler is already attached, so an answer given within this call still sets the
            // flag that the wait below reads.
            if (automatic)
                gearChoice.AnswerAutomaticallyForChest();
            yield return Wait.Until(() => answered);
        }
        if (holdingChestBonusDisplay)
            ReleaseHeldGold();
        if (gear.Count > 0)
            ShowBars();
        Finish();
        StartRoutine(PlayChestDialog());
    }

    private void ReleaseHeldGold()
    {
        holdingChestBonusDisplay = false;
        InventoryHUD.Instance?.ReleaseDisplay(GameConfig.SC_ITEM_ID);
    }

    private static void ShowBars() => NavBarController.Instance?.Show();

    // Nothing waits for this: the next chest may already be showing.
    private IEnumerator<object?> PlayChestDialog()
    {
        yield return Wait.While(() => IsHighlighting() || SceneCache.Instance.IsAnyPanelOpen);
        DialogPanelController.Instance?.PlayDialog(ChestDialog);
    }

    /// <summary>
    /// A missing camera controller counts as not highlighting, so the waits do not hang on it.
    /// </summary>
    private static bool IsHighlighting() => CameraHighlightController.Instance?.IsAnimating() == true;
}
