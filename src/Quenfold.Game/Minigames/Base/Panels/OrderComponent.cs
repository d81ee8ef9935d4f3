using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Minigames.Base.Panels;

/// <summary>One line of an order on a panel: the item and what is still missing of it.</summary>
public sealed class OrderComponent : Component
{
    public const float PunchGap = 0.1f;
    private double lastPunch = double.NegativeInfinity;

    public required Image Icon { get; init; }
    public required Label Amount { get; init; }
    public Order? Order { get; private set; }

    public static OrderComponent Build(SceneObject parent)
    {
        var tile = Ui.Row(4, Ui.Picture("Icons/Items/sc", new Vector2(56, 56), out var icon), Ui.Text("", ThemeSizes.BodySize, out var amount, box: new Vector2(70, 56)));
        tile.Name = nameof(OrderComponent);
        parent.Add(tile);
        return tile.AddComponent(new OrderComponent { Icon = icon, Amount = amount });
    }

    public void Init(Order order)
    {
        Order = order;
        Icon.Picture = DataLoader.Instance.GetItemData(order.itemId)?.image ?? Icon.Picture;
        Refresh();
    }

    public void Refresh()
    {
        if (Order is { } line)
            Amount.Text = ConversionUtils.ToAA(line.targetAmount - line.currentAmount, 2);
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
