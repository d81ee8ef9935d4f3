/*
 * Keeps the tavern's deck slots, hero cards and summary labels in step with PlayerDeckController.
 * Init creates the cards, Open and Refocus redraw them, and EquipUnit writes a hero into the deck.
 * With a full deck, ReplaceUnit stores the hero in replacingHero and listens to the slots, and the
 * next OnSelect makes the swap. ResetSelection ends that wait; it runs on closing, on teardown and
 * before each new equip, so a pending choice does not outlive the tab.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Flashers;
using Quenfold.Game.Shell.Settings;
using Quenfold.Game.Shell.Tavern;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.Heroes;

/// <summary>
/// The tavern's hero tab: the deck's three places above a grid of every hero. The info panel's equip puts a hero
/// into the next free place or, with a full deck, waits for the player to tap the place to replace.
/// </summary>
public sealed class HeroListTab : TavernTab
{
    private readonly List<HeroCard> spawnedCards = [];
    /// <summary>
    /// The hero waiting for a place, or null outside replace mode.
    /// </summary>
    private HeroProfileInstance? replacingHero;

    public required Func<SceneObject> CardPrefab { get; init; }
    public required SceneObject LayoutContainer { get; init; }
    public required ScrollList Scroll { get; init; }
    public required DeckSlot[] DeckSlots { get; init; }
    public required SceneObject ReplacementBacking { get; init; }
    public required Label TotalPowerLabel { get; init; }
    public required Label HeroCollectionLabel { get; init; }

    public const float ReplaceFlashSeconds = 0.5f;

    public bool IsReplacing => replacingHero is not null;
    public IReadOnlyList<HeroCard> Cards => spawnedCards;

    public override void Init()
    {
        for (var i = 0; i < DeckSlots.Length; i++)
            DeckSlots[i].Init(i);
        foreach (var hero in PlayerDeckController.Instance.AllHeroes)
        {
            // A hero without a data row gets no card, and RefreshCollectionText leaves it out of
            // the total in the same way.
            if (hero.GetData() is null)
                continue;
            var card = CardPrefab();
            LayoutContainer.Add(card);
            var component = card.GetComponent<HeroCard>()!;
            component.Init(hero, true);
            spawnedCards.Add(component);
        }
    }

    public override void Uninit() => ResetSelection();

    public override void Open()
    {
        base.Open();
        Scroll.Offset = 0;
        for (var i = 0; i < DeckSlots.Length; i++)
            DeckSlots[i].Init(i);
        Refocus();
        RefreshCollectionText();
    }

    public override void Close()
    {
        base.Close();
        ResetSelection();
    }

    protected override void OnDestroyed() => ResetSelection();

    /// <summary>
    /// The info panel also calls this when it closes. Unlike Open it leaves the scroll offset
    /// alone, so the player returns to the same spot in the grid.
    /// </summary>
    public void Refocus()
    {
        RefreshTotalPower();
        foreach (var slot in DeckSlots)
            slot.Refresh();
        foreach (var card in spawnedCards)
        {
            card.Subscribe();
            card.RefreshUI();
        }
    }

    public void RefreshTotalPower() => TotalPowerLabel.Text = ConversionUtils.ToAA(PlayerDeckController.Instance.GetTotalDisplayPower(), 2);

    public void RefreshCollectionText()
    {
        var deck = PlayerDeckController.Instance;
        var all = deck.AllHeroes.Count(h => h.GetData() is not null);
        var unlocked = deck.GetUnlockedHeroes().Count;
        // With 12 heroes that have data and 7 of them unlocked, the text receives 7/12.
        HeroCollectionLabel.Text = Texts.Get("UI.Label.HeroCollection", unlocked + "/" + all);
    }

    /// <summary>A locked hero never joins; one already in the deck stays where it is.</summary>
    public void EquipUnit(HeroProfileInstance hero)
    {
        // Drops a replacement still pending, so after two equips in a row only the latest hero can
        // be waiting.
        ResetSelection();
        var deck = PlayerDeckController.Instance;
        if (!hero.IsUnlocked || deck.IsActive(hero.HeroId))
            return;
        if (deck.ActiveHeroes.Count >= PlayerDeckController.MAX_DECK_SIZE)
        {
            ReplaceUnit(hero);
            return;
        }
        deck.SetActive(hero.HeroId, deck.ActiveHeroes.Count);
        // The count is read again after SetActive has added the hero, hence the - 1: with two in
        // the deck the hero goes to index 2, the count becomes 3 and slot 2 is drawn.
        DeckSlots[deck.ActiveHeroes.Count - 1].SetUnit(hero);
        RefreshEquipped();
    }

    public void ReplaceUnit(HeroProfileInstance hero)
    {
        replacingHero = hero;
        foreach (var slot in DeckSlots)
        {
            // Removing before adding keeps a single subscription per slot if this runs twice;
            // otherwise one tap would call OnSelect twice.
            slot.OnSelect -= OnSelect;
            slot.OnSelect += OnSelect;
            slot.SetReplacing(true);
        }
        ReplacementBacking.SetActive(true);
    }

    public void OnSelect(int index)
    {
        if (replacingHero is not { } hero)
            return;
        var deck = PlayerDeckController.Instance;
        // The deck changes first because the cards' equipped marks and the total power below are
        // redrawn from it.
        deck.SetActive(hero.HeroId, index);
        DeckSlots[index].SetUnit(hero);
        RefreshEquipped();
        UIFlasher.FlashAllUIRecursive(DeckSlots[index].Owner, Palette.White, ReplaceFlashSeconds, false);
        AudioController.Instance?.Play2DAudioClip("woosh");
        Haptics.Of(App).Vibrate();
        // Comes last, since it clears the waiting hero. It also unsubscribes the handler now
        // running, which does not disturb the call in progress because delegates are immutable.
        ResetSelection();
    }

    /// <summary>
    /// Can be called outside replace mode too: removing a handler that is not subscribed does
    /// nothing, so callers need not ask IsReplacing first.
    /// </summary>
    public void ResetSelection()
    {
        foreach (var slot in DeckSlots)
        {
            slot.OnSelect -= OnSelect;
            slot.SetReplacing(false);
        }
        replacingHero = null;
        ReplacementBacking.SetActive(false);
    }

    /// <summary>
    /// For use after a deck change, when the equipped marks and the total are what differ and the
    /// cards need no full RefreshUI.
    /// </summary>
    private void RefreshEquipped()
    {
        foreach (var card in spawnedCards)
            card.RefreshEquipped();
        RefreshTotalPower();
    }
}
