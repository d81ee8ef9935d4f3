/*
 * Builds the dimmed full-screen container with two speaker pictures, the parchment box and its tap
 * hint, then hands them to a new DialogPanelController. Texts and pictures start empty, since the
 * controller fills them for each page.
 */
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shell.Story;

/// <summary>The dialog box: a parchment at the bottom with the speaker standing on its left or right edge.</summary>
public static class DialogPanelView
{
    public const float CharacterDelay = 0.03f;
    /// <summary>
    /// Title and hint are 80 narrower, 920 wide, which matches the description's insets of 40 on
    /// either side.
    /// </summary>
    private static readonly Vector2 BoxSize = new(1000, 420);

    public static SceneObject Build(DialogDataManager dialogs)
    {
        var container = Ui.Fill("Container");
        // The whole screen takes the tap that moves the dialog on, so nothing behind it is pressed.
        container.AddComponent(new Image { Color = Palette.Dimmer.WithAlpha(0.35f) });
        // The height of 710 goes with the box's place below: 330 + 420 = 750, so the speakers
        // overlap its top edge by 40. Move them together.
        var left = Ui.Picture("", new Vector2(420, 420), out var leftImage).Moved(new Vector2(0, 0), new Vector2(30, 710));
        var right = Ui.Picture("", new Vector2(420, 420), out var rightImage).Moved(new Vector2(1, 0), new Vector2(-30, 710));
        var box = Ui.Parchment("Box", BoxSize,
            Ui.Text("", ThemeSizes.HeadingSize, out var title, onParchment: true, box: new Vector2(BoxSize.X - 80, 70)).Moved(new Vector2(0.5f, 1), new Vector2(0, -30)),
            Ui.Fill("Description", 0).Named("Description", out var descriptionNode));
        // The inset of 110 clears the title, which takes 30 + 70 = 100.
        descriptionNode.GetComponent<RectTransform>()!.Stretch(40, 50, 40, 110);
        var hint = Ui.Text("UI.Label.TapToContinue", ThemeSizes.SmallSize, out var hintLabel, onParchment: true, box: new Vector2(BoxSize.X - 80, 44))
            .Moved(new Vector2(0.5f, 0), new Vector2(0, 24));
        hintLabel.Align = Engine.Text.HorizontalAlign.Right;
        hintLabel.Color = Palette.InkSoft;
        // Hidden until the controller finds a page fully typed.
        hint.SetActive(false);
        box.Add(hint);
        var description = descriptionNode.AddComponent(new Label { Wrap = true, Align = Engine.Text.HorizontalAlign.Left, VerticalAlign = Engine.Text.VerticalAlign.Top });
        ThemeStyles.OnParchment(description, ThemeSizes.BodySize + 4, Engine.Text.FontWeight.SemiBold);
        var boxRect = box.GetComponent<RectTransform>()!;
        // Must come before the controller is attached, because it takes the position it finds at
        // set-up as the box's resting place.
        boxRect.Place(new Vector2(0.5f, 0), BoxSize, new Vector2(0, 330));
        container.Add(left, right, box);
        // The order of Characters matters: the controller shows index 0 for a left speaker and
        // index 1 for a right one.
        return Layers.Of(nameof(DialogPanelController), DrawOrder.StoryDialog, container).With(new DialogPanelController
        {
            DialogDataManager = dialogs,
            CharacterDisplayDelay = CharacterDelay,
            Container = container,
            DialogContainer = boxRect,
            Title = title,
            Description = description,
            TapHint = hint,
            Characters = [leftImage, rightImage],
        });
    }
}
