using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Combat.FirstPerson;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.Heroes;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Controls;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Modes.Raid;

/// <summary>
/// Between two raid fights: a card offering two boosts, the left one taken by a swipe to the left and the right one
/// by a swipe to the right. The boost is measured on the focused hero and given to every hero of the deck until the
/// raid ends.
/// </summary>
public sealed class PvPChoicePanel : GamePanelController<PvPChoicePanel>
{
    public const float BurstSeconds = 0.75f;
    public const float IconPunchScale = 1.2f;
    public const float IconPunchSeconds = 0.15f;
    public const float IconPunchDelay = 1.35f;

    private bool answered;

    public required SwipeComponent Swipe { get; init; }
    public required StatHolder LeftChoice { get; init; }
    public required StatHolder RightChoice { get; init; }

    public (string Stat, long Value) LeftStat { get; private set; }
    public (string Stat, long Value) RightStat { get; private set; }

    /// <summary>Two different boosts of the pool, measured on <paramref name="hero"/>.</summary>
    public ((string, long) Left, (string, long) Right) GenerateTwoStats(HeroProfileInstance hero)
    {
        var (left, right) = RaidRules.PickTwo(App.Random, GameConfig.Instance.PositiveStatChoices);
        return (Measure(left, hero), Measure(right, hero));
    }

    public void OnSwipeUpdate(float percent) => SwipeScaling.Apply(percent, LeftChoice.Owner, RightChoice.Owner);

    public void OnSwipe(bool isRight)
    {
        if (answered)
            return;
        answered = true;
        var (stat, value) = isRight ? RightStat : LeftStat;
        var deck = PlayerDeckController.Instance;
        for (var i = 0; i < PlayerDeckController.MAX_DECK_SIZE; i++)
            deck.HeroAt(i)?.TemporaryStats.Apply(stat, value);
        var name = DataLoader.Instance.GetStat(stat)?.Name ?? stat;
        var icon = InventoryHUDController.Instance?.Layout.FocusedHeroIcon;
        Utils.BurstIcons(Utils.IconFolder + stat, Transform.Position, Owner.Parent, icon?.Transform ?? InventoryHUDController.Instance?.Owner.Transform, 1, BurstSeconds, 1,
            string.Format(System.Globalization.CultureInfo.InvariantCulture, "+{0} {1}", value, name), null);
        // The focused hero's picture swells once as the boost lands on it.
        if (icon is not null)
            App.Tweens.Scale(icon.Transform, IconPunchScale, IconPunchSeconds).SetDelay(IconPunchDelay).SetLoops(2, LoopStyle.PingPong);
        Close();
    }

    protected override void InitPanel()
    {
        Swipe.onSwipe += OnSwipe;
        Swipe.onSwipeUpdate += OnSwipeUpdate;
    }

    protected override void DisplayInternal()
    {
        answered = false;
        FirstPersonHeroController.Instance?.Hide();
        InventoryHUDController.Instance?.Hide();
        PvPNavBar.Instance?.Hide();
        OnSwipeUpdate(0);
        if (PlayerDeckController.Instance.FocusedHero is not { } hero)
            return;
        (LeftStat, RightStat) = GenerateTwoStats(hero);
        LeftChoice.InitGeneric(LeftStat.Stat, LeftStat.Value, "+{0}");
        RightChoice.InitGeneric(RightStat.Stat, RightStat.Value, "+{0}");
    }

    protected override void CloseInternal()
    {
        FirstPersonHeroController.Instance?.Show();
        InventoryHUDController.Instance?.Show();
        PvPNavBar.Instance?.Show();
    }

    private static (string, long) Measure(StatModification entry, HeroProfileInstance hero) =>
        (entry.Stat, RaidRules.BoostValue(entry, hero.GetStatValue(entry.Stat, includeGear: true, includeTempStat: false)));
}
