/*
 * Turns both consent switches off on the privacy screen, then checks the session that follows and
 * the one after a restart. In the first, a custom event is tracked by hand and the local gateway's
 * record count must not move. In the second, the services are fetched again from the app, and the
 * calls the house ads received and the new gateway's records are read.
 */
using Newtonsoft.Json.Linq;
using Quenfold.Game.Analytics.Privacy;
using Quenfold.Publisher;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>The player withdraws consent from the settings: nothing more is recorded, and the next start sends no signals.</summary>
public sealed class PrivacyJourney
{
    [Fact]
    public void Consent_withdrawn_in_the_settings_records_nothing_more_and_the_next_start_sends_only_the_version_keys() => Journey.Play(game =>
    {
        var settings = GameScreen.OpenSettings(game);
        game.RunSeconds(0.5);
        game.Tap(settings.PrivacySettings);
        game.WaitUntil(() => game.Shown<PrivacyScreen>()?.IsOpen == true, "The privacy screen");
        game.RunSeconds(0.3);
        var screen = game.Shown<PrivacyScreen>()!;
        game.Tap(screen.Ads);
        game.Tap(screen.Analytics);
        Assert.False(screen.Ads.IsOn || screen.Analytics.IsOn);
        game.Tap(screen.Done);
        game.RunSeconds(0.3);
        Assert.False(screen.IsOpen);

        var services = BrixelServices.Of(game.App);
        Assert.False(services.Consent.Ads || services.Consent.Analytics);
        // Records still on their way get these seconds to arrive, so that they fall into the count
        // taken next and not after it.
        game.RunSeconds(6);
        var gateway = services.LocalGateway!;
        var before = gateway.Records.Count;
        Brixel.TrackCustomEventWithContext("prestige", null);
        game.Tap(settings.SettingsCloseButton);
        game.RunSeconds(20);
        Assert.Equal(before, gateway.Records.Count);

        game.Restart();
        GameScreen.Reach(game);
        var after = BrixelServices.Of(game.App);
        var sent = after.HouseAds!.Calls.Where(c => c.Method == "setPublisherSignals").ToList();
        // Assert.Single fails on no call as well as on a second one; the key names below are
        // compared in order.
        var only = JObject.Parse((string)Assert.Single(sent).Args[0]!);
        Assert.Equal(["plugin_version", "engine_version", "brixel_version"], only.Properties().Select(p => p.Name));
        game.RunSeconds(6);
        Assert.DoesNotContain(after.LocalGateway!.Records, r => (string?)r["name"] is "app_open" or "game_start");
    });
}
