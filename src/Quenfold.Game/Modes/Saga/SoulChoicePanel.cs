/*
 * Lets the player give a won soul's points to one of the saga's two factions by swiping a card.
 * Opening the panel subscribes to the swipe and draws the current balance; OnSwipeProgress then
 * previews the result without changing anything. OnSwipeComplete commits it through
 * SagaController.AddPoints and closes the panel, which unsubscribes again.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Combat.FirstPerson;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Controls;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Saga;

/// <summary>
/// A boss soul after a won fight: one card to swipe. Left gives its points to the first faction, right to the
/// second; while the card leans, the bar shows where the balance would go.
/// </summary>
public sealed class SoulChoicePanel : GamePanelController<SoulChoicePanel>
{
    public const float BurstSeconds = 0.75f;

    public required SceneObject ObjectAPercentage { get; init; }
    public required SceneObject ObjectBPercentage { get; init; }
    public required Image IconA { get; init; }
    public required Image IconB { get; init; }
    public required Image IconUpper { get; init; }
    public required Image IconLower { get; init; }
    public required Image IconBackColorA { get; init; }
    public required Image IconBackColorB { get; init; }
    public required Image IconBackColorUpper { get; init; }
    public required Image IconBackColorLower { get; init; }
    public required Label NameA { get; init; }
    public required Label NameB { get; init; }
    public required SwipeComponent Swipe { get; init; }
    public required ProgressBar ProgressBar { get; init; }
    public required Label UpperProgressPercText { get; init; }
    public required Label LowerProgressPercText { get; init; }

    private static SagaController Saga => SagaController.Instance;
    private static int Threshold => GameConfig.Instance.BossPointThreshold;
    private static int Points => GameConfig.Instance.BossPointPerEncounter;

    protected override void DisplayInternal()
    {
        InventoryHUDController.Instance?.DisableGearTooltip();
        FirstPersonHeroController.Instance?.Hide();
        // Subscribed before the saga check, so that without a saga a finished swipe still closes
        // the panel, and CloseInternal has a matching pair to remove.
        Swipe.onSwipeUpdate += OnSwipeProgress;
        Swipe.onSwipe += OnSwipeComplete;
        if (!Saga.HasSaga)
            return;
        // Puts both sides back to scale 1, which the last swipe may have left enlarged.
        OnSwipeProgress(0);
        var (one, two) = (Saga.CurrentSaga.Faction1, Saga.CurrentSaga.Faction2);
        IconA.Picture = IconUpper.Picture = one.Icon;
        IconB.Picture = IconLower.Picture = two.Icon;
        IconBackColorA.Color = IconBackColorUpper.Color = SagaBalance.Colour(one);
        IconBackColorB.Color = IconBackColorLower.Color = SagaBalance.Colour(two);
        NameA.Text = one.Name;
        NameB.Text = two.Name;
        RefreshProgressInfo(Saga.CurrentBalance);
    }

    protected override void CloseInternal()
    {
        InventoryHUDController.Instance?.Show();
        FirstPersonHeroController.Instance?.Show();
        // Without this a second opening would add a second pair of handlers, and one swipe would
        // give its points twice.
        Swipe.onSwipeUpdate -= OnSwipeProgress;
        Swipe.onSwipe -= OnSwipeComplete;
    }

    /// <summary>Positive while the card leans left (towards faction 1), negative while it leans right; the preview is not clamped.</summary>
    public void OnSwipeProgress(float percent)
    {
        if (!Saga.HasSaga)
            return;
        // Only the side leaned towards grows, up to half as large again: 0.4 gives a = 1.2 and b =
        // 1, and -1 gives a = 1 and b = 1.5.
        var a = 1 + 0.5f * Math.Clamp(percent, 0, 1);
        var b = 1 + 0.5f * Math.Clamp(-percent, 0, 1);
        ObjectAPercentage.Transform.LocalScale = new Vector3(a, a, a);
        ObjectBPercentage.Transform.LocalScale = new Vector3(b, b, b);
        // The size of the lean does not matter here: any lean previews the full Points, and only a
        // card at rest shows the real balance.
        var preview = Saga.CurrentBalance;
        if (percent > float.Epsilon)
            preview += Points;
        else if (percent < -float.Epsilon)
            preview -= Points;
        RefreshProgressInfo(preview);
    }

    /// <summary>The soul flies to the bar's boss button and moves the balance; without a bar it only closes.</summary>
    public void OnSwipeComplete(bool right)
    {
        if (Saga.HasSaga && NavBarController.Instance is { } bar)
        {
            // Here right is the direction of the swipe and means faction 2, whereas in
            // SagaController.AddPointsRight and DefeatBoss it means faction 1.
            var faction = right ? Saga.CurrentSaga.Faction2 : Saga.CurrentSaga.Faction1;
            var target = bar.GetButton(NavBarButtonType.Boss)?.UnlockedIconAnimation?.Transform;
            Utils.BurstIcons(faction.Icon, new Vector3(Engine.Ui.Canvas.Width / 2, Engine.Ui.Canvas.Height / 2, 0), bar.Owner, target, Points, BurstSeconds, 1, "", null);
            // Does not wait for the burst to land; AddPoints clamps, stores and announces the new
            // balance at once.
            Saga.AddPoints(right ? -Points : Points);
        }
        Close();
    }

    /// <summary>
    /// The percent has no sign, so the visible label tells who leads; at 0 both are hidden. With a
    /// threshold of 40, -10 shows 25% on the lower label and a bar value of 0.375. A preview can
    /// pass the threshold: 45 reads 112% and gives the bar 1.0625.
    /// </summary>
    public void RefreshProgressInfo(int balance)
    {
        var percent = SagaBalance.Percent(balance, Threshold);
        UpperProgressPercText.Text = LowerProgressPercText.Text = percent;
        UpperProgressPercText.Owner.SetActive(balance > 0);
        LowerProgressPercText.Owner.SetActive(balance < 0);
        ProgressBar.Value = SagaBalance.BarValue(balance, Threshold);
    }
}
