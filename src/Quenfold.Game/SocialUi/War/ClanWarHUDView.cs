using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Controls;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.War;

/// <summary>
/// The war button on the HUD's left: the war banner while a war runs, the banner with a chest when its reward
/// waits, nothing otherwise. Only a shown look takes a touch.
/// </summary>
public static class ClanWarHUDView
{
    public const float Size = 136;

    public static SceneObject Build()
    {
        // Between the player's badge and the mini chat's glass below it.
        var root = Ui.Node(nameof(ClanWarHUD), new Vector2(Size, Size)).Moved(new Vector2(0, 1), new Vector2(24, -204));
        var button = root.AddComponent(new Button { Sound = Ui.ClickSound });
        root.AddComponent(new ButtonPressAnimation { Target = button });
        var running = Look("ActiveWar", "UI.War.HudActive", Palette.Danger, Palette.DangerLip);
        var finished = Look("WarFinished", "UI.War.HudClaim", Palette.Price, Palette.PriceLip);
        finished.Add(Ui.Picture("Icons/icon_chest", new Vector2(64, 64), out _).Moved(new Vector2(1, 1), new Vector2(10, 10)), Ui.Badge());
        root.Add(running, finished);
        root.AddComponent(new ClanWarHUD { Button = button, ActiveWar = running, WarFinished = finished });
        return Layers.Of(nameof(ClanWarHUD), DrawOrder.Hud, root);
    }

    private static SceneObject Look(string name, string key, Engine.Drawing.Color face, Engine.Drawing.Color lip)
    {
        var look = Ui.Surface(name, Vector2.Zero, Palette.Panel, ThemeStyles.Raised(Palette.PanelLip));
        look.GetComponent<Engine.Ui.RectTransform>()!.Stretch();
        var banner = Ui.Fill("Banner", 14);
        banner.AddComponent(new Engine.Ui.Image { Picture = "Clans/banner_war", RaycastTarget = false });
        var plate = Ui.Surface("Caption", new Vector2(Size + 20, 44), face, ThemeStyles.Raised(lip, 22, 6)).Moved(new Vector2(0.5f, 0), new Vector2(0, -30));
        plate.GetComponent<Engine.Ui.Image>()!.RaycastTarget = false;
        var text = Ui.Text(key, ThemeSizes.MinTextSize, out _);
        text.GetComponent<Engine.Ui.RectTransform>()!.Stretch(6, 4, 6, 0);
        return look.Add(banner, plate.Add(text));
    }
}
