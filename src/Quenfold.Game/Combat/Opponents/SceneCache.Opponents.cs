using Quenfold.Engine;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Data;
using Quenfold.Game.Model;

namespace Quenfold.Game.Shell.Panels;

/// <summary>
/// The enemy hero team of the next competitive fight: generated from the player's own roster, so it keeps pace with
/// the player's levels, stars and gear. The fight scene that used it empties it when it returns.
/// </summary>
public sealed partial class SceneCache
{
    public List<HeroProfileInstance> OpponentProfiles { get; } = [];
    public string OpponentName { get; set; } = "";
    public string OpponentId { get; set; } = "";
    public int OpponentIconIndex { get; set; }

    /// <summary>A fresh team scaled by <paramref name="powerMul"/>; with dynamic difficulty a hero far below the player is made again stronger.</summary>
    public void RegenerateOpponentForPvP(float powerMul)
    {
        OpponentProfiles.Clear();
        var chosen = new List<string>();
        var allowed = GetPvPOpponentAllowedRarities();
        var arenas = ArenaController.Instance;
        var random = Application.Current.Random;
        var size = PrestigeController.Instance.Level >= 1
            ? arenas.GetArena(DataLoader.Instance.Arenas.Count - 1).MultiPvPEncounterCountMax
            : random.Range(arenas.CurrentArena.MultiPvPEncounterCountMin, arenas.CurrentArena.MultiPvPEncounterCountMax + 1);
        for (var slot = 0; slot < size; slot++)
        {
            var profile = GeneratePlayerProfile(powerMul, allowed, chosen, slot);
            var gap = DynamicDifficultyScalerController.Instance.GetPowerGapMultToPlayer(profile);
            if (gap > 1 && gap > powerMul)
                profile = GeneratePlayerProfile(gap * powerMul, allowed, chosen, slot);
            OpponentProfiles.Add(profile);
            chosen.Add(profile.HeroId);
        }
    }

    /// <summary>The current arena's rarities, best first; in the first arena of the legacy cohort only its lowest.</summary>
    public List<string> GetPvPOpponentAllowedRarities()
    {
        var rarities = ArenaController.Instance.CurrentArena.SortedRarities();
        if (!CoreGamePacingV1.Enabled || ArenaController.Instance.ArenaIndex != 0)
            return rarities;
        var data = DataLoader.Instance;
        var known = rarities.Where(id => data.GetRarity(id) is not null).ToList();
        return known.Count == 0 ? rarities : [known.MinBy(id => data.GetRarity(id)!.Index)!];
    }

    /// <summary>
    /// One enemy hero at the roster's highest level and stars times <paramref name="powerMult"/>, dressed in gear at
    /// the levels the player's best gear has, dealt once each over the slots, and a pet like the player's
    /// <paramref name="profileActiveSlotIndex"/>-th best, which the last hero may go without.
    /// </summary>
    public HeroProfileInstance GeneratePlayerProfile(float powerMult, List<string> allowedRarities, List<string> ignoreHeroes, int profileActiveSlotIndex)
    {
        var data = DataLoader.Instance;
        var random = Application.Current.Random;
        var roster = PlayerDeckController.Instance.AllHeroes;
        var prestige = PrestigeController.Instance.Level;
        var hero = new HeroProfileInstance(
            PickHeroId(random, roster, ignoreHeroes),
            ModelMath.RoundHalfEven(roster.Select(p => p.Level).DefaultIfEmpty(0).Max() * powerMult),
            roster.Select(p => p.StarLevel).DefaultIfEmpty(0).Max(),
            0)
        {
            IsUnlocked = true,
            IgnorePassiveMult = ArenaController.Instance.ArenaIndex < 2,
        };
        var worn = roster.SelectMany(p => p.Gears).Select(g => (Gear: g, Type: data.GetGearType(g.Id))).Where(w => w.Type is not null).ToList();
        var levels = worn.Where(w => w.Type!.Slot != Slot.Pet)
            .GroupBy(w => w.Type!.Slot)
            .Select(g => ModelMath.RoundHalfEven(g.Max(w => w.Gear.Level) * powerMult))
            .DefaultIfEmpty(0)
            .ToList();
        foreach (var (slot, types) in data.GearPerSlot)
        {
            if (slot == Slot.Pet || types.Count == 0)
                continue;
            var pick = random.Range(0, levels.Count);
            var level = levels[pick];
            if (levels.Count > 1)
                levels.RemoveAt(pick);
            var allowedTypes = types.Where(t => allowedRarities.Contains(t.Rarity)).ToList();
            var type = Pick(random, allowedTypes.Count > 0 ? allowedTypes : types);
            hero.Gears.Add(GearGenerator.Instance.Generate(type.Id, level, prestige));
        }
        AddPet(hero, worn.Where(w => w.Type!.Slot == Slot.Pet).Select(w => (w.Gear, w.Type!)).ToList(), profileActiveSlotIndex, prestige);
        return hero;
    }

    private static string PickHeroId(GameRandom random, List<HeroProfileInstance> roster, List<string> ignoreHeroes)
    {
        var unlocked = roster.Where(p => p.IsUnlocked).Select(p => p.HeroId).ToList();
        var arenas = ArenaController.Instance;
        var arena = PrestigeController.Instance.Level >= 1 ? arenas.GetArena(DataLoader.Instance.Arenas.Count - 1) : arenas.CurrentArena;
        var candidates = (arenas.CurrentArena.PvPMatchPlayer ? unlocked : arena.Heroes).Where(id => !ignoreHeroes.Contains(id)).ToList();
        if (candidates.Count == 0)
            candidates = unlocked;
        if (candidates.Count == 0)
            throw new InvalidOperationException("An opponent cannot be made: the player has no unlocked hero");
        return Pick(random, candidates);
    }

    private static void AddPet(HeroProfileInstance hero, List<(GearInstance Gear, GearTypeData Type)> pets, int slotIndex, int prestige)
    {
        var random = Application.Current.Random;
        var leftOut = random.Range(0, 2);
        if (pets.Count == 0 || slotIndex >= pets.Count - leftOut)
            return;
        var data = DataLoader.Instance;
        var rarity = pets.Select(p => p.Type.Rarity).OrderByDescending(r => data.GetRarity(r)?.Index ?? -1).ElementAt(slotIndex);
        var level = pets.Select(p => p.Gear.Level).OrderByDescending(l => l).ElementAt(slotIndex);
        var types = data.GetGearTypePerSlot(Slot.Pet)?.Where(t => t.Rarity == rarity).ToList() ?? [];
        if (types.Count > 0)
            hero.Gears.Add(GearGenerator.Instance.Generate(Pick(random, types).Id, level, prestige));
    }

    private static T Pick<T>(GameRandom random, IReadOnlyList<T> items) => items[random.Range(0, items.Count)];
}
