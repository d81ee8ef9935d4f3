/*
 * Builds the widgets of the floating hit-point bar and hands them to an HPBarContextUI, which
 * drives them from then on. Map pairs that component's id with Build, so the bar can be made on
 * demand by its id.
 */
using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Shell.WorldUi;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Combat.Hud;

/// <summary>The floating bar over a unit: a red bar with its figures, and for an enemy hero a portrait, power and charge beside it.</summary>
public static class HPBarContextUIView
{
    /// <summary>
    /// The other sizes follow from this one: the root is 380 by 80 and the charge bar 220 wide.
    /// </summary>
    public static readonly Vector2 BarSize = new(260, 40);

    public static ContextUIMap Map => new(HPBarContextUI.Id, Build);

    public static SceneObject Build()
    {
        var root = new SceneObject(HPBarContextUI.Id);
        root.AddComponent(new RectTransform()).Place(Vector2.Zero, new Vector2(BarSize.X + 120, BarSize.Y + 40));
        // With the pivot at the bottom middle, the bar stands on its point and extends upwards
        // from it.
        root.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0);
        root.AddComponent(new TransparencyGroup { BlocksPointer = false });
        var container = Ui.Fill("Container");
        var track = Ui.Bar(Tone.Danger, out var bar, BarSize.X, BarSize.Y).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero);
        // The second fill that lags behind the front one after a hit.
        var back = HudBars.AddBackFill(track, bar);
        var portrait = Ui.Picture("", new Vector2(70, 70), out var icon).Moved(new Vector2(0, 0.5f), new Vector2(20, 0));
        var power = Ui.Text("", ThemeSizes.SmallSize, out var powerLabel, box: new Vector2(160, 40)).Moved(new Vector2(0.5f, 1), new Vector2(0, 10));
        var ability = Ui.Bar(Tone.Selected, out var charge, BarSize.X - 40, 16).Moved(new Vector2(0.5f, 0), new Vector2(0, -6));
        // The charge shows as a plain fill, so the figures that come with the bar are switched
        // off.
        charge.Figures.Owner.SetActive(false);
        container.Add(ability, track, portrait, power);
        root.Add(container);
        // ShownWhenNotFull keeps its default of false, so the bar also shows at full hit points.
        // The charge bar's whole node serves as AbilityContainer, so hiding it takes the track and
        // the fill together.
        return root.With(new HPBarContextUI
        {
            Container = container,
            Fill = bar,
            FillBack = back,
            HitColor = Color.White,
            Label = bar.Figures,
            HeroIcon = icon,
            AbilityContainer = ability,
            AbilityFill = charge.Fill,
            HeroPower = powerLabel,
        });
    }
}
