/*
 * Builds the widget tree for PlayerLevelHUD on one layer and hands the finished widgets to that
 * component, which fills and animates them. The text starts empty and the banner starts switched
 * on; the component sets both right when it awakes.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Minigames.Base.Levels;

/// <summary>Builds the level badge, the experience bar beside it and the level-up banner.</summary>
public static class PlayerLevelHUDView
{
    public static SceneObject Build()
    {
        var layer = UiLayer.Create(nameof(PlayerLevelHUD), DrawOrder.Bar);
        var bar = Ui.Bar(Tone.Selected, out var slider, 300);
        bar.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(300, ThemeSizes.BarHeight), new Vector2(130, -190));
        // The corner radius of 55 is half the side, which makes the badge round.
        var icon = Ui.Surface("LevelIcon", new Vector2(110, 110), Palette.Selected, new PanelStyle(55, 6, Palette.Ink));
        icon.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(110, 110), new Vector2(30, -150));
        var text = Ui.Text("", ThemeSizes.TitleSize, out var levelText);
        text.GetComponent<RectTransform>()!.Stretch();
        icon.Add(text);
        var banner = Ui.Panel("LevelUp", new Vector2(640, 150), Ui.Text("BASE.LevelUp", ThemeSizes.TitleSize, out _));
        banner.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(640, 150), new Vector2(0, 300));
        var group = banner.AddComponent(new TransparencyGroup { BlocksPointer = false });
        // The badge must hang directly on the layer: BurstXPIcons puts its flying icons under the
        // badge's parent.
        layer.Add(bar, icon, banner);
        // Added last, since its required widgets must exist first.
        layer.AddComponent(new PlayerLevelHUD { LevelIcon = icon, LevelText = levelText, Slider = slider, LevelUpContainer = banner, LevelUpGroup = group });
        return layer;
    }
}
