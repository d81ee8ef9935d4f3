/*
 * Shows the outcome of a lost match and lets only one way out of it be taken. DisplayInternal
 * fills the labels and clears continued; the mana button, the video reward and the close button
 * then compete for that flag, and the first to set it wins. The two continues meet in Continue,
 * which closes the panel and restarts the match, while the close button leaves through the
 * controller's Return.
 */
using System.Globalization;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Analytics;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Modes.Arena;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Profile;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shop.Ads;
using Quenfold.Game.Theme;
using Quenfold.Publisher;

namespace Quenfold.Game.Modes.Rank;

/// <summary>A lost match: the wins of the visit and the place held, a continue for mana or a video, or the way back.</summary>
public sealed class RankDefeatPanel : GamePanelController<RankDefeatPanel>
{
    public const string RevivePlacement = "rank_revive";
    public const string VideoPlacement = "rank_continue";

    private bool continued;

    public required Button ContinueMana { get; init; }
    public required Button CloseButton { get; init; }
    public required Button ContinueRV { get; init; }
    public required SceneObject[] EnableWhenOutOfMana { get; init; }
    public required Label ContinueManaCost { get; init; }
    public required Label WinCounter { get; init; }
    public required Label PlayerCurrentRank { get; init; }
    public required Image PlayerProfileIcon { get; init; }
    public required ProgressBar ManaWalletSlider { get; init; }
    public required Label ManaWalletText { get; init; }

    /// <summary>Pays the continue; too little mana only says so. A second press pays nothing.</summary>
    public void PaidContinue()
    {
        if (continued)
            return;
        var cost = GameConfig.Instance.RankManaCost;
        // The amount is checked before anything is taken, and the early return leaves continued
        // unset, so the video and the way back stay open.
        if (!InventoryController.Instance.HasAmount(RankModeController.ManaItem, cost))
        {
            Utils.DisplayOverlayFloatingText(Texts.Get("UI.Label.NotEnoughMana"), "floating_text");
            return;
        }
        InventoryController.Instance.RemoveItems(RankModeController.ManaItem, cost);
        OrvixAnalytics.Spend(RankModeController.ManaItem, cost, RevivePlacement, null);
        Continue();
    }

    /// <summary>
    /// Continue is handed over as a callback and does not run at the press itself, so the panel may
    /// have been left by then; the guard in Continue covers that.
    /// </summary>
    public void RewardedContinue() => AdsUtils.ShowRewardedAd(VideoPlacement, Continue, null, ignoreConfirmation: true);

    public void Continue()
    {
        if (continued || !IsOpen())
            return;
        // Set before Close and RestartMatch, so a call coming in meanwhile stops at the guard.
        continued = true;
        Close();
        CombatControllerRank.Instance?.RestartMatch();
    }

    protected override void InitPanel()
    {
        // Leaving sets the same flag, so a video reward that arrives afterwards starts no match.
        CloseButton.Clicked += () => { if (!continued) { continued = true; CombatControllerRank.Instance?.Return(); } };
        ContinueMana.Clicked += PaidContinue;
        ContinueRV.Clicked += RewardedContinue;
    }

    protected override void DisplayInternal()
    {
        continued = false;
        var ladder = RankModeController.Instance;
        var config = GameConfig.Instance;
        WinCounter.Text = Texts.Get("UI.Label.RankGained", CombatControllerRank.Instance?.WinCount ?? 0);
        // The rank index counts from zero, so index 4 reads #5.
        PlayerCurrentRank.Text = string.Format(CultureInfo.InvariantCulture, "#{0}", ladder.GetPlayerRankIndex() + 1);
        PlayerProfileIcon.Picture = ProfileIcons.At(League.LeaderboardController.Instance.CurrentLeaderboard.GetPlayerRank().ProfileIndex);
        ContinueManaCost.Text = ConversionUtils.ToAA(config.RankManaCost, 2);
        ContinueManaCost.Color = ladder.CanEnter() ? RankPanelController.Affordable : RankPanelController.TooDear;
        var held = InventoryController.Instance.GetAmount(RankModeController.ManaItem);
        // 30 held of 120 gives 0.25; a maximum of zero leaves the bar empty instead of dividing by
        // it.
        ManaWalletSlider.Value = config.RankManaMax > 0 ? (float)held / config.RankManaMax : 0;
        ManaWalletText.Text = RankPanelController.ManaWalletFigures(held, config.RankManaMax);
        var outOfMana = !ladder.CanEnter();
        foreach (var item in EnableWhenOutOfMana)
            item.SetActive(outOfMana);
        if (outOfMana)
            Brixel.OnRewardedVideoButtonShown(VideoPlacement);
    }
}
