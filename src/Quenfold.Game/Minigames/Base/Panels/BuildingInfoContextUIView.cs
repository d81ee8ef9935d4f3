/*
 * Assembles the scene objects of a building's info panel and attaches the component that drives
 * them. Build creates the header, order row, construction block and activation bar, stacks them in
 * one container under a world-anchored root, and collects the handles in a BuildingInfoWidgets.
 * The building's type then decides the ending: a BuildingHarvestController goes through
 * WithWorkers, which adds worker slots, a no-worker line and a badge before attaching
 * BuildingInfoHarvestContextUI, while other buildings get BuildingInfoContextUI directly. The
 * name, timer and description texts start empty here, and their labels travel in the widgets.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Layout;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Minigames.Base.Buildings;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Minigames.Base.Panels;

/// <summary>Builds the panel of a building: a production building's carries its worker slots and the idle badge.</summary>
public static class BuildingInfoContextUIView
{
    private static readonly Vector2 Size = new(620, 300);

    public static SceneObject Build(BuildingController building)
    {
        // This type test mirrors the one that picks the component at the end of Build, so both
        // have to change together for the root's name to match its component.
        var root = WorldMarker.Anchored(Ui.Node(building is Workers.BuildingHarvestController ? nameof(BuildingInfoHarvestContextUI) : nameof(BuildingInfoContextUI), Size), Size);

        var highlight = Ui.Surface("Highlight", Vector2.Zero, Palette.Price.WithAlpha(0.35f), new PanelStyle(ThemeSizes.Corner + 6));
        highlight.GetComponent<RectTransform>()!.Stretch(-10, -10, -10, -10);
        // The highlight lies across the panel's area, so it must not catch the taps meant for the
        // buttons.
        highlight.GetComponent<Image>()!.RaycastTarget = false;
        var name = Ui.Text("", ThemeSizes.BodySize, out var orderName, box: new Vector2(380, 50));
        var levelBox = Ui.Pill("Icons/sign_star", out var orderLevel, width: 150, height: 48);
        var header = Ui.Row(8, name, levelBox);
        var locked = Ui.Text("", ThemeSizes.BodySize, out var lockedText, box: new Vector2(560, 56));

        var arrow = Ui.Picture("Icons/sign_arrow_right", new Vector2(44, 44), out _);
        var xp = Ui.Row(2, Ui.Picture("Icons/xp_icon", new Vector2(48, 48), out _), Ui.Text("", ThemeSizes.SmallSize, out var xpText, box: new Vector2(70, 48)));
        // Arrow and XP are children of the row handed over as OrderComponentParent, so switching
        // that row off hides them too, whatever their own state.
        var orderParent = Ui.Row(8, arrow, xp);
        var unlocked = Ui.Column(4, orderParent);

        var description = Ui.Text("", ThemeSizes.BodySize, out var descriptionText, box: new Vector2(560, 50));
        var bar = Ui.Bar(Tone.Confirm, out var progress, 400, 36);
        var timer = Ui.Text("", ThemeSizes.SmallSize, out var timerText, box: new Vector2(150, 40));
        var progressRow = Ui.Row(10, bar, timer);
        var complete = Ui.Button("BASE.Collect", Tone.Confirm, out var completeButton, width: 240, height: 80);
        var skipVideo = Ui.Button("BASE.Skip", Tone.Neutral, out var skipVideoButton, icon: "Icons/sign_video", width: 280, height: 80);
        var skipFree = Ui.Button("BASE.Skip", Tone.Price, out var skipFreeButton, width: 240, height: 80);
        var buttons = Ui.Row(10, complete, skipVideo, skipFree);
        var construction = Ui.Column(6, description, progressRow, buttons);

        var activation = Ui.Bar(Tone.Price, out var activationBar, 500, 20);
        // The panel fits what it shows, growing upwards from the building.
        var container = Ui.Panel("Container", Size, highlight, header, locked, unlocked, construction, activation);
        // FitContent sizes the container to its laid-out children, so objects that should not add
        // height need a LayoutIgnore, as the activation bar, the highlight and the worker slots
        // have.
        container.AddComponent(new LinearLayout { Axis = LayoutAxis.Column, Spacing = 6, FitContent = true, Padding = new Padding(30, 44, 30, 30) });
        var place = container.GetComponent<RectTransform>()!;
        place.Place(new Vector2(0.5f, 0), Size);
        // With the pivot at the bottom middle, a change of height leaves the lower edge in place,
        // which also steadies the bar and the worker slots placed from that edge.
        place.Pivot = new Vector2(0.5f, 0);
        activation.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(500, 20), new Vector2(0, 14));
        activation.AddComponent(new LayoutIgnore());
        highlight.AddComponent(new LayoutIgnore());
        root.Add(container);

        var widgets = new BuildingInfoWidgets
        {
            Container = container,
            ActivationBar = activationBar,
            HighlightContainer = highlight,
            ArrowContainer = arrow,
            XPUpgradeContainer = xp,
            XPUpgradeText = xpText,
            ConstructionContainer = construction,
            ConstructionProgressContainer = progressRow,
            ConstructionButtonContainer = buttons,
            ConstructionProgress = progress,
            ConstructionCompleteButton = completeButton,
            ConstructionSkipButtonRV = skipVideoButton,
            ConstructionSkipButtonFree = skipFreeButton,
            ConstructionTimerText = timerText,
            ConstructionDescriptionText = descriptionText,
            UnlockedContainer = unlocked,
            OrderComponentParent = orderParent,
            OrderName = orderName,
            OrderLevel = orderLevel,
            OrderLevelContainer = levelBox,
            LockedText = lockedText,
        };
        return building is Workers.BuildingHarvestController
            ? WithWorkers(root, building, widgets)
            : root.With(new BuildingInfoContextUI { BuildingController = building, Widgets = widgets });
    }

    /// <summary>A production building's panel: the worker slots under it, and the badge while no worker is there.</summary>
    private static SceneObject WithWorkers(SceneObject root, BuildingController building, BuildingInfoWidgets widgets)
    {
        var expanded = Ui.Text("BASE.NoWorker", ThemeSizes.SmallSize, out _, box: new Vector2(560, 40));
        // The line sits inside UnlockedContainer and can only be seen while that is active, which
        // is why BuildingInfoHarvestContextUI.UpdateUnlockedContainer also counts buildings that
        // give workers.
        widgets.UnlockedContainer.Add(expanded);
        // The worker slots hang under the panel, so the panel keeps its size while they are hidden.
        var slots = Ui.Row(8);
        slots.Name = "WorkerSlotContainer";
        var below = new Vector2(Size.X, Workers.WorkerSlotController.Size);
        // The offset is one row height plus 8, downwards from the anchor on the panel's lower
        // edge: a slot size of 100 would give -108.
        slots.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), below, new Vector2(0, -below.Y - 8));
        slots.AddComponent(new LayoutIgnore());
        widgets.Container.Add(slots);
        var idle = Ui.Panel("IdleNoWorker", new Vector2(120, 120), Ui.Picture("Base/worker_lumberjack", new Vector2(90, 90), out _), Ui.Badge());
        idle.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(120, 120), Vector2.Zero);
        // The badge goes on the root, not the container: SubUpdateContextUI shows it only while
        // the container is inactive, and as its child it would be hidden along with it.
        root.Add(idle);
        return root.With(new BuildingInfoHarvestContextUI
        {
            BuildingController = building,
            Widgets = widgets,
            WorkerSlotContainer = slots,
            IdleNoWorkerAssignedContainer = idle,
            ExpandedNoWorkerAssignedContainer = expanded,
        });
    }
}
