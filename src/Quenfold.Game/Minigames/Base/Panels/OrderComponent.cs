using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Minigames.Base.Panels;

/// <summary>One line of an order on a panel: the item, what is still missing of it, and a tick once the player carries that much.</summary>
public sealed class OrderComponent : Component
{
    public const float PunchGap = 0.1f;
    private double lastPunch = double.NegativeInfinity;

    public required Image Icon { get; init; }
    public required Label Amount { get; init; }
    public required SceneObject CompletionTick { get; init; }
    public Order? Order { get; private set; }
    public ItemData? ItemData { get; private set; }

    public void Init(Order order)
    {
        Order = order;
        Init(order.itemId);
        Refresh();
    }

    public void Init(string itemId)
    {
        ItemData = DataLoader.Instance.GetItemData(itemId);
        if (ItemData is not null)
            InitIcon(ItemData.image);
        SetCompletionTick(false);
    }

    public void InitIcon(string iconId) => Icon.Picture = iconId;

    public void SetCompletionTick(bool active) => CompletionTick.SetActive(active);

    /// <summary>The missing amount, and the tick when the wallet already holds it.</summary>
    public void Refresh()
    {
        if (Order is not { } line)
            return;
        var missing = line.targetAmount - line.currentAmount;
        Amount.Text = ConversionUtils.ToAA(missing, 2);
        SetCompletionTick(InventoryController.Instance.GetAmount(line.itemId) >= missing);
    }

    /// <summary>A short punch when the line takes items; twice within a tenth of a second punches once.</summary>
    public void PunchScale()
    {
        var now = App.Time.GameTime;
        if (now - lastPunch < PunchGap)
            return;
        lastPunch = now;
        App.Tweens.Cancel(Icon.Owner);
        Icon.Transform.LocalScale = Vector3.One;
        App.Tweens.Scale(Icon.Transform, 1.2f, 0.2f).SetEase(Ease.OutBack).OnComplete(() =>
            App.Tweens.Scale(Icon.Transform, 1, 0.2f).SetEase(Ease.OutBack));
    }
}
