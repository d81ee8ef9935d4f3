/*
 * Keeps a building's floating panel in step with its BuildingController. The building's events
 * rebuild or refresh the order tiles and the upgrade parts, while OnFrame places the panel over
 * the building, opens or closes it by the player's distance and updates what changes with time.
 * BuildOrder creates the tiles, RefreshOrder drops those that have been filled, and RefreshUI
 * shows the upgrade's experience and the arrow. The collect button, the free skip and a completed
 * video all end in CompleteConstruction. Subclasses adjust the panel through the virtual methods,
 * and SubUpdateContextUI runs for a closed panel too.
 */
using System.Globalization;
using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Minigames.Base.Buildings;
using Quenfold.Game.Minigames.Base.Characters;
using Quenfold.Game.Minigames.Base.Levels;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shop.Ads;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Minigames.Base.Panels;

/// <summary>
/// The panel of a building and its order, open while the player stands near: what the order still misses, the
/// experience and rewards of the next level, the standing time on the pad, and while a construction runs its
/// progress, the collect button once done and, with more than a minute left, a skip by video.
/// </summary>
public class BuildingInfoContextUI : Component
{
    /// <summary>Below this many seconds left a construction can no longer be skipped.</summary>
    public const float SkipThreshold = 60;
    public const float ScreenMargin = 12;
    /// <summary>
    /// The order's name is appended to this, which gives the video a placement of its own for that
    /// order.
    /// </summary>
    public const string SkipPlacement = "construction_skip_";

    /// <summary>
    /// Tiles of lines that were unfilled at the last BuildOrder; RefreshOrder removes them as they
    /// fill, so an empty list means nothing is left to show.
    /// </summary>
    private readonly List<OrderComponent> orderComponents = [];
    private readonly List<ItemComponent> rewardItemComponents = [];
    /// <summary>
    /// The key of the description now on the label, so the text is looked up only when the state
    /// changes; it starts empty and matches neither state.
    /// </summary>
    private string constructionDescriptionLoca = "";

    public required BuildingController BuildingController { get; init; }
    public required BuildingInfoWidgets Widgets { get; init; }
    public SceneObject Container => Widgets.Container;
    public ProgressBar ActivationBar => Widgets.ActivationBar;
    public SceneObject HighlightContainer => Widgets.HighlightContainer;
    public SceneObject ArrowContainer => Widgets.ArrowContainer;
    public SceneObject XPUpgradeContainer => Widgets.XPUpgradeContainer;
    public Label XPUpgradeText => Widgets.XPUpgradeText;
    public SceneObject ConstructionContainer => Widgets.ConstructionContainer;
    public SceneObject ConstructionProgressContainer => Widgets.ConstructionProgressContainer;
    public SceneObject ConstructionButtonContainer => Widgets.ConstructionButtonContainer;
    public ProgressBar ConstructionProgress => Widgets.ConstructionProgress;
    public Button ConstructionCompleteButton => Widgets.ConstructionCompleteButton;
    public Button ConstructionSkipButtonRV => Widgets.ConstructionSkipButtonRV;
    public Button ConstructionSkipButtonFree => Widgets.ConstructionSkipButtonFree;
    public Label ConstructionTimerText => Widgets.ConstructionTimerText;
    public Label ConstructionDescriptionText => Widgets.ConstructionDescriptionText;
    public SceneObject UnlockedContainer => Widgets.UnlockedContainer;
    public SceneObject OrderComponentParent => Widgets.OrderComponentParent;
    public Label OrderName => Widgets.OrderName;
    public Label OrderLevel => Widgets.OrderLevel;
    public SceneObject OrderLevelContainer => Widgets.OrderLevelContainer;
    /// <summary>The player level that a locked building waits for.</summary>
    public Label LockedText => Widgets.LockedText;

    /// <summary>
    /// Null while the building has no box; OnFrame then keeps the panel closed.
    /// </summary>
    public OrderBox? OrderBox => BuildingController.OrderBox;
    public IReadOnlyList<OrderComponent> OrderComponents => orderComponents;
    public IReadOnlyList<ItemComponent> RewardItemComponents => rewardItemComponents;

    protected override void OnCreate()
    {
        var building = BuildingController;
        building.onUpgrade += OnUpgrade;
        building.onOrderOverride += OnOrderOverride;
        building.onOrderUpdate += OnOrderUpdate;
        building.onHighlightStateChange += OnHighlightStateChange;
        ConstructionCompleteButton.Clicked += OnConstructionComplete;
        ConstructionSkipButtonRV.Clicked += OnConstructionSkipRV;
        ConstructionSkipButtonFree.Clicked += OnConstructionSkipRVComplete;
        OnHighlightStateChange(building);
        // The tiles must exist before the two refreshes: RefreshOrder walks the order tiles, and
        // RefreshUI counts the reward tiles to decide on the arrow.
        BuildOrder();
        RefreshOrder(null);
        RefreshUI();
    }

    protected override void OnDestroyed()
    {
        // Removes the handlers added in OnCreate, so the building's events no longer reach a
        // destroyed panel.
        var building = BuildingController;
        building.onUpgrade -= OnUpgrade;
        building.onOrderOverride -= OnOrderOverride;
        building.onOrderUpdate -= OnOrderUpdate;
        building.onHighlightStateChange -= OnHighlightStateChange;
    }

    private void OnHighlightStateChange(OrderController order) => HighlightContainer.SetActive(order.IsHighlight);

    private void OnOrderOverride(OrderController _) => BuildOrder();

    /// <summary>
    /// Passes the changed item's id so that its tile, if still unfilled, gives a punch.
    /// </summary>
    private void OnOrderUpdate(OrderController _, Order line) => RefreshOrder(line.itemId);

    private void OnUpgrade(BuildingController _) => RefreshUI();

    /// <summary>A tile for each line still missing, then the arrow, the experience and the next level's rewards.</summary>
    public void BuildOrder()
    {
        // Destroys the tile objects before the lists are cleared, because the lists are what leads
        // to them.
        foreach (var tile in orderComponents)
            tile.Owner.Destroy();
        foreach (var tile in rewardItemComponents)
            tile.Owner.Destroy();
        orderComponents.Clear();
        rewardItemComponents.Clear();
        foreach (var line in BuildingController.CachedCurrentOrder ?? [])
        {
            if (line.IsFilled())
                continue;
            var tile = OrderTileViews.Order(OrderComponentParent);
            tile.Init(line);
            orderComponents.Add(tile);
        }
        // The arrow and the experience outlive a rebuild, so they are moved behind the new order
        // tiles; the reward tiles created next then follow them. The row reads: missing items,
        // arrow, experience, rewards.
        ArrowContainer.SetAsLastSibling();
        XPUpgradeContainer.SetAsLastSibling();
        foreach (var reward in BuildingController.CurrentBuildingUpgradeData?.rewards ?? [])
        {
            var tile = OrderTileViews.Item(OrderComponentParent);
            tile.Init(reward.id, reward.amount);
            rewardItemComponents.Add(tile);
        }
        ShowOrderLevel();
    }

    /// <summary>
    /// Drops filled tiles and refreshes the rest; the tile of the given item also punches, and null
    /// refreshes without a punch. Tiles of a locked building are left as they are.
    /// </summary>
    public void RefreshOrder(string? animateOrder)
    {
        var building = BuildingController;
        if (building.IsUnlocked())
        {
            // Walks a copy, as the loop removes filled tiles from the list itself.
            foreach (var tile in orderComponents.ToList())
            {
                if (tile.Order?.IsFilled() == true)
                {
                    orderComponents.Remove(tile);
                    tile.Owner.Destroy();
                    continue;
                }
                tile.Refresh();
                if (animateOrder is not null && tile.Order?.itemId == animateOrder)
                    tile.PunchScale();
            }
        }
        OrderComponentParent.SetActive(building.IsUnlocked() && orderComponents.Count > 0);
        ShowOrderLevel();
        OrderName.Text = DataLoader.Instance.GetLocalized(building.OrderName);
    }

    public virtual void RefreshUI()
    {
        // Both skips start hidden; UpdateConstructionContainer shows them again when the time left
        // allows it.
        ConstructionSkipButtonRV.Owner.SetActive(false);
        ConstructionSkipButtonFree.Owner.SetActive(false);
        var building = BuildingController;
        if (building.isMaxLevel)
        {
            OrderComponentParent.SetActive(false);
            return;
        }
        var xp = building.CurrentBuildingUpgradeData?.xp ?? 0;
        // At the top player level AddXP changes nothing, so no experience is promised there.
        XPUpgradeContainer.SetActive(xp > 0 && !PlayerLevelXPController.Instance.isMax);
        XPUpgradeText.Text = "+" + xp.ToString(CultureInfo.InvariantCulture);
        // The arrow needs something to point at: experience or at least one reward.
        ArrowContainer.SetActive(XPUpgradeContainer.ActiveSelf || rewardItemComponents.Count > 0);
        ConstructionContainer.SetActive(building.isUpgradeOngoing);
    }

    public virtual bool IsHidden() => BuildingController.IsHidden();

    public bool IsLevelUnlocked() => BuildingController.IsUnlocked();

    public bool IsPlayerNearby()
    {
        if (PlayerController.Current is not { } player)
            return false;
        // Measured from the order box where there is one, since the player brings the items there,
        // otherwise from the building.
        var pivot = (OrderBox?.Transform ?? BuildingController.Transform).Position;
        var d = player.Transform.Position - pivot;
        // Compares squares on the ground plane, so height does not count and no root is needed;
        // the configured distance must be squared too.
        return d.X * d.X + d.Z * d.Z < GameConfig.Instance.OrderContextUIProxDistanceSqr;
    }

    /// <summary>
    /// Hook for subclasses, run by OnFrame at the end of an open panel's update and also while the
    /// panel is closed, but not when the building has no order box.
    /// </summary>
    public virtual void SubUpdateContextUI() { }

    public virtual void UpdateUnlockedContainer() =>
        UnlockedContainer.SetActive(BuildingController.IsUnlocked() && !BuildingController.isMaxLevel);

    /// <summary>
    /// Run by OnFrame while the panel is open, so this rule takes over from what RefreshOrder and
    /// RefreshUI set on the same object.
    /// </summary>
    public void UpdateOrderUnlockedContainer() =>
        OrderComponentParent.SetActive(BuildingController.IsUnlocked() && !BuildingController.isMaxLevel && !BuildingController.isUpgradeOngoing);

    /// <summary>A panel centred on x, slid sideways to stay whole on the screen when its building stands near the edge.</summary>
    public static float KeepOnScreen(RectTransform rect, float x)
    {
        var half = rect.SizeDelta.X / 2 + ScreenMargin;
        // A panel 400 wide has a half of 212 with the margin, so a centre at 100 moves to 212. On
        // a screen too narrow for the panel the upper limit is raised to the lower one, because
        // Math.Clamp throws when they are crossed.
        return Math.Clamp(x, half, MathF.Max(half, Canvas.Width - half));
    }

    protected override void OnFrame()
    {
        if (!BuildingController.IsAlive || Camera.Main is not { } camera)
            return;
        // The point 4.2 units above the building's position, turned into screen coordinates. A
        // closed panel is moved as well, so it opens in the right place.
        var anchor = camera.WorldToScreen(BuildingController.Transform.Position + new Vector3(0, 4.2f, 0));
        var rect = Owner.GetComponent<RectTransform>()!;
        rect.AnchoredPosition = new Vector2(KeepOnScreen(rect, anchor.X), anchor.Y);
        if (OrderBox is null)
        {
            Container.SetActive(false);
            return;
        }
        // Also while the panel is closed, so a bar left full when the building hides goes with it.
        OrderBox.UpdateFillContainer();
        var visible = !IsHidden() && IsPlayerNearby();
        // Acts only when visibility changes: closing ends the frame's work here, while opening
        // refreshes the content and goes on to the updates below.
        if (Container.ActiveSelf != visible)
        {
            Container.SetActive(visible);
            if (!visible)
            {
                SubUpdateContextUI();
                return;
            }
            RefreshUI();
            RefreshOrder(null);
        }
        else if (!visible)
        {
            SubUpdateContextUI();
            return;
        }
        var share = OrderBox.GetActivationPerc();
        ActivationBar.Owner.SetActive(!IsHidden() && !BuildingController.isUpgradeOngoing && share > float.Epsilon);
        ActivationBar.Value = share;
        // Locked for either of two reasons: the level check is below the building's unlock level,
        // or the building does not count as unlocked.
        var locked = BuildingController.GetLevelCheck() < BuildingController.GetBuildingUnlockLevel() || !BuildingController.IsUnlocked();
        LockedText.Owner.SetActive(locked);
        // Names the higher of the two required levels, plus one because levels count from zero:
        // with 2 and 4 the text says 5.
        if (locked)
            LockedText.Text = string.Format(CultureInfo.InvariantCulture, DataLoader.Instance.GetLocalized("BASE.UnlocksAtLevel"),
                Math.Max(BuildingController.GetBuildingUnlockLevel(), BuildingController.OrderUnlockLevel) + 1);
        UpdateUnlockedContainer();
        UpdateOrderUnlockedContainer();
        UpdateConstructionContainer();
        SubUpdateContextUI();
    }

    /// <summary>
    /// Shows one of three states of a running construction. With more than 60 seconds left there is
    /// progress and possibly a skip, from 60 down to above zero only progress, and at zero or below
    /// only the collect button.
    /// </summary>
    public void UpdateConstructionContainer()
    {
        var building = BuildingController;
        if (building.isUpgradeOngoing)
        {
            var remaining = building.GetRemainingUpgradeTime();
            var skippable = remaining > SkipThreshold;
            ConstructionSkipButtonRV.Owner.SetActive(skippable && AdsUtils.IsRVFeatureAvailable());
            ConstructionSkipButtonFree.Owner.SetActive(skippable && AdsUtils.IsVIPNoAdsActive());
            // Holds the collect and skip buttons, so it is off during the last minute, when
            // neither can be used.
            ConstructionButtonContainer.SetActive(remaining <= 0 || skippable);
            ConstructionCompleteButton.Owner.SetActive(remaining <= 0);
            ConstructionProgressContainer.SetActive(remaining > 0);
            string key;
            if (remaining <= 0)
                key = "UI.Label.ConstructionComplete";
            else
            {
                // With 90 of 120 seconds left the bar stands at 0.25; the floor of 1 avoids
                // dividing by a zero total.
                ConstructionProgress.Value = 1 - remaining / Math.Max(1, building.GetTotalUpgradeTime());
                // Under a minute the time is rounded to whole seconds, so 44.7 reads "45s" and 0.4
                // reads "0s"; from 60 up the fraction is cut and the shared timer format is used.
                ConstructionTimerText.Text = remaining < SkipThreshold
                    ? string.Format(CultureInfo.InvariantCulture, "{0}s", Math.Round(remaining, MidpointRounding.ToEven))
                    : ConversionUtils.ToDynamicTimer((int)remaining);
                key = "UI.Label.UnderConstruction";
            }
            if (key != constructionDescriptionLoca)
            {
                constructionDescriptionLoca = key;
                ConstructionDescriptionText.Text = DataLoader.Instance.GetLocalized(key);
            }
        }
        // Stands outside the condition so that the part also disappears once the construction has
        // ended.
        ConstructionContainer.SetActive(building.isUpgradeOngoing);
    }

    public void OnConstructionComplete() => BuildingController.CompleteConstruction();

    /// <summary>
    /// Starting the video completes nothing by itself; the construction is completed only by the
    /// callback handed over here.
    /// </summary>
    public void OnConstructionSkipRV() =>
        AdsUtils.ShowRewardedAd(SkipPlacement + BuildingController.OrderName, OnConstructionSkipRVComplete, null, false);

    public void OnConstructionSkipRVComplete() => BuildingController.CompleteConstruction();

    private void ShowOrderLevel()
    {
        var level = BuildingController.OrderLevel;
        OrderLevel.Text = string.Format(CultureInfo.InvariantCulture, DataLoader.Instance.GetLocalized("BASE.LevelShort"), level + 1);
        // The first level, stored as 0, shows no level badge; a stored 1 shows as 2.
        OrderLevelContainer.SetActive(level > 0);
    }
}
