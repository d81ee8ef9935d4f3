using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Combat.Hud;

/// <summary>The deck's power in a pill at the top of the game screen, its delta rising above the number.</summary>
public static class PowerLabelView
{
    public const string Icon = "Icons/damage";

    /// <summary>How far the delta rises: no further than the wallet bar above the pill lets it.</summary>
    public const float DeltaRise = 22;

    public static SceneObject Build(out PlayerPowerLabel label)
    {
        var layer = UiLayer.Create("PowerHUD", DrawOrder.Hud);
        var pill = Ui.Pill(Icon, out var power, width: 280).Moved(new Vector2(1, 1), new Vector2(-30, -176));
        // The delta starts on the pill's top edge, clear of the number, and rises into the gap under the wallet bar.
        var delta = Ui.Text("", ThemeSizes.BodySize, out var deltaText, box: new Vector2(240, 52));
        var deltaRect = delta.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(240, 52));
        deltaRect.Pivot = new Vector2(0.5f, 0.5f);
        pill.Add(delta);
        label = new PlayerPowerLabel { PowerText = power, DeltaText = deltaText, UpAmount = DeltaRise };
        layer.Add(pill.With(label));
        return layer;
    }
}
