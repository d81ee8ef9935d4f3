using Quenfold.Engine.Routines;
using Quenfold.Game.Combat.Encounters.Offers;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Model;
using Quenfold.Game.Shop.Chest;

namespace Quenfold.Game.Combat.Encounters;

/// <summary>
/// The chest at the end of a legacy subsection: at the heroes it waits for a calm screen, opens the chest screen
/// with one free drop and forge materials, and completes as the subsection's last encounter. Gone before it
/// opened, it grants nothing.
/// </summary>
public sealed class CombatChest : PathEncounter
{
    public const string Placement = "path";
    public const string ChestIcon = "icon_chest";

    private bool opening;

    public override HPController? GetHPController() => null;

    public override bool IsReadyToInteract() => true;

    public override void StartEncounter() { }

    public override bool DoesRewardGearOnCompletion() => false;

    public override void UpdateEncounter()
    {
        if (opening)
            return;
        opening = true;
        StartRoutine(Open());
    }

    private IEnumerator<object?> Open()
    {
        yield return Wait.Until(OfferEncounter.IsScreenCalm);
        if (!IsAlive)
            yield break;
        var generator = GearGenerator.Instance;
        ChestOpeningScreen.Instance?.Display([generator.GenerateByRarityDrop(0)], generator.GenerateMaterials(2, 1, true, false), Placement, false,
            ChestIcon, generator.GenerateMaterials(2, 1, false, false), null, true);
        ForceEncounterComplete();
        Owner.Destroy();
    }
}
