/*
 * Syncs against loopback servers that all serve the same fixed time, so results can be compared
 * with NetworkTime. UseServers puts the server list into the application's settings and has to run
 * before a sync. Some tests call NtpTime directly for a single pass over the servers; others go
 * through NtpTimeManager, which also saves the anchor and gives out the trusted time.
 */
using System.Globalization;
using Quenfold.Engine.Platform;
using Quenfold.Game.Shell.Config;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Timing;
using static Quenfold.Game.Tests.Shell.Timing.LoopbackTimeServer;

namespace Quenfold.Game.Tests.Shell.Timing;

public sealed class NetworkTimeTests : IDisposable
{
    private static readonly DateTime NetworkTime = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly ShellFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The other shipped settings are carried over and just the servers change. Called without
    /// arguments it leaves an empty list, so a sync has nobody to ask.
    /// </summary>
    private void UseServers(params string[] servers)
    {
        var shipped = ConfigFiles.Load<ShellSettings>(ContentLocator.Find(), ShellSettings.FileName);
        game.App.Services.Set(new ShellSettings { PackageIdentifier = shipped.PackageIdentifier, SaveKeyPieces = shipped.SaveKeyPieces, TimeServers = servers });
    }

    [Fact]
    public async Task A_silent_a_short_answering_and_a_dead_server_give_way_to_the_next()
    {
        using var silent = new LoopbackTimeServer(Behaviour.Silent, NetworkTime);
        using var shortAnswer = new LoopbackTimeServer(Behaviour.Short, NetworkTime);
        using var good = new LoopbackTimeServer(Behaviour.Answers, NetworkTime);
        // The good server stands last, so success shows that each kind of failure before it was
        // passed over: no answer, 47 bytes instead of 48, a closed port and a name that does not
        // resolve.
        UseServers(silent.Address, shortAnswer.Address, DeadAddress(), "no.such.host", good.Address);

        // The game's own wait per server: a loopback answer that misses it would miss it in the game too. The silent
        // server costs one such wait.
        Assert.True(await NtpTime.SyncAsync(NtpTimeManager.ServerTimeoutMs, CancellationToken.None));
        Assert.True(NtpTime.HasSync);
        Assert.InRange((NtpTime.LastNetworkUtc - NetworkTime).TotalSeconds, 0, 1);
        Assert.Equal(1, await silent.HeardAsync(1));
        // Read without waiting, because the server counts a request before it answers it.
        Assert.Equal(1, shortAnswer.Requests);
    }

    [Fact]
    public async Task When_every_server_fails_the_last_good_sync_stays_and_a_cancelled_sync_sends_nothing()
    {
        using var silent = new LoopbackTimeServer(Behaviour.Silent, NetworkTime);
        UseServers(silent.Address, DeadAddress());
        // Sets a known sync without a server, so that the failed one has something to spoil.
        NtpTime.ApplySync(NetworkTime);
        var offset = NtpTime.OffsetSeconds;

        Assert.False(await NtpTime.SyncAsync(200, CancellationToken.None));
        Assert.Equal(NetworkTime, NtpTime.LastNetworkUtc);
        Assert.Equal(offset, NtpTime.OffsetSeconds);

        Assert.False(await NtpTime.SyncAsync(200, new CancellationToken(canceled: true)));
        // The one request is from the first sync; the cancelled one added none.
        Assert.Equal(1, await silent.HeardAsync(1));
    }

    [Fact]
    public void The_transmit_time_counts_its_fraction_and_a_time_before_1970_or_a_short_answer_is_refused()
    {
        // The fraction counts in units of 1/2^32 s, so 2147483648, which is 2^31, is half a
        // second.
        Assert.Equal(NetworkTime.AddMilliseconds(500), NtpPacket.ReadTransmitTime(Answer(NetworkTime, 2147483648)));
        // Zero seconds means the year 1900 in NTP time, which lies before 1970.
        Assert.Throws<InvalidDataException>(() => NtpPacket.ReadTransmitTime(new byte[48]));
        var error = Assert.Throws<InvalidDataException>(() => NtpPacket.ReadTransmitTime(new byte[47]));
        Assert.Equal("Incomplete NTP response", error.Message);
    }

    /// <summary>
    /// A single colon parts host and port. The IPv6 address ::1 has more than one and must stay
    /// whole, with the default port 123.
    /// </summary>
    [Theory]
    [InlineData("time.example.org", "time.example.org", 123)]
    [InlineData("127.0.0.1:4123", "127.0.0.1", 4123)]
    [InlineData("::1", "::1", 123)]
    public void Server_addresses_are_host_or_host_and_port(string text, string host, int port) =>
        Assert.Equal(new TimeServerAddress(host, port), TimeServerAddress.Parse(text));

    [Fact]
    public void A_server_address_with_a_bad_port_is_a_clear_error() =>
        Assert.Throws<FormatException>(() => TimeServerAddress.Parse("time.example.org:http"));

    [Fact]
    public async Task A_fresh_sync_anchors_the_clock_so_moving_the_device_clock_changes_nothing_and_it_is_saved()
    {
        using var good = new LoopbackTimeServer(Behaviour.Answers, NetworkTime);
        UseServers(good.Address);
        var clock = NtpTimeManager.Instance;
        // Only a good server answers, so the shipped wait costs nothing and survives a busy machine.
        clock.TimeoutMs = 3000;
        await clock.Sync();
        var trusted = clock.GetTrustedUnixNow();
        // The device clock jumps an hour, yet the trusted time must read the same as before.
        game.Host.ManualClock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(trusted, clock.GetTrustedUnixNow());
        Assert.Equal(1, game.Database.GetData(NtpTimeManager.PrefHasSync, 0));
        Assert.Single(game.Log(LogLevel.Info), m => m.StartsWith("NTP synced. Trusted UTC: 2026-05-01T12:00:00", StringComparison.Ordinal));

        await clock.Sync();
        // A second sync right after a good one asks no server, so the count stays at one.
        Assert.Equal(1, good.Requests);
    }

    /// <summary>
    /// With 600, the device clock stands 600 s past the saved sync, and the trusted time gains as
    /// much. With -1000, the saved sync lies 1000 s ahead of the device clock, as if it had been
    /// set back, and the gain stops at 0.
    /// </summary>
    [Theory]
    [InlineData(600, 600)]
    [InlineData(-1000, 0)]
    public async Task Offline_a_saved_anchor_moves_on_with_the_device_clock_but_never_back(int deviceSecondsSinceSync, int expectedGain)
    {
        // With no server to ask, the sync has to fall back on the saved anchor.
        UseServers();
        var now = game.Host.ManualClock.GetUtcNow().ToUnixTimeSeconds();
        const long network = 1_700_000_000;
        var database = Database.Instance;
        database.SetData(NtpTimeManager.PrefHasSync, 1, true);
        database.SetData(NtpTimeManager.PrefNetworkUnix, network.ToString(CultureInfo.InvariantCulture), true);
        database.SetData(NtpTimeManager.PrefDeviceUnixAtSync, (now - deviceSecondsSinceSync).ToString(CultureInfo.InvariantCulture), true);
        await NtpTimeManager.Instance.Sync();
        Assert.Equal(network + expectedGain, NtpTimeManager.Instance.GetTrustedUnixNow());
    }
}
