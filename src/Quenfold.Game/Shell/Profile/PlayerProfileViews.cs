/*
 * Builds the object trees of the profile badge and the profile sheet and attaches the components
 * that drive them. Badge and Panel create the widgets first, collect them through out parameters
 * and then hand them to PlayerProfileHUD or PlayerProfilePanel, so neither has to search the tree
 * for them. The pictures and the name start empty here, and those components fill them from the
 * player data. Choice is passed on as ComponentPrefab, which the panel calls once for each
 * picture.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Controls;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shell.Profile;

/// <summary>The badge in the top corner and the profile sheet with the name and the pictures to choose.</summary>
public static class PlayerProfileViews
{
    private const float Inner = ThemeSizes.ModalWidth - 2 * ThemeSizes.Padding;
    private const float Cell = 150;
    private const float NameWidth = 180;

    public static SceneObject Badge()
    {
        // The name starts at x 150, 20 past the 130 wide frame, so the root is 150 + 180 = 330
        // wide and its button spans both.
        var root = Ui.Node("Profile", new Vector2(150 + NameWidth, 130)).Moved(new Vector2(0, 1), new Vector2(24, -36));
        root.AddComponent(new Image { Color = Engine.Drawing.Color.Clear });
        var button = root.AddComponent(new Button());
        root.AddComponent(new ButtonAudio { Target = button });
        root.AddComponent(new ButtonPressAnimation { Target = button });
        var frame = Ui.Surface("Frame", new Vector2(130, 130), Palette.Neutral, ThemeStyles.Raised(Palette.NeutralLip, ThemeSizes.SmallCorner, 8));
        frame.GetComponent<RectTransform>()!.Place(new Vector2(0, 0.5f), new Vector2(130, 130));
        // Keeps the frame from taking taps meant for the button on the root, which has a
        // transparent image of its own.
        frame.GetComponent<Image>()!.RaycastTarget = false;
        frame.Add(Ui.Picture("", new Vector2(112, 112), out var icon).Moved(new Vector2(0.5f, 0.5f), new Vector2(0, 4)));
        // The name ends before the wallet's two counters begin; a long one shrinks, then is cut.
        var name = Ui.Text("", ThemeSizes.HeadingSize, out var label, box: new Vector2(NameWidth, 80)).Moved(new Vector2(0, 0.5f), new Vector2(150, 0));
        label.Align = Engine.Text.HorizontalAlign.Left;
        label.CutToFit = true;
        root.Add(frame, name);
        root.AddComponent(new StillGroup());
        return Layers.Of(nameof(PlayerProfileHUD), DrawOrder.Hud, root).With(new PlayerProfileHUD { PlayerNameLabel = label, PlayerIcon = icon, Button = button });
    }

    public static SceneObject Panel()
    {
        var grid = Ui.Grid(5, new Vector2(Cell, Cell));
        // The name field gets what the picture, the reset button and the two gaps between the
        // three leave of Inner, so the row fills the modal between its paddings.
        var modal = Ui.Modal(nameof(PlayerProfilePanel), out var panelRect,
            Ui.Title(out _, "UI.Label.Profile"),
            Ui.Row(Ui.Picture("", new Vector2(160, 160), out var icon),
                Ui.TextField("UI.Label.PlayerName", out var nameField, Inner - 160 - ThemeSizes.IconButtonSize - 2 * ThemeSizes.Gap),
                Ui.IconButton("Icons/sign_star", Tone.Price, out var reset)),
            grid);
        Ui.CornerClose(panelRect, out var closeButton);
        return Layers.Of(nameof(PlayerProfilePanel), DrawOrder.Panels, modal).With(new PlayerProfilePanel
        {
            Container = modal,
            PlayerName = nameField,
            PlayerIcon = icon,
            CloseButton = closeButton,
            ResetName = reset,
            ComponentPrefab = Choice,
            ComponentParent = grid,
        });
    }

    /// <summary>The template of one picture choice: a pressable tile with a gold rim shown on the chosen one.</summary>
    private static SceneObject Choice()
    {
        // The picture stays empty until InitPanel sets it from the tile's index.
        var cell = Ui.IconButton("", Tone.Panel, out var button, out var icon, Cell);
        // A gold plate behind the tile, a little larger, so the chosen one wears a gold rim.
        var highlight = Ui.Surface("Highlight", Vector2.Zero, Palette.Price, ThemeStyles.Flat(ThemeSizes.SmallCorner + 6) with { OutlineColor = Palette.Ink, OutlineWidth = ThemeSizes.Outline });
        // Negative insets push each edge 10 outward, so the plate is 170 across on a 150 tile.
        highlight.GetComponent<RectTransform>()!.Stretch(-10, -10, -10, -10);
        highlight.GetComponent<Image>()!.RaycastTarget = false;
        cell.Add(highlight);
        // Add put the plate after the tile's other children; as the first it lies under them
        // instead of covering the picture.
        highlight.SetAsFirstSibling();
        return cell.With(new PlayerIconComponent { Icon = icon, Button = button, Highlight = highlight });
    }
}
