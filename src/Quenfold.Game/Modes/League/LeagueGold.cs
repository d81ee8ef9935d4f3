/*
 * Shows and pays league gold in two independent steps: Celebrate plays the sound, the coins and
 * the flash, and Pay credits the inventory and reports the earning under the caller's placement.
 */
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Analytics;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Flashers;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shop.Chest;

namespace Quenfold.Game.Modes.League;

/// <summary>How the league pays its gold: coins burst from the amount shown, which flashes, and the wallet fills.</summary>
public static class LeagueGold
{
    public const int CoinCount = 5;
    public const float CoinSeconds = 0.75f;

    public static void Celebrate(SCRewardComponent label, SceneObject layer)
    {
        // A label already destroyed gets no effects; the gold does not depend on it, since Pay is
        // a separate call.
        if (!label.IsAlive)
            return;
        AudioController.Instance?.Play2DAudioClip("coin_earn");
        var centre = label.Owner.GetComponent<RectTransform>()!.ComputeRect().Center;
        Utils.BurstIcons("Icons/sc_icon", new Vector3(centre, 0), layer, null, CoinCount, CoinSeconds, 1, "", null);
        UIFlasher.FlashAllUIRecursive(label.Owner, Color.White, 0.5f, false);
    }

    /// <summary>
    /// Each call credits again, so paying once is the caller's duty, as the reward panel does with
    /// its paid flag.
    /// </summary>
    public static void Pay(int gold, string placement)
    {
        InventoryController.Instance.AddItem(GameConfig.SC_ITEM_ID, gold);
        OrvixAnalytics.Earn(GameConfig.SC_ITEM_ID, gold, placement, null);
    }
}
