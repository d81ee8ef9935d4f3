/*
 * Offers heroes for the rank fight's team and carries the chosen one's remaining hit points into
 * it. Displaying the panel draws the cards through ForceReroll, then lists the team picked so far;
 * a card press leads to Pick, which adds the hero and closes the panel. The reroll button runs the
 * same draw again after a rewarded video. What may be offered is decided in IsOffered, from the
 * team and the health kept by RankModeController.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Model;
using Quenfold.Game.Modes.Arena;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Profile;
using Quenfold.Game.Shop.Ads;
using Quenfold.Publisher;

namespace Quenfold.Game.Modes.Rank;

/// <summary>
/// One pick of the rank fight: up to three living heroes not yet in the team, the first from the deck on the first
/// match and after a reroll. A video rerolls them; quitting asks first. A pick closes the panel.
/// </summary>
public sealed class RankHeroChoicePanel : GamePanelController<RankHeroChoicePanel>
{
    public const string RerollPlacement = "hero_reroll";

    public required Image PlayerIcon { get; init; }
    public required Button RerollButton { get; init; }
    public required Label RerollCostLabel { get; init; }
    public required HeroRankCard[] HeroCards { get; init; }
    public required Label HeroCountLabel { get; init; }
    public required HeroRankEquippedComponent[] EquippedHeroes { get; init; }
    public required Image PlayerProfileIcon { get; init; }
    public required Button QuitButton { get; init; }

    public List<HeroProfileInstance> GetLivingHeroesNotPicked() =>
        [.. PlayerDeckController.Instance.AllHeroes.Where(IsOffered)];

    public List<HeroProfileInstance> GetLivingActiveHeroesNotPicked()
    {
        var deck = PlayerDeckController.Instance;
        // OfType drops deck entries for which no profile is found, so the filter sees only real
        // heroes.
        return [.. deck.ActiveHeroes.Select(deck.GetProfile).OfType<HeroProfileInstance>().Where(IsOffered)];
    }

    public void ForceReroll(bool forceActive)
    {
        var active = GetLivingActiveHeroesNotPicked();
        var all = GetLivingHeroesNotPicked();
        var filled = 0;
        // With no combat controller the win count reads as 0, which is treated as the first match.
        var first = forceActive || (CombatControllerRank.Instance?.WinCount ?? 0) == 0;
        if (first && active.Count > 0 && HeroCards.Length > 0)
        {
            var hero = active[App.Random.Range(0, active.Count)];
            HeroCards[0].Init(hero, Pick, 0, AnimationTime);
            // Takes the deck hero out of the general pool by id, so a later card can't show it
            // again.
            all.RemoveAll(h => h.HeroId == hero.HeroId);
            filled = 1;
        }
        for (var i = filled; i < HeroCards.Length; i++)
        {
            // With two heroes left for three cards, the last card is set up with no hero and no
            // pick action.
            if (all.Count == 0)
            {
                HeroCards[i].Init(null, null, i, AnimationTime);
                continue;
            }
            var hero = all[App.Random.Range(0, all.Count)];
            HeroCards[i].Init(hero, Pick, i, AnimationTime);
            all.Remove(hero);
            filled++;
        }
        if (filled > 0)
            Brixel.OnRewardedVideoButtonShown(RerollPlacement);
        RerollButton.Owner.SetActive(filled > 0);
    }

    /// <summary>The hero joins the team at the hit points it carries, and the pick phase goes on.</summary>
    public void Pick(HeroProfileInstance hero)
    {
        // Ignores a press that arrives once the panel is no longer open, so one opening can't add
        // a second hero.
        if (!IsOpen())
            return;
        if (RankTeam.Add(hero) is { } hitPoints)
        {
            // The hero joins with its own maximum, so the difference is dealt as damage: a maximum
            // of 500 with 320 carried means a hit of 180.
            var damage = hitPoints.GetCurrentMaxHP() - RankModeController.Instance.GetPlayerHeroHealth(hero.HeroId);
            if (damage > 0)
                hitPoints.Hit(damage, null);
        }
        Close();
    }

    protected override void InitPanel()
    {
        QuitButton.Clicked += () => YesNoPanel.Instance?.Show("UI.Label.DoYouWantToQuit", "UI.Label.RankQuitInfo", () => CombatControllerRank.Instance?.Return(), null);
        RerollButton.Clicked += () => AdsUtils.ShowRewardedAd(RerollPlacement, () => ForceReroll(true), null, ignoreConfirmation: true);
        // The reroll costs only a video; its mana price is written but never shown.
        RerollCostLabel.Text = Data.GameConfig.Instance.RankManaRerollCost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        RerollCostLabel.Owner.SetActive(false);
    }

    protected override void DisplayInternal()
    {
        var icon = ProfileIcons.At(League.LeaderboardController.Instance.CurrentLeaderboard.GetPlayerRank().ProfileIndex);
        PlayerIcon.Picture = icon;
        PlayerProfileIcon.Picture = icon;
        ForceReroll(false);
        var team = RankTeam.Assigned();
        for (var i = 0; i < EquippedHeroes.Length; i++)
            EquippedHeroes[i].Setup(i < team.Count ? team[i].GetData() : null);
        HeroCountLabel.Text = team.Count + "/" + CombatControllerRank.Picks;
    }

    /// <summary>
    /// A hero with no stored health counts at its full health stat, so one that hasn't fought yet
    /// passes; a stored 0 keeps it out.
    /// </summary>
    private static bool IsOffered(HeroProfileInstance hero) =>
        hero.IsUnlocked && !RankTeam.IsAssigned(hero) && RankModeController.Instance.GetPlayerHeroHealth(hero.HeroId) > 0;
}
