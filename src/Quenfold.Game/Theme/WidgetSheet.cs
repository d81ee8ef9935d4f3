/*
 * Lays out one sample of each widget on a single sheet, with fixed words and numbers, for
 * WidgetGallery to show or render. Build stacks the rows made by the private methods in a column
 * at the top of the layer and sets the tabs at its bottom. States that need a live widget, held
 * down or focused, are not set while building: HoldOnStart and FocusOnStart bring them about in
 * OnStart, so they show only once the application has run.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Game.Theme;

/// <summary>The sheet of every widget: top bar, bars, buttons in each tone and state, cards, inputs, lists and tabs.</summary>
internal static class WidgetSheet
{
    public static void Build(SceneObject layer)
    {
        var page = Ui.Column(38,
            TopBar(),
            Bars(),
            Ui.Row(18, Tones()),
            States(),
            Cards(),
            Ui.Row(40, Frame(), Inputs()),
            Lists());
        // The column comes from Ui.Column with no size or place, so it is pinned here to the
        // layer's top centre, 24 below the edge. The tabs are added to the layer beside it, as
        // inside the column they would be laid out as one more row.
        page.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(1040, 0), new Vector2(0, -24));
        layer.Add(page, Tabs());
    }

    private static SceneObject TopBar()
    {
        var portrait = Ui.IconButton("Heroes/Portraits/hero_0", Tone.Neutral, out _, 116);
        var coins = Ui.Pill(GallerySamples.Coin, out var coinAmount, 260);
        coinAmount.Text = "12.4K";
        var gems = Ui.Pill(GallerySamples.Gem, out var gemAmount, 240);
        gemAmount.Text = "180";
        var power = Ui.Pill(GallerySamples.Sword, out var powerAmount, 300);
        powerAmount.Text = "3,412";
        return Ui.Row(28, portrait, coins, gems, power);
    }

    private static SceneObject Bars()
    {
        // The words are passed apart from the numbers and need not match them: the last bar is
        // given 0 of 1 but reads "0 / 50", empty either way. The three together show a fill of
        // 0.78, of a third, and of nothing.
        var health = Ui.Bar(Tone.Confirm, out var healthBar, 520);
        healthBar.Show(936, 1200, "936 / 1.2K");
        var enemy = Ui.Bar(Tone.Danger, out var enemyBar, 240, 36);
        enemyBar.Show(1, 3, "");
        var xp = Ui.Bar(Tone.Price, out var xpBar, 220, 36);
        xpBar.Show(0, 1, "0 / 50");
        return Ui.Row(28, health, enemy, xp);
    }

    private static SceneObject[] Tones() =>
    [
        Ui.Button("Equip", Tone.Confirm, out _, width: 196),
        Ui.Button("Sell", Tone.Danger, out _, width: 180),
        Ui.Button("85", Tone.Price, out _, GallerySamples.Coin, width: 196),
        Ui.Button("Watch", Tone.Neutral, out _, width: 204),
        Ui.Button("Battle", Tone.Selected, out _, width: 208),
    ];

    private static SceneObject States()
    {
        var normal = Ui.Button("Upgrade", Tone.Confirm, out _, width: 260);
        var pressed = Ui.Button("Pressed", Tone.Confirm, out var held, width: 260);
        // Only registers the press; the pointer goes down in OnStart, and nothing here lifts it
        // again, so the button stays held for the picture.
        WidgetGallery.Hold(held);
        var disabled = Ui.Button("Locked", Tone.Confirm, out var locked, width: 260);
        locked.Interactable = false;
        var icon = Ui.IconButton(GallerySamples.Shield, Tone.Panel, out _, 120);
        // The badge anchors itself to its parent's top right corner and stands 6 out of it, so
        // adding it is enough.
        icon.Add(Ui.Badge());
        return Ui.Row(24, normal, pressed, disabled, icon);
    }

    private static SceneObject Cards()
    {
        var cards = new List<SceneObject>();
        string[] pictures = [GallerySamples.Sword, GallerySamples.Shield, "Heroes/hero_0_head", GallerySamples.Gem];
        // One card for each value of Rarity, so a new rarity shows up by itself.
        foreach (var rarity in Enum.GetValues<Rarity>())
        {
            var card = Ui.Card(out var view, out var button, 96);
            // The remainder wraps round the four pictures, so there may be more rarities than
            // pictures: a value of 5 would take picture 1, the shield, and read "Lv 16". A
            // negative value would give a negative index and throw.
            view.Show(pictures[(int)rarity % pictures.Length], rarity, $"Lv {(int)rarity * 3 + 1}");
            if (rarity == Rarity.Epic)
                WidgetGallery.Hold(button);
            cards.Add(card);
        }
        var empty = Ui.Card(out var emptyView, out _, 96);
        // Set before ShowEmpty, so the picture is in place when the card is told to show itself
        // empty.
        emptyView.EmptyPicture = GallerySamples.Sword;
        emptyView.ShowEmpty();
        cards.Add(empty);
        return Ui.Row(8, [.. cards]);
    }

    private static SceneObject Frame()
    {
        // RarityFrame uses the rarity for colours only and leaves picture and ribbon blank, so the
        // ribbon's word must be kept in step with the rarity by hand.
        var frame = Ui.RarityFrame(Rarity.Rare, new Vector2(380, 430), out var picture, out var ribbon);
        picture.Picture = GallerySamples.Sword;
        ribbon.Text = "RARE";
        return frame;
    }

    private static SceneObject Inputs()
    {
        var on = Ui.Switch(out var onToggle);
        onToggle.IsOn = true;
        var off = Ui.Switch(out _);
        var locked = Ui.Switch(out var lockedToggle);
        lockedToggle.Interactable = false;
        var slider = Ui.Slider(out var volume, 560);
        volume.Value = 0.65f;
        var dropdown = Ui.Dropdown(["English", "Deutsch", "Français"], out _, 560);
        var empty = Ui.TextField("Clan name", out _, 560);
        var typing = Ui.TextField("Clan name", out var field, 560);
        field.Text = "Knights of Oak";
        // "Oak" starts at index 11 of the 14 letters and spaces, so the picture shows that word
        // selected. Changing the sample text means counting again.
        typing.AddComponent(new FocusOnStart { Field = field, SelectFrom = 11 });
        return Ui.Column(22, Ui.Row(26, on, off, locked), slider, dropdown, empty, typing);
    }

    private static SceneObject Lists()
    {
        // The two lists and the stats card are 340, 300 and 350 wide; with two gaps of 24 they
        // make 1038, just inside the page's 1040.
        var list = Ui.ScrollList(new Vector2(340, 340), out _, out var content);
        string[] names = ["Frostbite Blade", "Oak Shield", "Ember Ring", "Swift Boots", "Iron Helm"];
        foreach (var name in names)
        {
            // A width of 0 is enough, as the list's content stretches its rows across; only the
            // height of 80 counts.
            var row = Ui.ParchmentRow(name, new Vector2(0, 80), Ui.Text(name, ThemeSizes.BodySize - 4, out var label, onParchment: true));
            // The text node is the row's one child; it comes without a width, so it is stretched
            // over the row less 20 on each side.
            row.Children[0].GetComponent<RectTransform>()!.Stretch(20, 0, 20, 0);
            label.Align = Engine.Text.HorizontalAlign.Left;
            content.Add(row);
        }
        var emptyList = Ui.ScrollList(new Vector2(300, 340), out _, out var emptyContent);
        emptyContent.Add(Ui.EmptyNote("No mail yet. Gifts from your clan arrive here.", out var note));
        // EmptyNote makes a box 120 high; this longer note wraps in a narrow list and is given
        // 200.
        note.GetComponent<RectTransform>()!.SizeDelta = new Vector2(0, 200);
        return Ui.Row(24, list, emptyList, Stats());
    }

    private static SceneObject Stats()
    {
        var card = Ui.Parchment("Stats", new Vector2(350, 340));
        var title = Ui.Text("Frostbite Blade", ThemeSizes.BodySize, out _, onParchment: true, box: new Vector2(320, 60));
        var damage = Ui.StatRow("Damage", out var damageValue, 310);
        damageValue.Text = "+212";
        // StatRow styles the value as plain ink, so the colour for better or worse is set after it
        // returns.
        damageValue.Color = Palette.Better;
        var crit = Ui.StatRow("Crit", out var critValue, 310);
        critValue.Text = "+48";
        critValue.Color = Palette.Better;
        var speed = Ui.StatRow("Speed", out var speedValue, 310);
        speedValue.Text = "-16";
        speedValue.Color = Palette.Worse;
        // The title's 60, three rows of 64 and three gaps of 10 make 282; begun 14 below the top,
        // they end at 296 of the card's 340.
        var column = Ui.Column(10, title, damage, crit, speed);
        column.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, -14));
        return card.Add(column);
    }

    private static SceneObject Tabs()
    {
        var size = new Vector2(200, ThemeSizes.TabHeight);
        var shop = Ui.Tab("Shop", GallerySamples.Coin, size, out _, out var shopLit, out _);
        var tavern = Ui.Tab("Tavern", "Heroes/hero_0_head", size, out _, out var tavernLit, out _);
        tavern.Add(Ui.Badge());
        var battle = Ui.Tab("Battle", GallerySamples.Sword, size, out _, out _, out var battleDim);
        var arena = Ui.Tab("Arena", GallerySamples.Shield, size, out _, out var arenaLit, out _);
        var rank = Ui.Tab("Rank", GallerySamples.Gem, size, out _, out var rankLit, out _);
        // Ui.Tab returns with both faces showing, so one of each pair must be hidden. Battle hands
        // over its dim face and the others their lit one, which leaves Battle as the only open
        // tab.
        foreach (var face in new[] { shopLit, tavernLit, battleDim, arenaLit, rankLit })
            face.SetActive(false);
        var bar = Ui.Row(8, shop, tavern, battle, arena, rank);
        bar.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(0, ThemeSizes.Gap));
        return bar;
    }
}

/// <summary>Focuses a text field once it is live, for the sheet's picture of a field being typed in.</summary>
internal sealed class FocusOnStart : Component
{
    public required TextField Field { get; init; }
    /// <summary>
    /// Index of the first selected character; left at 0 the whole text is selected, and at the
    /// text's length nothing is.
    /// </summary>
    public int SelectFrom { get; init; }

    protected override void OnStart()
    {
        Field.Focus();
        // The first move sets the selection's fixed end without extending, the second carries the
        // caret to the end of the text and extends from there. Swapped, the last move would drop
        // the selection and leave only a caret.
        Field.Editing.MoveTo(SelectFrom, extend: false);
        Field.Editing.MoveTo(Field.Text.Length, extend: true);
    }
}
