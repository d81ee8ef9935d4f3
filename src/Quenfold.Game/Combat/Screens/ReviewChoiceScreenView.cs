/*
 * Builds the review request: a dimmed container holding a title, a swipeable card, a word for
 * either choice and a hint. One SwipeComponent on the card links the parts, as the side words are
 * built with it and the ReviewChoiceScreen controller subscribes to its events. It therefore has
 * to exist before both. The layout is fixed here, and the controller handles the drag and the
 * result.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Controls;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Combat.Screens;

/// <summary>The review card in the middle of a dimmed screen, "Later" on its left and "Rate" on its right.</summary>
public static class ReviewChoiceScreenView
{
    public const string Picture = "Icons/sign_star";
    private static readonly Vector2 CardSize = new(620, 760);

    public static SceneObject Build()
    {
        var container = Ui.Fill("Container");
        container.AddComponent(new Image { Color = Palette.CardBackdrop });
        var title = SwipeChoiceView.Title("UI.Review.Title", Palette.Price, 180);

        var card = Ui.Surface("Card", CardSize, Palette.Neutral, ThemeStyles.Raised(Palette.NeutralLip));
        // With a centred pivot the card reaches from -260 to 500 around the screen's middle (120
        // plus or minus 380), which leaves the choice words at -420 below its bottom edge.
        card.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), CardSize, new Vector2(0, 120)).Pivot = new Vector2(0.5f);
        var well = Ui.Surface("Well", new Vector2(CardSize.X - 60, 420), Palette.NeutralLip, ThemeStyles.Sunken()).Moved(new Vector2(0.5f, 1), new Vector2(0, -30));
        well.Add(Ui.Picture(Picture, new Vector2(300, 300), out _).Moved(new Vector2(0.5f), Vector2.Zero));
        var words = Ui.Parchment("Words", new Vector2(CardSize.X - 60, 240),
            Ui.Paragraph(out _, "UI.Review.Body", CardSize.X - 120));
        words.Moved(new Vector2(0.5f, 0), new Vector2(0, 40));
        card.Add(well, words);
        // The component sits on the card itself, not on the container, because the card is what
        // the player drags.
        var swipe = card.AddComponent(new SwipeComponent());

        var left = Side("Later", "UI.Review.Later", Palette.Danger, -250, swipe, right: false);
        var right = Side("Rate", "UI.Review.Rate", Palette.Confirm, 250, swipe, right: true);
        var hint = Ui.Text("UI.Label.SwipeHint", ThemeSizes.BodySize, out _, box: new Vector2(900, 60));
        hint.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(900, 60), new Vector2(0, -560));

        container.Add(title, left, right, card, hint);
        // The two side objects go in whole, since the controller passes them to SwipeSides.Show
        // with the drag's percentage.
        var screen = new ReviewChoiceScreen { Container = container, SwipeComponent = swipe, LeftPercentage = left, RightPercentage = right };
        return Layers.Of(nameof(ReviewChoiceScreen), DrawOrder.Panels + 5, container).With(screen);
    }

    /// <summary>A choice's word beside the card, in its colour, at a distance from the middle; a click on it swipes that way.</summary>
    public static SceneObject Side(string name, string key, Engine.Drawing.Color colour, float x, SwipeComponent swipe, bool right) =>
        SwipeChoiceView.Side(name, key, colour, x, -420, swipe, right);
}
