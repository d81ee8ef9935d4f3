/*
 * Builds the siege HUD: the opponent banner and the start overlay, both under one root that
 * carries the ClanSiegeHUD component. The icon and name are left empty here and are filled by
 * ClanSiegeHUD.Refresh; the overlay waits inactive until DisplayOverlay turns it on.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Siege;

/// <summary>The siege fight's banner at the top, and the "Siege!" overlay across the middle at the start.</summary>
public static class ClanSiegeHUDView
{
    public static SceneObject Build()
    {
        var banner = Ui.Surface("Opponent", new Vector2(620, 130), Palette.Panel, ThemeStyles.Raised(Palette.PanelLip)).Moved(new Vector2(0.5f, 1), new Vector2(0, -110));
        var face = Ui.Surface("Face", new Vector2(104, 104), Palette.Well, ThemeStyles.Flat(52)).Moved(new Vector2(0, 0.5f), new Vector2(14, 4));
        face.Add(Ui.Picture("", new Vector2(92, 92), out var icon).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero));
        // The text starts at 136 because the face ends at 14 + 104 = 118, which leaves a gap of
        // 18.
        var caption = Ui.Text("UI.Siege.Attacking", ThemeSizes.SmallSize, out _, box: new Vector2(460, 40)).Moved(new Vector2(0, 1), new Vector2(136, -14));
        caption.GetComponent<Label>()!.Align = Engine.Text.HorizontalAlign.Left;
        var name = Ui.Text("", ThemeSizes.HeadingSize, out var nameLabel, box: new Vector2(460, 64)).Moved(new Vector2(0, 0), new Vector2(136, 18));
        nameLabel.Align = Engine.Text.HorizontalAlign.Left;
        banner.Add(face, caption, name, Ui.Picture("Clans/banner_siege", new Vector2(110, 110), out _).Moved(new Vector2(1, 0.5f), new Vector2(-14, 6)));
        var overlay = Ui.Fill("StartFight");
        // The overlay fills the screen, so its group must let the pointer through, or the fight
        // under it could not be touched while it shows.
        var group = overlay.AddComponent(new TransparencyGroup { Interactable = false, BlocksPointer = false });
        var band = Ui.Surface("Band", new Vector2(Canvas.Width, 260), Palette.Ink.WithAlpha(0.7f), ThemeStyles.Flat(0)).Moved(new Vector2(0.5f, 0.55f), Vector2.Zero);
        band.GetComponent<Image>()!.RaycastTarget = false;
        band.Add(Ui.Picture("Clans/banner_siege", new Vector2(220, 220), out _).Moved(new Vector2(0.5f, 0.5f), new Vector2(-300, 0)),
            Ui.Text("UI.Siege.FightStart", ThemeSizes.TitleSize + 30, out _, box: new Vector2(600, 140)).Moved(new Vector2(0.5f, 0.5f), new Vector2(80, 0)));
        overlay.Add(band);
        overlay.SetActive(false);
        var root = Ui.Fill(nameof(ClanSiegeHUD)).Add(banner, overlay);
        // The HUD gets the group and not the object: it fades the group's alpha and reaches the
        // object through Owner.
        return Layers.Of(nameof(ClanSiegeHUD), DrawOrder.Hud, root).With(new ClanSiegeHUD { PlayerIcon = icon, NameLabel = nameLabel, StartFightContainer = group });
    }
}
