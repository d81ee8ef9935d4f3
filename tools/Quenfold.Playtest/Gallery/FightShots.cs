using Quenfold.Desktop.Headless;
using Quenfold.Game.Combat.Abilities;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.Data.Registries;
using Quenfold.Game.Model;

namespace Quenfold.Playtest.Gallery;

/// <summary>The steps that bring a fight's casts, checks and markers into a gallery picture.</summary>
public static class FightShots
{
    /// <summary>The abilities in the order their pictures are taken.</summary>
    public static IReadOnlyList<string> Abilities { get; } =
        ["assassin", "demon", "dragon", "dryad", "elf", "frost", "heaven", "lizard", "medusa", "monke", "octobeard", "orc", "ranger", "raven", "shroud", "skelly", "vampire", "warrior"];

    /// <summary>A hero of the team casting its ability in the team view, caught in the middle of the cast.</summary>
    public static void Cast(HeadlessGame game, string abilityId)
    {
        WaitForTeam(game);
        // The cast itself, not the check before it.
        RemoteItems.Current.Get<ZindleGameConfig>().EnableHeroAbilityQuickTime = false;
        var carrier = DataLoader.Instance.Heroes.Values.First(h => h.Ability == abilityId).Id;
        TeamFight(game, carrier);
        var hero = PlayerDeckController.Instance.GetProfile(carrier)!;
        hero.StarLevel = 1;
        var ability = (BaseAbilityScriptable)hero.GetAbility()!;
        var cast = false;
        BaseAbilityScriptable.onAnyAbilityTrigger += (a, _, _) => cast |= a == ability;
        // A revival needs someone fallen.
        if (ability is HeavenAbility)
            ThirdPersonHeroTeam.Instance!.ThirdPersonHeroes[1].HPController!.Hit(long.MaxValue / 2, null);
        ability.chargedProfiles[hero] = new ProfileAbilityCache { Charge = BaseAbilityScriptable.ChargeThreshold };
        game.WaitUntil(() => cast, "The " + abilityId + " cast", 30);
        // Caught as the effect lands: at once for a cast in place, after the lunge for the others.
        game.RunSeconds(ability is InPlaceAbility ? 0.2 : ability is StagedAbility ? 0.4 : 0.75);
        game.App.Time.TimeScale = 0;
    }

    /// <summary>The quick-time check of a hero's cast, its pin on the way.</summary>
    public static void QuickTime(HeadlessGame game)
    {
        WaitForTeam(game);
        RemoteItems.Current.Get<ZindleGameConfig>().EnableHeroAbilityQuickTime = true;
        TeamFight(game, "hero_0");
        var hero = PlayerDeckController.Instance.GetProfile("hero_0")!;
        hero.StarLevel = 1;
        var ability = (BaseAbilityScriptable)hero.GetAbility()!;
        ability.chargedProfiles[hero] = new ProfileAbilityCache { Charge = BaseAbilityScriptable.ChargeThreshold };
        game.WaitUntil(() => QuickTimeEventPanel.Instance?.IsOpen() == true, "The quick-time check", 30);
        game.RunSeconds(0.7);
    }

    /// <summary>A fight past its eightieth second: the marker of the first stage with its multiplier.</summary>
    public static void SuddenDeath(HeadlessGame game)
    {
        TeamFight(game, "hero_0");
        SuddenDeathPanel.Instance!.StartCounter();
        game.RunSeconds(95);
    }

    /// <summary>Two enemy heroes facing the team, each under its bar with portrait, power and charge.</summary>
    public static void EnemyHeroes(HeadlessGame game)
    {
        var group = TeamFight(game, "hero_0");
        var opponents = new[] { "hero_4", "hero_6" };
        for (var i = 0; i < opponents.Length; i++)
        {
            var enemy = PrefabConfig.GetPrefab(EnemyPlayerController.Template)!().GetComponent<EnemyPlayerController>()!;
            group.Owner.Add(enemy.Owner);
            enemy.AssignHero(new HeroProfileInstance(opponents[i], 20, 2, 0) { IsUnlocked = true });
            group.AddEnemyController(enemy, animate: false);
            enemy.StartEncounter();
        }
        game.RunSeconds(1.2);
    }

    private static void WaitForTeam(HeadlessGame game) =>
        game.WaitUntil(() => ThirdPersonHeroTeam.Instance?.FocusedHero is not null, "The hero team", 60);

    /// <summary>A real fight's texts in either presentation, frozen as they rise over heroes and monsters.</summary>
    public static void Texts(HeadlessGame game, bool feedback)
    {
        WaitForTeam(game);
        RemoteItems.Current.Get<BattleVisualFeedbackABConfig>().EnableBattleVisualFeedback = feedback;
        var group = TeamFight(game, "hero_0");
        foreach (var member in group.EnemyControllers)
            member.Profile!.TemporaryStats.Apply(Stat.Damage, 1_000_000_040);
        game.RunSeconds(2.2);
        game.App.Time.TimeScale = 0;
        // The plain texts end after real seconds, which the picture's settling time would outlast.
        foreach (var ending in game.App.Scenes.FindAll<Quenfold.Game.Shell.Motion.AutoDestroy>())
            ending.Enabled = false;
    }

    /// <summary>The team view against a group of three, the flankers beside the first.</summary>
    public static void Group(HeadlessGame game)
    {
        var group = TeamFight(game, "hero_0");
        var first = (MonsterController)group.EnemyControllers[0];
        for (var i = 1; i < 3; i++)
        {
            var unit = MonsterView.Create(game.App, first.MonsterData, elite: false);
            group.Owner.Add(unit.Owner);
            unit.Setup(first.MonsterData, MonsterStats.GenerateProfile(first.MonsterData, 1, 0, 0), isSectionElite: false);
            group.AddEnemyController(unit, animate: false);
            unit.StartEncounter();
        }
        game.RunSeconds(1.5);
    }

    /// <summary>A wallet item's slot, which nothing in the game shows yet.</summary>
    public static void ItemSlot(HeadlessGame game)
    {
        WaitForTeam(game);
        var layer = Quenfold.Engine.Ui.UiLayer.Create("ItemSlot", Quenfold.Game.Shell.Layout.DrawOrder.Panels);
        var slot = Quenfold.Game.Combat.Hud.ItemSlotComponentView.Build(out var component);
        slot.GetComponent<Quenfold.Engine.Ui.RectTransform>()!.Place(new System.Numerics.Vector2(0.5f, 0.5f), Quenfold.Game.Combat.Hud.ItemSlotComponentView.Size);
        layer.Add(slot);
        game.App.Scenes.Active!.Add(layer);
        component.Init("sc", 1250);
        game.RunSeconds(0.2);
    }

    /// <summary>Three heroes, the first given, in the team view against a group that neither falls nor hurts them.</summary>
    private static MultiMonsterEncounter TeamFight(HeadlessGame game, string first)
    {
        WaitForTeam(game);
        var deck = PlayerDeckController.Instance;
        var heroes = new[] { first }.Concat(new[] { "hero_1", "hero_2", "hero_3" }.Where(h => h != first)).Take(3).ToArray();
        for (var i = 0; i < heroes.Length; i++)
        {
            deck.GetProfile(heroes[i])!.IsUnlocked = true;
            deck.SetActive(heroes[i], i);
        }
        game.WaitUntil(() => CombatScene.Instance is { IsEncounterActive: true, ActiveEncounter: MultiMonsterEncounter group } && group.IsReadyToInteract(), "A fight in the team view", 90);
        var encounter = (MultiMonsterEncounter)CombatScene.Instance!.ActiveEncounter!;
        foreach (var member in encounter.EnemyControllers)
        {
            member.Profile!.TemporaryStats.Apply(Stat.Damage, -1_000_000_000);
            member.Profile.TemporaryStats.Apply(Stat.Health, 1_000_000_000);
        }
        return encounter;
    }
}
