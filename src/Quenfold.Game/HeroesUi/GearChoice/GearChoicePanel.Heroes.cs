/*
 * Rebuilds the row of hero containers from the deck and settles which hero the drop is compared
 * with. The panel runs RefreshHeroes before RefreshUI when it opens, because RefreshUI reads the
 * focused hero chosen here to find the worn piece. A container reports a tap by its index into
 * heroProfileList, and OnHeroFocusChange turns that into a new focus, redraws the cards and builds
 * the row again.
 */
using System.Numerics;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Layout;
using Quenfold.Game.Model;

namespace Quenfold.Game.HeroesUi.GearChoice;

/// <summary>The row of heroes under the cards: which can take the drop, which is focused, and a tap to focus another.</summary>
public sealed partial class GearChoicePanel
{
    /// <summary>Hero rows this long or longer start at the left with a margin and scroll; shorter ones are centred.</summary>
    public const int ScrollingHeroCount = 4;
    public const float ScrollingHeroMargin = 200;
    /// <summary>
    /// Two heroes still give three containers; the third is refreshed with no hero.
    /// </summary>
    public const int MinimumHeroSlots = 3;

    private void RefreshHeroes()
    {
        foreach (var container in heroContainers)
        {
            container.onFocus -= OnHeroFocusChange;
            container.Owner.Destroy();
        }
        heroContainers.Clear();
        var deck = PlayerDeckController.Instance;
        var active = deck.ActiveHeroes.Count;
        GearChoiceHeroContainer.SetActive(active > 1);
        BottomText.SetActive(active < 2);
        if (active < 2)
        {
            // With fewer than two active heroes there is no row, so the deck's own focus is used.
            focusedHeroProfile = deck.FocusedHero;
            return;
        }
        heroProfileList = displayAllHeroes
            ? deck.AllHeroes.Where(p => p.IsUnlocked && deck.GetProfile(p.HeroId) is not null).ToList()
            : deck.AllHeroes.Where(p => deck.IsActive(p.HeroId)).ToList();
        // An earlier focus survives only while its hero is in the new list; otherwise the deck's
        // focused hero is tried, and the focus stays null if that one is not listed either.
        if (focusedHeroProfile is not null && !heroProfileList.Exists(p => p.HeroId == focusedHeroProfile.HeroId))
            focusedHeroProfile = null;
        focusedHeroProfile ??= heroProfileList.FirstOrDefault(p => p.HeroId == deck.FocusedHero?.HeroId);
        LayOutHeroes(heroProfileList.Count);

        var dropped = droppedInstance!;
        var slot = dropped.GetGearType()?.Slot;
        for (var i = 0; i < Math.Max(heroProfileList.Count, MinimumHeroSlots); i++)
        {
            var view = GearChoiceHeroContainerPrefab();
            GearChoiceHeroContainerParent.Add(view);
            var container = view.GetComponent<GearChoiceHeroContainer>()!;
            heroContainers.Add(container);
            if (i >= heroProfileList.Count)
            {
                container.Refresh(null, i, false, false);
                continue;
            }
            var hero = heroProfileList[i];
            container.onFocus -= OnHeroFocusChange;
            container.onFocus += OnHeroFocusChange;
            container.Refresh(hero, i, hero.HeroId == focusedHeroProfile?.HeroId, displayAllHeroes && deck.IsActive(hero.HeroId));
            var worn = slot is { } s ? hero.GetGear(s) : null;
            // Worn gear of unknown type gets no comparison, while an empty slot still does, with
            // null as the worn piece.
            if (worn is not null && worn.GetGearType() is null)
                continue;
            container.BuildStatComparison(worn, dropped);
        }
    }

    private void LayOutHeroes(int count)
    {
        var layout = GearChoiceHeroContainerParent.GetComponent<LinearLayout>()!;
        var rect = GearChoiceHeroContainerParent.GetComponent<RectTransform>()!;
        // Counts heroes, not padded slots: three are centred, four start at the left edge with 200
        // of padding on both sides.
        var scrolls = count >= ScrollingHeroCount;
        layout.Align = scrolls ? LayoutAlign.Start : LayoutAlign.Center;
        layout.Padding = scrolls ? new Padding(ScrollingHeroMargin, 0, ScrollingHeroMargin, 0) : default;
        var anchor = new Vector2(scrolls ? 0 : 0.5f, 0.5f);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = Vector2.Zero;
    }

    public void OnHeroFocusChange(int newIndex)
    {
        // The upper bound also rejects padded slots, whose index lies past the end of the list.
        if (DroppedCard.IsResolving || newIndex < 0 || newIndex >= heroProfileList.Count)
            return;
        focusedHeroProfile = heroProfileList[newIndex];
        App.Tweens.PunchScale(EquippedCardContainer.Transform, new Vector3(1.2f, 1.2f, 1), 0.5f);
        Celebrate.Flash(EquippedCardContainer);
        EquippedCard.Owner.SetActive(true);
        RefreshUI();
        OnSwipeProgress(0);
        // Comes last since it destroys every container, including the one that was tapped.
        RefreshHeroes();
    }
}
