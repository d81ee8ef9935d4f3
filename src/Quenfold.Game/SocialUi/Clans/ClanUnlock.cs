using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Tavern;
using Quenfold.Pacing;

namespace Quenfold.Game.SocialUi.Clans;

/// <summary>Whether clans are open to the player: the pacing plan's answer, else the furthest section reached.</summary>
public static class ClanUnlock
{
    public const string FeatureKey = GatedFeatureKeys.Clan;

    public static bool IsUnlocked() =>
        Campaign.CheckFeatureUnlock(FeatureKey, Database.Instance.GetData(TavernPanel.HighestSectionKey, 0) >= ZindleGameConfig.Instance.ClanUnlockSection);
}
