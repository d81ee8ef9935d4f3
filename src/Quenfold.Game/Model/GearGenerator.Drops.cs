using Quenfold.Game.Data;

namespace Quenfold.Game.Model;

public sealed partial class GearGenerator
{
    /// <summary>Level of the n-th scripted drop under a pacing cohort; 0 beyond the table.</summary>
    public static readonly IReadOnlyList<int> OnboardingDropLevels = [0, 0, 0, 4];

    /// <summary>Slots of the five common drops that follow the script under a pacing cohort.</summary>
    public static readonly IReadOnlyList<Slot> OnboardingRandomSlotDrops = [Slot.Helm, Slot.Boots, Slot.Shoulder, Slot.Ring, Slot.Necklace];

    public const string OnboardingSlotRarity = "common";

    private static bool AnyPacingCohort => CoreGamePacingV1.Enabled || CoreGamePacingV2.Enabled;

    public static int GetOnboardingDropLevel(int index) =>
        index < 0 || index >= OnboardingDropLevels.Count ? 0 : OnboardingDropLevels[index];

    /// <summary>The scripted drop of the fight about to be passed, or null once the script is over.</summary>
    public GearInstance? GenerateOnboardingDrop()
    {
        if (Campaign.Current is not { } campaign)
            return null;
        var drops = GameConfig.Instance.GetOnboardingDrops();
        var i = campaign.TotalEncounters;
        var prestige = PrestigeController.Instance.Level;
        if (i < drops.Length)
            return Generate(drops[i], AnyPacingCohort ? GetOnboardingDropLevel(i) : 0, prestige);
        if (!AnyPacingCohort)
            return null;
        var k = i - drops.Length;
        return k >= OnboardingRandomSlotDrops.Count ? null : GenerateBySlot(OnboardingSlotRarity, OnboardingRandomSlotDrops[k], 0, prestige, fromOnboarding: true);
    }

    /// <summary>A droppable gear type of the rarity at the arena's level; an empty rarity is the default drop.</summary>
    public GearInstance GenerateByRarityDrop(string? rarity, int levelOffset)
    {
        if (string.IsNullOrEmpty(rarity))
            return GenerateByRarityDrop(levelOffset);
        var candidates = DataLoader.Instance.GearTypes.Values.Where(g => g.Rarity == rarity && g.IsDrop).ToList();
        if (candidates.Count == 0)
            throw new InvalidOperationException("No droppable gear type has the rarity '" + rarity + "'");
        var picked = candidates[Random.Range(0, candidates.Count)];
        return Generate(picked.Id, GetGearLevel() + levelOffset, PrestigeController.Instance.Level);
    }

    /// <summary>The die's roll once it is live, else the script, else the free rarity.</summary>
    public GearInstance GenerateByRarityDrop(int levelOffset)
    {
        if (LootProgressionController.IsAvailable)
            return GenerateDiceDrop(levelOffset, false).Granted;
        return GenerateOnboardingDrop() ?? GenerateByRarityDrop(GetFreeDropRarity(), levelOffset);
    }

    /// <summary>Before the die unlocks, free drops follow the biome; otherwise the arena's table.</summary>
    public string GetFreeDropRarity() =>
        LootProgressionController.IsEnabled && !LootProgressionController.IsUnlocked ? LootProgressionController.BaseRarity : GetArenaRarity();

    public string GetArenaRarity() => ArenaController.Instance.CurrentArena.GetRandomRarity(Random);

    public GearInstance GenerateByArenaRarityDrop(int levelOffset) =>
        GenerateOnboardingDrop() ?? GenerateByRarityDrop(GetArenaRarity(), levelOffset);

    /// <summary>
    /// A gear type of the rarity and slot, droppable or not; else of the slot at any rarity; else an arena drop.
    /// The pick is drawn before the level.
    /// </summary>
    public GearInstance GenerateBySlot(string rarity, Slot slot, int levelOffset, int prestige) =>
        GenerateBySlot(rarity, slot, levelOffset, prestige, fromOnboarding: false);

    /// <summary>
    /// An onboarding slot drop whose slot has no gear at all falls back on the arena's table directly: asking for
    /// the onboarding drop again would ask for this same slot drop without end.
    /// </summary>
    private GearInstance GenerateBySlot(string rarity, Slot slot, int levelOffset, int prestige, bool fromOnboarding)
    {
        var types = DataLoader.Instance.GearTypes.Values;
        var candidates = types.Where(g => g.Rarity == rarity && g.Slot == slot).ToList();
        if (candidates.Count == 0)
            candidates = [.. types.Where(g => g.Slot == slot)];
        if (candidates.Count == 0)
            return fromOnboarding ? GenerateByRarityDrop(GetArenaRarity(), 0) : GenerateByArenaRarityDrop(0);
        var picked = candidates[Random.Range(0, candidates.Count)];
        return Generate(picked.Id, levelOffset + GetGearLevel(), prestige);
    }

    /// <summary>
    /// A drop rolled by the die: a piece of the base rarity, and, for a roll, a second piece of the rolled rarity
    /// in the same slot. Scripted drops are never rolled and spend nothing.
    /// </summary>
    public DiceDrop GenerateDiceDrop(int levelOffset, bool mayUseGuaranteedRare)
    {
        if (GenerateOnboardingDrop() is { } scripted)
            return new DiceDrop(scripted, scripted, DiceOutcome.None);
        var draw = LootProgressionController.Draw(mayUseGuaranteedRare);
        var shown = GenerateByRarityDrop(draw.BaseRarity, levelOffset);
        if (draw.Outcome != DiceOutcome.RarityUp)
            return new DiceDrop(shown, shown, DiceOutcome.None);
        var slot = DataLoader.Instance.GetGearType(shown.Id)!.Slot;
        var granted = GenerateBySlot(draw.FinalRarity, slot, levelOffset, PrestigeController.Instance.Level);
        return new DiceDrop(shown, granted, DiceOutcome.RarityUp);
    }

    public GearInstance SpendDiceWithoutShowingRoll(int levelOffset) => GenerateDiceDrop(levelOffset, false).Granted;

    /// <summary>Spends a charge when the die rolls.</summary>
    public string RollWeightedRarity() =>
        LootProgressionController.IsAvailable ? LootProgressionController.Draw(false).FinalRarity : GetArenaRarity();

    public string PeekWeightedRarity() =>
        LootProgressionController.IsAvailable ? LootProgressionController.PeekRarity() : GetArenaRarity();
}
