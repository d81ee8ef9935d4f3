/*
 * Builds the HUD's speed switch: an icon button with two captions, given to VIPSpeedToggleHUD as
 * its normal and accelerated looks. Both are built, and the component's Refresh leaves one of them
 * active.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shop.Vip;

public static class VIPSpeedToggleView
{
    /// <summary>The switch's place on the HUD's right, which the VIP button holds until the pack is owned.</summary>
    public static readonly Vector2 Position = new(-90, -300);

    public static SceneObject Build()
    {
        var button = Ui.IconButton("Icons/sign_timer", Tone.Neutral, out var toggle);
        button.GetComponent<Engine.Ui.RectTransform>()!.Place(new Vector2(1, 1), new Vector2(ThemeSizes.IconButtonSize, ThemeSizes.IconButtonSize), Position);
        var normal = Ui.Text("", ThemeSizes.SmallSize, out var normalLabel);
        var fast = Ui.Text("", ThemeSizes.SmallSize, out var fastLabel);
        normalLabel.Text = "x1";
        // The caption is fixed text, while the speed comes from the item's GameSpeedup, so the two
        // have to be changed together.
        fastLabel.Text = "x2";
        // Both captions take the same place, so switching swaps the text without moving it.
        foreach (var look in new[] { normal, fast })
            look.GetComponent<Engine.Ui.RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(100, 40), new Vector2(0, -30));
        button.Add(normal, fast);
        var root = Ui.Fill("VIPSpeedToggle").Add(button);
        return Layers.Of("VIPSpeedToggle", DrawOrder.Hud, root).With(new VIPSpeedToggleHUD { Button = toggle, NormalSpeedLook = normal, AcceleratedSpeedLook = fast });
    }
}
