using Quenfold.Game.Data;

namespace Quenfold.Game.Shell.NavBar;

/// <summary>What the boss button needs of the saga: its soul balance and whether a boss fight is ready.</summary>
public interface IBossSaga
{
    int CurrentBalance { get; }
    bool IsBossFightReady();
    event Action? OnBalanceChanged;
}

/// <summary>The saga boss: unlocks with the first boss souls, greeted once; a dot when a fight is ready or the souls changed.</summary>
public sealed class NavBarButtonBoss : NavBarScreenButton
{
    /// <summary>Encounters the campaign shifts its feature unlocks by; the campaign sets it.</summary>
    public int EncounterUnlockShift { get; set; }

    private int previousBalance;
    private bool isUnlocked;

    public IBossSaga? Saga { get; set; }

    public override bool IsUnlocked()
    {
        if (!isUnlocked && Balance != 0)
        {
            isUnlocked = true;
            NavBarKeys.Unlock(NavBarKeys.SagaUnlocked, "boss_unlock");
            RefreshStates();
        }
        return isUnlocked;
    }

    public override bool IsNotifActive() => Saga?.IsBossFightReady() == true || isUnlocked && previousBalance != Balance;

    public override void ShowLockMessage() =>
        NavBarKeys.ShowLockText("boss_souls", ZindleGameConfig.Instance.BossEncounterStartAtSection + EncounterUnlockShift);

    protected override void BindButtons()
    {
        base.BindButtons();
        previousBalance = Balance;
        isUnlocked = NavBarKeys.Saved(NavBarKeys.SagaUnlocked);
    }

    protected override void OnStart()
    {
        if (Saga is not null)
            Saga.OnBalanceChanged += RefreshStates;
    }

    protected override void OnDestroyed()
    {
        if (Saga is not null)
            Saga.OnBalanceChanged -= RefreshStates;
    }

    protected override void OnSelect(bool fromNavButton)
    {
        previousBalance = Balance;
        base.OnSelect(fromNavButton);
    }

    private int Balance => Saga?.CurrentBalance ?? 0;
}
