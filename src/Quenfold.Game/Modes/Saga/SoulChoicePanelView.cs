/*
 * Builds the scene objects of the soul choice and returns them on a layer with a SoulChoicePanel
 * attached. Build makes the title, takes the balance bar from FactionBar, makes the card with its
 * SwipeComponent, then calls Side twice so that both sides steer that one swipe. The helpers hand
 * back the images and labels that vary through out parameters, and Build passes them on to the
 * panel's properties. The class itself keeps no state.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Controls;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Saga;

/// <summary>The soul card between the two factions, each side saying what a swipe to it does, under the balance bar.</summary>
public static class SoulChoicePanelView
{
    public const string SoulIcon = "Icons/soul";

    public static SceneObject Build()
    {
        var container = Ui.Fill("Container");
        container.AddComponent(new Image { Color = Palette.CardBackdrop });
        var title = Ui.Text("UI.Saga.SoulTitle", ThemeSizes.TitleSize + 10, out var titleLabel, box: new Vector2(960, 110)).Moved(new Vector2(0.5f, 1), new Vector2(0, -170));
        titleLabel.Color = Palette.Price;
        // The order of the out values carries meaning: backA is the bar's fill and backB its
        // track, and they end up as the panel's Upper and Lower back colours, beside the matching
        // icons and percentages.
        var bar = FactionBar(out var progress, out var backA, out var backB, out var iconUpper, out var iconLower, out var upperText, out var lowerText);
        bar.Moved(new Vector2(0.5f, 1), new Vector2(0, -330));

        var card = Ui.Surface("Card", new Vector2(560, 680), Palette.Panel, ThemeStyles.Raised(Palette.PanelLip));
        card.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(560, 680), new Vector2(0, 40)).Pivot = new Vector2(0.5f);
        var well = Ui.Surface("Well", new Vector2(480, 440), Palette.Well, ThemeStyles.Sunken()).Moved(new Vector2(0.5f, 1), new Vector2(0, -40));
        well.Add(Ui.Picture(SoulIcon, new Vector2(360, 360), out _).Moved(new Vector2(0.5f), Vector2.Zero));
        var words = Ui.Text("UI.Saga.SoulBody", ThemeSizes.BodySize, out var wordsLabel, box: new Vector2(480, 150)).Moved(new Vector2(0.5f, 0), new Vector2(0, 30));
        wordsLabel.Wrap = true;
        card.Add(well, words);
        // One component takes the swipes for both factions; it has to exist before the sides,
        // because both of them store it.
        var swipe = card.AddComponent(new SwipeComponent());

        var sideA = Side("SideA", "UI.Saga.GiveTo", -260, swipe, out var iconA, out var colourA, out var nameA);
        var sideB = Side("SideB", "UI.Saga.GiveTo", 260, swipe, out var iconB, out var colourB, out var nameB);
        var hint = Ui.Text("UI.Label.SwipeHint", ThemeSizes.BodySize, out _, box: new Vector2(900, 60)).Moved(new Vector2(0.5f), new Vector2(0, -780));
        container.Add(title, bar, sideA, sideB, card, hint);
        // ObjectAPercentage and ObjectBPercentage receive the whole side objects, with badge,
        // caption and name; the bar's percentage labels go into UpperProgressPercText and
        // LowerProgressPercText.
        var panel = new SoulChoicePanel
        {
            Container = container,
            ObjectAPercentage = sideA,
            ObjectBPercentage = sideB,
            IconA = iconA,
            IconB = iconB,
            IconUpper = iconUpper,
            IconLower = iconLower,
            IconBackColorA = colourA,
            IconBackColorB = colourB,
            IconBackColorUpper = backA,
            IconBackColorLower = backB,
            NameA = nameA,
            NameB = nameB,
            Swipe = swipe,
            ProgressBar = progress,
            UpperProgressPercText = upperText,
            LowerProgressPercText = lowerText,
        };
        return Layers.Of(nameof(SoulChoicePanel), DrawOrder.Panels + 5, container).With(panel);
    }

    /// <summary>What a swipe to this side does: the faction's badge on its colour, its name, and "Give the soul"; a click on it swipes that way.</summary>
    private static SceneObject Side(string name, string key, float x, SwipeComponent swipe, out Image icon, out Image colour, out Label faction)
    {
        var side = Ui.Node(name, new Vector2(380, 420));
        // The clear image is there to be hit: it gives the empty parts of the 380 by 420 area
        // something a click can land on.
        side.AddComponent(new Image { Color = Engine.Drawing.Color.Clear });
        // The sign of x decides the direction too: -260 gives Right false and 260 gives Right
        // true, so a side's place and its swipe change together.
        side.AddComponent(new SwipeSide { Swipe = swipe, Right = x > 0 });
        side.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), new Vector2(380, 420), new Vector2(x, -500)).Pivot = new Vector2(0.5f);
        var disc = Ui.Surface("Colour", new Vector2(200, 200), Palette.Panel, new PanelStyle(100, ThemeSizes.Outline, Palette.Ink)).Moved(new Vector2(0.5f, 1), Vector2.Zero);
        colour = disc.GetComponent<Image>()!;
        disc.Add(Ui.Picture("", new Vector2(160, 160), out icon).Moved(new Vector2(0.5f), Vector2.Zero));
        var label = Ui.Text(key, ThemeSizes.BodySize, out _, box: new Vector2(380, 56)).Moved(new Vector2(0.5f, 1), new Vector2(0, -214));
        // Offsets stack downwards from the top edge: the disc takes 200, the caption starts at 214
        // and is 56 high, so the name starts at 270.
        var title = Ui.Text("", ThemeSizes.HeadingSize, out faction, box: new Vector2(380, 70)).Moved(new Vector2(0.5f, 1), new Vector2(0, -270));
        return side.Add(disc, label, title);
    }

    /// <summary>The balance as one bar: the first faction's colour fills from the left, the second's waits on the right.</summary>
    private static SceneObject FactionBar(out ProgressBar bar, out Image one, out Image two, out Image iconOne, out Image iconTwo, out Label percentOne, out Label percentTwo)
    {
        var root = Ui.Node("Balance", new Vector2(960, 120));
        // A 720 track centred in the 960 root leaves 120 on either side, room for the 110 wide
        // faction pictures.
        var track = Ui.Bar(Tone.Danger, out bar, 720, 56).Moved(new Vector2(0.5f), Vector2.Zero);
        // The second faction's colour is the track itself, which shows wherever the fill has not
        // reached, so a fuller bar means more of the first.
        two = track.GetComponent<Image>()!;
        one = bar.Fill;
        var left = Ui.Picture("", new Vector2(110, 110), out iconOne).Moved(new Vector2(0, 0.5f), Vector2.Zero);
        var right = Ui.Picture("", new Vector2(110, 110), out iconTwo).Moved(new Vector2(1, 0.5f), Vector2.Zero);
        var textOne = Ui.Text("", ThemeSizes.BodySize, out percentOne, box: new Vector2(200, 56)).Moved(new Vector2(0, 0), new Vector2(130, -40));
        var textTwo = Ui.Text("", ThemeSizes.BodySize, out percentTwo, box: new Vector2(200, 56)).Moved(new Vector2(1, 0), new Vector2(-130, -40));
        return root.Add(track, left, right, textOne, textTwo);
    }
}
