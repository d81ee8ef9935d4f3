/*
 * Shows one slot in one of four states, worked out anew in RefreshUI from the building's level,
 * the purchase record and the worker held. Init has to supply the record first; until then
 * refreshing and tapping do nothing. A tap goes through OnSelect, which checks that the slot can
 * be bought, asks the player, and on yes buys through BuildingsSlotController and refreshes.
 */
using System.Globalization;
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Minigames.Base.Workers;

/// <summary>
/// One worker slot of a building's panel: locked below its building level, then for sale at its price, then empty
/// or holding a worker. Tapping a slot for sale asks, and buys it on yes.
/// </summary>
public sealed class WorkerSlotController : Component
{
    public const float Size = 96;

    public required SceneObject EmptyState { get; init; }
    public required SceneObject LockedState { get; init; }
    public required SceneObject WorkerState { get; init; }
    public required SceneObject NotPurchasedState { get; init; }
    public required SceneObject Notification { get; init; }
    public required Label UnlockLevel { get; init; }
    public required Label PurchasePrice { get; init; }
    public required Button SelectButton { get; init; }
    public required Image WorkerIcon { get; init; }

    public WorkerInstance? WorkerInstance { get; private set; }
    public BuildingSlotDataInstance? BuildingSlotData { get; private set; }
    public int slotIndex { get; private set; }
    public int unlockLevel { get; private set; }

    /// <summary>
    /// Subscribed at creation and not in Init, so setting the slot up again does not make one tap
    /// count twice.
    /// </summary>
    protected override void OnCreate() => SelectButton.Clicked += OnSelect;

    public void Init(WorkerInstance? workerInstance, BuildingSlotDataInstance buildingSlotData, int unlockLevel, int slotIndex)
    {
        WorkerInstance = workerInstance;
        BuildingSlotData = buildingSlotData;
        this.unlockLevel = unlockLevel;
        this.slotIndex = slotIndex;
        // A worker whose type is unknown leaves the icon as it was.
        if (workerInstance is not null && BaseWorldData.Instance.WorkerData.GetValueOrDefault(workerInstance.id) is { } type)
            WorkerIcon.Picture = Utils.GetIcon(type.icon) ?? type.icon;
        RefreshUI();
    }

    public void RefreshUI()
    {
        if (BuildingSlotData is not { } record)
            return;
        var slots = BuildingsSlotController.Instance;
        // A slot that holds a worker counts as owned even if its record is not marked as
        // purchased.
        var owned = slots.IsSlotPurchased(record.BuildingId, record.UniqueId, slotIndex) || WorkerInstance is not null;
        var level = BuildingsSlotController.GetBuildingLevel(record.UniqueId);
        var open = level >= unlockLevel;
        // Exactly one of the four states comes out active. The level goes first: an owned slot
        // below its level still shows as locked.
        EmptyState.SetActive(owned && open && WorkerInstance is null);
        WorkerState.SetActive(owned && open && WorkerInstance is not null);
        LockedState.SetActive(!open);
        NotPurchasedState.SetActive(!owned && open);
        // Levels count from 0 in the data and from 1 on screen, so an unlockLevel of 2 reads as 3.
        UnlockLevel.Text = string.Format(CultureInfo.InvariantCulture, DataLoader.Instance.GetLocalized("BASE.LevelShort"), unlockLevel + 1);
        PurchasePrice.Text = record.SlotData.TryGetValue(slotIndex, out var slot) ? ConversionUtils.ToAA(slot.cost, 2) : "";
        UpdateNotification();
    }

    public void UpdateNotification() => Notification.SetActive(false);

    public void OnSelect()
    {
        if (BuildingSlotData is not { } record)
            return;
        var slots = BuildingsSlotController.Instance;
        if (slots.IsSlotPurchased(record.BuildingId, record.UniqueId, slotIndex) || WorkerInstance is not null)
        {
            // Nothing is left to buy, so the tap only brings the picture up to date.
            RefreshUI();
            return;
        }
        // Below the level, or when the purchase is not possible, the tap ends without a question.
        if (BuildingsSlotController.GetBuildingLevel(record.UniqueId) < unlockLevel || !slots.CanPuchaseSlot(record.BuildingId, record.UniqueId, slotIndex))
            return;
        // The question takes keys: it looks up its own texts.
        YesNoPanel.Instance?.Show("UI.Label.BuySlot", "UI.Label.BuySlotDescription", () =>
        {
            // Bought before the refresh, which reads the purchase back from the slots controller.
            slots.PurchaseSlot(record.BuildingId, record.UniqueId, slotIndex);
            RefreshUI();
        }, null);
    }
}
