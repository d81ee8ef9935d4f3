using System.Numerics;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Story;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Modes.Saga;

public sealed partial class BossPanel
{
    public const int SoulIconCount = 10;
    public const float BalanceDelaySeconds = 1;
    public const float BalanceSeconds = 0.75f;

    /// <summary>The smallest share of the screen a half keeps, so a losing boss still shows.</summary>
    public const float MinShare = 0.3f;

    private static int Threshold => GameConfig.Instance.BossPointThreshold;

    /// <summary>The balance is moving to where the souls took it.</summary>
    public bool IsAnimating { get; private set; }

    /// <summary>The screen at a balance, which may be fractional while it moves; the fight buttons follow the stored balance.</summary>
    public void RefreshProgressInfo(float balance)
    {
        UpperBossFightButton.Owner.SetActive(Saga.IsFaction1BossFightReady());
        LowerBossFightButton.Owner.SetActive(Saga.IsFaction2BossFightReady());
        RefreshBalance(balance);
        UpperPrestigeMaxOverlay.SetActive(Saga.IsFaction1BossComplete());
        LowerPrestigeMaxOverlay.SetActive(Saga.IsFaction2BossComplete());
        RefreshBaseInfo();
        previousBalance = Saga.CurrentBalance;
        Title.Text = Texts.Get("UI.Label.BossDesc", SagaBalance.Tinted(Saga.CurrentSaga.Faction2), SagaBalance.Tinted(Saga.CurrentSaga.Faction1));
    }

    /// <summary>The bar, the halves' shares, the percents and which reward rows fit, at a balance.</summary>
    private void RefreshBalance(float balance)
    {
        var a = SagaBalance.BarValue(balance, Threshold);
        ProgressBar.Value = a;
        var total = UpperBossElement.SizeDelta.Y + LowerBossElement.SizeDelta.Y;
        var share = Math.Clamp(a, MinShare, 1 - MinShare);
        UpperBossElement.SizeDelta = UpperBossElement.SizeDelta with { Y = share * total };
        LowerBossElement.SizeDelta = LowerBossElement.SizeDelta with { Y = (1 - share) * total };
        var percent = SagaBalance.Percent(balance, Threshold);
        UpperProgressPercText.Text = LowerProgressPercText.Text = percent;
        UpperProgressPercText.Owner.SetActive(balance > 0);
        LowerProgressPercText.Owner.SetActive(balance < 0);
        UpperBossRewardLayout.SetActive(a > 0.25f);
        LowerBossRewardLayout.SetActive(a < 0.75f);
    }

    /// <summary>
    /// Souls given since the screen last showed fly from the bar's boss button to the middle of the balance, which
    /// then moves; input waits for it, and comes back even if the screen is closed meanwhile.
    /// </summary>
    public void AnimateRefreshProgress()
    {
        var diff = Saga.CurrentBalance - previousBalance;
        var faction = diff > 0 ? Saga.CurrentSaga.Faction1 : Saga.CurrentSaga.Faction2;
        if (NavBarController.Instance?.GetButton(NavBarButtonType.Boss) is { } button)
        {
            var start = button.Owner.GetComponent<Engine.Ui.RectTransform>()!.ComputeRect().Center;
            Utils.BurstIcons(faction.Icon, new Vector3(start, 0), Owner, ProgressMiddleWay.Owner.Transform, SoulIconCount, BalanceSeconds, 1, "", null);
        }
        var from = (float)previousBalance;
        var to = (float)Saga.CurrentBalance;
        var started = false;
        IsAnimating = true;
        // Input goes off when the bar starts to move, after the panel's fade-in has turned it back on.
        App.Tweens.Value(Owner, from, to, BalanceSeconds, RefreshBalance)
            .SetDelay(BalanceDelaySeconds)
            .OnUpdate(() =>
            {
                if (!started)
                {
                    started = true;
                    Utils.SetInputState(false);
                }
                (diff > 0 ? UpperVFX : LowerVFX).SetActive(IsOpen());
            })
            .OnComplete(() =>
            {
                IsAnimating = false;
                Utils.SetInputState(true);
                RefreshProgressInfo(Saga.CurrentBalance);
                DialogPanelController.Instance?.PlayDialog("boss_panel");
            });
    }
}
