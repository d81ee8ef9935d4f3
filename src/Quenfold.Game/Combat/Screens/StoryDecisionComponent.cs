/*
 * Runs one story card through its cycle: Setup lays it face down with an action, and Turn flips it
 * once to a picked or a missed reward. The flip squeezes the card's width to zero, swaps front for
 * face while nothing can be seen, and widens it again. A vertical move runs alongside, measured
 * from a resting position recorded once. Setup has to run before the card is used again, because
 * it undoes what Turn leaves behind.
 */
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Flashers;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Combat.Screens;

/// <summary>One face-down card of a story: the action on its back; turned, the reward won or the one missed.</summary>
public sealed class StoryDecisionComponent : Component
{
    /// <summary>
    /// The unit of the whole turn: closing takes 0 to 0.1 s, the card stays edge-on until 0.2 s,
    /// and opening ends at 0.3 s.
    /// </summary>
    public const float HalfTurnSeconds = 0.1f;
    public const float FlashSeconds = 0.5f;
    /// <summary>
    /// Heights above the resting place: a picked card jumps to 100 and settles at 60, a missed one
    /// touches 40 and returns.
    /// </summary>
    public const float PickedRise = 100;
    public const float PickedRest = 60;
    public const float MissedRise = 40;

    public required SceneObject FrontContainer { get; init; }
    public required Label Title { get; init; }
    public required Image Image { get; init; }
    public required Button Button { get; init; }

    /// <summary>The face of the chosen card.</summary>
    public required SceneObject PickedContainer { get; init; }
    public required Image RewardIconPicked { get; init; }
    public required Image RewardBackgroundPicked { get; init; }
    public required Label RewardAmountPicked { get; init; }
    public required Label RewardNamePicked { get; init; }

    /// <summary>The face of a card that was missed.</summary>
    public required SceneObject UnpickedContainer { get; init; }
    public required Image RewardIconUnpicked { get; init; }
    public required Image RewardBackgroundUnpicked { get; init; }
    public required Label RewardAmountUnpicked { get; init; }
    public required Label RewardNameUnpicked { get; init; }

    /// <summary>
    /// Groups the widgets afresh on each read, which is harmless as the struct holds references to
    /// the same objects.
    /// </summary>
    private Face Picked => new(PickedContainer, RewardIconPicked, RewardBackgroundPicked, RewardAmountPicked, RewardNamePicked);
    private Face Unpicked => new(UnpickedContainer, RewardIconUnpicked, RewardBackgroundUnpicked, RewardAmountUnpicked, RewardNameUnpicked);

    /// <summary>
    /// Null until first read, then fixed. Reading the live position each time would take a picked
    /// card's raised place as its rest, and the card would climb by 60 with every story.
    /// </summary>
    private Vector2? startLocal;
    private RectTransform Rect => Owner.GetComponent<RectTransform>()!;

    /// <summary>One face of a turned card.</summary>
    private readonly record struct Face(SceneObject Container, Image RewardIcon, Image RewardBackground, Label RewardAmount, Label RewardName)
    {
        public void Show(StoryRewardInfo info)
        {
            RewardIcon.Picture = info.Icon;
            // A reward without an icon hides the icon's object; an empty name does the same to the
            // name's label below.
            RewardIcon.Owner.SetActive(info.Icon is not null);
            RewardBackground.Color = info.Background;
            RewardAmount.Text = info.Amount;
            RewardName.Text = info.Name;
            RewardName.Color = info.NameColour;
            RewardName.Owner.SetActive(info.Name.Length > 0);
        }
    }

    /// <summary>Where the card rests; recorded the first time it is asked, as the panel may set a card up before it has ever shown.</summary>
    private Vector2 StartLocal => startLocal ??= Rect.AnchoredPosition;

    /// <summary>
    /// Returns the card to its face-down state, whatever the last turn left. The action completes
    /// the text key and also selects the picture.
    /// </summary>
    public void Setup(string action)
    {
        Title.Text = Texts.Get("UI.Label.Action" + action);
        Image.Picture = StoryChoicePanelView.ActionPicture(action);
        Button.Interactable = true;
        FrontContainer.SetActive(true);
        Picked.Container.SetActive(false);
        Unpicked.Container.SetActive(false);
        // Cancelled before scale and position are reset, since a tween still running would
        // overwrite them on its next step.
        App.Tweens.Cancel(Owner);
        Owner.Transform.LocalScale = Vector3.One;
        Rect.AnchoredPosition = StartLocal;
    }

    /// <summary>Flips the card to the face of the reward: the picked card rises and stays up, a missed one bobs.</summary>
    public void Turn(bool picked, StoryRewardInfo reward)
    {
        // Blocks further clicks on this card until the next Setup.
        Button.Interactable = false;
        var face = picked ? Picked : Unpicked;
        // The swap waits for the width to reach zero, so the change of face is not seen. The face
        // is filled before it is activated and the flash starts.
        App.Tweens.ScaleAxis(Owner.Transform, 0, 0, HalfTurnSeconds).OnComplete(() =>
        {
            FrontContainer.SetActive(false);
            face.Show(reward);
            face.Container.SetActive(true);
            UIFlasher.FlashAllUIRecursive(face.Container, Color.White, FlashSeconds, false);
        });
        // Started together with the closing tween, so its delay of 0.2 s counts from the beginning
        // of the turn and leaves 0.1 s edge-on.
        App.Tweens.ScaleAxis(Owner.Transform, 0, 1, HalfTurnSeconds).SetDelay(HalfTurnSeconds * 2);
        AudioController.Instance?.Play2DAudioClip("page_flip");
        var rect = Rect;
        var rise = StartLocal + new Vector2(0, picked ? PickedRise : MissedRise);
        if (picked)
        {
            // The second tween is created once the first has ended, so it begins at the top. After
            // a pause of 0.1 s it sinks from 100 to 60 while the card opens.
            App.Tweens.To(Owner, () => rect.AnchoredPosition, p => rect.AnchoredPosition = p, rise, HalfTurnSeconds).OnComplete(() =>
                App.Tweens.To(Owner, () => rect.AnchoredPosition, p => rect.AnchoredPosition = p, StartLocal + new Vector2(0, PickedRest), HalfTurnSeconds).SetDelay(HalfTurnSeconds));
        }
        else
        {
            // Two ping-pong loops are one way up and one way back, so a missed card is at rest
            // again after 0.2 s, just as it starts to open.
            App.Tweens.To(Owner, () => rect.AnchoredPosition, p => rect.AnchoredPosition = p, rise, HalfTurnSeconds).SetLoops(2, LoopStyle.PingPong);
        }
    }
}
