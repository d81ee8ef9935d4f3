/*
 * Shows the opponent's icon and name in the banner and plays timed overlays over the fight.
 * Refresh fills the banner from SceneCache when the HUD starts and can be called again;
 * DisplayOverlay shows a group, holds it, fades it and switches it off.
 */
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Profile;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Modes.Siege;

/// <summary>The siege fight's banner: whom the player fights, and the overlay that announces the fight.</summary>
public sealed class ClanSiegeHUD : SceneSingleton<ClanSiegeHUD>
{
    public const float OverlayHold = 1.5f;
    public const float OverlayFade = 0.25f;

    public required Image PlayerIcon { get; init; }
    public required Label NameLabel { get; init; }
    public required TransparencyGroup StartFightContainer { get; init; }

    protected override void OnStart() => Refresh();

    public void Refresh()
    {
        var cache = SceneCache.Instance;
        PlayerIcon.Picture = ProfileIcons.At(cache.OpponentIconIndex);
        NameLabel.Literal = true;
        NameLabel.Text = NetUtils.CleanName(cache.OpponentName) ?? "";
    }

    /// <summary>Called by the fight when it begins.</summary>
    public void DisplayStartFight() => DisplayOverlay(StartFightContainer);

    public void DisplayOverlay(TransparencyGroup container)
    {
        var overlay = container.Owner;
        overlay.SetActive(true);
        // A fade still running from an earlier call would go on lowering the alpha and hide the
        // overlay early, so it is cancelled before the alpha is reset. A full showing lasts 1.5 +
        // 0.25 = 1.75 s.
        App.Tweens.Cancel(overlay);
        container.Alpha = 1;
        App.Tweens.Value(overlay, 1f, 0f, OverlayFade, alpha => container.Alpha = alpha)
            .SetDelay(OverlayHold)
            .OnComplete(() => overlay.SetActive(false));
    }
}
