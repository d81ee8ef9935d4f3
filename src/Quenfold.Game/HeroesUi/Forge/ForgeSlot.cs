using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shop.Ads;
using Quenfold.Publisher;

namespace Quenfold.Game.HeroesUi.Forge;

/// <summary>
/// One forge place: an empty anvil, or the mould of the order's slot filling with glowing metal as chances go in,
/// then its timer with sparks, then done and white-hot.
/// </summary>
public sealed class ForgeSlot : Component
{
    public required Button Button { get; init; }
    public required SceneObject EmptyContainer { get; init; }
    public required SceneObject ActiveContainer { get; init; }
    public required SceneObject CompleteContainer { get; init; }
    public required SceneObject TimerContainer { get; init; }
    public required SceneObject TimerVFXContainer { get; init; }
    public required Image MouldBack { get; init; }
    public required Image MouldFill { get; init; }
    public required Label FillAmount { get; init; }
    public required Label Timer { get; init; }

    /// <summary>The glowing surface of the metal, riding on the fill level.</summary>
    public required RectTransform Particles { get; init; }

    public required Button ForgeTimerSkipButton { get; init; }

    /// <summary>The metal's colour while it is poured and forged, and once it is done.</summary>
    public required Color ProgressMaterial { get; init; }

    public required Color FinishedMaterial { get; init; }

    public int Index { get; private set; }
    public ForgeProgressData? Order { get; private set; }

    public event Action<int>? OnSelect;

    protected override void OnCreate()
    {
        Button.Clicked += OnClick;
        ForgeTimerSkipButton.Clicked += OnForgeTimerSkip;
    }

    protected override void OnDestroyed()
    {
        Button.Clicked -= OnClick;
        ForgeTimerSkipButton.Clicked -= OnForgeTimerSkip;
    }

    public void Init(int index)
    {
        Index = index;
        Refresh(ForgeOrders.Stored(index), false);
        SetFull();
    }

    public void Refresh(ForgeProgressData? order, bool forceHideTimer)
    {
        Order = order;
        var active = order is not null && order.GearSlot != Slot.None;
        EmptyContainer.SetActive(!active);
        ActiveContainer.SetActive(active);
        if (!active)
            return;
        var unconfirmed = order!.EndTime <= 0;
        var complete = !unconfirmed && ForgeOrders.IsDone(order);
        var timerWasShown = TimerContainer.ActiveSelf;
        CompleteContainer.SetActive(complete);
        TimerContainer.SetActive(!unconfirmed && !complete && !forceHideTimer);
        TimerVFXContainer.SetActive(!unconfirmed && !complete);
        FillAmount.Owner.SetActive(unconfirmed);
        SetMould(ForgeSlots.Mould(order.GearSlot));
        if (TimerContainer.ActiveSelf)
            Timer.Text = ConversionUtils.ToDynamicTimer((int)ForgeOrders.RemainingSeconds(order));
        MouldFill.Color = complete ? FinishedMaterial : ProgressMaterial;
        if (!timerWasShown && TimerContainer.ActiveSelf)
            Brixel.OnRewardedVideoButtonShown(ForgeOrders.SkipPlacement);
    }

    public void SetFill(int current, int max)
    {
        var fill = max <= 0 ? 0 : Math.Clamp(current / (float)max, 0, 1);
        MouldFill.FillAmount = fill;
        FillAmount.Text = current + "/" + max;
        FillAmount.Color = current >= max ? Theme.Palette.Confirm : Theme.Palette.White;
        Particles.AnchorMin = Particles.AnchorMin with { Y = fill };
        Particles.AnchorMax = Particles.AnchorMax with { Y = fill };
        Particles.Owner.SetActive(fill > 0 && fill < 1);
    }

    /// <summary>A stored order's mould shows full, whatever is left of its timer.</summary>
    public void SetFull()
    {
        if (Order is not { } order || order.GearSlot == Slot.None)
            return;
        FillAmount.Owner.SetActive(false);
        Particles.Owner.SetActive(false);
        MouldFill.FillAmount = 1;
        SetMould(ForgeSlots.Mould(order.GearSlot));
    }

    public void SetMould(string picture)
    {
        MouldBack.Picture = picture;
        MouldFill.Picture = picture;
    }

    public void OnClick() => OnSelect?.Invoke(Index);

    /// <summary>A skip video from the tab: the order is done at once, and written back to the store.</summary>
    public void OnForgeTimerSkip()
    {
        if (Order is not { EndTime: > 0 } order)
            return;
        AdsUtils.ShowRewardedAd(ForgeOrders.SkipPlacement, () =>
        {
            ForgeOrders.SkipTimer(Index, order);
            Refresh(ForgeOrders.Stored(Index), false);
        }, null, ignoreConfirmation: true);
    }
}
