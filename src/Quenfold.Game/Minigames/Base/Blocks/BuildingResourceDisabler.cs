/*
 * Switches the resource nodes on a building's ground off once the building reports itself
 * unlocked. OnStart settles the matter at once if that is already so; otherwise it listens for the
 * building's upgrades and the player's level-ups and asks again at each. Once the nodes are hidden
 * it stops listening, and OnDestroyed does the same if that moment never came.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Game.Minigames.Base.Buildings;
using Quenfold.Game.Minigames.Base.Harvest;
using Quenfold.Game.Minigames.Base.Levels;

namespace Quenfold.Game.Minigames.Base.Blocks;

/// <summary>Hides the resource nodes that stand on a building's ground once the building's order is open.</summary>
public sealed class BuildingResourceDisabler : Component
{
    private BuildingController? buildingController;
    private bool subscribed;

    /// <summary>The nodes on the ground; filled when the map is laid out.</summary>
    public List<HarvestableController> HarvestableControllers { get; init; } = [];

    protected override void OnStart()
    {
        buildingController = Owner.GetComponent<BuildingController>();
        if (buildingController is null)
            return;
        if (buildingController.IsUnlocked())
        {
            SetHarvestables();
            return;
        }
        buildingController.onUpgrade += OnUpgrade;
        PlayerLevelXPController.Instance.onLevelUp += SetHarvestables;
        subscribed = true;
    }

    protected override void OnDestroyed() => Unsubscribe();

    public void OnUpgrade(BuildingController _) => SetHarvestables();

    public void SetHarvestables()
    {
        if (buildingController is null)
            return;
        var unlocked = buildingController.IsUnlocked();
        // Nodes already gone may still be in the list, so they are passed over. While the building
        // is locked the live ones are switched on.
        foreach (var node in HarvestableControllers)
        {
            if (node.IsAlive)
                node.Owner.SetActive(!unlocked);
        }
        if (unlocked)
            Unsubscribe();
    }

    private void Unsubscribe()
    {
        // Both SetHarvestables and OnDestroyed come here, and the flag lets the handlers be
        // removed just once.
        if (!subscribed || buildingController is null)
            return;
        subscribed = false;
        buildingController.onUpgrade -= OnUpgrade;
        PlayerLevelXPController.Instance.onLevelUp -= SetHarvestables;
    }
}
