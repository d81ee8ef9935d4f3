using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Combat.Hud;

/// <summary>The team view's hero cards in a row over the bar, one per deck slot.</summary>
public static class HeroDeckHUDView
{
    public static readonly Vector2 CardSize = new(320, 330);
    public const float CardGap = 24;
    public static readonly Vector2 PopUpSize = new(300, 120);

    public static SceneObject Build(out HeroDeckHUDController hud)
    {
        var layer = UiLayer.Create("HeroDeckHUD", DrawOrder.Hud);
        var count = PlayerDeckController.MAX_DECK_SIZE;
        var container = Nodes.Placed("Container", new Vector2(0.5f, 0), new Vector2(count * (CardSize.X + CardGap), CardSize.Y), new Vector2(0, NavBarView.Height + 20));
        var cards = new List<HeroDeckHUDComponent>();
        for (var i = 0; i < count; i++)
        {
            var x = (i - (count - 1) / 2f) * (CardSize.X + CardGap);
            var card = Card(out var component).Moved(new Vector2(0.5f, 0.5f), new Vector2(x, 0));
            cards.Add(component);
            container.Add(card);
        }
        hud = new HeroDeckHUDController { Container = container, HeroDeckHUDComponents = cards };
        layer.Add(container);
        return layer.With(hud);
    }

    private static SceneObject Card(out HeroDeckHUDComponent component)
    {
        var root = Ui.Node("HeroCard", CardSize);
        var filled = Ui.Panel("Filled", CardSize);
        filled.GetComponent<RectTransform>()!.Stretch();
        var empty = Ui.Well("Empty", CardSize);
        empty.GetComponent<RectTransform>()!.Stretch();
        var portrait = Ui.Picture("", new Vector2(150, 150), out var icon).Moved(new Vector2(0.5f, 1), new Vector2(0, -20));
        var dead = Ui.Picture("Icons/section_boss_skull", new Vector2(130, 130), out _).Moved(new Vector2(0.5f, 1), new Vector2(0, -30));
        var level = Ui.Text("", ThemeSizes.SmallSize, out var levelLabel, box: new Vector2(140, 44)).Moved(new Vector2(0, 1), new Vector2(10, -10));
        var power = Ui.Text("", ThemeSizes.SmallSize, out var powerLabel, box: new Vector2(140, 44)).Moved(new Vector2(1, 1), new Vector2(-10, -10));
        var hp = Ui.Bar(Tone.Confirm, out var hpBar, CardSize.X - 40, 44).Moved(new Vector2(0.5f, 0), new Vector2(0, 76));
        var back = HudBars.AddBackFill(hp, hpBar);
        var abilityBar = Ui.Bar(Tone.Selected, out var charge, CardSize.X - 100, 30).Moved(new Vector2(0.5f, 0), new Vector2(30, 24));
        charge.Figures.Owner.SetActive(false);
        var abilityIcon = Ui.Picture("Icons/sign_info", new Vector2(54, 54), out var abilityImage).Moved(new Vector2(0, 0.5f), new Vector2(-60, 0));
        abilityBar.Add(abilityIcon);
        filled.Add(portrait, dead, level, power, hp, abilityBar);
        var ability = abilityBar.AddComponent(new HeroAbilityBar { Container = abilityBar, Fill = charge, AbilityIcon = abilityImage, FollowFocusedHero = false });
        var popUp = Ui.Panel("AbilityPopUp", PopUpSize).Moved(new Vector2(0.5f, 1), new Vector2(0, PopUpSize.Y / 2 + 10));
        var popStripe = Ui.Surface("Stripe", new Vector2(PopUpSize.X - 24, 10), Palette.Neutral, ThemeStyles.Flat(5) with { OutlineWidth = 0 })
            .Moved(new Vector2(0.5f, 0), new Vector2(0, 14));
        var popIcon = Ui.Picture("", new Vector2(90, 90), out var popImage).Moved(new Vector2(0, 0.5f), new Vector2(60, 4));
        var popName = Ui.Text("", ThemeSizes.SmallSize, out var popLabel, box: new Vector2(PopUpSize.X - 120, 80)).Moved(new Vector2(0.5f, 0.5f), new Vector2(50, 4));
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
            AbilityBar = ability,
        });
        return root;
    }
}
