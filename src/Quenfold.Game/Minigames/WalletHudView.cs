/*
 * Makes one pill per item, lines them up in a row and hands the pills' labels to a WalletHud,
 * which fills in the amounts.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Minigames;

/// <summary>Builds the row of item pills at the top of a mini-game.</summary>
public static class WalletHudView
{
    public static SceneObject Build(params (string Id, string Icon)[] items)
    {
        var layer = UiLayer.Create("WalletBar", DrawOrder.Bar);
        var shown = new List<(string, Label)>();
        var pills = new List<SceneObject>();
        foreach (var (id, icon) in items)
        {
            pills.Add(Ui.Pill(icon, out var amount, WalletHud.PillWidth));
            // Pairs the id with the label Pill just made, which is how WalletHud knows whose
            // amount to write there.
            shown.Add((id, amount));
        }
        var row = Ui.Row(pills.ToArray());
        // The width counts one gap per pill, so two items give 460 plus two gaps.
        row.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2((WalletHud.PillWidth + ThemeSizes.Gap) * items.Length, ThemeSizes.PillHeight), new Vector2(0, -40));
        layer.Add(row);
        layer.AddComponent(new WalletHud { Shown = shown });
        return layer;
    }
}
