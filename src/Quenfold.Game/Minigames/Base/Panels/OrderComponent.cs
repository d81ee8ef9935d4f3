using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Layout;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Theme;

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

    public static OrderComponent Build(SceneObject parent)
    {
        var picture = Ui.Picture("Icons/Items/sc", new Vector2(56, 56), out var icon);
        var tick = Ui.Picture("Icons/sign_check", new Vector2(30, 30), out _);
        tick.GetComponent<RectTransform>()!.Place(new Vector2(1, 0), new Vector2(30, 30), new Vector2(6, -4));
        tick.AddComponent(new LayoutIgnore());
        picture.Add(tick);
        var tile = Ui.Row(4, picture, Ui.Text("", ThemeSizes.BodySize, out var amount, box: new Vector2(70, 56)));
        tile.Name = nameof(OrderComponent);
        parent.Add(tile);
        return tile.AddComponent(new OrderComponent { Icon = icon, Amount = amount, CompletionTick = tick });
    }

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
