/*
 * Builds the result modal of a siege fight and attaches a ClanSiegeBattlePanel to it. Build makes
 * the heart pictures and the hero cards, lays them out with the labels, bar and button, and gives
 * the same objects to the panel, which fills them in when it is shown. HeroCard makes one card
 * with its slain layer and its own component.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Siege;

/// <summary>The siege fight's result: the defender with his hearts, his three heroes, the points and the clan's bar.</summary>
public static class ClanSiegeBattlePanelView
{
    /// <summary>
    /// The panel counts the slain by walking its cards, so this is also the most heroes it can
    /// count; cards past the opponent's last hero are hidden.
    /// </summary>
    public const int HeroSlots = 3;

    public static SceneObject Build()
    {
        // ToArray matters: a lazy sequence would build new pictures on its second use, and the
        // panel would then hold hearts that are not in the row.
        var hearts = Enumerable.Range(0, ClanSiegeHeartCount).Select(i => Ui.Picture("Icons/health", new Vector2(72, 72), out _)).ToArray();
        var defender = Ui.Row(ThemeSizes.Gap,
            Ui.Surface("Face", new Vector2(130, 130), Palette.Well, ThemeStyles.Flat(65)).Add(Ui.Picture("", new Vector2(116, 116), out var icon).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero)),
            Ui.Column(8, Ui.Text("", ThemeSizes.HeadingSize, out var name, box: new Vector2(420, 64)), Ui.Row(6, hearts)));
        name.Literal = true;
        var cards = Enumerable.Range(0, HeroSlots).Select(i => HeroCard()).ToArray();
        var modal = Ui.Modal(nameof(ClanSiegeBattlePanel), out var container,
            Ui.Title(out _, "UI.Siege.Result"),
            defender,
            Ui.Text("", ThemeSizes.BodySize, out var slain, box: new Vector2(0, 50)),
            Ui.Row(ThemeSizes.Gap, cards),
            Ui.Text("", ThemeSizes.TitleSize + 10, out var total, box: new Vector2(0, 100)),
            Ui.Row(ThemeSizes.Gap, Ui.Text("", ThemeSizes.BodySize, out var stage, box: new Vector2(180, 56)), Ui.Bar(Tone.Price, out var bar, 560, 56)),
            Ui.Button("UI.Siege.Continue", Tone.Confirm, out var continueButton, width: 420));
        total.Color = Palette.Price;
        return Layers.Of(nameof(ClanSiegeBattlePanel), DrawOrder.Panels, modal).With(new ClanSiegeBattlePanel
        {
            Container = modal,
            TotalPointsLabel = total,
            PlayerNameLabel = name,
            PlayerIcon = icon,
            HeroesSlainLabel = slain,
            ProgressLabel = bar.Figures,
            CurrentStageLabel = stage,
            Hearts = hearts,
            HeroCards = [.. cards.Select(c => c.GetComponent<ClanSiegeHeroCard>()!)],
            ProgressBar = bar,
            ContinueButton = continueButton,
        });
    }

    /// <summary>
    /// Taken from the siege's own life count, so the row of hearts follows when that changes.
    /// </summary>
    private const int ClanSiegeHeartCount = Online.ClanSiege.Lives;

    private static SceneObject HeroCard()
    {
        var card = Ui.Surface("Hero", new Vector2(220, 240), Palette.Well, ThemeStyles.Raised(Palette.PanelLip));
        var portrait = Ui.Picture("", new Vector2(190, 190), out var icon).Moved(new Vector2(0.5f, 0.5f), new Vector2(0, 6));
        var slain = Ui.Fill("Slain");
        var shade = Ui.Surface("Shade", Vector2.Zero, Palette.Ink.WithAlpha(0.55f), ThemeStyles.Flat());
        shade.GetComponent<RectTransform>()!.Stretch();
        // Same size and offset as the portrait, so the grey copy covers it exactly once the slain
        // layer is shown.
        var dead = Ui.Picture("", new Vector2(190, 190), out var slainIcon).Moved(new Vector2(0.5f, 0.5f), new Vector2(0, 6));
        slainIcon.Grey = true;
        slain.Add(shade, dead, Ui.Picture("Icons/section_boss_skull", new Vector2(110, 110), out _).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero));
        card.Add(portrait, slain);
        return card.With(new ClanSiegeHeroCard { Icon = icon, SlainIcon = slainIcon, SlainContainer = slain });
    }
}
