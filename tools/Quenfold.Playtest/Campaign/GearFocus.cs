using Quenfold.Desktop.Headless;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;

namespace Quenfold.Playtest.Campaign;

/// <summary>
/// Which hero a drop goes to, as a player reads the choice's hero row: the hero with nothing in the drop's slot, else
/// the one whose piece there is weakest. The bot picks that hero once per drop before it equips or sells.
/// </summary>
public sealed class GearFocus(HeadlessGame game)
{
    private GearInstance? chosenFor;

    /// <summary>Taps the neediest hero of the row when another one is in focus; false when the focus already fits.</summary>
    public bool Choose(GearChoicePanel choice)
    {
        if (choice.DroppedInstance is not { } drop || ReferenceEquals(chosenFor, drop))
            return false;
        chosenFor = drop;
        if (drop.GetGearType()?.Slot is not { } slot)
            return false;
        var neediest = choice.GearChoiceHeroContainers
            .Where(c => c.HeroProfile is not null && c.Owner.ActiveInHierarchy)
            .MinBy(c => c.HeroProfile!.GetGear(slot)?.GetPowerScore() ?? -1);
        if (neediest is null || neediest.ActiveState.ActiveSelf || !game.CanTap(neediest.SelectButton.Owner))
            return false;
        game.Tap(neediest.SelectButton);
        return true;
    }
}
