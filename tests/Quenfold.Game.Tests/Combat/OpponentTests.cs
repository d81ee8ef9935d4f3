/*
 * Checks how opponents for player fights are generated from the player's own heroes, and how the
 * power gap to the player is worked out. Each test opens a ModelFixture and works through the
 * shared SceneCache and DynamicDifficultyScalerController while it is alive; some pass remote
 * settings to switch a feature on. Hero and gear choices involve chance, so the tests check
 * allowed sets or ranges, or repeat the draw many times.
 */
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Tests.Model;

namespace Quenfold.Game.Tests.Combat;

public sealed class OpponentTests
{
    private static HeroProfileInstance Warrior(ModelFixture game) => game.Deck.GetProfile("hero_0")!;

    [Fact]
    public void Without_dynamic_difficulty_each_enemy_hero_is_made_once_at_the_asked_power_from_the_roster_s_best()
    {
        using var game = new ModelFixture();
        var warrior = Warrior(game);
        warrior.Level = 10;
        warrior.StarLevel = 2;
        warrior.Gears.Add(new GearInstance("sword_c") { Level = 12 });
        warrior.Gears.Add(new GearInstance("helm_c") { Level = 4 });

        // The factor applies to hero and gear levels alike: 10 x 1.5 = 15, 12 x 1.5 = 18 and 4 x
        // 1.5 = 6. The star level is carried over unscaled.
        SceneCache.Instance.RegenerateOpponentForPvP(1.5f);

        var enemy = Assert.Single(SceneCache.Instance.OpponentProfiles);
        Assert.Equal((15, 2, true), (enemy.Level, enemy.StarLevel, enemy.IsUnlocked));
        Assert.Contains(enemy.HeroId, new[] { "hero_0", "hero_1" });
        Assert.True(enemy.IgnorePassiveMult);
        var levels = enemy.Gears.Select(g => g.Level).ToList();
        Assert.Contains(18, levels);
        Assert.Contains(6, levels);
        // Together with the two checks above this says that both worn levels are used and that no
        // other level turns up, whichever slots the pieces land in.
        Assert.All(levels, level => Assert.Contains(level, new[] { 18, 6 }));
        // The warrior wears no pet, so the opponent must not get one either.
        Assert.DoesNotContain(enemy.Gears, g => game.Data.GetGearType(g.Id)!.Slot == Slot.Pet);
        Assert.Equal(1f, DynamicDifficultyScalerController.Instance.GetPowerGapMultToPlayer(enemy));
    }

    [Fact]
    public void In_the_first_arena_of_the_legacy_cohort_opponents_wear_the_lowest_rarity_wherever_a_slot_has_it()
    {
        using var game = new ModelFixture(remoteJson: "{\"CoreGamePacingV1\":{\"EnableCoreGamePacingV1\":true}}");
        Assert.Equal(["common"], SceneCache.Instance.GetPvPOpponentAllowedRarities());

        // Ten draws, because a single one could hit the right rarity by luck.
        for (var i = 0; i < 10; i++)
        {
            var enemy = SceneCache.Instance.GeneratePlayerProfile(1f, ["common"], [], 0);
            foreach (var gear in enemy.Gears)
            {
                var type = game.Data.GetGearType(gear.Id)!;
                // A slot for which the data holds no common piece is passed over, since its gear
                // has to come from another rarity.
                if (game.Data.GearPerSlot[type.Slot].Any(t => t.Rarity == "common"))
                    Assert.Equal("common", type.Rarity);
            }
        }
    }

    [Fact]
    public void The_first_enemy_hero_may_take_a_pet_like_the_player_s_and_the_next_never_with_one_pet_owned()
    {
        using var game = new ModelFixture();
        var pets = (first: 0, second: 0);
        // With no pet owned, the first enemy hero must come without one as well.
        Assert.DoesNotContain(SceneCache.Instance.GeneratePlayerProfile(1f, ["common"], [], 0).Gears, g => g.Id == "pet_c");

        // The pet is worn at level 7 and the factor is 1, so a copied pet must show level 7 too.
        Warrior(game).Gears.Add(new GearInstance("pet_c") { Level = 7 });
        for (var i = 0; i < 40; i++)
        {
            var first = SceneCache.Instance.GeneratePlayerProfile(1f, ["common"], [], 0).Gears.Where(g => g.Id == "pet_c").ToList();
            Assert.All(first, pet => Assert.Equal(7, pet.Level));
            pets.first += first.Count;
            // The last argument is the enemy hero's place in the team: 0 above for the first, 1
            // here for the next.
            pets.second += SceneCache.Instance.GeneratePlayerProfile(1f, ["common"], [], 1).Gears.Count(g => g.Id == "pet_c");
        }

        // The first hero's pet is a matter of chance, so the range is wide: out of 40 draws it has
        // to come sometimes and be left out sometimes.
        Assert.InRange(pets.first, 5, 35);
        Assert.Equal(0, pets.second);
    }

    [Fact]
    public void The_power_gap_compares_the_best_hero_with_the_opponent_and_an_opponent_of_no_power_is_not_scaled_without_end()
    {
        // The gap is worked out just with this setting on; without it the factor is 1, as the
        // first test shows.
        using var game = new ModelFixture(remoteJson: "{\"ZindleGameConfig\":{\"EnableDynamicDiffScale\":true}}");
        var scaler = DynamicDifficultyScalerController.Instance;
        var weak = new MonsterProfileInstance { Stats = { [Stat.Damage] = 1 } };

        Assert.Equal(Warrior(game).GetPowerScore() / (float)weak.GetPowerScore(), scaler.GetPowerGapMultToPlayer(weak));
        // A profile without stats has a power of 0. The factor falls back to 1 here, where a plain
        // division would give infinity.
        Assert.Equal(1f, scaler.GetPowerGapMultToPlayer(new MonsterProfileInstance()));
    }
}
