/*
 * Tests abilities that alter stats, skip turns, charge mates or replay a mate's cast, rather than
 * strike by themselves. Most tests cast twice or let time pass, because the rules at stake are how
 * repeated casts add up and when an effect is taken back. Stat results are read through the
 * profile, whose temporary stats hold the bonuses and cuts. The Monke tests also fill the config's
 * ability list, from which a mate's ability is found.
 */
using Quenfold.Game.Combat.Abilities;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using static Quenfold.Game.Tests.Combat.Abilities.AbilityFixture;

namespace Quenfold.Game.Tests.Combat.Abilities;

/// <summary>Abilities that change stats, turns and charges.</summary>
public sealed class StatAndTurnAbilityTests : IDisposable
{
    private readonly AbilityFixture fight = new();

    public void Dispose() => fight.Dispose();

    [Fact]
    public void Orc_gives_living_mates_equal_bonuses_from_their_armour_without_temporary_stats()
    {
        var team = new[] { fight.Unit(Monster(armor: 100)), fight.Unit(Monster(armor: 100), x: 2), fight.Unit(Monster(armor: 100), x: 4) };
        // Takes all of the default 1000 hit points, so the third mate is dead and must get no
        // bonus.
        team[2].HP.Hit(1000, null);
        var orc = new OrcAbility { Id = "orc", ArmorIncreasePerc = 0.25f };

        fight.CastNow(orc, Turn(team[0], null, team, []));
        fight.CastNow(orc, Turn(team[0], null, team, []));

        // Each cast adds 25% of the lasting 100, not of the raised value: 100 + 25 + 25 = 150. The
        // caster's own armour stays as it was.
        Assert.Equal([100L, 150L, 100L], team.Select(u => u.Profile.GetStatValue(Stat.Armor)));
    }

    [Fact]
    public void Raven_compounds_its_cuts_and_cuts_no_lifesteal_that_is_not_there()
    {
        var caster = fight.Unit(Monster());
        var foe = fight.Unit(Monster(damage: 100), x: 6, team: "Enemy");
        var raven = new RavenAbility { Id = "raven", DamageReductionPerc = 0.5f, LifestealReductionPerc = 0.5f };

        fight.CastNow(raven, Turn(caster, foe, [caster], [foe]));
        fight.CastNow(raven, Turn(caster, foe, [caster], [foe]));

        // The second cut works on what the first one left: 100, then 50, then 25.
        Assert.Equal(25, foe.Profile.GetStatValue(Stat.Damage));
        // With no lifesteal to begin with, the cut must be 0 and not a negative temporary stat.
        Assert.Equal(0, foe.Profile.TemporaryStats.GetStat(Stat.Lifesteal));
    }

    [Fact]
    public void Ranger_covers_only_its_carriers_runs_once_at_a_time_and_gives_back_only_a_bonus_still_held()
    {
        var ranger = fight.Unit(Monster());
        var mate = fight.Unit(Monster(), x: 2);
        var ability = new RangerAbility { Id = "ranger", IncreaseTeamDodgeSeconds = 1f, IncreaseTeamDidgeSecondsPerStar = 0 };
        var data = Turn(ranger, null, [ranger, mate], []);

        fight.CastNow(ability, data);
        Assert.Equal(RangerAbility.DodgeBonus, ranger.Profile.GetStatValue(Stat.Dodge));
        // CastNow charges the ability for the ranger alone; the mate is on the team but has no
        // charge of its own, and gets nothing.
        Assert.Equal(0, mate.Profile.GetStatValue(Stat.Dodge));
        // The bonus of the first cast is still held, so this one must not add a second on top.
        fight.CastNow(ability, data);
        Assert.Equal(RangerAbility.DodgeBonus, ranger.Profile.GetStatValue(Stat.Dodge));

        // A reset of temporary stats takes the bonus and ends its clock; the expiry then takes nothing more.
        ranger.Profile.TemporaryStats.Clear();
        Assert.Equal(0, ability.chargedProfiles[ranger.Profile].Countdown);
        // Clear ends the effect of every record. If the expiry subtracted again after the reset
        // above, dodge would end below zero.
        ability.Clear();
        Assert.Equal(0, ranger.Profile.TemporaryStats.GetStat(Stat.Dodge));
    }

    [Fact]
    public void A_Ranger_bonus_ends_after_its_seconds_of_game_time_scaled_by_the_game_speed()
    {
        GameConfig.GameSpeed = 2;
        var ranger = fight.Unit(Monster());
        var ability = new RangerAbility { Id = "ranger", IncreaseTeamDodgeSeconds = 3f, IncreaseTeamDidgeSecondsPerStar = 0 };
        fight.CastNow(ability, Turn(ranger, null, [ranger], []));

        // Three seconds at speed 2 last 1.5 real seconds, or 90 frames. The bonus must still be
        // held after 85 frames and be gone after 95, which leaves five frames of slack on either
        // side.
        for (var frame = 0; frame < 85; frame++)
        {
            // The countdown moves only when ticked, so the test does it once for each frame it
            // runs.
            ability.TickCountdowns();
            fight.Run();
        }
        Assert.True(ability.IsHeld(ranger.Profile));
        for (var frame = 0; frame < 10; frame++)
        {
            ability.TickCountdowns();
            fight.Run();
        }
        Assert.False(ability.IsHeld(ranger.Profile));
        Assert.Equal(0, ranger.Profile.GetStatValue(Stat.Dodge));
    }

    [Fact]
    public void Medusa_makes_the_target_pass_its_turns_behind_a_statue_then_gives_it_back()
    {
        var caster = fight.Unit(Monster());
        var target = fight.Unit(Monster(), x: 6, team: "Enemy");
        fight.CastNow(new MedusaAbility { Id = "medusa", StatuePrefab = AbilityTemplates.MedusaStatue }, Turn(caster, target, [caster], [target]));
        fight.Run();

        Assert.False(target.Owner.ActiveSelf);
        // Each call uses up one of the target's turns. The statue holds for two, so the target is
        // still hidden a frame after the first.
        Assert.True(fight.Scene.ConsumeAttackSkip(target.Owner));
        fight.Run();
        Assert.False(target.Owner.ActiveSelf);
        Assert.True(fight.Scene.ConsumeAttackSkip(target.Owner));
        // With both turns used, the target is back in view within two frames.
        fight.Run(2);
        Assert.True(target.Owner.ActiveSelf);
    }

    [Fact]
    public void A_unit_that_died_as_a_statue_comes_back_into_view_when_revived()
    {
        var caster = fight.Unit(Monster());
        var target = fight.Unit(Monster(), x: 6, team: "Enemy");
        fight.CastNow(new MedusaAbility { Id = "medusa", StatuePrefab = AbilityTemplates.MedusaStatue }, Turn(caster, target, [caster], [target]));
        // Kills the target while it is hidden. The frames that follow must not bring a dead unit
        // back into view.
        target.HP.Hit(5000, null);
        fight.Run(2);
        Assert.False(target.Owner.ActiveSelf);

        target.HP.Revive();

        // No frame runs after Revive, so the revival itself must show the unit.
        Assert.True(target.Owner.ActiveSelf);
    }

    [Fact]
    public void OctoBeard_charges_living_mates_by_its_multiple_and_not_itself()
    {
        var team = new[] { fight.Unit(Hero("hero_0", stars: 2)), fight.Unit(Monster(), x: 2), fight.Unit(Monster(), x: 4) };
        team[2].HP.Hit(1000, null);
        var ability = new OctoBeardAbility { Id = "octobeard", BaseChargePer = 0.5f, ChargePercPerStarRatio = 0.25f };

        fight.CastNow(ability, Turn(team[0], null, team, []));

        // Two stars give 0.5 + 2 * 0.25 = 1 for the living mate. The caster and the dead mate are
        // asked for no charge at all.
        Assert.Equal([[], [1f], []], team.Select(u => u.Charges.ToArray()));
    }

    [Fact]
    public void Monke_copies_a_mate_s_cast_as_its_own_and_leaves_other_Monkes_out()
    {
        fight.Scene.ChangeView(View.Team);
        var warrior = new WarriorAbility { Id = "warrior", DamagePerc = 1f };
        var monke = new MonkeAbility { Id = "monke" };
        // Monke finds the ability to copy in this list, by the ability id in the mate's hero row,
        // so both must be listed.
        GameConfig.Instance.HeroAbilities = [warrior, monke];
        var caster = fight.Unit(Hero("hero_11"));
        var otherMonke = fight.Unit(Hero("hero_11"), x: 2);
        var foe = fight.Unit(Monster(), x: 6, team: "Enemy");

        // The only mate is another Monke, so there is nothing to copy and the foe keeps its 1000.
        fight.CastNow(monke, Turn(caster, foe, [caster, otherMonke], [foe]));
        Assert.Equal(1000, foe.HP.GetCurrentHP());

        var mate = fight.Unit(Hero("hero_0"), x: 4);
        fight.CastNow(monke, Turn(caster, foe, [caster, otherMonke, mate], [foe]));
        Assert.Equal(900, foe.HP.GetCurrentHP()); // the Monke's own damage, 100
        // The copied ability keeps its record under the Monke's profile, not under that of the
        // mate who owns it.
        Assert.True(warrior.chargedProfiles.ContainsKey(caster.Profile));
    }

    [Fact]
    public void A_copied_cast_that_throws_leaves_no_blocker_of_either_ability()
    {
        fight.Scene.ChangeView(View.Team);
        // Takes the id "warrior" so that the row of hero_0 leads the Monke to this ability.
        var broken = new Throwing { Id = "warrior" };
        var monke = new MonkeAbility { Id = "monke" };
        GameConfig.Instance.HeroAbilities = [broken, monke];
        var caster = fight.Unit(Hero("hero_11"));
        var mate = fight.Unit(Hero("hero_0"), x: 2);

        fight.CastNow(monke, Turn(caster, null, [caster, mate], []));

        // The failure is logged under the id of the outer cast, although the copied one threw it.
        Assert.Contains(fight.Errors, e => e.Contains("Ability cast monke"));
        Assert.False(Game.Shell.CameraRig.CameraHighlightController.Instance!.AreThereBlockers());
    }

    private sealed class Throwing : LungeAbility
    {
        protected override LungeCamera Camera => LungeCamera.AtTarget;

        public override string GetDescription(int starLevel) => "";

        protected override void Apply(AbilitySceneData data, Side side) => throw new InvalidOperationException("no");
    }
}
