using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shop.Ads;

/// <summary>A square button on the combat HUD, under the gold boost, bearing the ad-free picture.</summary>
public static class NoAdsHUDView
{
    public static SceneObject Build()
    {
        var button = Ui.IconButton("Icons/nav_noads", Tone.Price, out var press);
        button.GetComponent<RectTransform>()!.Place(new Vector2(1, 1), new Vector2(ThemeSizes.IconButtonSize, ThemeSizes.IconButtonSize), new Vector2(-ThemeSizes.Gap - ThemeSizes.IconButtonSize / 2, -520));
        var root = Ui.Fill(nameof(NoAdsHUD)).Add(button);
        return Layers.Of(nameof(NoAdsHUD), DrawOrder.Hud, root).With(new NoAdsHUD { Button = press });
    }
}
