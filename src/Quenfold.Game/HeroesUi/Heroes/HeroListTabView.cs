/*
 * Builds the hero tab's scene tree in code and hands its parts to a new HeroListTab. The Factory
 * delegate receives the tab's container and its two button looks, makes one deck slot for each
 * place in the deck, and sets a masked, scrolling card grid under them. Slot builds a single deck
 * place and returns its DeckSlot through an out parameter, so the slots are gathered while the row
 * fills. Nothing here fills in heroes or numbers: labels start empty and cards come from the
 * HeroCardView.Build delegate.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Layout;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Shell.Tavern;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.Heroes;

/// <summary>The hero tab's content: the deck in a row on top with the power and the collection, the grid below.</summary>
public static class HeroListTabView
{
    private const float DeckHeight = 330;

    public static TavernPanelView.TabFactory Factory => (container, active, inactive) =>
    {
        // Sized by the deck limit, so array index and place in the row stay the same: slots[0] is
        // the first one added.
        var slots = new DeckSlot[PlayerDeckController.MAX_DECK_SIZE];
        var deckRow = Ui.Row(ThemeSizes.Gap);
        for (var i = 0; i < slots.Length; i++)
            deckRow.Add(Slot(out slots[i]));
        deckRow.Moved(new Vector2(0.5f, 1), new Vector2(0, -70));
        var power = Ui.Pill("Icons/damage", out var powerLabel, 300).Moved(new Vector2(0, 1), new Vector2(ThemeSizes.Gap, -ThemeSizes.Gap + 6));
        var collection = Ui.Text("", ThemeSizes.BodySize, out var collectionLabel, box: new Vector2(360, 60)).Moved(new Vector2(1, 1), new Vector2(-ThemeSizes.Gap, -ThemeSizes.Gap));
        collectionLabel.Align = Engine.Text.HorizontalAlign.Right;

        var list = Ui.Fill("List");
        // The last inset is 330 + 60 = 390 units, which leaves the top of the container to the
        // deck row. Raise DeckHeight if the slots grow taller.
        list.GetComponent<RectTransform>()!.Stretch(8, 8, 8, DeckHeight + 60);
        list.AddComponent(new Image { Color = Engine.Drawing.Color.Clear });
        // Close set so the outer cards keep clear of the well's edge, and padded on top so the "In team" tags show whole.
        var grid = Ui.Grid(4, HeroCardView.Size, 16);
        var gridRect = grid.GetComponent<RectTransform>()!;
        // Anchor and pivot both sit at the top centre, so the grid grows downwards from a fixed
        // top edge as cards are added.
        gridRect.AnchorMin = gridRect.AnchorMax = gridRect.Pivot = new Vector2(0.5f, 1);
        gridRect.AnchoredPosition = new Vector2(0, -16);
        grid.GetComponent<Engine.Ui.Layout.GridLayout>()!.Padding = new Engine.Ui.Layout.Padding(0, 0, 0, 16);
        list.AddComponent(new Mask { CornerRadius = ThemeSizes.SmallCorner });
        var scroll = list.AddComponent(new ScrollList { Content = gridRect });
        list.Add(grid);

        var backing = Ui.Fill("ReplacementBacking");
        // Takes no raycasts, so the dimmer changes only the look and clicks pass through it.
        backing.AddComponent(new Image { Color = Palette.Dimmer, RaycastTarget = false });
        backing.SetActive(false);
        // Order matters: later siblings draw over earlier ones, so the backing dims the list while
        // the deck row, power and collection stay bright above it.
        container.Add(list, backing, deckRow, power, collection);
        var tab = new HeroListTab
        {
            Container = container,
            TabButtonActive = active,
            TabButtonInactive = inactive,
            CardPrefab = HeroCardView.Build,
            LayoutContainer = grid,
            Scroll = scroll,
            DeckSlots = slots,
            ReplacementBacking = backing,
            TotalPowerLabel = powerLabel,
            HeroCollectionLabel = collectionLabel,
        };
        container.AddComponent(tab);
        return tab;
    };

    private static SceneObject Slot(out DeckSlot slot)
    {
        // The slot is 20 units larger than a card each way, which the inset of 10 on Units takes
        // back, leaving room for exactly one card.
        var size = HeroCardView.Size + new Vector2(20, 20);
        var root = Ui.Node("DeckSlot", size);
        var backing = Ui.Surface("Backing", Vector2.Zero, Palette.Well, ThemeStyles.Sunken(ThemeSizes.Corner));
        backing.GetComponent<RectTransform>()!.Stretch();
        backing.Add(Ui.Picture("Icons/Heroes/hero_icon_empty", new Vector2(150, 150), out var ghost).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero));
        ghost.Color = Palette.Panel;
        var units = Ui.Fill("Units", 10);
        var catcher = Ui.Fill("ReplaceCatcher");
        catcher.AddComponent(new Image { Color = Palette.Price.WithAlpha(0.25f), Panel = ThemeStyles.Flat(ThemeSizes.Corner) with { OutlineColor = Palette.Price, OutlineWidth = 8 } });
        var button = catcher.AddComponent(new Button { Sound = Ui.ClickSound });
        // Starts inactive, as does the pointer below, so a new slot shows no replacement prompt
        // and its button can't be clicked yet.
        catcher.SetActive(false);
        var pointer = Ui.Picture("Icons/sign_arrow_down", new Vector2(70, 70), out var arrow).Moved(new Vector2(0.5f, 1), new Vector2(0, 70));
        arrow.Color = Palette.Price;
        pointer.SetActive(false);
        // The catcher comes after the units so that, once active, it lies over the card and
        // receives the click.
        root.Add(backing, units, catcher, pointer);
        slot = root.AddComponent(new DeckSlot
        {
            Button = button,
            UnitContainer = units,
            Pointer = pointer,
            Backing = backing,
            ReplaceCatcher = catcher,
            CardPrefab = HeroCardView.Build,
        });
        return root;
    }
}
