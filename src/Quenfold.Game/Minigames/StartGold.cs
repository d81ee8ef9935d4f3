using Quenfold.Game.Model;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Minigames;

/// <summary>
/// A new mini-game save starts with enough gold for a first purchase round; it is given once, ever. The grid earns
/// none and the base world pays through its chests and camps.
/// </summary>
public static class StartGold
{
    public const string GivenKey = "minigame_start_gold";

    public static void GiveOnce(long amount)
    {
        var database = Database.Instance;
        if (database.GetData(GivenKey, false))
            return;
        InventoryController.Instance.AddItem(Merge.GridController.SoftCurrency, amount);
        InventoryController.Instance.Save();
        database.SetData(GivenKey, true, true);
    }
}
