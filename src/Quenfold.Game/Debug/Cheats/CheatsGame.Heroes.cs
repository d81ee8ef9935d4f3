/*
 * Changes the heroes, stars, levels and gear of the player's deck for testing. The bulk cheats
 * walk the loaded profiles, change them in memory and call Deck.SaveHeroes once after the loop, so
 * a new cheat that alters profiles needs that call too. DropGearInSlot and GivePet instead hand a
 * rolled item to the gear choice panel and save nothing themselves. Input that can't be used is
 * reported through Warn and leaves the heroes as they were.
 */
using System.Collections.Immutable;
using Quenfold.Engine;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Shop.Pets;

namespace Quenfold.Game.Debug.Cheats;

public static partial class CheatsGame
{
    private static PlayerDeckController Deck => PlayerDeckController.Instance;

    public static void AllHeroShards()
    {
        foreach (var hero in Deck.AllHeroes)
            hero.AddShards(1);
        Deck.SaveHeroes();
    }

    public static void ActiveHeroShards()
    {
        // ActiveHeroes holds ids, so each is resolved to its profile first; an id without one is
        // skipped.
        foreach (var id in Deck.ActiveHeroes)
            Deck.GetProfile(id)?.AddShards(1);
        Deck.SaveHeroes();
    }

    /// <summary>
    /// Returns the deck's own list, not a copy. Null lets FillAllHeroGear stop before it rolls
    /// anything; the callers that use an empty list instead loop over nothing and still save.
    /// </summary>
    public static List<HeroProfileInstance>? LoadedHeroes(string cheat)
    {
        if (Deck.AllHeroes.Count > 0)
            return Deck.AllHeroes;
        Warn(cheat + ": no hero profiles are loaded; nothing changed.");
        return null;
    }

    /// <summary>Each use raises every hero by at most one star, unlocking a locked one first.</summary>
    public static void StarUpAllHeroes()
    {
        foreach (var hero in LoadedHeroes("Star Up All Heroes") ?? [])
        {
            if (hero.GetData() is not { } data)
            {
                Warn("Star Up All Heroes: no hero data for '" + hero.HeroId + "'; skipped.");
                continue;
            }
            // Tops the shards up to the first threshold: 3 held of 10 adds 7, and a hero already
            // past it gets 0 instead of a negative amount.
            if (!hero.IsUnlocked && data.ShardThresholds.Length > 0)
                hero.AddShards(Math.Max(0, data.ShardThresholds[0] - hero.Shards));
            // Checked before StarLevel is used as an index into ShardThresholds below; a hero at
            // the top star must not reach that lookup.
            if (hero.IsMaxStarLevel())
                continue;
            hero.AddShards(Math.Max(0, data.ShardThresholds[hero.StarLevel] - hero.Shards));
            if (!hero.AddStarLevel())
                Warn("Star Up All Heroes: '" + hero.HeroId + "' refused the star upgrade.");
        }
        Deck.SaveHeroes();
    }

    public static void LevelUpAllHeroes(int amount)
    {
        foreach (var hero in LoadedHeroes("Level Up All Heroes") ?? [])
        {
            // No upper limit is applied here, and the level is set before the hero is told of the
            // upgrade.
            hero.Level += amount;
            hero.NotifyUpgraded();
        }
        Deck.SaveHeroes();
    }

    public static void IncreaseAllEquippedGearLevels(int amount)
    {
        foreach (var hero in LoadedHeroes("Equipped Gear Lvl +10") ?? [])
        {
            // Goes through every Slot value, so a worn pet is raised too, unlike in
            // FillAllHeroGear; OfType drops the slots that give null.
            var worn = Enum.GetValues<Slot>().Select(hero.GetGear).OfType<GearInstance>().ToList();
            if (worn.Count == 0)
                continue;
            // Worn gear is replaced by a copy at the new level, not changed in place: level 12
            // with an amount of 10 is equipped again at 22.
            foreach (var copy in worn.Select(g => g.Copy(g.Level + amount)).ToList())
                hero.EquipGear(copy);
            hero.NotifyUpgraded();
        }
        Deck.SaveHeroes();
    }

    public static bool IsFillableSlot(Slot slot) => slot is not (Slot.None or Slot.Pet);

    /// <summary>
    /// True as soon as one fillable slot has a type of this rarity; other slots may still have
    /// none.
    /// </summary>
    public static bool HasFillableGear(string rarity) =>
        DataLoader.Instance.GearPerSlot.Any(p => IsFillableSlot(p.Key) && p.Value.Any(t => t.Rarity == rarity));

    public static void FillAllHeroGear(string rarity)
    {
        if (string.IsNullOrEmpty(rarity) || DataLoader.Instance.GetRarity(rarity) is null)
        {
            Warn("Fill Slots: '" + rarity + "' is not a rarity id in the game data; nothing changed.");
            return;
        }
        if (!HasFillableGear(rarity))
        {
            Warn("Fill Slots: no '" + rarity + "' gear exists for any fillable slot; nothing changed.");
            return;
        }
        if (LoadedHeroes("Fill Slots") is not { } heroes)
            return;
        var generator = GearGenerator.Instance;
        // Level and prestige are read once, before any gear changes, so all pieces made in one use
        // share them.
        var level = generator.GetGearLevel();
        var prestige = PrestigeController.Instance.Level;
        var random = Application.Current.Random;
        foreach (var hero in heroes)
        {
            foreach (var (slot, types) in DataLoader.Instance.GearPerSlot.Where(p => IsFillableSlot(p.Key)))
            {
                var ofRarity = types.Where(t => t.Rarity == rarity).ToList();
                // A slot without a type of this rarity keeps what the hero wears there. The pick
                // is drawn anew for each hero and slot, so heroes can end up with different gear.
                if (ofRarity.Count > 0)
                    hero.EquipGear(generator.Generate(ofRarity[random.Range(0, ofRarity.Count)].Id, level, prestige));
            }
        }
        Deck.SaveHeroes();
    }

    /// <summary>A gear of a rolled rarity for the slot (any slot for None); none, with a warning, when no type fits.</summary>
    public static GearInstance? GenerateGear(Slot slot)
    {
        var generator = GearGenerator.Instance;
        var rarity = generator.RollWeightedRarity();
        // The rarity is rolled before the slot is looked at and is not rolled again, so a slot
        // that lacks it yields null even if it has gear of other rarities.
        var candidates = DataLoader.Instance.GearPerSlot.Where(p => slot == Slot.None || p.Key == slot).SelectMany(p => p.Value).Where(t => t.Rarity == rarity).ToList();
        if (candidates.Count == 0)
        {
            Warn("Get Gear: no '" + rarity + "' gear for slot " + slot + "; nothing granted.");
            return null;
        }
        var pick = candidates[Application.Current.Random.Range(0, candidates.Count)];
        return generator.Generate(pick.Id, generator.GetGearLevel(), PrestigeController.Instance.Level);
    }

    public static void DropGearInSlot(Slot slot)
    {
        if (GenerateGear(slot) is { } gear)
            GearChoicePanel.Instance?.Display(gear, false, false, false, 0, null);
    }

    public static void GivePet()
    {
        // Tested before Roll, so no pet is rolled while the panel is missing or already showing
        // something.
        if (GearChoicePanel.Instance is not { } choice || choice.IsOpen())
            return;
        choice.Display(PetGachaController.Instance.Roll(), true, false, false, 0, null);
    }

    public static int GetEquippedWeaponCheat()
    {
        var id = Deck.FocusedHero?.GetGear(Slot.MainHand)?.Id;
        // No focused hero, an empty hand and a weapon outside the list all give -1, returned as 0.
        // A result of 0 therefore does not prove that the first weapon is held.
        var index = id is null ? -1 : WeaponCheatData.Ids.IndexOf(id);
        return Math.Max(0, index);
    }

    /// <summary>Only weapons of the list: an index outside it warns and equips nothing.</summary>
    public static void SetEquippedWeaponCheat(int weapon)
    {
        if (Deck.FocusedHero is not { } hero)
            return;
        if (weapon < 0 || weapon >= WeaponCheatData.Ids.Length)
        {
            Warn("Equipped Weapon: " + weapon + " is not a weapon of the list; nothing changed.");
            return;
        }
        var held = hero.GetGear(Slot.MainHand);
        // The new weapon takes over the level and prestige of the held one, so a swap at level 30
        // stays at 30; an empty hand falls back to the current gear level and prestige.
        var level = held?.Level ?? GearGenerator.Instance.GetGearLevel();
        var prestige = held?.PrestigeLevel ?? PrestigeController.Instance.Level;
        hero.EquipGear(GearGenerator.Instance.Generate(WeaponCheatData.Ids[weapon], level, prestige));
        Deck.SaveHeroes();
    }
}

/// <summary>The main-hand weapons a tester can put in the focused hero's hand.</summary>
public static class WeaponCheatData
{
    /// <summary>
    /// Runs from mainhand_0 to mainhand_44, so a position equals the number in its id. The get and
    /// set cheats exchange these positions, which makes the order matter.
    /// </summary>
    public static readonly ImmutableArray<string> Ids = [.. Enumerable.Range(0, 45).Select(i => "mainhand_" + i)];
}
