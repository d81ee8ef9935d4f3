using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shop.Vip;

/// <summary>A square button on the combat HUD bearing the VIP crown, where the speed switch stands once the pack is owned.</summary>
public static class VIPHUDView
{
    public static SceneObject Build()
    {
        var button = Ui.IconButton("Icons/vip_crown", Tone.Price, out var press);
        button.GetComponent<RectTransform>()!.Place(new Vector2(1, 1), new Vector2(ThemeSizes.IconButtonSize, ThemeSizes.IconButtonSize), VIPSpeedToggleView.Position);
        var caption = Ui.Text("UI.Vip.Hud", ThemeSizes.SmallSize, out _);
        caption.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(100, 40), new Vector2(0, -30));
        button.Add(caption);
        var root = Ui.Fill(nameof(VIPHUD)).Add(button);
        return Layers.Of(nameof(VIPHUD), DrawOrder.Hud, root).With(new VIPHUD { Button = press });
    }
}
