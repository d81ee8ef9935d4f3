/*
 * Builds the panel's object tree in code and hands the finished elements to a QuickTimeEventPanel,
 * which moves, recolours and hides them at run time. The card holds the stripe, icon, name, bar,
 * hint and timer; the zone and pin hang under the bar's track. Widths and positions given here for
 * zone and pin are only starting values, replaced at each opening.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>
/// The quick-time check over the fight: the ability's icon and name on a card in its colour, the bar with its zone
/// and pin, and the timer running out beneath. The zone and the pin share the bar's frame, centred on it.
/// </summary>
public static class QuickTimeEventPanelView
{
    public static readonly Vector2 CardSize = new(900, 430);
    public static readonly Vector2 BarSize = new(720, 70);
    public static readonly Vector2 PinSize = new(26, 110);

    public static SceneObject Build()
    {
        var card = Ui.Panel("Card", CardSize).Moved(new Vector2(0.5f, 0.5f), new Vector2(0, -160));
        var stripe = Ui.Surface("Stripe", new Vector2(CardSize.X - 40, 12), Palette.Neutral, ThemeStyles.Flat(6) with { OutlineWidth = 0 })
            .Moved(new Vector2(0.5f, 1), new Vector2(0, -20));
        var icon = Ui.Picture("", new Vector2(120, 120), out var abilityIcon).Moved(new Vector2(0, 1), new Vector2(100, -105));
        var name = Ui.Text("", ThemeSizes.HeadingSize, out var abilityName, box: new Vector2(CardSize.X - 240, 100)).Moved(new Vector2(0.5f, 1), new Vector2(80, -105));

        // Takes the pin's height, 110, since the pin stands taller than the 70 high bar.
        var bars = Ui.Node("Bars", new Vector2(BarSize.X, PinSize.Y)).Moved(new Vector2(0.5f, 0), new Vector2(0, 150));
        var track = Ui.Surface("FillBack", BarSize, Palette.Well, ThemeStyles.Flat(BarSize.Y / 2)).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero);
        // Leaves 6 free above and below: 58 high in a 70 high track, with a corner radius of 29,
        // half its height.
        var zone = Ui.Surface("Fill", new Vector2(BarSize.X * 0.2f, BarSize.Y - 12), Palette.Neutral, ThemeStyles.Flat(BarSize.Y / 2 - 6) with { OutlineWidth = 0 })
            .Moved(new Vector2(0.5f, 0.5f), Vector2.Zero);
        var glow = Ui.Picture("Effects/spark", new Vector2(180, 180), out _).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero);
        var pin = Ui.Surface("Pin", PinSize, Palette.White, ThemeStyles.Flat(PinSize.X / 2)).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero);
        // As a child of the pin the glow travels with it, so it lights up where the tap stopped
        // the pin.
        pin.Add(glow);
        // Zone and pin must stay siblings with the same anchor, because the hit test compares
        // their anchored positions directly.
        track.Add(zone, pin);
        bars.Add(track);

        var timer = Ui.Surface("Timer", new Vector2(BarSize.X, 22), Palette.Well, ThemeStyles.Flat(11)).Moved(new Vector2(0.5f, 0), new Vector2(0, 56));
        var timerFill = Ui.Surface("TimerFill", Vector2.Zero, Palette.Price, ThemeStyles.Flat(9) with { OutlineWidth = 0 });
        // The stretch gives the fill its size, an inset of 3 on each side of the timer, which is
        // why it was created with none.
        timerFill.GetComponent<RectTransform>()!.Stretch(3, 3, 3, 3);
        var timerImage = timerFill.GetComponent<Image>()!;
        timerImage.FillMethod = FillMethod.Horizontal;
        timer.Add(timerFill);
        // The tap is taken anywhere, but nothing else on the card says that a tap is wanted.
        var hint = Ui.Text("UI.QuickTime.Hint", ThemeSizes.SmallSize, out _, box: new Vector2(BarSize.X + 100, 46)).Moved(new Vector2(0.5f, 0), new Vector2(0, 94));
        card.Add(stripe, icon, name, bars, hint, timer);

        var container = Ui.Fill("Container");
        container.Add(card);
        var layer = Layers.Of(nameof(QuickTimeEventPanel), DrawOrder.Hud + 2, container);
        // The tap is read from the raw input events, so no graphic here needs to catch the
        // pointer.
        foreach (var graphic in layer.GetComponentsInChildren<Graphic>(includeInactive: true))
            graphic.RaycastTarget = false;
        // The component sits on the layer and not on the container, so hiding the container
        // doesn't switch off the object that has to open it again.
        return layer.With(new QuickTimeEventPanel
        {
            Container = container,
            Pin = pin.GetComponent<RectTransform>()!,
            FillBack = track.GetComponent<RectTransform>()!,
            Fill = zone.GetComponent<Image>()!,
            TimerFill = timerImage,
            AbilityName = abilityName,
            AbilityIcon = abilityIcon,
            FillBarContainer = bars,
            OnPinSelectedVFX = glow,
            AbilityColors = [stripe.GetComponent<Image>()!, zone.GetComponent<Image>()!],
        });
    }
}
