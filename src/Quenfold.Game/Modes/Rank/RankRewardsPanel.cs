/*
 * Lists the reward tiers in a scrolled view and counts down to the payout. Each display destroys
 * the old rows, works out the player's tier, builds a row per threshold and starts a routine that
 * scrolls to the current one. Rows receive ShowEquipmentInfo as their tap callback, which fills a
 * gear card overlay inside this panel. OnFrame keeps the timer current while the panel is open and
 * closes it once the time is below zero.
 */
using Quenfold.Engine.Routines;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Modes.Rank;

/// <summary>
/// The ladder's reward tiers, the player's own marked, with the time left until they are paid. A tap on a piece of
/// gear shows it as it could drop. It closes by itself when the event ends under it.
/// </summary>
public sealed class RankRewardsPanel : GamePanelController<RankRewardsPanel>
{
    /// <summary>Levels above the arena's that the preview shows.</summary>
    public const int PreviewLevelOffset = 10;

    /// <summary>
    /// Holds the rows in tier order, so rows[currentIndex] is the player's own. DisplayInternal
    /// refills it on every display.
    /// </summary>
    private readonly List<RankRewardComponent> rows = [];
    /// <summary>
    /// The value -1 means no tier has been worked out yet; ScrollToCurrent checks the range before
    /// using it.
    /// </summary>
    private int currentIndex = -1;

    public required Label RankLabel { get; init; }
    public required Label TimerLabel { get; init; }
    public required SceneObject ThresholdParent { get; init; }
    public required Func<RankRewardComponent> ThresholdPrefab { get; init; }
    public required ScrollList Scroll { get; init; }
    public required Button CloseButton { get; init; }
    public required SceneObject GearCardInfoContainer { get; init; }
    public required GearCard GearCard { get; init; }
    public required Button CloseGearInfoButton { get; init; }

    public void ShowEquipmentInfo(GearTypeData type)
    {
        // The preview is generated anew on each tap from the gear type, ten levels above the
        // generator's base, and it is passed to the card without being added to the inventory
        // here.
        var preview = GearGenerator.Instance.GenerateWithLevelOffset(type, PreviewLevelOffset, -1);
        GearCardInfoContainer.SetActive(true);
        GearCard.Init(preview, type, false);
        // Dragging is off and there is no gear to compare with, as the card is for viewing.
        GearCard.SetDraggable(false);
        GearCard.CompareStats(null);
    }

    /// <summary>
    /// Hides the overlay and leaves the tier list open beneath it.
    /// </summary>
    public void CloseGearInfo() => GearCardInfoContainer.SetActive(false);

    protected override void InitPanel()
    {
        CloseButton.Clicked += Close;
        CloseGearInfoButton.Clicked += CloseGearInfo;
        GearCardInfoContainer.SetActive(false);
    }

    protected override void DisplayInternal()
    {
        // The row objects are destroyed before the list is cleared, since the list is what leads
        // to them.
        foreach (var row in rows)
            row.Owner.Destroy();
        rows.Clear();
        var ladder = RankModeController.Instance;
        var player = ladder.GetPlayerRankIndex();
        RankLabel.Text = Texts.Get("UI.Label.YourRank", player + 1);
        var templates = GameConfig.Instance.RankThresholdTemplates;
        // CurrentTier takes the zero-based index, while the label above adds one for reading:
        // index 0 is written as rank 1.
        currentIndex = RankLadder.CurrentTier(templates, player);
        for (var t = 0; t < templates.Length; t++)
        {
            var row = ThresholdPrefab();
            // The row joins the list's content before Setup fills it, and t doubles as its tier
            // and its position in rows.
            ThresholdParent.Add(row.Owner);
            row.Setup(t, t == currentIndex, ShowEquipmentInfo);
            rows.Add(row);
        }
        StartRoutine(ScrollToCurrent());
        RefreshTimer();
    }

    protected override void OnFrame()
    {
        if (IsOpen())
            RefreshTimer();
    }

    private void RefreshTimer()
    {
        var seconds = RankModeController.Instance.GetRankTimer();
        // Time below zero is shown as zero, and very long times are held to the int range before
        // the cast.
        TimerLabel.Text = Texts.Get("UI.Label.RewardsIn", ConversionUtils.ToLongTimer((int)Math.Clamp(seconds, 0, int.MaxValue)));
        // Exactly zero keeps the panel open; the first negative value closes it.
        if (seconds < 0)
            Close();
    }

    private IEnumerator<object?> ScrollToCurrent()
    {
        // The scroll runs two frames after the rows were added instead of in the call that builds
        // them. The range check then covers a player without a matching tier.
        yield return Wait.Frame;
        yield return Wait.Frame;
        if (currentIndex >= 0 && currentIndex < rows.Count)
            Scroll.ScrollTo(rows[currentIndex].Owner);
    }
}
