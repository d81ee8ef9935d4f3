/*
 * Tests abilities that help the caster's side and effects that go on after the cast: extra
 * attacks, revival, stat cuts and a counter-strike. The main question is how each treats the dead,
 * so most tests kill a unit before or after casting. Units report ordered attacks through their
 * own counters; the rest is read from hit points, stats, the bleed controller and the abilities'
 * own collections.
 */
using Quenfold.Game.Combat.Abilities;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Model;
using static Quenfold.Game.Tests.Combat.Abilities.AbilityFixture;

namespace Quenfold.Game.Tests.Combat.Abilities;

/// <summary>Abilities on the caster's own side, and those whose effect outlasts the cast.</summary>
public sealed class TeamAndLastingAbilityTests : IDisposable
{
    private readonly AbilityFixture fight = new();

    public void Dispose() => fight.Dispose();

    [Theory]
    [InlineData(View.FirstPerson)]
    [InlineData(View.Team)]
    public void Elf_orders_one_extra_attack_of_every_living_ally_on_either_path(View view)
    {
        fight.Scene.ChangeView(view);
        var team = new[] { fight.Unit(Monster()), fight.Unit(Monster(), x: 2), fight.Unit(Monster(), x: 4) };
        team[2].HP.Hit(1000, null);

        fight.CastNow(new ElfAbility { Id = "elf", VFX = "ability_elf_vfx" }, Turn(team[0], null, team, []));

        // The caster counts as a living ally and attacks too. Exactly 1 shows that neither path
        // gives the order twice.
        Assert.Equal([1, 1, 0], team.Select(u => u.ForcedAttacks));
    }

    [Fact]
    public void Heaven_revives_fallen_allies_with_their_share_without_their_old_bleed()
    {
        var caster = fight.Unit(Monster());
        var fallen = fight.Unit(Monster(), x: 2);
        // The bleed has to start before the deadly hit, so that the revival has an old bleed it
        // could wrongly carry over.
        BleedController.Instance!.ApplyBleed(500, fallen.GenerateCombatant()!);
        fallen.HP.Hit(1000, null);

        fight.CastNow(new HeavenAbility { Id = "heaven", ReviveBaseHPPerc = 0.3f }, Turn(caster, null, [caster, fallen], []));

        // 30% of the maximum of 1000.
        Assert.Equal(300, fallen.HP.GetCurrentHP());
        Assert.False(BleedController.Instance.IsBleeding(fallen.HP));
    }

    [Fact]
    public void Frost_cuts_what_is_left_each_cast_and_reaches_the_fallen_too()
    {
        var caster = fight.Unit(Monster());
        var foe = fight.Unit(Monster(armor: 100, damage: 100), x: 6, team: "Enemy");
        var fallen = fight.Unit(Monster(armor: 100), x: 8, team: "Enemy");
        fallen.HP.Hit(1000, null);
        var frost = new FrostAbility { Id = "frost", ArmorReductionPerc = 0.25f, DamageReductionPerc = 0.5f };

        fight.CastNow(frost, Turn(caster, foe, [caster], [foe, fallen]));
        fight.CastNow(frost, Turn(caster, foe, [caster], [foe, fallen]));

        Assert.Equal(56, foe.Profile.GetStatValue(Stat.Armor)); // 100, 75, then 75 - ceil(18.75)
        Assert.Equal(25, foe.Profile.GetStatValue(Stat.Damage));
        Assert.Equal(56, fallen.Profile.GetStatValue(Stat.Armor));
        // Two casts on two foes leave two effects, not four.
        Assert.Equal(2, frost.appliedVFX.Count);
    }

    [Fact]
    public void Dryad_answers_enemy_heroes_but_not_monsters_and_a_death_disarms_it()
    {
        var dryadHero = Hero("hero_7");
        // Large enough to outlast the small hits, so that only the last one kills.
        var dryad = fight.Unit(dryadHero, hp: 100_000);
        var enemyHero = fight.Unit(Hero("hero_0"), hp: 100_000, x: 6, team: "Enemy");
        var monster = fight.Unit(Monster(), hp: 100_000, x: 8, team: "Enemy");
        var ability = new DryadAbility { Id = "dryad", BleedPerc = 0.5f };
        fight.CastNow(ability, Turn(dryad, enemyHero, [dryad], [enemyHero, monster]));

        dryad.HP.Hit(10, monster.Owner);
        // The attacker's profile decides: a monster's hit gets no answer.
        Assert.Equal(100_000, monster.HP.GetCurrentHP());
        dryad.HP.Hit(10, enemyHero.Owner);
        Assert.Equal(100_000 - 100, enemyHero.HP.GetCurrentHP()); // the Dryad's own damage, undodgeable

        // The killing blow comes from a hero, who would otherwise be answered. Death comes first,
        // so the hero loses nothing more and the stacks are dropped.
        dryad.HP.Hit(1_000_000, enemyHero.Owner);
        Assert.Equal(100_000 - 100, enemyHero.HP.GetCurrentHP());
        Assert.Empty(ability.stackCount);
    }
}
