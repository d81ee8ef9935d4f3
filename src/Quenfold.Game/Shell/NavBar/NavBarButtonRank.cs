using Quenfold.Game.Data;
using Quenfold.Game.Model;

namespace Quenfold.Game.Shell.NavBar;

/// <summary>The rank event: unlocks with campaign progress, greeted once; a dot when it can be entered or paid out.</summary>
public sealed class NavBarButtonRank : NavBarProgressButton
{
    private bool isUnlocked;

    /// <summary>Whether the rank event can be entered or its rewards collected; set by the rank mode.</summary>
    public Func<bool> RankNotification { get; set; } = static () => false;

    public override bool IsUnlocked()
    {
        if (!isUnlocked && Campaign.CheckFeatureUnlock("rank", NavBarKeys.Section >= ZindleGameConfig.Instance.RankUnlockSection))
        {
            isUnlocked = true;
            NavBarKeys.Unlock(NavBarKeys.RankUnlocked, "rank_unlock");
            RefreshStates();
        }
        return isUnlocked;
    }

    protected override bool IsUnlockSaved() => isUnlocked;

    public override bool IsNotifActive() => isUnlocked && RankNotification();

    public override void ShowLockMessage() => NavBarKeys.ShowLockText("rank", ZindleGameConfig.Instance.RankUnlockSection);

    protected override void BindButtons()
    {
        base.BindButtons();
        isUnlocked = NavBarKeys.Saved(NavBarKeys.RankUnlocked);
    }
}
