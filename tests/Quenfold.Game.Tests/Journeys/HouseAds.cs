using Quenfold.Desktop.Headless;
using Quenfold.Game.Shop.Ads;
using Quenfold.Publisher.Nubo;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>
/// The house ads that come up on their own. Once a game has run five minutes, the black screen between fights and the
/// way back from a fight may bring an interstitial, which holds the game until it is closed; a busy machine, or a slow
/// cloud, fills the real-time waits of a journey with that many frames.
/// </summary>
internal static class HouseAds
{
    public static NuboAdView? Shown(HeadlessGame game) => game.Shown<NuboAdView>() is { Root.ActiveSelf: true } ad ? ad : null;

    /// <summary>Closes a shown interstitial once it lets itself be closed, as a player who wants to play on does; a video is left alone.</summary>
    public static void CloseInterstitial(HeadlessGame game)
    {
        if (Shown(game) is { Showing.Kind: HouseAdKind.Interstitial, Close: { IsInteractable: true } close } && game.CanTap(close.Owner))
            game.Tap(close);
    }
}
