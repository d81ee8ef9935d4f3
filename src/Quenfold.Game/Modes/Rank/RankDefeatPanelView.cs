/*
 * Builds the defeat panel's tree: banner, profile with rank, wins, mana wallet and the two
 * continue buttons. The out parameters collect the widgets while the tree is built, and the
 * initializer at the end hands them to RankDefeatPanel, which writes their values at each display.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Rank;

/// <summary>The rank fight's defeat: the place reached, the wins, and going on for mana or a video.</summary>
public static class RankDefeatPanelView
{
    public static SceneObject Build()
    {
        // Built ahead of the modal because it is needed twice: as a child there, and in
        // EnableWhenOutOfMana, through which the panel shows it only when the mana falls short.
        var outOfMana = Ui.Text("UI.Rank.OutOfMana", ThemeSizes.SmallSize, out _, box: new Vector2(0, 50));
        var modal = Ui.Modal(nameof(RankDefeatPanel), out var panel,
            Ui.Picture("Ui/Screens/banner_defeat", new Vector2(700, 260), out _),
            Ui.Row(ThemeSizes.Gap, Ui.Picture("", new Vector2(110, 110), out var profile), Ui.Text("", ThemeSizes.TitleSize, out var rank, box: new Vector2(220, 90))),
            Ui.Text("", ThemeSizes.BodySize, out var wins, box: new Vector2(0, 56)),
            Ui.Row(ThemeSizes.Gap, Ui.Picture("Icons/mana_icon", new Vector2(70, 70), out _), Ui.Bar(Tone.Neutral, out var wallet, 480, 56)),
            outOfMana,
            Ui.Row(ThemeSizes.Gap,
                Ui.Button("UI.Rank.Continue", Tone.Confirm, out var continueMana, "Icons/mana_icon", 340, 120).Add(Ui.Text("", ThemeSizes.SmallSize, out var cost, box: new Vector2(90, 46)).Moved(new Vector2(1, 1), new Vector2(10, 10))),
                Ui.Button("UI.Rank.Continue", Tone.Neutral, out var continueVideo, "Icons/sign_video", 340, 120)));
        Ui.CornerClose(panel, out var close);
        // ManaWalletText is the bar's own figures label, so the wallet's fill and its text belong
        // to one widget.
        return Layers.Of(nameof(RankDefeatPanel), DrawOrder.Panels, modal).With(new RankDefeatPanel
        {
            Container = modal,
            ContinueMana = continueMana,
            CloseButton = close,
            ContinueRV = continueVideo,
            EnableWhenOutOfMana = [outOfMana],
            ContinueManaCost = cost,
            WinCounter = wins,
            PlayerCurrentRank = rank,
            PlayerProfileIcon = profile,
            ManaWalletSlider = wallet,
            ManaWalletText = wallet.Figures,
        });
    }
}
