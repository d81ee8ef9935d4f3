using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shop.Videos;

/// <summary>A pill below and left of the speed switch, clear of its caption: the gold icon, "x2" and the time the boost has left.</summary>
public static class GoldDoubleBoostHUDView
{
    public static SceneObject Build()
    {
        var pill = Ui.Pill(IconNames.Picture("sc_icon"), out var timer, 300);
        var doubled = Ui.Text("", ThemeSizes.SmallSize, out var doubledLabel, box: new Vector2(80, 40));
        doubledLabel.Text = "x2";
        doubledLabel.Color = Palette.Price;
        doubled.GetComponent<RectTransform>()!.Place(new Vector2(1, 1), new Vector2(80, 40), new Vector2(-10, 16));
        pill.Add(doubled);
        pill.GetComponent<RectTransform>()!.Place(new Vector2(1, 1), new Vector2(300, ThemeSizes.PillHeight), new Vector2(-230, -420));
        var root = Ui.Fill(nameof(GoldDoubleBoostHUD)).Add(pill);
        return Layers.Of(nameof(GoldDoubleBoostHUD), DrawOrder.Hud, root).With(new GoldDoubleBoostHUD { Container = pill, TimerText = timer });
    }
}
