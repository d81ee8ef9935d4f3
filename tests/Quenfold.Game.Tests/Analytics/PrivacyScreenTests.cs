/*
 * Checks the privacy screen together with the consent it writes and the tracking that obeys that
 * consent. The fixture supplies a running game with publisher services; the screen is built on its
 * app and handed to those services, which can then open it. Choices count once Done is clicked, so
 * the tests set the switches, click, and then read Consent or the gateway's records.
 */
using Quenfold.Game.Analytics.Privacy;
using Quenfold.Publisher;

namespace Quenfold.Game.Tests.Analytics;

public sealed class PrivacyScreenTests : IDisposable
{
    private readonly PublisherGameFixture game = new();
    private readonly PrivacyScreen screen;

    public PrivacyScreenTests()
    {
        screen = PrivacyScreenView.Build(game.App);
        // The services open whatever screen is set here, so it has to be in place before the
        // settings are asked for.
        game.Services.Privacy = screen;
        game.Run(0.2);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Withdrawn_analytics_consent_records_nothing_more_and_is_remembered()
    {
        var closed = 0;
        Brixel.ShowGDPRSettings(() => closed++);
        game.Run(0.1);
        Assert.True(screen.IsOpen);
        Assert.True(screen.Analytics.IsOn);

        screen.Analytics.IsOn = false;
        screen.Done.Click();
        Assert.Equal(1, closed);
        Assert.False(screen.IsOpen);
        Assert.False(game.Services.Consent.Analytics);
        Assert.True(game.Services.Consent.Ads);

        // Lets events tracked before the withdrawal reach the gateway first. Otherwise they could
        // arrive later and be mistaken for the new one.
        game.Run(6);
        var gateway = game.Services.LocalGateway!;
        var before = gateway.Records.Count;
        Brixel.TrackCustomEventWithContext("prestige", null);
        game.Run(6);
        Assert.Equal(before, gateway.Records.Count);
    }

    [Theory]
    [InlineData("Pages/privacy-notice.html", true)]
    [InlineData("https://example.org/notice", false)]
    public void A_link_is_an_address_or_a_page_shipped_with_the_game(string link, bool shipped)
    {
        // A relative path becomes a file URL to a page that must exist on disk; a web address
        // comes back unchanged.
        var url = Quenfold.Publisher.Utilities.HyperLinkOpener.Resolve(link);
        Assert.Equal(shipped, url.StartsWith("file://", StringComparison.Ordinal));
        if (shipped)
            Assert.True(File.Exists(new Uri(url).LocalPath));
        else
            Assert.Equal(link, url);
    }

    [Fact]
    public void With_a_gateway_both_switches_start_off_and_the_screen_opens_by_itself_once()
    {
        // The address is set while the fixture is being configured. With it the switches start
        // off, unlike in the first test, where analytics starts on.
        using var gated = new PublisherGameFixture(configure: settings => settings.GatewayAddress = "http://127.0.0.1:9");
        var asked = PrivacyScreenView.Build(gated.App);
        gated.Services.Privacy = asked;
        gated.Run(0.2);
        Assert.True(asked.IsOpen);
        Assert.False(asked.Ads.IsOn);
        Assert.False(asked.Analytics.IsOn);
        // Clicking Done with both switches off is an answer too: consent no longer has to be asked
        // for.
        asked.Done.Click();
        Assert.False(gated.Services.Consent.MustAsk);
    }
}
