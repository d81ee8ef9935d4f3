using System.Globalization;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Profile;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Modes.Siege;

/// <summary>
/// The end of a siege fight: the opponent's heroes slain, the points they earn (with the defender's life when all
/// fall), sent to the clan once, then counted up card by card into the clan's bar. Continue waits for the count.
/// </summary>
public sealed partial class ClanSiegeBattlePanel : GamePanelController<ClanSiegeBattlePanel>
{
    public required Label TotalPointsLabel { get; init; }
    public required Label PlayerNameLabel { get; init; }
    public required Image PlayerIcon { get; init; }
    public required Label HeroesSlainLabel { get; init; }
    public required Label ProgressLabel { get; init; }
    public required Label CurrentStageLabel { get; init; }
    public required SceneObject[] Hearts { get; init; }
    public required ClanSiegeHeroCard[] HeroCards { get; init; }
    public required Theme.ProgressBar ProgressBar { get; init; }
    public required Button ContinueButton { get; init; }

    private int hearts;
    private bool enemyDefeated;
    private int pointsEarned;
    private long startPoints;
    private long maxPoints;
    private long nextThreshold;

    /// <summary>What this fight earned, once shown.</summary>
    public (int Slain, int Points, bool Defeated) Result { get; private set; }

    /// <summary>The points count-up is done; until then no touch gets through.</summary>
    public bool IsCounted { get; private set; }

    protected override void InitPanel() => ContinueButton.Clicked += Close;

    protected override void DisplayInternal()
    {
        var cache = SceneCache.Instance;
        var opponents = cache.OpponentProfiles;
        var units = EnemyHeroUnits();
        var clans = CloudClanController.Instance;
        var siege = clans.PlayerClanSiege;
        var config = ClanConfig.Instance ?? new ClanConfig();
        // Points and lives are read before the back end is told, as it changes both at once.
        var lives = siege?.GetRemainingLives(cache.OpponentId) ?? ClanSiege.Lives;
        startPoints = siege?.Points ?? 0;
        hearts = SiegeRules.Hearts(lives);
        for (var i = 0; i < Hearts.Length; i++)
        {
            Hearts[i].SetActive(i < hearts);
            Hearts[i].Transform.LocalScale = System.Numerics.Vector3.One;
        }
        var slain = 0;
        for (var i = 0; i < HeroCards.Length; i++)
        {
            var hero = i < opponents.Count ? opponents[i] : null;
            // A hero without a unit in the fight was never slain.
            var dead = hero is not null && units.FirstOrDefault(u => u.Profile is HeroProfileInstance p && p.HeroId == hero.HeroId) is { IsDead: true };
            if (dead)
                slain++;
            HeroCards[i].Init(hero, dead);
        }
        (pointsEarned, enemyDefeated) = SiegeRules.Score(slain, opponents.Count, config.SiegePointsPerHero, config.SiegePointsForWin);
        Result = (slain, pointsEarned, enemyDefeated);
        var texts = DataLoader.Instance;
        TotalPointsLabel.Text = "+0";
        PlayerNameLabel.Literal = true;
        PlayerNameLabel.Text = NetUtils.CleanName(cache.OpponentName) ?? "";
        PlayerIcon.Picture = ProfileIcons.At(cache.OpponentIconIndex);
        var stages = config.SiegeStages.Length > 0;
        var stage = stages ? config.GetSiegeStageForPoints(startPoints) : 0;
        maxPoints = stages ? config.GetSiegeMaxPoints() : 0;
        nextThreshold = stages ? config.SiegeStages[stage].Threshold : long.MaxValue;
        ShowPoints(startPoints);
        CurrentStageLabel.Text = texts.GetLocalized("UI.Label.StageCount", stage + 1);
        HeroesSlainLabel.Text = texts.GetLocalized("UI.Label.HeroesSlainCount", slain, opponents.Count);
        // Without a running siege nothing is sent; the result still shows and the panel can be left.
        if (siege is not null)
            _ = clans.RewardSiegePointsAsync(enemyDefeated ? cache.OpponentId : null, pointsEarned);
        IsCounted = false;
        StartRoutine(AnimateProgress());
    }

    private void ShowPoints(double points)
    {
        ProgressBar.Value = SiegeRules.Bar(points, maxPoints);
        ProgressLabel.Text = Math.Round(points, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + "/" + maxPoints.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The enemy heroes of the fight's encounter, each with its hero profile.</summary>
    private static List<EnemyController> EnemyHeroUnits()
    {
        if (CombatScene.Instance?.ActiveEncounter is not { } encounter)
            return [];
        var units = encounter is MultiEnemyEncounter group ? group.EnemyControllers : encounter.Owner.GetComponentsInChildren<EnemyController>(includeInactive: true);
        return [.. units.Where(u => u.IsAlive && u.Profile is HeroProfileInstance)];
    }
}
