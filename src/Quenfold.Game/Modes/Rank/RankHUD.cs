/*
 * Keeps a plate with the next opponent's picture, name and place in step with the rank ladder. The
 * plate is filled once on waking and again each time the rank combat controller raises
 * OnNewOpponent; the handler is removed on destruction. The two notices start hidden, and both
 * public display calls go through Flash, which shows one and schedules its hiding.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Profile;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Modes.Rank;

/// <summary>Names the opponent of the match over the fight, and flashes the pick phase's short notices.</summary>
public sealed class RankHUD : SceneSingleton<RankHUD>
{
    public const float NoticeSeconds = 1.5f;
    public const float NoticeFadeSeconds = 0.25f;

    public required Image PlayerIcon { get; init; }
    public required Label NameLabel { get; init; }
    public required Label RankLabel { get; init; }
    public required SceneObject HeroPlacedContainer { get; init; }
    public required SceneObject StartFightContainer { get; init; }

    public void Refresh()
    {
        var ladder = RankModeController.Instance;
        var opponent = ladder.GetOpponentProfile();
        PlayerIcon.Picture = ProfileIcons.At(opponent?.GetProfileIndex() ?? 0);
        NameLabel.Text = opponent?.GetName() ?? "";
        // The player's 0-based index equals the 1-based place of the row above: a player at index
        // 5 stands sixth and faces "#5".
        RankLabel.Text = "#" + ladder.GetPlayerRankIndex().ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void DisplayHeroPlaced() => Flash(HeroPlacedContainer);

    public void DisplayStartFight() => Flash(StartFightContainer);

    protected override void AwakeSingleton()
    {
        HeroPlacedContainer.SetActive(false);
        StartFightContainer.SetActive(false);
        Refresh();
        if (CombatControllerRank.Instance is { } rank)
            rank.OnNewOpponent += Refresh;
    }

    protected override void OnDestroyed()
    {
        if (CombatControllerRank.Instance is { } rank)
            rank.OnNewOpponent -= Refresh;
        base.OnDestroyed();
    }

    private void Flash(SceneObject notice)
    {
        notice.SetActive(true);
        // Drops the hide still pending from an earlier flash, which would otherwise cut this one
        // short; the new one comes after 1.75 seconds.
        App.Tweens.Cancel(notice);
        App.Tweens.DelayedCall(notice, NoticeSeconds + NoticeFadeSeconds, () => notice.SetActive(false)).SetRealTime();
    }
}
