using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.HeroesUi.Forge;

/// <summary>
/// One forge place: an empty anvil, or the mould of the order's slot filling with glowing metal as chances go in,
/// then its timer, then done.
/// </summary>
public sealed class ForgeSlot : Component
{
    public required Button Button { get; init; }
    public required SceneObject EmptyContainer { get; init; }
    public required SceneObject ActiveContainer { get; init; }
    public required SceneObject CompleteContainer { get; init; }
    public required SceneObject TimerContainer { get; init; }
    public required Image MouldBack { get; init; }
    public required Image MouldFill { get; init; }
    public required Label FillAmount { get; init; }
    public required Label Timer { get; init; }
    public required Button ForgeTimerSkipButton { get; init; }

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
        CompleteContainer.SetActive(complete);
        TimerContainer.SetActive(!unconfirmed && !complete && !forceHideTimer);
        FillAmount.Owner.SetActive(unconfirmed);
        SetMould(ForgeSlots.Mould(order.GearSlot));
        if (unconfirmed)
            SetFill(order.TotalChances, ForgeProgressData.MAX_CHANCE);
        else
            SetFull();
        if (TimerContainer.ActiveSelf)
            Timer.Text = ConversionUtils.ToDynamicTimer((int)ForgeOrders.RemainingSeconds(order));
        // Done metal glows white-hot; metal still forging glows orange.
        MouldFill.Color = complete ? Theme.Palette.Parchment : Theme.Palette.Price;
    }

    public void SetFill(int current, int max)
    {
        MouldFill.FillAmount = max <= 0 ? 0 : current / (float)max;
        FillAmount.Text = current + "/" + max;
        FillAmount.Color = current >= max ? Theme.Palette.Confirm : Theme.Palette.White;
    }

    public void SetFull()
    {
        FillAmount.Owner.SetActive(false);
        MouldFill.FillAmount = 1;
    }

    public void SetMould(string picture)
    {
        MouldBack.Picture = picture;
        MouldFill.Picture = picture;
    }

    public void OnClick() => OnSelect?.Invoke(Index);

    /// <summary>A skip video from the tab: the order is done at once, and the store keeps that.</summary>
    public void OnForgeTimerSkip()
    {
        if (Order is not { } order || order.EndTime <= 0)
            return;
        ForgeSeams.Current.ShowRewardedAd("skip_forge_timer", () =>
        {
            ForgeOrders.SkipTimer(Index, order);
            Refresh(ForgeOrders.Stored(Index), false);
        });
    }
}
