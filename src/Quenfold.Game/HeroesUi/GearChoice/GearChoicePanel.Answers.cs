using System.Numerics;
using Quenfold.Engine.Routines;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Settings;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.HeroesUi.GearChoice;

public sealed partial class GearChoicePanel
{
    public const float OpeningWait = 0.15f;
    public const float PopSeconds = 0.3f;
    public const float SecondCardWait = 0.2f;

    /// <summary>How far above the screen's middle the coins of an unseen sale spring from.</summary>
    public const float HiddenSaleVfxYOffset = 200;

    private Routine? autoAnswerRoutine;
    private Routine? openingAnimation;
    private bool isOpeningAnimationDone;
    private bool isAutoAnswerArmed;
    private bool armedHiddenAutoSell;
    private bool hudSuppressed;
    private bool isChestDrop;

    public bool IsOpeningAnimationDone => isOpeningAnimationDone;

    /// <summary>Called right after <c>Display</c> when auto-sell takes the drop; a paid offer or an empty slot still asks.</summary>
    public void AnswerAutomatically() => AnswerAutomatically(false);

    public void AnswerAutomaticallyForChest() => AnswerAutomatically(true);

    private void AnswerAutomatically(bool fromChest)
    {
        if (autoAnswerRoutine is not null || !IsSellLegal())
            return;
        isChestDrop = fromChest;
        isAutoAnswerArmed = true;
        DroppedCard.Draggable = false;
        autoAnswerRoutine = StartRoutine(AutoSellController.Presentation == AutoSellPresentation.HideScreen ? HiddenAnswer() : AutomaticAnswer());
    }

    /// <summary>The debug switch's answer: equip what is better, sell the rest.</summary>
    public void Autochoose()
    {
        if (autoAnswerRoutine is not null || offer is not null)
            return;
        DroppedCard.Draggable = false;
        autoAnswerRoutine = StartRoutine(AutochoosenAnswer());
    }

    public bool IsDroppedGearBetter()
    {
        var slot = droppedInstance!.GetGearType()?.Slot;
        var worn = slot is { } s ? focusedHeroProfile?.GetGear(s) : null;
        return worn is null || droppedInstance.GetPowerScore() > worn.GetPowerScore();
    }

    private IEnumerator<object?> Animate()
    {
        isOpeningAnimationDone = false;
        Utils.SetInputState(false);
        var withEquipped = EquippedCardContainer.ActiveSelf;
        DroppedCard.Owner.SetActive(false);
        EquippedCard.Owner.SetActive(false);
        foreach (var item in EnableEndOfAnimation)
            item.SetActive(false);
        StartRoutine(HoldInputUntilShown());
        yield return Wait.Seconds(OpeningWait);
        Pop(DroppedCard);
        Celebrate.Play(RarityIndex(), DroppedCard.Owner);
        if (withEquipped)
        {
            yield return Wait.Seconds(SecondCardWait);
            Pop(EquippedCard);
        }
        EndOpening();
        Utils.SetInputState(true);
    }

    /// <summary>
    /// The panel's fade turns input on as it begins, a frame after the opening turned it off: until the cards are
    /// shown, each frame turns it off again, so that no tap picks a hero or takes a card that is not there yet.
    /// </summary>
    private IEnumerator<object?> HoldInputUntilShown()
    {
        while (!isOpeningAnimationDone && (IsOpening || IsOpen()))
        {
            Utils.SetInputState(false);
            yield return Wait.Frame;
        }
    }

    private void Pop(GearCard card)
    {
        AudioController.Instance?.Play2DAudioClip(OpenSound);
        card.Owner.SetActive(true);
        var transform = card.Owner.Transform;
        transform.LocalScale = Vector3.Zero;
        App.Tweens.Value(null, 0f, card.RestScale, PopSeconds, s => transform.LocalScale = new Vector3(s, s, 1)).SetEase(Ease.OutBack);
    }

    /// <summary>Ends the opening at once, cards at full size.</summary>
    private void LandOpeningAnimation()
    {
        StopRoutine(openingAnimation);
        openingAnimation = null;
        DroppedCard.Owner.SetActive(true);
        DroppedCard.Owner.Transform.LocalScale = new Vector3(DroppedCard.RestScale, DroppedCard.RestScale, 1);
        if (EquippedCardContainer.ActiveSelf)
        {
            EquippedCard.Owner.SetActive(true);
            EquippedCard.Owner.Transform.LocalScale = Vector3.One;
        }
        EndOpening();
    }

    private void EndOpening()
    {
        foreach (var item in EnableEndOfAnimation)
            item.SetActive(true);
        BottomText.SetActive(PlayerDeckController.Instance.ActiveHeroes.Count < 2);
        isOpeningAnimationDone = true;
    }

    private int RarityIndex()
    {
        var rarity = droppedInstance?.GetGearType()?.Rarity;
        return rarity is null ? 0 : Data.DataLoader.Instance.GetRarity(rarity)?.Index ?? 0;
    }

    /// <summary>While auto-sell runs, a drop it leaves to the player gets a tap, so the player knows to look.</summary>
    private IEnumerator<object?> NudgeIfPlayerMustDecide()
    {
        yield return Wait.Frame;
        if (AutoSellController.IsAnswering && !isAutoAnswerArmed)
            Haptics.Of(App).Vibrate();
    }

    private IEnumerator<object?> AutomaticAnswer()
    {
        while (!IsOpen())
            yield return Wait.Frame;
        while (!isOpeningAnimationDone)
            yield return Wait.Frame;
        if (!IsSellLegal())
        {
            StandAside();
            yield break;
        }
        SuppressSwipePrompt();
        yield return Wait.Seconds(AutoSellController.Beat);
        autoAnswerRoutine = null;
        if (!IsOpen())
            yield break;
        if (!DroppedCard.IsResolving)
        {
            if (IsSellLegal())
                DroppedCard.ResolveAsSale();
            else
                StandAside();
        }
        else if (!isChestDrop)
        {
            AutoSellAnalytics.ReportStopped(AutoSellAnalytics.ReasonGearHandSwipe);
        }
    }

    /// <summary>
    /// The unseen answer: the container stays transparent and untouchable on every frame, after the base's fade has
    /// written it, until the sale has closed the panel. Drawing comes after routines, so no frame shows it.
    /// </summary>
    private IEnumerator<object?> HiddenAnswer()
    {
        EnterHiddenPresentation();
        while (!IsOpen())
        {
            KeepHidden();
            yield return Wait.Frame;
        }
        KeepHidden();
        DroppedCard.ResolveAsSale(new Vector2(0, HiddenSaleVfxYOffset));
        if (!DroppedCard.IsResolving)
        {
            ContainerCanvas.Alpha = 1;
            ContainerCanvas.Interactable = true;
            // The strip stayed live under the unseen sheet: a worn piece's card opened meanwhile would lie over it.
            if (hudSuppressed)
            {
                hudSuppressed = false;
                Combat.Hud.InventoryHUDController.Instance?.DisableGearTooltip();
            }
            StandAside();
            yield break;
        }
        Utils.SetInputState(true);
        autoAnswerRoutine = null;
        while (IsOpen())
        {
            KeepHidden();
            yield return Wait.Frame;
        }
    }

    private IEnumerator<object?> AutochoosenAnswer()
    {
        while (!IsOpen())
            yield return Wait.Frame;
        while (!isOpeningAnimationDone)
            yield return Wait.Frame;
        SuppressSwipePrompt();
        autoAnswerRoutine = null;
        if (IsOpen() && !DroppedCard.IsResolving)
            DroppedCard.Resolve(IsDroppedGearBetter());
    }

    /// <summary>The hidden answer skips the opening: it lands at once, input stays on, and the sheet is never seen.</summary>
    private void EnterHiddenPresentation()
    {
        if (!isOpeningAnimationDone)
            LandOpeningAnimation();
        Utils.SetInputState(true);
        KeepHidden();
    }

    private void KeepHidden()
    {
        ContainerCanvas.Alpha = 0;
        ContainerCanvas.Interactable = false;
    }

    private void SuppressSwipePrompt()
    {
        foreach (var item in EnableEndOfAnimation)
            item.SetActive(false);
        BottomText.SetActive(false);
    }

    /// <summary>Hands the decision back to the player.</summary>
    private void StandAside()
    {
        autoAnswerRoutine = null;
        isAutoAnswerArmed = false;
        DroppedCard.Draggable = true;
        DroppedCard.Owner.SetActive(true);
        EquippedCard.Owner.SetActive(EquippedCardContainer.ActiveSelf);
    }
}
