/*
 * Builds the fight-or-run question: a card with a darkened monster and a rarity chip, a word for
 * either choice, and a coloured wash at both screen edges. The card's SpecialEncounterDraggable
 * reports its drag to the SpecialEncounterScreen, which scales the words and fades the washes.
 * Screen and card refer to each other, so the card is made first and receives its screen last. The
 * monster's picture and the rarity are left blank here and filled in when the screen is displayed.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Combat.Screens;

/// <summary>The dark figure on a card with the loot it guards, "Run" on the left and "Fight" on the right.</summary>
public static class SpecialEncounterScreenView
{
    private static readonly Vector2 CardSize = new(640, 820);

    public static SceneObject Build()
    {
        var container = Ui.Fill("Container");
        container.AddComponent(new Image { Color = Palette.CardBackdrop });
        var title = SwipeChoiceView.Title("UI.Special.Title", Palette.Danger, 170);

        // The left wash belongs to running and the right one to fighting, matching the sign of the
        // drag: positive percentages raise the left group's alpha, negative ones the right
        // group's.
        var left = Glow("RunGlow", Palette.Danger, new Vector2(0, 0.5f), out var leftGroup);
        var right = Glow("FightGlow", Palette.Confirm, new Vector2(1, 0.5f), out var rightGroup);

        var card = Ui.Surface("Card", CardSize, Palette.Panel, ThemeStyles.Raised(Palette.PanelLip));
        card.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), CardSize, new Vector2(0, 90)).Pivot = new Vector2(0.5f);
        var well = Ui.Well("Well", new Vector2(CardSize.X - 60, 480)).Moved(new Vector2(0.5f, 1), new Vector2(0, -30));
        // The picture starts empty; Display(monster) sets it to the monster's idle picture before
        // the panel opens. It replaces the picture alone, so the silhouette colour given below
        // stays in force for whichever monster comes.
        well.Add(Ui.Picture("", new Vector2(400, 400), out var figure).Moved(new Vector2(0.5f), Vector2.Zero));
        figure.Color = Palette.Silhouette;
        var question = Ui.Text("UI.Special.Body", ThemeSizes.BodySize, out var questionLabel, box: new Vector2(CardSize.X - 80, 90));
        // The question takes two lines where a language needs them.
        questionLabel.Wrap = true;
        question.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(CardSize.X - 80, 90), new Vector2(0, 170));
        var chip = RarityLootView.Build(new Vector2(320, 84));
        chip.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(320, 84), new Vector2(0, 60));
        card.Add(well, question, chip);
        var swipe = card.AddComponent(new SpecialEncounterDraggable());

        // These roots are what OnSwipeProgress scales, from 1 up to 1.5. At -0.5, halfway to the
        // right, "Fight" stands at 1.25 and "Run" stays at 1.
        var run = SwipeChoiceView.Side("Run", "UI.Special.Run", Palette.Danger, -250, -430, swipe, right: false);
        var fight = SwipeChoiceView.Side("Fight", "UI.Special.Fight", Palette.Confirm, 250, -430, swipe, right: true);
        var hint = Ui.Text("UI.Label.SwipeHint", ThemeSizes.BodySize, out _, box: new Vector2(900, 60));
        hint.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(900, 60), new Vector2(0, -560));

        container.Add(left, right, title, run, fight, card, hint);
        // The chip's root must carry a RarityLootComponent, as the lookup's result is taken
        // without a check and DisplayInternal calls Setup on it.
        var screen = new SpecialEncounterScreen
        {
            Container = container,
            RunPercenrage = run,
            FightPercentage = fight,
            LeftCanvasGroupAlpha = leftGroup,
            RightCanvasGroupAlpha = rightGroup,
            RarityLootComponent = chip.GetComponent<RarityLootComponent>()!,
            Card = swipe,
            Figure = figure,
        };
        // Closes the circle between card and screen. Without it the card's calls to its screen
        // would be skipped silently: no feedback while dragging, no closing, and no fight on a
        // right swipe.
        swipe.Screen = screen;
        return Layers.Of(nameof(SpecialEncounterScreen), DrawOrder.Panels + 5, container).With(screen);
    }

    /// <summary>A wash of colour along one edge that grows opaque as the card leans toward it.</summary>
    private static SceneObject Glow(string name, Engine.Drawing.Color colour, Vector2 anchor, out TransparencyGroup group)
    {
        var glow = new SceneObject(name);
        // Using the anchor as the pivot too pins the wash's outer side to the screen edge, so its
        // 360 units of width reach inward: an x of 0 grows from the left edge, an x of 1 from the
        // right.
        glow.AddComponent(new RectTransform()).Place(anchor, new Vector2(360, Engine.Ui.Canvas.Height), Vector2.Zero).Pivot = anchor;
        // The wash must not catch the pointer, or it could take presses meant for what lies under
        // it.
        glow.AddComponent(new Image { Color = colour.WithAlpha(0.35f), RaycastTarget = false });
        // Hidden until a drag raises the group's alpha. The image keeps its own 0.35, so even a
        // full drag leaves the wash translucent.
        group = glow.AddComponent(new TransparencyGroup { Alpha = 0 });
        return glow;
    }

}
