/*
 * Builds the swipeable clan invitation and returns it with a ClanChoiceScreen attached. The
 * SwipeComponent is made on the card first, because both side labels and the screen need it. The
 * screen listens to its events and uses the two side labels to show how far the card has been
 * dragged.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Combat.Screens;
using Quenfold.Game.Shell.Controls;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.SocialUi.Common;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.Clans;

/// <summary>The clan card in the middle of a dimmed screen: three crests over the invitation, "Later" left, "Clans" right.</summary>
public static class ClanChoiceScreenView
{
    private static readonly Vector2 CardSize = new(640, 800);

    public static SceneObject Build()
    {
        var container = Ui.Fill("Container");
        container.AddComponent(new Image { Color = Palette.CardBackdrop });
        var title = Ui.Text("UI.Clan.ChoiceTitle", ThemeSizes.TitleSize + 16, out var titleLabel, box: new Vector2(960, 110));
        titleLabel.Color = Palette.Price;
        title.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(960, 110), new Vector2(0, -170));

        var card = Ui.Surface("Card", CardSize, Palette.Selected, ThemeStyles.Raised(Palette.SelectedLip));
        // With the pivot at the centre, the offset places the card's middle 110 above the middle
        // of the screen.
        card.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), CardSize, new Vector2(0, 110)).Pivot = new Vector2(0.5f);
        var well = Ui.Surface("Well", new Vector2(CardSize.X - 60, 420), Palette.SelectedLip, ThemeStyles.Sunken()).Moved(new Vector2(0.5f, 1), new Vector2(0, -30));
        // The large crest comes last so that it covers the inner edges of the other two: it
        // reaches 120 from the centre, while theirs start at 170 - 85 = 85.
        well.Add(
            Crest(2, 1, 170).Moved(new Vector2(0.5f), new Vector2(-170, -30)),
            Crest(7, 4, 170).Moved(new Vector2(0.5f), new Vector2(170, -30)),
            Crest(0, 0, 240).Moved(new Vector2(0.5f), new Vector2(0, 20)));
        var words = Ui.Parchment("Words", new Vector2(CardSize.X - 60, 270),
            Ui.Paragraph(out _, "UI.Clan.ChoiceBody", CardSize.X - 120));
        // The parchment starts 800 - 40 - 270 = 490 below the card's top and the well ends at 30 +
        // 420 = 450, which leaves 40 between them.
        words.Moved(new Vector2(0.5f, 0), new Vector2(0, 40));
        card.Add(well, words);
        var swipe = card.AddComponent(new SwipeComponent());

        var left = ReviewChoiceScreenView.Side("Later", "UI.Clan.Later", Palette.Danger, -250, swipe, right: false);
        // In ClanChoiceScreen a swipe to the right opens the clan tab, so the label's place, its
        // flag and its meaning have to stay on the same side.
        var right = ReviewChoiceScreenView.Side("Clans", "UI.Clan.Clans", Palette.Confirm, 250, swipe, right: true);
        var hint = Ui.Text("UI.Label.SwipeHint", ThemeSizes.BodySize, out _, box: new Vector2(900, 60));
        hint.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(900, 60), new Vector2(0, -580));

        // The card is added after the side labels, so it passes over them when dragged.
        container.Add(title, left, right, card, hint);
        return ClanViews.Holder(nameof(ClanChoiceScreen), null, container).With(new ClanChoiceScreen { Container = container, SwipeComponent = swipe, LeftPercentage = left, RightPercentage = right });
    }

    // Fixed crests of the shipped lists, an invitation rather than anyone's clan.
    private static SceneObject Crest(int icon, int background, float size)
    {
        var crest = ClanCrest.Build(size, out var back, out var emblem);
        // Sets the pictures by name, without a clan: Crest(2, 1, 170) puts emblem_2 on
        // background_1. Both pictures must exist under those names.
        back.Picture = $"Clans/background_{background}";
        emblem.Picture = $"Clans/emblem_{icon}";
        return crest;
    }
}
