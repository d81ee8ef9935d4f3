using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Minigames;

/// <summary>The mini-games' wallet bar: the amounts of a few items beside their icons, kept up to date.</summary>
public sealed class WalletHud : Component
{
    public const float PillWidth = 230;

    public required IReadOnlyList<(string Id, Label Amount)> Shown { get; init; }

    public static SceneObject Build(params (string Id, string Icon)[] items)
    {
        var layer = UiLayer.Create("WalletBar", DrawOrder.Bar);
        var shown = new List<(string, Label)>();
        var pills = new List<SceneObject>();
        foreach (var (id, icon) in items)
        {
            pills.Add(Ui.Pill(icon, out var amount, PillWidth));
            shown.Add((id, amount));
        }
        var row = Ui.Row(pills.ToArray());
        row.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2((PillWidth + ThemeSizes.Gap) * items.Length, ThemeSizes.PillHeight), new Vector2(0, -40));
        layer.Add(row);
        layer.AddComponent(new WalletHud { Shown = shown });
        return layer;
    }

    protected override void OnCreate()
    {
        InventoryController.Instance.onItemAdded += OnChange;
        InventoryController.Instance.onItemRemoved += OnChange;
        Refresh();
    }

    protected override void OnDestroyed()
    {
        InventoryController.Instance.onItemAdded -= OnChange;
        InventoryController.Instance.onItemRemoved -= OnChange;
    }

    private void OnChange(string id, long amount) => Refresh();

    private void Refresh()
    {
        foreach (var (id, label) in Shown)
            label.Text = ConversionUtils.ToAA(InventoryController.Instance.GetAmount(id), 2);
    }
}
