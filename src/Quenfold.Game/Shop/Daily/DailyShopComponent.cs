/*
 * Runs the daily track over its list of slots. Init numbers the slots, hooks up the button and
 * refreshes; each refresh drops gear rolls made for another arena, brings the slots up to date,
 * moves the day on if it may, and shows either the collect or the claimed container. The day
 * counter and the last seen date are kept in the database, while each slot keeps its own collected
 * flag. Collecting never moves the counter; only a change of date does.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Timing;

namespace Quenfold.Game.Shop.Daily;

/// <summary>
/// The free daily track: one slot a calendar day, in order. A missed day does not skip a slot, the track waits;
/// after the last slot it starts over. Days are told apart by the day of the month alone.
/// </summary>
public sealed class DailyShopComponent : Component
{
    public const string DayCounterKey = "daily_day_counter";
    public const string DayDateKey = "daily_day_date_cache";

    public required Button CollectButton { get; init; }
    public required SceneObject CollectContainer { get; init; }
    public required SceneObject ClaimedContainer { get; init; }
    public required List<DailyRewardSlotComponent> DailyRewardSlotComponents { get; init; }

    public static int CurrentDayCounter => Database.Instance.GetData(DayCounterKey, 0);

    /// <summary>
    /// The default of -1 matches no day of the month, so the first refresh counts as a new day.
    /// </summary>
    public static int CachedDayDate => Database.Instance.GetData(DayDateKey, -1);

    /// <summary>The arena for which the gear slots' rolled gear holds; -1 until the first track of the run.</summary>
    private static int ArenaIndex
    {
        get => Engine.Application.Current.Services.Get(static () => new ArenaHolder()).Index;
        set => Engine.Application.Current.Services.Get(static () => new ArenaHolder()).Index = value;
    }

    public void Init()
    {
        if (ArenaIndex == -1)
            ArenaIndex = ArenaController.Instance.ArenaIndex;
        for (var i = 0; i < DailyRewardSlotComponents.Count; i++)
            DailyRewardSlotComponents[i].Init(i);
        // Each call adds a handler, so Init should run once per component.
        CollectButton.Clicked += OnCollect;
        Refresh();
    }

    public void Refresh()
    {
        // Gear slots roll for the arena's rarity, so the rolls are dropped before RefreshSlots,
        // which then draws and stores new ones.
        if (ArenaIndex != ArenaController.Instance.ArenaIndex)
        {
            ArenaIndex = ArenaController.Instance.ArenaIndex;
            foreach (var slot in DailyRewardSlotComponents)
                slot.ResetCache();
        }
        // Must come before RefreshDay: its CanReward check relies on the current day each slot
        // receives here. With stale days an uncollected slot could look locked, and the track
        // would move past it.
        RefreshSlots();
        RefreshDay();
        var can = CanReward();
        CollectContainer.SetActive(can);
        ClaimedContainer.SetActive(!can);
    }

    public bool CanReward() => DailyRewardSlotComponents.Exists(s => s.CanReward);

    /// <summary>
    /// Grants at most one slot per click, the first in list order that succeeds; a slot that
    /// returns false lets the next one try.
    /// </summary>
    public void OnCollect()
    {
        foreach (var slot in DailyRewardSlotComponents)
        {
            if (slot.OnCollect())
                break;
        }
        Refresh();
    }

    private void RefreshSlots()
    {
        var day = CurrentDayCounter;
        foreach (var slot in DailyRewardSlotComponents)
            slot.Refresh(day);
    }

    private void RefreshDay()
    {
        var today = NtpTimeManager.Instance.GetTrustedUtcNow().Day;
        if (today == CachedDayDate)
            return;
        // The date is stored even when the track waits below, so a slot collected later today
        // opens the next one tomorrow at the earliest.
        Database.Instance.SetData(DayDateKey, today, true);
        if (CanReward())
            return;
        // With seven slots all collected and the counter at 6, the next value 7 reaches the count,
        // so the counter returns to 0 and the slots are cleared for a new round.
        var counter = CurrentDayCounter + 1;
        if (counter >= DailyRewardSlotComponents.Count)
        {
            counter = 0;
            foreach (var slot in DailyRewardSlotComponents)
                slot.ResetCollection();
        }
        Database.Instance.SetData(DayCounterKey, counter, true);
        // The slots still hold the old day, so they are refreshed again before Refresh asks
        // whether anything can be collected.
        RefreshSlots();
    }

    /// <summary>
    /// A class rather than a bare number, so the setter changes the one instance that the
    /// application's services hold.
    /// </summary>
    private sealed class ArenaHolder
    {
        public int Index = -1;
    }
}
