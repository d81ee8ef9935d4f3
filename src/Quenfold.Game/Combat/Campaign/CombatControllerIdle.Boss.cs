using Quenfold.Engine.Routines;
using Quenfold.Game.Analytics;
using Quenfold.Game.Combat.Abilities;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.FirstPerson;
using Quenfold.Game.Combat.Path;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Curtains;
using Quenfold.Game.Shell.Motion;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Settings;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Combat.Campaign;

/// <summary>
/// The saga boss on the campaign path: a summoning intro behind the black screen, the faction's biome, the boss as
/// the only encounter, and afterwards, won or lost, the heroes back where they stood before it.
/// </summary>
public sealed partial class CombatControllerIdle
{
    public const int HeavyHapticMilliseconds = 120;
    public const float SummonShakeSeconds = 3;
    public const float BossRevealSeconds = 2;
    public const float ShakeFadeSeconds = 1;

    /// <summary>The path is taken this far on before the faction's biome is laid, then set here.</summary>
    public const float BossPathSkip = 100;
    public const float BossPathValue = 35;
    public const float BossDecorFrom = 15;
    public const float BossDecorStep = 0.4f;

    private Routine? bossIntro;

    /// <summary>Raised when the boss starts walking in.</summary>
    public event Action? onBossStart;

    public delegate void OnBossEnd();

    /// <summary>Raised after a won boss fight's rewards.</summary>
    public event OnBossEnd? onBossEnd;

    public bool IsBossIntroRunning => bossIntro is { IsRunning: true };

    /// <summary>
    /// Starts the summoning intro of <see cref="SceneCache.OngoingBoss"/>; refused during a boss fight or its intro,
    /// without a hero team, or with every hero down. Whatever else the campaign was doing stops.
    /// </summary>
    public bool SummonBossAnimation()
    {
        if (Position.IsBossFight || IsBossIntroRunning || ThirdPersonHeroTeam.Instance is not { } team || team.AreAllHeroesDead)
            return false;
        StopAllRoutines();
        bossIntro = flow = StartRoutine(BossIntro());
        return true;
    }

    private IEnumerator<object?> BossIntro()
    {
        var scene = CombatScene.Instance!;
        var camera = CameraController.Instance?.Camera.Owner;
        ObjectShake? shake = null;
        GameConfig.Instance.ResetAllAbilities();
        Screens.SpecialEncounterScreen.Instance?.Close();
        BleedController.Instance?.ResetAllBleed();
        scene.ChangeView(View.FirstPerson);
        ThirdPersonHeroTeam.Instance?.HealFullAll();
        DestroyActiveEncounter();
        Position.EnterBossIntro();
        DespawnQueuedEncounters();
        Loot?.Hide();
        Soul?.Hide();
        ClearNextLoot();
        scene.IsEncounterActive = true;
        yield return Wait.Frame;
        Screens.SpecialEncounterScreen.Instance?.Close();
        yield return WaitAnimationOrPanel();

        Utils.SetInputState(false);
        try
        {
            NavBarController.Instance?.Hide(true);
            FirstPersonHeroController.Instance?.ShowSummoner(SceneCache.Instance.OngoingFaction?.HandIcon ?? "");
            shake = ObjectShake.ShakeObject(camera);
            if (shake is not null)
                shake.Time = float.MaxValue;
            Pulse();
            yield return Wait.Seconds(SummonShakeSeconds);

            Pulse();
            var black = BlackScreen.Instance;
            black?.Display(null, 0);
            yield return Wait.Seconds(black?.FadeDuration ?? 0);

            Pulse();
            Position.StartBossFight();
            LayFactionBiome();
            ThirdPersonHeroTeam.Instance?.HealFullAll();
            yield return Wait.Seconds(black?.FadeDuration ?? 0);

            Pulse();
            yield return Wait.Seconds(BossRevealSeconds);

            Pulse();
            FirstPersonHeroController.Instance?.HideSummoner();
            if (shake is not null)
            {
                shake.Time = 0.1f;
                shake.Shake();
            }
            yield return Wait.Seconds(ShakeFadeSeconds);
        }
        finally
        {
            // A stopped intro must not leave the summoner's hand up in place of the hero's, nor the camera shaking.
            FirstPersonHeroController.Instance?.HideSummoner();
            if (shake is not null)
                shake.Time = Math.Min(shake.Time, 0.1f);
            Utils.SetInputState(true);
        }
        scene.IsEncounterActive = false;
        FirstPersonHeroController.Instance?.RunningStart();
        OrvixAnalytics.GameStartBoss(FightingBossIndex());
        if (PrestigeController.Instance.Level > 0)
            SuddenDeathPanel.Instance?.StartCounter();
        onBossStart?.Invoke();
        AutoSellAnalytics.ReportStopped(AutoSellAnalytics.ReasonBossFight);
    }

    /// <summary>The faction's biome, with its scenery already standing along the path when the screen clears.</summary>
    private static void LayFactionBiome()
    {
        if (ParallaxController.Instance is not { } path || ParallaxSpawner.Instance is not { } spawner)
            return;
        path.SetValue(path.GetCurrentValue() + BossPathSkip);
        if (SceneCache.Instance.OngoingFaction is { } faction)
            spawner.SpawnBiome(faction.Biome);
        path.SetValue(BossPathValue);
        for (var value = BossDecorFrom; value < BossPathValue; value += BossDecorStep)
            spawner.UpdateSpawn(value);
    }

    private void Pulse() => Haptics.Of(App).Vibrate(HeavyHapticMilliseconds);

    /// <summary>The boss alone, at level 0 with its own stats; none when no boss was handed over.</summary>
    private PathEncounter? GenerateBoss(CombatScene scene) =>
        SceneCache.Instance.OngoingBoss?.MonsterData is { } boss ? SagaBossFactory.Create(App, scene.EncounterParent, boss) : null;
}
