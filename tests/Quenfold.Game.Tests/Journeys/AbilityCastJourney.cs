/*
 * Plays whole fights to check that an ability cast leaves the fight in working order, and that the
 * quick-time check decides a player's cast. Each run reaches the game screen, fills the deck,
 * waits for a group of monsters to be ready and gives the caster a full charge. The fight then
 * casts by itself, and the test waits for the cast, for the camera highlight's blockers to go and,
 * in the cast test, for the enemies' hit points to drop again.
 */
using Quenfold.Desktop.Headless;
using Quenfold.Game.Combat.Abilities;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.CameraRig;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>
/// Every ability cast in a real fight, by a hero and by an enemy hero, in the team view (the animated cast) and in
/// first person (the direct one). After each the fight is given back whole: no blocker, bleeding and input on,
/// and the units strike on.
/// </summary>
public sealed class AbilityCastJourney
{
    /// <summary>
    /// Added to health so that nobody dies during the test, and applied negatively to monster
    /// damage so that their strikes do nothing.
    /// </summary>
    private const long Sturdy = 1_000_000_000;

    /// <summary>
    /// Crosses 18 abilities with two views and two sides, which makes 72 casts.
    /// </summary>
    public static TheoryData<string, View, Side> Casts()
    {
        var data = new TheoryData<string, View, Side>();
        foreach (var id in AbilityIds)
        {
            foreach (var view in new[] { View.Team, View.FirstPerson })
            {
                data.Add(id, view, Side.Player);
                data.Add(id, view, Side.Opponent);
            }
        }
        return data;
    }

    /// <summary>
    /// Each id must be the ability of at least one hero in the sheets, because the test looks up
    /// its carrier with First, which throws when there is none.
    /// </summary>
    private static readonly string[] AbilityIds =
        ["assassin", "demon", "dragon", "dryad", "elf", "frost", "heaven", "lizard", "medusa", "monke", "octobeard", "orc", "ranger", "raven", "shroud", "skelly", "vampire", "warrior"];

    [Theory]
    [MemberData(nameof(Casts))]
    public void A_cast_gives_the_fight_back_whole(string abilityId, View view, Side side) => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        var carrierId = DataLoader.Instance.Heroes.Values.First(h => h.Ability == abilityId).Id;
        var deck = PlayerDeckController.Instance;
        // For a player's cast the carrier takes the first place. For an enemy's cast it stays out
        // of the player's deck, so the only caster to watch for is the opponent.
        var heroes = side == Side.Player ? [carrierId, .. Mates(carrierId)] : Mates(carrierId);
        // The number of active heroes selects the view: three give the team view and one gives
        // first person. The view is checked once the fight has begun.
        for (var i = 0; i < (view == View.Team ? 3 : 1); i++)
        {
            deck.GetProfile(heroes[i])!.IsUnlocked = true;
            deck.SetActive(heroes[i], i);
        }
        game.WaitUntil(() => CombatScene.Instance is { IsEncounterActive: true, ActiveEncounter: MultiMonsterEncounter group } && group.IsReadyToInteract(),
            "A fight in front of the heroes", 60);
        Assert.Equal(view, CombatScene.Instance!.ActiveView);
        var encounter = (MultiMonsterEncounter)CombatScene.Instance.ActiveEncounter!;
        ProfileInstance caster;
        if (side == Side.Player)
        {
            // An ability stays locked at star level 0, so the hero is raised to 1 before being
            // charged.
            caster = deck.GetProfile(carrierId)!;
            ((HeroProfileInstance)caster).StarLevel = 1;
        }
        else
        {
            caster = new HeroProfileInstance(carrierId, 0, 1, 0) { IsUnlocked = true };
            var enemy = (EnemyPlayerController)Game.Data.Registries.PrefabConfig.GetPrefab(EnemyPlayerController.Template)!().GetComponent<EnemyPlayerController>()!;
            enemy.Transform.LocalPosition = new System.Numerics.Vector3(-4, 0, 1);
            // The enemy joins the encounter's scene object and receives its hero before it is
            // registered and started, so the encounter gets a controller that already has a
            // profile.
            encounter.Owner.Add(enemy.Owner);
            enemy.AssignHero((HeroProfileInstance)caster);
            encounter.AddEnemyController(enemy, animate: false);
            enemy.StartEncounter();
        }
        // Nobody falls while the cast is watched: monsters strike for nothing, and everyone has hit points to spare.
        foreach (var member in encounter.EnemyControllers)
        {
            // Only monsters lose their damage. An enemy hero keeps its own, and the raised health
            // is what protects the player's team.
            if (member.Profile is MonsterProfileInstance)
                member.Profile.TemporaryStats.Apply(Stat.Damage, -Sturdy);
            member.Profile!.TemporaryStats.Apply(Stat.Health, Sturdy);
        }
        foreach (var slot in ThirdPersonHeroTeam.Instance!.GetHeroController(h => h.Profile is not null))
            slot.Profile!.TemporaryStats.Apply(Stat.Health, Sturdy);

        var ability = (BaseAbilityScriptable)caster.GetAbility()!;
        var triggered = false;
        // Subscribes before the charge is given, so the cast cannot slip by unseen. Ability,
        // caster and side must all match, since other units could cast in the same fight.
        BaseAbilityScriptable.onAnyAbilityTrigger += (cast, data, by) => triggered |= cast == ability && ReferenceEquals(data.Trigger, caster) && by == side;
        // A charge at the threshold makes the unit cast on its own in the running fight; the test
        // does not call the cast itself.
        ability.chargedProfiles[caster] = new ProfileAbilityCache { Charge = BaseAbilityScriptable.ChargeThreshold };
        game.WaitUntil(() => triggered, "The " + abilityId + " cast", 30);

        var highlight = CameraHighlightController.Instance!;
        game.WaitUntil(() => !highlight.AreThereBlockers(), "The fight given back after the cast", 15);
        Assert.False(BleedController.Instance!.Pause);
        Assert.True(game.App.Input.Enabled);
        // The total is taken after the cast is over, so only a later strike can bring it down, and
        // not the ability's own damage up to then.
        var standing = Standing(encounter);
        game.WaitUntil(() => Standing(encounter) < standing, "The heroes striking on after the cast", 15);
    }, name: $"Cast_{abilityId}_{view}_{side}");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_quick_time_check_decides_a_player_s_cast_by_where_the_tap_stops_the_pin(bool hit) => Journey.Play(game =>
    {
        GameScreen.Reach(game);
        var deck = PlayerDeckController.Instance;
        // Fills the second and third places only. The hero already standing in the first place is
        // the caster.
        foreach (var (id, slot) in new[] { ("hero_1", 1), ("hero_2", 2) })
        {
            deck.GetProfile(id)!.IsUnlocked = true;
            deck.SetActive(id, slot);
        }
        game.WaitUntil(() => CombatScene.Instance is { IsEncounterActive: true, ActiveEncounter: MultiMonsterEncounter group } && group.IsReadyToInteract(),
            "A fight in front of the heroes", 60);
        var encounter = (MultiMonsterEncounter)CombatScene.Instance!.ActiveEncounter!;
        // Keeps the monsters alive, so the fight is not won before the quick-time check opens.
        foreach (var member in encounter.EnemyControllers)
            member.Profile!.TemporaryStats.Apply(Stat.Health, Sturdy);
        var caster = deck.HeroAt(0)!;
        caster.StarLevel = 1;
        var ability = (BaseAbilityScriptable)caster.GetAbility()!;
        ability.chargedProfiles[caster] = new ProfileAbilityCache { Charge = BaseAbilityScriptable.ChargeThreshold };

        var panel = QuickTimeEventPanel.Instance!;
        game.WaitUntil(panel.IsOpen, "The quick-time check", 30);
        Assert.Equal($"Casting \"{ability.GetLocalizedName()}\"", panel.AbilityName.Text);
        // The check has the HUD to itself.
        Assert.False(Quenfold.Game.Combat.Hud.InventoryHUDController.Instance!.Shown);
        Assert.True(Quenfold.Game.Combat.FirstPerson.FirstPersonHeroController.Instance!.IsHidden);
        // Waits until the pin is where this case needs it and taps straight away, as the pin keeps
        // moving until the tap stops it.
        game.WaitUntil(() => panel.IsPinOverFill() == hit, "The pin " + (hit ? "over" : "off") + " the zone", 6);
        game.TapAt(new System.Numerics.Vector2(540, 960));
        game.WaitUntil(() => !panel.IsOpen(), "The check closing", 3);

        // DidTrigger must match the position of the pin: true for a tap over the zone and false
        // for one beside it.
        Assert.Equal(hit, ability.chargedProfiles[caster].DidTrigger);
        game.WaitUntil(() => !CameraHighlightController.Instance!.AreThereBlockers(), "The fight given back after the check", 15);
        Assert.True(game.App.Input.Enabled);
        Assert.False(Quenfold.Game.Combat.FirstPerson.FirstPersonHeroController.Instance.IsHidden);
        // The charge began at the full threshold, so a value under half shows that a miss costs it
        // just as a hit does.
        Assert.True(ability.GetChargePerc(caster) < 0.5f, "the charge is spent either way");
    }, build: (host, options) => Quenfold.Desktop.Wiring.GameAssembly.Build(host, options with { Config = "default" }), name: "QuickTime_" + (hit ? "hit" : "miss"));

    /// <summary>
    /// Takes the first three heroes in the sheets' order, leaving out the carrier and the holder of
    /// "monke".
    /// </summary>
    private static string[] Mates(string carrierId) =>
        [.. DataLoader.Instance.Heroes.Values.Where(h => h.Id != carrierId && h.Ability != "monke").Take(3).Select(h => h.Id)];

    /// <summary>
    /// Dead enemies and those without a hit point controller count as 0, so the sum falls both when
    /// one is hurt and when one dies.
    /// </summary>
    private static long Standing(MultiMonsterEncounter encounter) =>
        encounter.EnemyControllers.Sum(e => e.HPController is { IsAlive: true } hp ? hp.GetCurrentHP() : 0);
}
