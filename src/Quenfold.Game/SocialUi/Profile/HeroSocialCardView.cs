/*
 * Builds the scene tree of a small hero card and attaches a HeroSocialCard that holds the parts
 * which vary. Build creates the widgets first, with empty portrait and texts, then adds them to
 * the root in drawing order. The component is attached last, since its initialisers need the
 * images, labels and buttons that the earlier calls return.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.HeroesUi.Heroes;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.Profile;

public static class HeroSocialCardView
{
    public static readonly Vector2 Size = new(150, 236);

    public static SceneObject Build()
    {
        var root = Ui.Surface(nameof(HeroSocialCard), Size, Palette.Panel, ThemeStyles.Raised(Palette.PanelLip, ThemeSizes.SmallCorner, 8));
        var button = root.AddComponent(new Button { Sound = Ui.ClickSound });
        var frame = Ui.Surface("Selected", Vector2.Zero, Palette.Price.WithAlpha(0.2f), ThemeStyles.Flat(ThemeSizes.SmallCorner) with { OutlineColor = Palette.Price, OutlineWidth = 8 });
        frame.GetComponent<RectTransform>()!.Stretch(-4, -4, -4, -4);
        // The frame covers the whole card, so if it took raycasts it would catch touches meant for
        // the card's button.
        frame.GetComponent<Image>()!.RaycastTarget = false;
        var portrait = Ui.Picture("", new Vector2(110, 110), out var image).Moved(new Vector2(0.5f, 1), new Vector2(0, -8));
        var stars = new SceneObject[HeroCardView.StarMarkers()];
        var starRow = Ui.Row(0);
        for (var i = 0; i < stars.Length; i++)
            starRow.Add(stars[i] = Ui.Picture("Icons/sign_star", new Vector2(22, 22), out _));
        starRow.Moved(new Vector2(0.5f, 0), new Vector2(0, 104));
        // The three text rows sit at 72, 40 and 8 from the bottom: steps of 32 for boxes 30 high,
        // which leaves 2 between them.
        var name = Ui.Text("", ThemeSizes.MinTextSize, out var nameLabel, box: new Vector2(Size.X - 12, 30)).Moved(new Vector2(0.5f, 0), new Vector2(0, 72));
        nameLabel.MinSize = 18;
        var level = Ui.Text("", ThemeSizes.MinTextSize, out var levelLabel, box: new Vector2(Size.X - 12, 30)).Moved(new Vector2(0.5f, 0), new Vector2(0, 40));
        var power = Ui.Text("", ThemeSizes.MinTextSize, out var powerLabel, box: new Vector2(Size.X - 12, 30)).Moved(new Vector2(0.5f, 0), new Vector2(0, 8));
        powerLabel.Color = Palette.Price;
        var info = Ui.IconButton("Icons/sign_info", Tone.Neutral, out var infoButton, 60).Moved(new Vector2(1, 1), new Vector2(6, 6));
        // Later children lie on top, so the info button must follow the frame to stay above it.
        root.Add(portrait, starRow, name, level, power, frame, info);
        return root.With(new HeroSocialCard
        {
            Portrait = image,
            NameLabel = nameLabel,
            Level = levelLabel,
            PowerScore = powerLabel,
            Stars = stars,
            SelectedFrame = frame,
            Button = button,
            InfoButton = infoButton,
        });
    }
}
