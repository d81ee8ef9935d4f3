using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Routines;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Flashers;
using Quenfold.Game.Shell.Motion;
using Quenfold.Game.Shell.Settings;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Publisher;

namespace Quenfold.Game.Shop.Chest;

public sealed partial class ChestOpeningScreen
{
    public const float CardWidth = 250;
    public const float MaxFanWidth = 600;
    public const float MaxFanAngle = 15;
    public const float ScreenHeight = 1920;
    private const float FlyInterval = 0.15f;
    private const float LandTime = 0.3f;
    private const float Settle = 0.5f;
    private const float FlashSeconds = 0.5f;

    /// <summary>A row of the fan steps this far below the one above it: a card of 330 tilted by 15 degrees stands 381 high.</summary>
    public const float RowStep = 390;
    /// <summary>The height the fan may take between the bar at the top and the offer of extras below it; a taller one shrinks.</summary>
    public const float MaxFanHeight = 1000;

    /// <summary>
    /// The fan: at most <paramref name="maxWidth"/> wide and 2 x <paramref name="maxAngle"/> degrees open. More cards than
    /// that width holds a whole card apart go on to further rows, each its own fan, so that no card covers another's words.
    /// </summary>
    public void ArrangeCards(IReadOnlyList<SceneObject> fan, float cardWidth, float maxWidth, float maxAngle)
    {
        if (fan.Count < 2)
            return;
        for (var i = 0; i < fan.Count; i++)
        {
            var (place, angle) = FanPlace(i, fan.Count, cardWidth, maxWidth, maxAngle);
            MoveCard(fan[i].GetComponent<RectTransform>()!, place, 0.2f, Ease.OutBack);
            App.Tweens.RotateLocal(fan[i].Transform, new Vector3(0, 0, angle), 0.2f).SetEase(Ease.OutBack);
        }
        App.Tweens.Scale(RewardTransform.Owner.Transform, FanScale(fan.Count, cardWidth, maxWidth), 0.2f).SetEase(Ease.OutQuint);
    }

    /// <summary>Where a revealed card of one row of the fan stands, as the layout leaves it.</summary>
    public static (float X, float Angle) FanSlot(int index, int count, float cardWidth = CardWidth, float maxWidth = MaxFanWidth, float maxAngle = MaxFanAngle)
    {
        if (count < 2)
            return (0, 0);
        var k = count - 1;
        var width = Math.Min(k * cardWidth, maxWidth);
        var span = Math.Min(2 * maxAngle, k * maxAngle);
        return (width / k * index - width / 2, -(span / k * index - span / 2));
    }

    /// <summary>The most cards a row holds with a whole card between the middles of neighbours.</summary>
    public static int RowCapacity(float cardWidth = CardWidth, float maxWidth = MaxFanWidth) => Math.Max(1, (int)(maxWidth / cardWidth) + 1);

    /// <summary>Where a revealed card stands in the rows of the fan, in reading order, the rows centred on the landing point.</summary>
    public static (Vector2 Place, float Angle) FanPlace(int index, int count, float cardWidth = CardWidth, float maxWidth = MaxFanWidth, float maxAngle = MaxFanAngle)
    {
        var perRow = RowCapacity(cardWidth, maxWidth);
        var rows = (count + perRow - 1) / perRow;
        var row = index / perRow;
        var (x, angle) = FanSlot(index % perRow, Math.Min(perRow, count - row * perRow), cardWidth, maxWidth, maxAngle);
        return (new Vector2(x, ((rows - 1) / 2f - row) * RowStep), angle);
    }

    /// <summary>The scale of the whole fan: 1 while its rows fit <see cref="MaxFanHeight"/>.</summary>
    public static float FanScale(int count, float cardWidth = CardWidth, float maxWidth = MaxFanWidth)
    {
        var perRow = RowCapacity(cardWidth, maxWidth);
        var rows = Math.Max(1, (count + perRow - 1) / perRow);
        return Math.Min(1, MaxFanHeight / (rows * RowStep));
    }

    private IEnumerator<object?> SpawnAnimation()
    {
        var chest = request!;
        // No touch until the cards are out of the chest. While they are revealed, which takes a minute for a pack of
        // many heroes, the screen takes touches again, but Collect and the extras show only after the last card.
        HoldInputThroughOpening();
        OpenVFX.SetActive(false);
        RVButton.Owner.Parent!.SetActive(false);
        CloseButton.Owner.SetActive(false);
        var chestObject = FromRewardPosition.Owner;
        chestObject.SetActive(false);
        yield return Wait.Seconds(AnimationTime * 0.5f);

        chestObject.SetActive(true);
        chestObject.Transform.LocalScale = Vector3.Zero;
        App.Tweens.Scale(chestObject.Transform, 1f, 0.3f).SetEase(Ease.OutExpo);
        Flash(chestObject);
        yield return Wait.Seconds(1);

        var shake = chestObject.GetComponent<ObjectShake>();
        shake?.Shake();
        App.Tweens.Scale(chestObject.Transform, 1.2f, 0.5f).SetEase(Ease.OutExpo);
        Flash(chestObject);
        AudioController.Instance?.Play2DAudioClip("upgrade");
        yield return Wait.Seconds(0.5f);

        Haptics.Of(App).Vibrate();
        if (shake is not null)
            shake.Enabled = false;
        chestObject.SetActive(false);
        AudioController.Instance?.Play2DAudioClip("success");
        var gold = chest.GoldTotal();
        var cardCount = (gold > 0 ? 1 : 0) + chest.Gear.Count + chest.Rewards.Count;
        for (var i = 0; i < cardCount; i++)
        {
            var flying = ChestOpeningCardTemplate();
            RewardTransform.Owner.Add(flying);
            chestOpeningCards.Add(flying);
            MoveCard(flying.GetComponent<RectTransform>()!, new Vector2(0, ScreenHeight), 0.4f, Ease.Linear);
            Flash(flying);
            Burst();
            AudioController.Instance?.Play2DAudioClip("woosh");
            yield return Wait.Seconds(FlyInterval);
        }
        yield return Wait.Seconds(Settle);
        ReleaseOpeningInput();

        if (gold >= 1)
        {
            var card = GoldCardTemplate();
            var component = card.GetComponent<SCRewardComponent>()!;
            component.Init(gold);
            scRewardComponent = component;
            yield return Reveal(card);
        }
        var heroes = new List<RewardMap>();
        foreach (var reward in chest.Rewards)
        {
            if (DataLoader.Instance.GetHero(reward.id) is not null)
            {
                heroes.Add(reward);
                continue;
            }
            yield return Reveal(ItemCard(reward));
        }
        var focused = PlayerDeckController.Instance.FocusedHero;
        foreach (var gear in chest.Gear)
        {
            gearCards.Add(gear);
            yield return Reveal(GearCardTemplate(gear, focused));
        }
        foreach (var reward in heroes)
        {
            var card = HeroCardTemplate();
            var component = card.GetComponent<HeroRewardChestComponent>()!;
            component.Init(DataLoader.Instance.GetHero(reward.id)!, reward.amount);
            heroRewardComponents.Add(component);
            yield return Reveal(card, component);
        }

        CloseButton.Owner.SetActive(true);
        if (chest.RVRewards.Count > 0)
        {
            RVButton.Owner.Parent!.SetActive(true);
            Brixel.OnRewardedVideoButtonShown(ExtraRewardsPlacement);
        }
        if (ClosesItself)
            Close();
    }

    private IEnumerator<object?> RevealExtras()
    {
        Utils.SetInputState(false);
        CloseButton.Owner.SetActive(false);
        AudioController.Instance?.Play2DAudioClip("success");
        yield return Wait.Seconds(Settle);
        foreach (var reward in request!.RVRewards)
        {
            // Heroes are never extras: such a line is left out.
            if (DataLoader.Instance.GetHero(reward.id) is not null)
                continue;
            yield return Reveal(ItemCard(reward));
        }
        CloseButton.Owner.SetActive(true);
        Utils.SetInputState(true);
    }

    private SceneObject ItemCard(RewardMap reward)
    {
        var card = ItemCardTemplate();
        var component = card.GetComponent<ItemRewardComponent>()!;
        component.Init(reward.id, reward.amount);
        itemRewardComponents.Add(component);
        return card;
    }

    private IEnumerator<object?> Reveal(SceneObject card, HeroRewardChestComponent? hero = null)
    {
        RewardTransform.Owner.Add(card);
        cards.Add(card);
        var rect = card.GetComponent<RectTransform>()!;
        rect.AnchoredPosition = new Vector2(0, ScreenHeight);
        MoveCard(rect, Vector2.Zero, LandTime, Ease.OutQuint);
        AudioController.Instance?.Play2DAudioClip("pop");
        if (hero is not null)
        {
            AudioController.Instance?.Play2DAudioClip("success");
            yield return Wait.Seconds(Settle);
            yield return StartRoutine(hero.WaitAnimation());
        }
        else
            yield return Wait.Seconds(Settle);
        if (cards.Count > 1)
            ArrangeCards(cards, CardWidth, MaxFanWidth, MaxFanAngle);
    }

    private static void Flash(SceneObject target) => UIFlasher.FlashAllUIRecursive(target, Color.White, FlashSeconds, false);

    // A copy of the opening effect where the effect stands, for each card that leaves the chest.
    private void Burst()
    {
        var effect = OpenVFXTemplate();
        OpenVFX.Parent!.Add(effect);
        effect.GetComponent<RectTransform>()!.AnchoredPosition = OpenVFX.GetComponent<RectTransform>()!.AnchoredPosition;
        effect.SetActive(true);
        chestOpeningVFX.Add(effect);
    }

    private void MoveCard(RectTransform rect, Vector2 to, float time, Ease ease) =>
        App.Tweens.Value(rect.Owner, rect.AnchoredPosition, to, time, p => rect.AnchoredPosition = p).SetEase(ease);
}
