/*
 * Checks a hero's stats, power score, shards and stars, upgrades, worn gear and ability. Most
 * tests build a hero straight from an id and levels, change it, and compare it with sums worked
 * out from the fixture's sheets. Profiles look up sheets, wallet and tuning through the running
 * model, so the fixture must be alive although some tests never name it. Heroes of other players
 * are built from published data instead and take their power from it.
 */
using Quenfold.Game.Data;
using Quenfold.Game.Model;

namespace Quenfold.Game.Tests.Model;

public sealed class HeroProfileTests : IDisposable
{
    private readonly ModelFixture game = new();

    public void Dispose() => game.Dispose();

    private static GearInstance Gear(string id, params (string Stat, long Value)[] stats) =>
        new(id) { Stats = [.. stats.Select(s => new StatInfo(s.Stat, s.Value))] };

    [Fact]
    public void Gear_on_an_affinity_stat_takes_the_passive_multiplier_rounded_up_per_piece()
    {
        // hero_0 grows damage (an affinity stat) and not health; its passive multiplier is 1.5.
        var hero = new HeroProfileInstance("hero_0", 2, 0, 0);
        hero.Gears.Add(Gear("sword_c", ("damage", 3)));
        hero.Gears.Add(Gear("helm_c", ("damage", 3), ("health", 3)));

        // Level 2 gives 10 + 2 x 2 = 14. Each piece's 3 x 1.5 = 4.5 is rounded up to 5 by itself;
        // rounding the sum would add 9 and not 10.
        Assert.Equal(14 + 2 * 5, hero.GetStatValue("damage"));
        Assert.Equal(103, hero.GetStatValue("health"));
        hero.IgnorePassiveMult = true;
        Assert.Equal(14 + 6, hero.GetStatValue("damage"));
        Assert.Equal(14, hero.GetStatValue("damage", includeGear: false));

        // The total is floored at 0 instead of going to 14 + 6 - 100 = -80.
        hero.TemporaryStats.Apply("damage", -100);
        Assert.Equal(0, hero.GetStatValue("damage"));
        Assert.Equal(20, hero.GetStatValue("damage", includeTempStat: false));
    }

    [Fact]
    public void Every_stat_entry_counts_at_least_one_power_point()
    {
        var hero = new HeroProfileInstance("hero_0", 0, 0, 0);
        // damage 10 x 1.0 and health 100 x 0.25 at level 0.
        Assert.Equal(35, hero.GetBasePowerScore());
        // Weighted by 0.25 the two health entries are worth less than 1, and the crit is 0, yet
        // each counts 1: 35 + 3 = 38. Entries are scored one by one, while GetStatValue adds those
        // of the same name.
        hero.Gears.Add(Gear("helm_c", ("health", 1), ("health", 2), ("crit", 0)));
        Assert.Equal(38, hero.GetPowerScore());
        Assert.Equal(3, hero.Gears[0].GetStatValue("health"));

        hero.TemporaryStats.Apply("crit", 4);
        // Clearing leaves an entry of value 0 behind, which still earns its one point.
        hero.TemporaryStats.Clear("crit");
        Assert.Equal(39, hero.GetPowerScore(null, includeTempStat: true));
        // Gear passed in counts on top of what is worn: 4 crit are worth 8 points here.
        Assert.Equal(38 + 8, hero.GetPowerScore([Gear("ring_r", ("crit", 4))], false));
    }

    [Fact]
    public void Shards_unlock_once_then_stars_spend_the_same_thresholds_from_the_first()
    {
        var hero = new HeroProfileInstance("hero_1", 0, 0, 0);
        var unlocked = new List<string>();
        var shardEvents = 0;
        HeroProfileInstance.onUnlock += p => unlocked.Add(p.HeroId);
        HeroProfileInstance.onShardChange += () => shardEvents++;

        // Unlocking takes 10 of the 25 shards, and the first star then takes 10 again.
        hero.AddShards(25);
        Assert.True(hero.IsUnlocked);
        Assert.Equal(15, hero.Shards);
        Assert.Equal(["hero_1"], unlocked);

        Assert.True(hero.AddStarLevel());
        Assert.Equal((1, 5), (hero.StarLevel, hero.Shards));
        Assert.False(hero.CanStarLevelUp(14));
        Assert.True(hero.CanStarLevelUp(15));
        // 5 + 55 = 60 shards pay for the second and third star exactly.
        hero.AddShards(55);
        Assert.True(hero.AddStarLevel());
        Assert.True(hero.AddStarLevel());
        Assert.True(hero.IsMaxStarLevel());
        Assert.False(hero.AddStarLevel());
        Assert.Equal((3, 0), (hero.StarLevel, hero.Shards));
        Assert.Equal(["hero_1"], unlocked);
        // Two additions and three stars gained make five; the refused star raises no event, and
        // neither does the unlock add one of its own.
        Assert.Equal(5, shardEvents);
    }

    [Fact]
    public void An_upgrade_pays_the_cost_of_the_level_before_it_without_testing_the_wallet()
    {
        var hero = new HeroProfileInstance("hero_0", 4, 0, 0);
        game.Wallet.AddItem("sc", 350);
        // Going from level 4 to 5 costs 300 of the 350.
        hero.Upgrade();
        Assert.Equal(5, hero.Level);
        Assert.Equal(50, game.Wallet.GetAmount("sc"));
        Assert.False(hero.GetData()!.CanUpgrade(hero.Level));

        // Upgrade goes through with too little in the wallet and leaves it at 0, so callers have
        // to ask CanUpgrade first.
        hero.Upgrade();
        Assert.Equal(6, hero.Level);
        Assert.Equal(0, game.Wallet.GetAmount("sc"));
    }

    [Fact]
    public void Equipping_replaces_the_piece_of_the_same_slot_or_of_an_unknown_type_in_place()
    {
        var hero = new HeroProfileInstance("hero_0", 0, 0, 0);
        var sword = Gear("sword_c");
        hero.EquipGear(Gear("helm_c"));
        hero.EquipGear(sword);
        var second = Gear("helm_e");
        // The new helmet takes the index of the old one, so the order of the list is kept.
        hero.EquipGear(second);
        Assert.Equal(["helm_e", "sword_c"], hero.Gears.Select(g => g.Id));
        Assert.Same(second, hero.GetGear(Slot.Helm));

        // Put in directly, since this id has no row and so no slot. GetGear passes over it, but
        // the next EquipGear takes its place at index 0 even though the ring slot was empty.
        hero.Gears.Insert(0, Gear("gone_from_sheets"));
        Assert.Null(hero.GetGear(Slot.Ring));
        hero.EquipGear(Gear("ring_r"));
        Assert.Equal(["ring_r", "helm_e", "sword_c"], hero.Gears.Select(g => g.Id));
    }

    [Fact]
    public void Another_players_hero_reports_its_published_power_and_rescales_its_gear_toward_it()
    {
        var social = new SocialHeroData
        {
            Id = "hero_0",
            Level = 0,
            SocialGearDatas = [new SocialGearData { Id = "sword_c", Level = 16 }, new SocialGearData { Id = "unknown", Level = 1 }],
            PowerScore = 120,
        };
        var hero = new HeroProfileInstance(social);

        // The piece with an unknown id is left out instead of failing the whole hero.
        Assert.Single(hero.Gears);
        // The sword rebuilt at level 16 has damage 50; scaled by (120 - 35) / 50 toward the published 120.
        Assert.Equal(85, hero.Gears[0].GetStatValue("damage"));
        Assert.Equal(120, hero.GetPowerScore());
        Assert.Equal(120, hero.GetDisplayPowerScore());
        hero.TemporaryStats.Apply("damage", 5);
        // Temporary stats come on top of the published power, at one point per damage.
        Assert.Equal(125, hero.GetPowerScore(null, includeTempStat: true));

        social.PowerScore = 0;
        var unscaled = new HeroProfileInstance(social);
        Assert.Equal(50, unscaled.Gears[0].GetStatValue("damage"));
        // Without a published power the score is worked out: 35 + 50. The sword counts its plain
        // 50, not 75, so the passive multiplier stays out of the score.
        Assert.Equal(85, unscaled.GetPowerScore());
    }

    private sealed record Ability(string Id, string Icon) : IHeroAbility
    {
        public string GetDescription(int starLevel) => Id + " at " + starLevel;
    }

    [Fact]
    public void A_hero_finds_its_ability_by_the_rows_id_in_the_tuning_asset()
    {
        // Two entries share an id on purpose: the first in the list is the one found.
        GameConfig.Instance.HeroAbilities = [new Ability("orc", "o"), new Ability("warrior", "w"), new Ability("warrior", "second")];
        var warrior = new HeroProfileInstance("hero_0", 0, 0, 0);
        Assert.Equal("w", warrior.GetAbility()!.Icon);
        Assert.Equal("warrior at 2", warrior.GetData()!.GetAbilityDescription(2));
        // A hero whose ability is not in the asset gives null, and so does a hero id without a
        // row.
        Assert.Null(new HeroProfileInstance("hero_1", 0, 0, 0).GetAbility());
        Assert.Null(new HeroProfileInstance("gone", 0, 0, 0).GetAbility());
    }
}
