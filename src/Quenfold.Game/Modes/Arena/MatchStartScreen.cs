using Quenfold.Engine.Ui;
using Quenfold.Game.Model;
using Quenfold.Game.Scenes;
using Quenfold.Game.Shell.Controls;
using Quenfold.Game.Shell.Curtains;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Settings;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Modes.Arena;

/// <summary>
/// A short matchmaking before a raid: it searches for 1 to 2.5 s, shows the player against an opponent from the
/// league board with both teams' power, and 4 s later loads the raid behind the curtain. Nothing on it can be
/// pressed and it cannot be cancelled.
/// </summary>
public sealed class MatchStartScreen : GamePanelController<MatchStartScreen>
{
    public const float MinSearchSeconds = 1;
    public const float MaxSearchSeconds = 2.5f;
    public const float ShowMatchSeconds = 4;
    public const string EmptyHeroIcon = "Icons/Heroes/hero_icon_empty";
    public const int HeavyHapticMilliseconds = 40;

    private bool loading;

    public string LoadSceneName { get; init; } = FightScenes.RaidScene;
    public required Engine.Scenes.SceneObject FindOpponentContainer { get; init; }
    public required Engine.Scenes.SceneObject OpponentFoundContainer { get; init; }
    public required Label PlayerLeagueNameText { get; init; }
    public required Image PlayerLeagueIcon { get; init; }
    public required Label PlayerScoreText { get; init; }
    public required Image[] PlayerHeroIcons { get; init; }
    public required Label[] PlayerHeroPowerTexts { get; init; }
    public required Label EnemyNameText { get; init; }
    public required Label EnemyLeagueNameText { get; init; }
    public required Image EnemyLeagueIcon { get; init; }
    public required Label EnemyScoreText { get; init; }
    public required Label[] EnemyMatchHeroPowerText { get; init; }
    public required Image[] EnemyHeroIcons { get; init; }

    /// <summary>
    /// The league board's row that plays the raid's opponent, for every raid screen to name it; -1 when none is chosen.
    /// It outlives the load of the raid scene, and the raid sets it back when it returns.
    /// </summary>
    public static int OpponentRaidIndex
    {
        get => RaidOpponent.Current.Index;
        set => RaidOpponent.Current.Index = value;
    }

    public bool IsLoading => loading;

    public void UpdateUI(int opponentIndex)
    {
        var board = League.LeaderboardController.Instance.CurrentLeaderboard;
        if (board.Ranks.Count == 0 || League.LeaderboardConfig.Instance.GetLeagueData(board.LeagueId) is not { } league)
        {
            App.Log.Warning("Silenced error: Missing leaderboard ranks!");
            return;
        }
        var deck = PlayerDeckController.Instance;
        ShowSide(PlayerLeagueNameText, PlayerLeagueIcon, PlayerScoreText, PlayerHeroIcons, PlayerHeroPowerTexts, league, board.GetPlayerRank().Score, deck.HeroAt);
        OpponentRaidIndex = Math.Clamp(opponentIndex, 0, board.Ranks.Count - 1);
        var opponent = board.GetRank(OpponentRaidIndex);
        var heroes = SceneCache.Instance.OpponentProfiles.DistinctBy(p => p.HeroId).ToList();
        EnemyNameText.Text = opponent.Name;
        ShowSide(EnemyLeagueNameText, EnemyLeagueIcon, EnemyScoreText, EnemyHeroIcons, EnemyMatchHeroPowerText, league, opponent.Score,
            i => i < heroes.Count ? heroes[i] : null);
    }

    public void ShowMatchFound()
    {
        FindOpponentContainer.SetActive(false);
        OpponentFoundContainer.SetActive(true);
        Haptics.Of(App).Vibrate(HeavyHapticMilliseconds);
        App.Tweens.DelayedCall(Owner, ShowMatchSeconds, LoadRaid);
    }

    protected override void DisplayInternal()
    {
        loading = false;
        App.Tweens.Cancel(Owner);
        FindOpponentContainer.SetActive(true);
        OpponentFoundContainer.SetActive(false);
        UpdateUI(League.LeaderboardController.Instance.PickRandomOpponent());
        App.Tweens.DelayedCall(Owner, App.Random.Range(MinSearchSeconds, MaxSearchSeconds), ShowMatchFound);
    }

    private void LoadRaid()
    {
        if (loading)
            return;
        loading = true;
        var scene = LoadSceneName;
        if (LoadingScreen.Instance is { } curtain)
            curtain.Fade(true, () => App.Scenes.Load(scene), LoadingScreen.SceneFadeTime, LoadingScreen.SceneFadeHold);
        else
            App.Scenes.Load(scene);
    }

    /// <summary>One side of the card: both sides stand in the player's league.</summary>
    private void ShowSide(Label leagueNameText, Image leagueIcon, Label scoreText, Image[] heroIcons, Label[] heroPowerTexts,
        League.LeaderboardConfig.LeagueData league, long score, Func<int, HeroProfileInstance?> heroAt)
    {
        leagueNameText.Text = Texts.Get(league.Name);
        leagueIcon.Picture = league.Icon;
        scoreText.Text = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (var i = 0; i < heroIcons.Length; i++)
            ShowHero(heroIcons[i], heroPowerTexts[i], heroAt(i));
    }

    private static void ShowHero(Image icon, Label power, HeroProfileInstance? hero)
    {
        icon.Picture = hero?.GetData()?.Profile ?? EmptyHeroIcon;
        // An empty slot shows no power at all, its icon with it.
        (power.Owner.Parent ?? power.Owner).SetActive(hero is not null);
        if (hero is not null)
            power.Text = ConversionUtils.ToAA(hero.GetDisplayPowerScore(null, false), 2);
    }
}

/// <summary>The raid's opponent row, kept for the run across the raid scene's load.</summary>
public sealed class RaidOpponent
{
    public static RaidOpponent Current => Engine.Application.Current.Services.Get(static () => new RaidOpponent());

    public int Index { get; set; } = -1;
}
