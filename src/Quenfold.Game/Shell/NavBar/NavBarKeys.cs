using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Story;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Shell.NavBar;

/// <summary>The saved unlocks of the bar and the helpers its buttons share.</summary>
public static class NavBarKeys
{
    public const string SagaUnlocked = "saga_unlocked";
    public const string RaidUnlocked = "raid_unlocked";
    public const string RankUnlocked = "rank_unlocked";
    public const string ShopUnlocked = "shop_unlocked";
    public const string CombatSection = Combat.Campaign.CampaignKeys.Section;

    public static bool Saved(string key) => Database.Instance.GetData(key, false);

    /// <summary>Unlocks never revert: the flag is saved and the unlock greeted once with its dialog.</summary>
    public static void Unlock(string key, string dialogId)
    {
        Database.Instance.SetData(key, true, true);
        DialogPanelController.Instance?.PlayDialog(dialogId);
    }

    public static int Section => Database.Instance.GetData(CombatSection, 0);

    public static void ShowLockText(string featureKey, int section) =>
        Utils.DisplayOverlayFloatingText(FeatureLockMessage.For(featureKey, section), Utils.FloatingTextTemplate);
}
