using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Minigames.Selection;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Minigames.Merge;

/// <summary>
/// The panel above a locked cell: a small price tag while the cell is buyable, and, once the cell is tapped, the
/// offer with its buy button or a note that the cell cannot be bought yet. It follows its cell on the screen.
/// </summary>
public sealed class CellLockedContextUI : Component
{
    /// <summary>Canvas units above the cell's centre at which the panel hangs.</summary>
    public const float LiftOnScreen = 10;

    private bool expanded;
    private bool buttonHooked;
    private bool walletHooked;

    public required SceneObject PriceIdleContainer { get; init; }
    public required TransparencyGroup PriceIdleGroup { get; init; }
    public required SceneObject MaximisedContainer { get; init; }
    public required SceneObject PurchaseMaxmimisedContainer { get; init; }
    public required SceneObject CantPurchaseMaximisedContainer { get; init; }
    public required Button PurchaseButton { get; init; }
    public required Label[] PurchasePrice { get; init; }
    public required SceneObject Notification { get; init; }

    public GridCell? GridCell { get; private set; }

    /// <summary>Shows the panel over the cell, reusing a pooled one; a cell has at most one.</summary>
    public static void Attach(GridCell cell) => MergeWidgets.Instance?.Attach(cell);

    public static void Detach(GridCell cell) => MergeWidgets.Instance?.Detach(cell);

    public void Setup(GridCell cell)
    {
        GridCell = cell;
        expanded = false;
        MaximisedContainer.SetActive(false);
        PriceIdleContainer.SetActive(false);
        // Pooled panels are set up again and again: the button and the wallet are heard once, or one click buys twice.
        if (!buttonHooked)
        {
            PurchaseButton.Clicked += OnPurchseButton;
            buttonHooked = true;
        }
        if (!walletHooked)
        {
            InventoryController.Instance.onItemAdded += UpdatePurchaseButtonState;
            InventoryController.Instance.onItemRemoved += UpdatePurchaseButtonState;
            walletHooked = true;
        }
        UpdatePurchaseButtonState("", 0);
        foreach (var label in PurchasePrice)
            label.Text = ConversionUtils.ToAA(cell.Cost, 2);
        Owner.SetActive(true);
        UpdateContextUI();
    }

    public void UpdatePurchaseButtonState(string id, long amount)
    {
        if (GridCell is null)
            return;
        var buyable = GridController.Instance.CanPurchaseCell(GridCell.Coordinate);
        PurchaseButton.Interactable = buyable;
        PriceIdleGroup.Alpha = buyable ? 1 : 0.25f;
        Notification.SetActive(buyable);
    }

    public void UpdateContextUI()
    {
        if (GridCell is not { IsAlive: true } cell || Camera.Main is not { } camera)
            return;
        var screen = camera.WorldToScreen(cell.Transform.Position);
        Owner.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(screen.X, screen.Y + LiftOnScreen);
        var selection = InputSelection.Instance;
        var shown = selection is not { DisableSelection: true } && App.Input.Enabled;
        var nowExpanded = shown && selection?.CurrentSelection == cell;
        if (nowExpanded != expanded)
        {
            expanded = nowExpanded;
            if (expanded)
            {
                Owner.SetAsLastSibling();
                UpdateUI();
            }
        }
        MaximisedContainer.SetActive(shown && expanded);
        PriceIdleContainer.SetActive(shown && !expanded);
    }

    public void UpdateUI()
    {
        if (GridCell is null)
            return;
        UpdatePurchaseButtonState("", 0);
        var unlocked = GridCell.IsPurchaseUnlocked();
        PurchaseMaxmimisedContainer.SetActive(unlocked);
        CantPurchaseMaximisedContainer.SetActive(!unlocked);
    }

    public void OnPurchseButton()
    {
        if (GridCell is { } cell && GridController.Instance.CanPurchaseCell(cell.Coordinate))
            GridController.Instance.TryPurchaseCell(cell.Coordinate);
    }

    /// <summary>Back to the pool: the panel hides and stops hearing the wallet.</summary>
    public void Cleanup()
    {
        GridCell = null;
        StopHearingWallet();
        Owner.SetActive(false);
    }

    protected override void OnFrame() => UpdateContextUI();

    protected override void OnDestroyed() => StopHearingWallet();

    private void StopHearingWallet()
    {
        if (!walletHooked)
            return;
        InventoryController.Instance.onItemAdded -= UpdatePurchaseButtonState;
        InventoryController.Instance.onItemRemoved -= UpdatePurchaseButtonState;
        walletHooked = false;
    }
}
