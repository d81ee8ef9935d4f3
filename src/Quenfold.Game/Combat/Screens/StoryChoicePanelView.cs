/*
 * Builds the story panel: title, framed picture and description at the top, three cards in the
 * middle, and a hint or two buttons at the bottom. Build makes the cards through Card, which in
 * turn makes two hidden reward faces through Face and hands their widgets to a
 * StoryDecisionComponent. Texts and pictures that depend on the story start empty, and
 * StoryChoicePanel fills them on display. The two path helpers are shared with the panel and the
 * cards, which use them at run time.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Combat.Screens;

/// <summary>The story's picture in a frame, its words on parchment, three cards to turn and the two ways out.</summary>
public static class StoryChoicePanelView
{
    /// <summary>
    /// The frame is derived from this size, but the description's offset of -870 is a plain number
    /// and has to be adjusted by hand if the height changes.
    /// </summary>
    private static readonly Vector2 PictureSize = new(900, 600);
    private static readonly Vector2 CardSize = new(310, 450);
    private const float CardsY = -340;

    public static string PicturePath(StoryData story) => IconNames.Picture(story.Image);

    /// <summary>
    /// Lower-casing is culture-invariant so that the path is the same under every system language:
    /// "Open" gives "Encounters/action_open_icon". The text key in StoryDecisionComponent.Setup
    /// uses the action with its case unchanged.
    /// </summary>
    public static string ActionPicture(string action) => IconNames.Picture("Encounters/action_" + action.ToLowerInvariant() + "_icon");

    public static SceneObject Build()
    {
        var container = Ui.Fill("Container");
        container.AddComponent(new Image { Color = Palette.Backdrop.WithAlpha(0.95f) });
        var title = Ui.Text("", ThemeSizes.TitleSize + 8, out var titleLabel, box: new Vector2(980, 100));
        titleLabel.Color = Palette.Price;
        title.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(980, 100), new Vector2(0, -110));

        // 40 units more than the picture both ways, which leaves a border of about 20 on every
        // side.
        var frame = Ui.Surface("Frame", PictureSize + new Vector2(40, 40), Palette.PriceLip, ThemeStyles.Raised(Palette.Ink));
        frame.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), PictureSize + new Vector2(40, 40), new Vector2(0, -200));
        frame.Add(Ui.Picture("", PictureSize, out var picture).Moved(new Vector2(0.5f), new Vector2(0, 4)));

        var words = Ui.Paragraph(out var description, "", 940);
        words.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(940, 120), new Vector2(0, -870));

        // Card centres lie 350 apart, the width of 310 plus a gap of 40, so x is -350, 0 and 350.
        // ToArray is essential: the sequence is read twice below, and a lazy one would build a
        // second set of cards, leaving the controller with cards that are not on the screen. The
        // array's order is also the index that pairs a card with its action and its reward.
        var cards = Enumerable.Range(0, 3).Select(i => Card(i, new Vector2((i - 1) * (CardSize.X + 40), CardsY))).ToArray();
        // The hint shares the bottom band with the two buttons. The panel shows it until a card is
        // chosen, then hides it and activates the buttons.
        var hint = Ui.Text("UI.Story.Hint", ThemeSizes.HeadingSize, out _, box: new Vector2(900, 80));
        hint.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(900, 80), new Vector2(0, 270));
        // Centres at -230 and 230 with a width of 420 leave 40 units between the two buttons.
        var collect = Ui.Button("UI.Story.Collect", Tone.Confirm, out var collectButton, width: 420);
        collect.Name = "CollectButton";
        collect.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(420, ThemeSizes.ButtonHeight), new Vector2(-230, 250));
        var takeAll = Ui.Button("UI.Story.TakeAll", Tone.Price, out var takeAllButton, "Icons/sign_video", 420);
        takeAll.Name = "TakeAllButton";
        takeAll.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(420, ThemeSizes.ButtonHeight), new Vector2(230, 250));

        // The component's owner is the card's root, so adding the owners puts the whole cards into
        // the container.
        container.Add(title, frame, words).Add(cards.Select(c => c.Owner).ToArray()).Add(hint, collect, takeAll);
        var panel = new StoryChoicePanel
        {
            Container = container,
            Title = titleLabel,
            Description = description,
            Image = picture,
            Components = cards,
            TakeAllButton = takeAllButton,
            CollectButton = collectButton,
            PreChoiceInstructionContainer = hint,
        };
        return Layers.Of(nameof(StoryChoicePanel), DrawOrder.Panels + 5, container).With(panel);
    }

    /// <summary>
    /// Makes one card at the given offset from the screen's middle. The front and both reward faces
    /// are stacked in the same body, and the component on the root decides which of them is active.
    /// </summary>
    private static StoryDecisionComponent Card(int index, Vector2 at)
    {
        var root = Ui.Pressable("Card " + index, CardSize, Tone.Selected, out var button, out var body);
        // The centred pivot lets the turn, which squeezes the width to zero, close on the card's
        // own middle line. The position set here is the one the component later records as its
        // resting place.
        root.GetComponent<RectTransform>()!.Place(new Vector2(0.5f), CardSize, at).Pivot = new Vector2(0.5f);
        // A turned card keeps the colours of its reward; the one missed says so by its own grey paper.
        root.GetComponent<PressMotion>()!.GreysWhenIdle = false;

        var front = Ui.Fill("Front");
        var well = Ui.Well("Emblem", new Vector2(250, 250)).Moved(new Vector2(0.5f, 1), new Vector2(0, -40));
        // Emblem and title stay empty until Setup receives the story's action.
        well.Add(Ui.Picture("", new Vector2(210, 210), out var emblem).Moved(new Vector2(0.5f), Vector2.Zero));
        var name = Ui.Text("", ThemeSizes.HeadingSize, out var title, box: new Vector2(CardSize.X - 30, 70));
        name.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(CardSize.X - 30, 70), new Vector2(0, 60));
        front.Add(well, name);

        // Both faces are prepared in advance, though a turned card shows just one: parchment for
        // the reward won, the disabled colour for one missed.
        var picked = Face("Picked", Palette.Parchment, out var pickedFace);
        var missed = Face("Unpicked", Palette.Disabled, out var missedFace);
        body.Add(front, picked, missed);
        // Attached to the root rather than the body, because the component scales and moves its
        // owner and the whole card has to follow.
        return root.AddComponent(new StoryDecisionComponent
        {
            FrontContainer = front,
            Title = title,
            Image = emblem,
            Button = button,
            PickedContainer = picked,
            RewardIconPicked = pickedFace.Icon,
            RewardBackgroundPicked = pickedFace.Background,
            RewardAmountPicked = pickedFace.Amount,
            RewardNamePicked = pickedFace.Name,
            UnpickedContainer = missed,
            RewardIconUnpicked = missedFace.Icon,
            RewardBackgroundUnpicked = missedFace.Background,
            RewardAmountUnpicked = missedFace.Amount,
            RewardNameUnpicked = missedFace.Name,
        });
    }

    /// <summary>
    /// Carries a face's widgets from Face to Card, where they are spread over the component's
    /// picked and unpicked properties. The face's root is not included, as Face returns it.
    /// </summary>
    private sealed record FaceWidgets(Image Icon, Image Background, Label Amount, Label Name);

    /// <summary>
    /// Makes one reward face, slightly smaller than the card so that a rim stays visible: 286 by
    /// 414 on a card of 310 by 450.
    /// </summary>
    private static SceneObject Face(string name, Engine.Drawing.Color paper, out FaceWidgets face)
    {
        var root = Ui.Surface(name, CardSize - new Vector2(24, 36), paper, ThemeStyles.Flat(ThemeSizes.SmallCorner)).Moved(new Vector2(0.5f), new Vector2(0, 6));
        // The face covers the pressable card, so its paper and the icon's backing let the pointer
        // through.
        root.GetComponent<Image>()!.RaycastTarget = false;
        var back = Ui.Surface("Background", new Vector2(230, 230), Palette.Well, ThemeStyles.Sunken()).Moved(new Vector2(0.5f, 1), new Vector2(0, -28));
        back.GetComponent<Image>()!.RaycastTarget = false;
        // The well colour is provisional; showing a reward replaces it with that reward's
        // background.
        var background = back.GetComponent<Image>()!;
        back.Add(Ui.Picture("", new Vector2(190, 190), out var icon).Moved(new Vector2(0.5f), Vector2.Zero));
        var amount = Ui.Text("", ThemeSizes.HeadingSize, out var amountLabel, onParchment: true, box: new Vector2(260, 60));
        amount.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(260, 60), new Vector2(0, 96));
        // Material names run long in some languages: the name takes the face's width and a second line.
        var nameBox = new Vector2(CardSize.X - 40, 64);
        // Unlike the amount, the name is not given the parchment style, since its colour is set
        // from the reward when the face is shown.
        var rewardName = Ui.Text("", ThemeSizes.BodySize, out var nameLabel, box: nameBox);
        rewardName.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), nameBox, new Vector2(0, 30));
        nameLabel.Wrap = true;
        root.Add(back, amount, rewardName);
        // Stays hidden until the card turns; Setup hides it again when the panel is reused.
        root.SetActive(false);
        face = new FaceWidgets(icon, background, amountLabel, nameLabel);
        return root;
    }
}
