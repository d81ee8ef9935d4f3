/*
 * Shows a building's state in a panel that follows it across the screen. Build lays out the panel,
 * with worker slots for production buildings, and attaches the component that holds references to
 * its parts. OnFrame then places the panel, hides it or calls Refresh, which reads the building
 * anew and decides between order lines, timer, collect button and lock note. The texts that run
 * with time are written every frame, while order lines and worker slots are rewritten when the
 * state string changes. A press on the button goes back to the building as CompleteConstruction.
 */
using System.Globalization;
using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Minigames.Base;

/// <summary>
/// The panel above a building: its name and level, then what its order still misses, the construction's timer,
/// the collect button once it is done, or the player level it waits for.
/// </summary>
public sealed class BuildingContextUI : Component
{
    /// <summary>
    /// Also the number of cells built, so an order with more lines shows its first three.
    /// </summary>
    public const int MaxLines = 3;
    private static readonly Vector2 Size = new(420, 250);

    /// <summary>
    /// The state Refresh last drew in the order lines and worker slots, kept to skip that work
    /// while nothing in it changes.
    /// </summary>
    private string shownState = "";

    public required BuildingController Building { get; init; }
    public required Label Title { get; init; }
    public required SceneObject Lines { get; init; }
    public required Image[] LineIcons { get; init; }
    public required Label[] LineAmounts { get; init; }
    public required Label Status { get; init; }
    public required Button Collect { get; init; }
    /// <summary>A production building's worker slots, shown once it stands.</summary>
    public SceneObject? WorkerSlotContainer { get; init; }
    public Workers.WorkerSlotController[] WorkerSlots { get; init; } = [];

    public static SceneObject Build(BuildingController building)
    {
        var icons = new Image[MaxLines];
        var amounts = new Label[MaxLines];
        var cells = new SceneObject[MaxLines];
        for (var i = 0; i < MaxLines; i++)
        {
            var picture = Ui.Picture("Icons/Items/sc", new Vector2(56, 56), out icons[i]);
            var amount = Ui.Text("", ThemeSizes.BodySize, out amounts[i], box: new Vector2(70, 56));
            cells[i] = Ui.Row(4, picture, amount);
        }
        var lines = Ui.Row(10, cells);
        var title = Ui.Text("", ThemeSizes.BodySize, out var titleLabel, box: new Vector2(380, 50));
        var status = Ui.Text("", ThemeSizes.BodySize, out var statusLabel, box: new Vector2(380, 56));
        var collect = Ui.Button("BASE.Collect", Tone.Confirm, out var button, width: 260, height: 84);
        // The number of tiles comes from the slot sheet's rows for this building type; a type
        // without rows gets no slot row at all.
        var slotCount = building is Workers.BuildingHarvestController
            ? BaseWorldData.Instance.BuildingSlotData.GetValueOrDefault(building.Id)?.SlotData.Count ?? 0
            : 0;
        var tiles = Enumerable.Range(0, slotCount).Select(_ => Workers.WorkerSlotController.Build()).ToArray();
        var slotRow = tiles.Length > 0 ? Ui.Row(8, tiles) : null;
        var panel = Ui.Panel("BuildingPanel", Size, Ui.Column(6, title, lines, status, collect));
        if (slotRow is not null)
        {
            // The worker slots hang under the panel, so the panel keeps its size while they are hidden.
            var below = new Vector2(Size.X, Workers.WorkerSlotController.Size);
            slotRow.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), below, new Vector2(0, -below.Y - 8));
            slotRow.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0);
            panel.Add(slotRow);
        }
        var rect = panel.GetComponent<RectTransform>()!;
        rect.Place(Vector2.Zero, Size);
        // With its pivot at the bottom centre the panel grows upwards from the point OnFrame gives
        // it, leaving the building visible below.
        rect.Pivot = new Vector2(0.5f, 0);
        var ui = new BuildingContextUI
        {
            Building = building,
            Title = titleLabel,
            Lines = lines,
            LineIcons = icons,
            LineAmounts = amounts,
            Status = statusLabel,
            Collect = button,
            WorkerSlotContainer = slotRow,
            WorkerSlots = [.. tiles.Select(tile => tile.GetComponent<Workers.WorkerSlotController>()!)],
        };
        panel.AddComponent(ui);
        return panel;
    }

    protected override void OnCreate()
    {
        Collect.Clicked += OnCollect;
        if (Building is Workers.BuildingHarvestController production)
            production.onWorkerAssignmentChange += UpdateWorkerSlots;
    }

    protected override void OnDestroyed()
    {
        if (Building is Workers.BuildingHarvestController production)
            production.onWorkerAssignmentChange -= UpdateWorkerSlots;
    }

    /// <summary>Each tile shows its slot of the building's record, with the worker in it.</summary>
    public void UpdateWorkerSlots()
    {
        // A building without tiles has nothing to fill, and without a UniqueID its own record
        // cannot be found: the type id alone is shared by all buildings of that type.
        if (WorkerSlots.Length == 0 || !Building.IsAlive || Building.Owner.GetComponent<UniqueID>() is not { } id)
            return;
        var record = Workers.BuildingsSlotController.Instance.GetBuildingSlotData(Building.Id, id.ID);
        for (var i = 0; i < WorkerSlots.Length; i++)
        {
            // The tile's position serves as the slot index, so the sheet's indices should run from
            // 0 without gaps. With indices 1 and 2, tile 0 would find no slot and slot 2 would
            // have no tile.
            var slot = record.SlotData.GetValueOrDefault(i);
            WorkerSlots[i].Init(slot?.WorkerInstance, record, slot?.unlockLevel ?? 0, i);
        }
    }

    protected override void OnFrame()
    {
        if (!Building.IsAlive || Camera.Main is not { } camera)
            return;
        var screen = camera.WorldToScreen(Building.Transform.Position + new Vector3(0, 4.2f, 0));
        Owner.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(screen.X, screen.Y);
        // Without a land circle the ground counts as healed, so the panel shows.
        var hidden = Building.isMaxLevel || CircleLandController.IsCircleAnimating() || !(CircleLandController.Instance?.IsInsideHealed(Building.Transform.Position) ?? true);
        // The owner itself stays active because this component sits on it; its children and its
        // own picture are switched instead. This must come before Refresh, which turns off again
        // the parts the current state does not need.
        foreach (var child in Owner.Children)
            child.SetActive(!hidden);
        var image = Owner.GetComponent<Image>();
        if (image is not null)
            image.Enabled = !hidden;
        if (hidden)
            return;
        Refresh();
    }

    private void Refresh()
    {
        var texts = DataLoader.Instance;
        // Levels are stored from 0 and shown from 1, so a stored level 0 reads as 1.
        Title.Text = texts.GetLocalized(Building.OrderName) + " " + string.Format(CultureInfo.InvariantCulture, texts.GetLocalized("BASE.LevelShort"), Building.level + 1);
        // Two conditions must both be met: the player level for the building and the unlocking of
        // its order.
        var locked = Building.GetLevelCheck() < Building.GetBuildingUnlockLevel() || !Building.IsUnlocked();
        var done = Building.IsConstructionDone;
        // Excludes the finished state, so the timer and the collect button do not show together.
        // The seconds left are rounded up below: 12.3 shows as 13, and the timer does not reach 0
        // before the work is done.
        var building = Building.isUpgradeOngoing && !done;
        Lines.SetActive(!locked && !Building.isUpgradeOngoing);
        Collect.Owner.SetActive(done);
        Status.Owner.SetActive(locked || building);
        // The later of the two levels is the one that counts. Stored levels 2 and 4 give 4, shown
        // as 5.
        if (locked)
            Status.Text = string.Format(CultureInfo.InvariantCulture, texts.GetLocalized("BASE.UnlocksAtLevel"), Math.Max(Building.GetBuildingUnlockLevel(), Building.OrderUnlockLevel) + 1);
        else if (building)
            Status.Text = ConversionUtils.ToDynamicTimer((int)MathF.Ceiling(Building.GetRemainingUpgradeTime()));
        var order = Building.CachedCurrentOrder ?? [];
        WorkerSlotContainer?.SetActive(!locked && Building.level > 0);
        // Delivered amounts, level and construction flag make up the state, for example
        // "wood5,stone0/1/False". Targets are left out because they come with the level's row.
        var state = string.Join(",", order.Select(o => o.itemId + o.currentAmount)) + "/" + Building.level + "/" + Building.isUpgradeOngoing;
        if (state == shownState)
            return;
        shownState = state;
        UpdateWorkerSlots();
        for (var i = 0; i < MaxLines; i++)
        {
            var line = i < order.Count ? order[i] : null;
            // The icon's parent is the cell, so the icon and its amount vanish together.
            LineIcons[i].Owner.Parent!.SetActive(line is not null);
            if (line is null)
                continue;
            LineIcons[i].Picture = texts.GetItemData(line.itemId)?.image ?? "";
            // Shows what is still missing, not the target: 20 delivered of 50 gives 30.
            LineAmounts[i].Text = ConversionUtils.ToAA(line.targetAmount - line.currentAmount, 2);
        }
    }

    private void OnCollect()
    {
        // CompleteConstruction does not look at the time left, so the check is made here at the
        // moment of the press.
        if (Building.IsConstructionDone)
            Building.CompleteConstruction();
    }
}
