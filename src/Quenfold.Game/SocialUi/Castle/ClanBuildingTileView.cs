/*
 * Builds the tile for one building, used both in the castle and as the picture in the building
 * panel. Build stacks the four look pictures, then the name plate, level pill, max and lock
 * markers, badge and progress bar over them. The finished parts go to a ClanBuildingComponent,
 * which gets its clan and castle later through Init. A tile that is not pressable is the same tree
 * without a button.
 */
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.Castle;

/// <summary>A building as the castle shows it: its picture in one of four looks, a name plate, and its markers.</summary>
public static class ClanBuildingTileView
{
    /// <summary>
    /// Looks are numbered from 0 to 3. The content check requires a picture for each of them per
    /// building, so raising this number calls for new pictures.
    /// </summary>
    public const int Looks = 4;

    /// <summary>
    /// Shared with the content check and the info page, so the naming lives in one place:
    /// great_hall with look 2 gives "Clans/great_hall_2".
    /// </summary>
    public static string LookPicture(string id, int look) => "Clans/" + id + "_" + look;

    public static SceneObject Build(string id, Vector2 size, bool pressable = true)
    {
        var root = Ui.Node("Building_" + id, size);
        Button? button = null;
        if (pressable)
        {
            // The clear image draws nothing but gives the root a surface to press across its full
            // size.
            root.AddComponent(new Image { Color = Color.Clear });
            button = root.AddComponent(new Button { Sound = Ui.ClickSound });
            root.AddComponent(new Shell.Controls.ButtonPressAnimation { Target = button });
        }
        // Leaves 20 in width and 110 in height for the plate and bar below: a 360 by 330 tile gets
        // a 340 by 220 picture.
        var pictureSize = new Vector2(size.X - 20, size.Y - 110);
        // The looks all lie on the same spot, and their array index is the look number, so the
        // order must stay.
        var looks = Enumerable.Range(0, Looks).Select(look =>
            Ui.Picture(LookPicture(id, look), pictureSize, out _).Moved(new Vector2(0.5f, 1), new Vector2(0, -6))).ToArray();
        root.Add(looks);
        var plate = Ui.Surface("Plate", new Vector2(size.X - 40, 64), Palette.Parchment, ThemeStyles.Raised(Palette.ParchmentLip, ThemeSizes.SmallCorner, 8));
        // Plate and markers do not take raycasts, so a press on them still reaches the button on
        // the root.
        plate.GetComponent<Image>()!.RaycastTarget = false;
        plate.Moved(new Vector2(0.5f, 0), new Vector2(0, 44));
        var name = Ui.Text("", ThemeSizes.SmallSize, out var nameLabel, onParchment: true);
        name.GetComponent<RectTransform>()!.Stretch(12, 8, 12, 2);
        plate.Add(name);
        var levelPill = Ui.Surface("Level", new Vector2(150, 52), Palette.Well, ThemeStyles.Flat(26));
        levelPill.GetComponent<Image>()!.RaycastTarget = false;
        levelPill.Moved(new Vector2(0, 1), new Vector2(8, -8));
        var level = Ui.Text("", ThemeSizes.SmallSize - 2, out var levelLabel);
        level.GetComponent<RectTransform>()!.Stretch(8, 0, 8, 0);
        levelPill.Add(level);
        var max = Ui.Surface("Max", new Vector2(130, 52), Palette.Price, ThemeStyles.Raised(Palette.PriceLip, 26, 6));
        max.GetComponent<Image>()!.RaycastTarget = false;
        max.Moved(new Vector2(1, 1), new Vector2(-8, -8));
        var maxText = Ui.Text("UI.Label.Max", ThemeSizes.SmallSize, out _);
        maxText.GetComponent<RectTransform>()!.Stretch();
        max.Add(maxText);
        var locked = Ui.Surface("Locked", new Vector2(size.X - 40, 120), Palette.Ink.WithAlpha(0.72f), ThemeStyles.Flat(ThemeSizes.SmallCorner));
        locked.GetComponent<Image>()!.RaycastTarget = false;
        locked.Moved(new Vector2(0.5f, 0.5f), new Vector2(0, 20));
        var lockIcon = Ui.Picture("Icons/sign_lock", new Vector2(56, 56), out _).Moved(new Vector2(0, 0.5f), new Vector2(14, 0));
        // The lock cover is size.X - 40 wide; this text takes 90 less, for the icon's inset of 14,
        // its width of 56, the right margin of 10 and a gap of 10.
        var lockText = Ui.Text("", ThemeSizes.SmallSize - 2, out var lockLabel, box: new Vector2(size.X - 130, 100));
        lockLabel.Wrap = true;
        lockText.Moved(new Vector2(1, 0.5f), new Vector2(-10, 0));
        locked.Add(lockIcon, lockText);
        var notif = Ui.Badge();
        notif.GetComponent<RectTransform>()!.Place(Vector2.One, new Vector2(48, 48), new Vector2(-14, -14));
        var bar = Ui.Bar(Tone.Confirm, out var progress, size.X - 60, 40).Moved(new Vector2(0.5f, 0), new Vector2(0, 2));
        bar.GetComponent<Image>()!.RaycastTarget = false;
        root.Add(plate, levelPill, max, locked, notif, bar);
        // Button stays null on a tile that is not pressable, so code using the component has to
        // allow for that.
        return root.With(new ClanBuildingComponent
        {
            Id = id,
            LevelLabel = levelLabel,
            NameLabel = nameLabel,
            LevelContainers = looks,
            LockedContainer = locked,
            LockedText = lockLabel,
            UpgradeNotif = notif,
            MaxLevelContainer = max,
            ProgressBarContainer = bar,
            ProgressBar = progress,
            ProgressBarText = progress.Figures,
            Button = button,
        });
    }
}
