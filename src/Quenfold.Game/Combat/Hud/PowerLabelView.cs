using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Combat.Hud;

/// <summary>The deck's power in a pill at the top of the game screen, its delta rising just above the number.</summary>
public static class PowerLabelView
{
    public const string Icon = "Icons/damage";

    public static SceneObject Build(out PlayerPowerLabel label)
    {
        var layer = UiLayer.Create("PowerHUD", DrawOrder.Hud);
        var pill = Ui.Pill(Icon, out var power, width: 280).Moved(new Vector2(1, 1), new Vector2(-30, -176));
        var delta = Ui.Text("", ThemeSizes.BodySize, out var deltaText, box: new Vector2(240, 52));
        delta.GetComponent<RectTransform>()!.Place(new Vector2(0.6f, 0.5f), new Vector2(240, 52));
        pill.Add(delta);
        label = new PlayerPowerLabel { PowerText = power, DeltaText = deltaText };
        layer.Add(pill.With(label));
        return layer;
    }
}
