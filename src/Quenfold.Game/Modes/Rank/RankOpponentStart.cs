/*
 * Fills two profile slots from the rank ladder, opens the panel and, once OverlayTime has passed,
 * loads the requested scene behind the loading curtain. RankPanelController calls Display after
 * taking the entry cost and reads IsLoading to refuse another press. The loading flag is set by
 * the first call, so a repeated Display returns before it can schedule a second load.
 */
using System.Globalization;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Curtains;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Profile;
using Quenfold.Game.Shell.Settings;

namespace Quenfold.Game.Modes.Rank;

/// <summary>The player's place against the place above, for two seconds; then the curtain closes on the rank fight.</summary>
public sealed class RankOpponentStart : GamePanelController<RankOpponentStart>
{
    public const int HeavyHapticMilliseconds = 40;

    private bool loading;

    public float OverlayTime { get; init; } = 2;
    public required Image RankProfile1 { get; init; }
    public required Label RankName1 { get; init; }
    public required Label RankIndex { get; init; }
    public required Image RankProfile2 { get; init; }
    public required Label RankName2 { get; init; }

    public bool IsLoading => loading;

    public void Display(int playerIndex, int opponentIndex, string scene)
    {
        if (loading)
            return;
        loading = true;
        Haptics.Of(App).Vibrate(HeavyHapticMilliseconds);
        var ladder = RankModeController.Instance;
        // Ladder indexes start at zero, so index 4 is written as #5.
        RankIndex.Text = string.Format(CultureInfo.InvariantCulture, "#{0}", playerIndex + 1);
        Show(ladder.GetProfileAtIndex(playerIndex), RankProfile1, RankName1);
        Show(ladder.GetProfileAtIndex(opponentIndex), RankProfile2, RankName2);
        Display();
        var app = App;
        app.Tweens.DelayedCall(null, OverlayTime, () =>
        {
            // Without a loading screen the scene still loads, just without the fade; with one, the
            // load waits for the fade's callback.
            if (LoadingScreen.Instance is { } curtain)
                curtain.Fade(true, () => app.Scenes.Load(scene), LoadingScreen.SceneFadeTime, LoadingScreen.SceneFadeHold);
            else
                app.Scenes.Load(scene);
        }).SetRealTime();
    }

    private static void Show(RankProfile? row, Image icon, Label name)
    {
        // A row the ladder does not return falls back to picture 0 and, below, to an empty name.
        icon.Picture = ProfileIcons.At(row?.GetProfileIndex() ?? 0);
        name.Text = row?.GetName() ?? "";
    }
}
