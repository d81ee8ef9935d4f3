using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.SocialUi.Clans;
using Quenfold.Pacing;

namespace Quenfold.Playtest.Campaign;

/// <summary>
/// The features a player waits for, each read through the game's own gate, so the timeline tells when the player
/// could first reach it. A feature that the configuration switches off has no gate.
/// </summary>
public static class FeatureGates
{
    public static IReadOnlyList<(string Name, Func<bool> IsOpen)> All()
    {
        var gates = new List<(string, Func<bool>)>
        {
            Gate("raids", NavBarButtonCombat.IsRaidUnlocked),
            Gate("shop", () => Quenfold.Game.Model.Campaign.CheckFeatureUnlock(GatedFeatureKeys.Shop, NavBarKeys.Section >= ShopConfig.Instance.ShopUnlockSection)),
            Gate("forge", IsForgeOpen),
            Gate("chat", () => Quenfold.Game.Model.Campaign.CheckFeatureUnlock(GatedFeatureKeys.GlobalChat, AutoSellController.HighestSection >= ZindleGameConfig.Instance.ChatUnlockSection)),
            Gate("ladder", () => Quenfold.Game.Model.Campaign.CheckFeatureUnlock(GatedFeatureKeys.Rank, NavBarKeys.Section >= ZindleGameConfig.Instance.RankUnlockSection)),
            Gate("saga", () => NavBarKeys.Saved(NavBarKeys.SagaUnlocked)),
            Gate("clans", ClanUnlock.IsUnlocked),
        };
        if (LootProgressionController.IsEnabled)
            gates.Add(Gate("die", () => LootProgressionController.IsUnlocked));
        if (AutoSellController.Availability != AutoSellAvailability.Absent)
            gates.Add(Gate("auto sell", () => AutoSellController.Availability == AutoSellAvailability.Live));
        return gates;
    }

    public static bool IsForgeOpen() =>
        Quenfold.Game.Model.Campaign.CheckFeatureUnlock(GatedFeatureKeys.Forge, NavBarKeys.Section > ZindleGameConfig.Instance.ForgeUnlockSection);

    private static (string, Func<bool>) Gate(string name, Func<bool> isOpen) => (name, isOpen);
}
