/*
 * Builds the odds list afresh each time it is opened. Both display methods destroy the old lines,
 * switch the stat-range note, ask DropRates for the figures and add a line for each, then call the
 * base Display to show the panel. Line creates each row through a factory and records it, so
 * CleanupDrops can find it later.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Panels;

namespace Quenfold.Game.Shop.DropRates;

/// <summary>The odds screen: a hero summon's, or one pet gacha level's rarities, pets and stat ranges.</summary>
public sealed class DropRatePanel : GamePanelController<DropRatePanel>
{
    /// <summary>
    /// Holds the lines now under DropRateParent; a line added without being recorded here would
    /// survive the next cleanup.
    /// </summary>
    private readonly List<SceneObject> dropRates = [];

    public required Func<SceneObject> HeroLine { get; init; }
    public required Func<SceneObject> PetLine { get; init; }
    public required Func<SceneObject> RarityHeaderLine { get; init; }
    public required Button CloseButton { get; init; }
    public required SceneObject DropRateParent { get; init; }
    public required SceneObject StatRangeExplanation { get; init; }

    public IReadOnlyList<SceneObject> Lines => dropRates;

    public void DisplayHeroDrop()
    {
        CleanupDrops();
        StatRangeExplanation.SetActive(false);
        foreach (var (hero, rate) in DropRates.Heroes())
            Line(HeroLine).Display(hero, rate);
        Display();
    }

    public void DisplayPetDrop(PetGachaLevelData gachaLevel)
    {
        CleanupDrops();
        StatRangeExplanation.SetActive(true);
        var generator = GearGenerator.Instance;
        var prestige = PrestigeController.Instance.Level;
        var levels = generator.GetGearLevelRange(ArenaController.Instance.ArenaIndex, false);
        // The second range is taken at the last arena, whatever arena the player is in, and goes
        // to the stat formula beside the current one.
        var prestigeLevels = generator.GetGearLevelRange(DataLoader.Instance.Arenas.Count - 1, false);
        foreach (var (rarity, rate, pets) in DropRates.Pets(gachaLevel))
        {
            Line(RarityHeaderLine).DisplayRarityHeader(rarity, rate);
            // The rarity's chance is split evenly: 0.3 over three pets gives 0.1 each.
            // DropRates.Pets leaves out rarities without pets, so the count is never zero here.
            foreach (var pet in pets)
                Line(PetLine).DisplayPet(pet, rarity, rate / pets.Count, DropRates.GetStatRanges(pet, prestige, levels, prestigeLevels));
        }
        Display();
    }

    public void CleanupDrops()
    {
        foreach (var line in dropRates)
            line.Destroy();
        // Cleared along with the destroyed objects, so Lines never offers them and a second
        // cleanup does not destroy them again.
        dropRates.Clear();
    }

    protected override void InitPanel() => CloseButton.Clicked += Close;

    /// <summary>
    /// The factory must return an object that carries a DropRateLabel; the callers fill it straight
    /// away.
    /// </summary>
    private DropRateLabel Line(Func<SceneObject> template)
    {
        var line = template();
        DropRateParent.Add(line);
        dropRates.Add(line);
        return line.GetComponent<DropRateLabel>()!;
    }
}
