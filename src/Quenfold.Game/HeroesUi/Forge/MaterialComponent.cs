using System.Globalization;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.HeroesUi.Forge;

/// <summary>
/// A forge material as a chip: in the order panel it is pressed and held to pour chances in, and a tap pours one
/// on release. A drag that starts before anything was poured scrolls the list instead; once a chance went in,
/// the hold goes on through the drag. Elsewhere it only shows an amount or a share.
/// </summary>
public sealed class MaterialComponent : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    /// <summary>An empty chip of the tab is dimmed to this, not hidden.</summary>
    public const float EmptyAlpha = 0.3f;

    private IDragHandler? scrollRect;

    public required Image Backing { get; init; }
    public required Image Icon { get; init; }
    public required Label Rarity { get; init; }
    public required Label Amount { get; init; }
    public bool HideWhenEmpty { get; init; }

    public RarityData? RarityData { get; private set; }
    public bool IsPressed { get; private set; }
    public double LastSpawnTime { get; set; }
    public double PressTime { get; private set; }
    public int SpawnsThisTouch { get; set; }
    public bool ForceSpawn { get; set; }
    public long CachedAmount { get; private set; }

    /// <summary>Set once the touch has poured a chance, so that a drag no longer ends the hold.</summary>
    public bool IgnoreDrag { get; set; }

    public void Setup(RarityData rarity, long amount)
    {
        RarityData = rarity;
        Backing.Color = Theme.RarityColors.Shade(ForgeSlots.Rarity(rarity));
        Icon.Picture = Picture(rarity);
        Rarity.Text = rarity.Name.ToUpperInvariant();
        Rarity.Color = Theme.RarityColors.Face(ForgeSlots.Rarity(rarity));
        Refresh(amount);
    }

    public void SetupForPlayer(RarityData rarity) => Setup(rarity, InventoryController.Instance.GetAmount(rarity.ForgeMaterial));

    /// <summary>A pack's chip: the rarity's share of it as a whole percent, halves to even.</summary>
    public void SetupWithPercentages(RarityData rarity, float share)
    {
        Setup(rarity, 0);
        Icon.Color = Icon.Color.WithAlpha(1);
        Amount.Text = ((int)Math.Round(share * 100.0, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture) + "%";
    }

    public void Refresh(long amount)
    {
        CachedAmount = amount;
        Amount.Text = ConversionUtils.ToAA(amount, 2);
        if (HideWhenEmpty)
            Owner.SetActive(amount > 0);
        else
            Icon.Color = Icon.Color.WithAlpha(amount <= 0 ? EmptyAlpha : 1);
    }

    /// <summary>The icon of a rarity's forge material.</summary>
    public static string? Picture(RarityData rarity) =>
        DataLoader.Instance.GetItemData(rarity.ForgeMaterial) is { } item ? IconNames.Picture(item.image) : null;

    public void OnPointerDown(PointerData pointer)
    {
        SpawnsThisTouch = 0;
        IsPressed = true;
        ForceSpawn = false;
        LastSpawnTime = PressTime = App.Time.RealTime;
        scrollRect = Owner.Parent?.GetComponentInParent<ScrollList>();
    }

    /// <summary>The engine also calls this when the press becomes a drag; the drag's own start decides then.</summary>
    public void OnPointerUp(PointerData pointer)
    {
        if (pointer.IsDragging)
            return;
        Release();
    }

    public bool OnBeginDrag(PointerData pointer)
    {
        if (!IgnoreDrag)
            IsPressed = false;
        scrollRect?.OnBeginDrag(pointer);
        return true;
    }

    public void OnDrag(PointerData pointer) => scrollRect?.OnDrag(pointer);

    public void OnEndDrag(PointerData pointer)
    {
        scrollRect?.OnEndDrag(pointer);
        Release();
    }

    private void Release()
    {
        if (IsPressed)
        {
            IsPressed = false;
            // A tap that poured nothing pours one now.
            if (SpawnsThisTouch == 0)
                ForceSpawn = true;
        }
        IgnoreDrag = false;
    }

    /// <summary>A hidden chip forgets its press and any tap still waiting to pour.</summary>
    protected override void OnDeactivate()
    {
        IsPressed = false;
        ForceSpawn = false;
        IgnoreDrag = false;
    }
}
