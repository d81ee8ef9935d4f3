using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.HeroesUi.LootDie;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Combat.Hud;

/// <summary>The team view's hero cards in a row over the bar, one per deck slot, and the row the loot die leads when it runs.</summary>
public static class HeroDeckHUDView
{
    public static readonly Vector2 CardSize = new(320, 330);
    public const float CardGap = 24;
    public static readonly Vector2 PopUpSize = new(360, 120);

    /// <summary>Cards of the row that makes room for the loot die at its left end.</summary>
    public static readonly Vector2 LootCardSize = new(236, 330);

    public static SceneObject Build(out HeroDeckHUDController hud)
    {
        var layer = UiLayer.Create("HeroDeckHUD", DrawOrder.Hud);
        var container = Row("Container", CardSize, false, out var cards);
        var loot = Row("LootProgressionContainer", LootCardSize, true, out var lootCards);
        loot.SetActive(false);
        hud = new HeroDeckHUDController
        {
            Container = container,
            HeroDeckHUDComponents = cards,
            LootProgressionContainer = loot,
            LootProgressionHeroDeckHUDComponents = lootCards,
        };
        layer.Add(container, loot);
        return layer.With(hud);
    }

    /// <summary>One card per deck slot in slot order, over the bar; with the die, the die leads the row.</summary>
    private static SceneObject Row(string name, Vector2 cardSize, bool withDie, out List<HeroDeckHUDComponent> cards)
    {
        var count = PlayerDeckController.MAX_DECK_SIZE;
        var places = count + (withDie ? 1 : 0);
        var container = Nodes.Placed(name, new Vector2(0.5f, 0), new Vector2(places * (cardSize.X + CardGap), cardSize.Y), new Vector2(0, NavBarView.Height + 20));
        cards = [];
        for (var i = 0; i < places; i++)
        {
            var at = new Vector2((i - (places - 1) / 2f) * (cardSize.X + CardGap), 0);
            if (withDie && i == 0)
            {
                container.Add(LootProgressionIconView.Build().Moved(new Vector2(0.5f, 0.5f), at));
                continue;
            }
            container.Add(Card(cardSize, out var component).Moved(new Vector2(0.5f, 0.5f), at));
            cards.Add(component);
        }
        return container;
    }

    private static SceneObject Card(Vector2 size, out HeroDeckHUDComponent component)
    {
        var root = Ui.Node("HeroCard", size);
        var filled = Ui.Panel("Filled", size);
        filled.GetComponent<RectTransform>()!.Stretch();
        var empty = Ui.Well("Empty", size);
        empty.GetComponent<RectTransform>()!.Stretch();
        var portrait = Ui.Picture("", new Vector2(150, 150), out var icon).Moved(new Vector2(0.5f, 1), new Vector2(0, -20));
        var dead = Ui.Picture("Icons/section_boss_skull", new Vector2(130, 130), out _).Moved(new Vector2(0.5f, 1), new Vector2(0, -30));
        var corner = new Vector2((size.X - 40) / 2, 44);
        var level = Ui.Text("", ThemeSizes.SmallSize, out var levelLabel, box: corner).Moved(new Vector2(0, 1), new Vector2(10, -10));
        // The narrower cards beside the die hold "Niv. 999" only a little smaller.
        levelLabel.MinSize = Ui.CardLevelMinSize;
        var power = Ui.Text("", ThemeSizes.SmallSize, out var powerLabel, box: corner).Moved(new Vector2(1, 1), new Vector2(-10, -10));
        var hp = Ui.Bar(Tone.Confirm, out var hpBar, size.X - 40, 44).Moved(new Vector2(0.5f, 0), new Vector2(0, 76));
        var back = HudBars.AddBackFill(hp, hpBar);
        var abilityBar = Ui.Bar(Tone.Selected, out var charge, size.X - 100, 30).Moved(new Vector2(0.5f, 0), new Vector2(30, 24));
        charge.Figures.Owner.SetActive(false);
        var abilityIcon = Ui.Picture("Icons/sign_info", new Vector2(54, 54), out var abilityImage).Moved(new Vector2(0, 0.5f), new Vector2(-60, 0));
        abilityBar.Add(abilityIcon);
        filled.Add(portrait, dead, level, power, hp, abilityBar);
        // The card rests in one raster while its hit points and charge, drawn over it, change through the fight.
        filled.AddComponent(new StillGroup());
        var ability = abilityBar.AddComponent(new HeroAbilityBar { Container = abilityBar, Fill = charge, AbilityIcon = abilityImage, AbilityColors = [charge.Fill], FollowFocusedHero = false });
        var popUp = Ui.Panel("AbilityPopUp", PopUpSize).Moved(new Vector2(0.5f, 1), new Vector2(0, PopUpSize.Y / 2 + 10));
        var popStripe = Ui.Surface("Stripe", new Vector2(PopUpSize.X - 24, 10), Palette.Neutral, ThemeStyles.Flat(5) with { OutlineWidth = 0 })
            .Moved(new Vector2(0.5f, 0), new Vector2(0, 14));
        // The icon at the left and the name beside it, so that neither covers the other.
        var popIcon = Ui.Picture("", new Vector2(80, 80), out var popImage).Moved(new Vector2(0, 0.5f), new Vector2(14, 4));
        var popName = Ui.Text("", ThemeSizes.SmallSize, out var popLabel, box: new Vector2(PopUpSize.X - 110, 80)).Moved(new Vector2(0.5f, 0.5f), new Vector2(45, 4));
        // Long ability names take two lines, which the box holds only a little smaller.
        popLabel.ShrinkToFit = true;
        popLabel.MinSize = 20;
        popUp.Add(popStripe, popIcon, popName);
        popUp.SetActive(false);
        root.Add(empty, filled, popUp);
        var shake = root.AddComponent(new Shell.Motion.ObjectShake { Distance = 6, Time = 0.25f });
        component = root.AddComponent(new HeroDeckHUDComponent
        {
            ObjectShake = shake,
            AbilityFX = popUp,
            AbilityIcon = popImage,
            AbilityName = popLabel,
            AbilityColors = [popStripe.GetComponent<Image>()!],
            FilledContainer = filled,
            EmptyContainer = empty,
            Icon = icon,
            DeadState = dead,
            LevelText = levelLabel,
            PowerScore = powerLabel,
            HPFillBar = hpBar,
            HPBackFillBar = back,
            HPText = hpBar.Figures,
            AbilityBar = ability,
        });
        return root;
    }
}
