/*
 * Draws and grants one slot of the daily track. Init fixes which day the slot stands for, and
 * Refresh passes in the track's current day and redraws; both must run before OnCollect, because
 * the saved keys come from the slot's day and the gear to grant is picked during the redraw. The
 * collected flag and the rolled gear live in the database, so they outlast the component.
 * OnCollect hands the reward to the chest screen, then sets the flag and redraws.
 */
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shop.Chest;

namespace Quenfold.Game.Shop.Daily;

/// <summary>One day of the free daily track: an item, a gear of the arena's rarity, or a hero shard.</summary>
public sealed class DailyRewardSlotComponent : Component
{
    public const string Placement = "daily_rewards";
    public const string HeroShardIcon = "Shop/hero_shard_1";

    public enum Type
    {
        Item = 0,
        Gear = 1,
        Hero = 2,
    }

    private int slotDay;
    private int currentDay;
    private string gearId = "";

    public required Type RewardType { get; init; }
    public required Label DayText { get; init; }
    public required Image RewardIcon { get; init; }
    public required Image RewardBackground { get; init; }
    public required SceneObject CollectedOverlay { get; init; }
    public required SceneObject LockedOverlay { get; init; }
    public RewardMap RewardMap { get; init; } = new("", 0);
    public int RarityOffset { get; init; }

    public int SlotDay => slotDay;

    /// <summary>
    /// Read from the database on each call, so a reset or a collection counts at once, though the
    /// visuals change only on the next refresh.
    /// </summary>
    public bool HasCollected => Database.Instance.GetData(CollectKey, false);

    /// <summary>
    /// Slots count from zero: with the current day at 2, slots 0, 1 and 2 are due unless collected,
    /// and slot 3 is locked.
    /// </summary>
    public bool CanReward => currentDay >= slotDay && !HasCollected;

    private string CollectKey => "daily_collect_" + slotDay;
    private string GearKey => "daily_gear_" + slotDay;

    public void Init(int day)
    {
        slotDay = day;
        // The slot index starts at zero while players count from one, so slot 0 is labelled day 1.
        DayText.Text = Texts.Get("UI.Label.DayCount", day + 1);
    }

    public void Refresh(int day)
    {
        currentDay = day;
        RefreshInternal();
    }

    public void RefreshInternal()
    {
        switch (RewardType)
        {
            case Type.Item:
                RewardIcon.Picture = DataLoader.Instance.GetItemData(RewardMap.id) is { } item ? IconNames.Picture(item.image) : null;
                break;
            case Type.Gear:
                // The roll is stored so that each redraw shows the same gear and OnCollect grants
                // the type on display.
                gearId = Database.Instance.GetData(GearKey, "");
                if (gearId.Length == 0)
                {
                    // One gear type is asked for; if none comes back the empty string is stored,
                    // and the next refresh rolls again.
                    gearId = GearGenerator.Instance.GenerateGearSet(1, RarityOffset, null, out _).FirstOrDefault() ?? "";
                    Database.Instance.SetData(GearKey, gearId, true);
                }
                if (DataLoader.Instance.GetGearType(gearId) is { } type)
                {
                    RewardIcon.Picture = type.Image;
                    if (DataLoader.Instance.GetRarity(type.Rarity) is { } rarity)
                        RewardBackground.Color = rarity.Color.ToColor();
                }
                break;
            case Type.Hero:
                RewardIcon.Picture = HeroShardIcon;
                // A hero's day stands out in blue: the theme's deep blue, so it reads beside the rarities' colours.
                RewardBackground.Color = Theme.Palette.NeutralLip;
                break;
        }
        var collected = HasCollected;
        RewardIcon.Color = collected ? RewardIcon.Color.WithAlpha(0.3f) : Color.White;
        CollectedOverlay.SetActive(collected);
        // The overlay and the background swap places: a collected slot shows its overlay and hides
        // the background's object.
        RewardBackground.Owner.SetActive(!collected);
        LockedOverlay.SetActive(currentDay < slotDay);
    }

    /// <summary>Grants the slot through the chest when it is due; false when it is not.</summary>
    public bool OnCollect()
    {
        // With no chest screen nothing could be granted, so the slot stays uncollected and can be
        // tried again.
        if (!CanReward || ChestOpeningScreen.Instance is not { } chest)
            return false;
        // The chest gets the day as players see it, counted from one and written the same in every
        // culture.
        var day = (slotDay + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        switch (RewardType)
        {
            case Type.Item:
                chest.Display(null, [new RewardMap(RewardMap.id, RewardMap.amount)], Placement, false, SubPlacement: day);
                break;
            case Type.Gear:
                // Leaving here skips the collected flag, so a slot whose gear type is unknown is
                // not used up without a reward.
                if (DataLoader.Instance.GetGearType(gearId) is not { } type)
                    return false;
                // The stored roll fixes only the gear type; the piece itself is generated now, at
                // the current prestige level.
                chest.Display([GearGenerator.Instance.GenerateWithLevelOffset(type, 0, PrestigeController.Instance.Level)], null, Placement, true, SubPlacement: day);
                break;
            case Type.Hero:
                chest.Display(null, GearGenerator.Instance.GenerateHeroShardReward(1), Placement, false, SubPlacement: day);
                break;
        }
        // Set only once a reward has gone to the chest, and before the redraw, which reads this
        // flag.
        Database.Instance.SetData(CollectKey, true, true);
        RefreshInternal();
        return true;
    }

    /// <summary>
    /// Readies the slot for another round of the track by clearing the flag and the gear roll. It
    /// does not redraw; the caller refreshes afterwards.
    /// </summary>
    public void ResetCollection()
    {
        Database.Instance.SetData(CollectKey, false, true);
        ResetCache();
    }

    /// <summary>
    /// Drops only the stored roll, so the next refresh of a gear slot draws a new one; the
    /// collected flag stays.
    /// </summary>
    public void ResetCache() => Database.Instance.RemoveData(GearKey);
}
