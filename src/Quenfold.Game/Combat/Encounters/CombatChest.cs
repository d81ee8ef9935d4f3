using Quenfold.Game.Combat.Encounters.Offers;
using Quenfold.Game.Model;
using Quenfold.Game.Shop.Chest;

namespace Quenfold.Game.Combat.Encounters;

/// <summary>
/// The chest at the end of a legacy subsection: at the heroes it waits for a calm screen, opens the chest screen
/// with one free drop and forge materials, and completes as the subsection's last encounter. Gone before it
/// opened, it grants nothing.
/// </summary>
public sealed class CombatChest : OpeningEncounter
{
    public const string Placement = "path";
    public const string ChestIcon = "icon_chest";

    protected override void Open()
    {
        var generator = GearGenerator.Instance;
        ChestOpeningScreen.Instance?.Display([generator.GenerateByRarityDrop(0)], generator.GenerateMaterials(2, 1, true, false), Placement, false,
            ChestIcon, generator.GenerateMaterials(2, 1, false, false), null, true);
    }
}
