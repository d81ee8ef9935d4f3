using Quenfold.Game.Data;
using Quenfold.Game.Model;

namespace Quenfold.Game.Combat.Hud;

/// <summary>
/// The deck's power on the HUD. It listens to the heroes of the roster as it was when enabled; a hero unlocked later
/// refreshes it by its unlock, and is heard for upgrades and equips from the next enable on.
/// </summary>
public sealed class PlayerPowerLabel : PowerLabel
{
    private readonly List<HeroProfileInstance> heard = [];
    private PlayerDeckController? deck;

    protected override void OnActivate()
    {
        base.OnActivate();
        deck = PlayerDeckController.Instance;
        foreach (var hero in deck.AllHeroes)
        {
            hero.onUpgrade += Refresh;
            hero.onEquip += OnEquip;
            heard.Add(hero);
        }
        HeroProfileInstance.onUnlock += OnUnlock;
        deck.onHeroAddToDeck += Refresh;
        SetPower(deck.GetDeckDisplayPower(), false);
    }

    protected override void OnDeactivate()
    {
        foreach (var hero in heard)
        {
            hero.onUpgrade -= Refresh;
            hero.onEquip -= OnEquip;
        }
        heard.Clear();
        HeroProfileInstance.onUnlock -= OnUnlock;
        if (deck is not null)
            deck.onHeroAddToDeck -= Refresh;
        deck = null;
    }

    public void Refresh() => SetPower(PlayerDeckController.Instance.GetDeckDisplayPower(), true);

    public void OnEquip(GearInstance gear, GearTypeData? type) => Refresh();

    public void OnUnlock(HeroProfileInstance profile) => Refresh();
}
