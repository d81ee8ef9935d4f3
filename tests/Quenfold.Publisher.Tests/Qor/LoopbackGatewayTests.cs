/*
 * Runs the tracker against LoopbackGateway, so posts pass through real sockets while game time
 * still moves only by frames. Consenting points the settings at the port and grants consent; Tick
 * then plays one send period and waits for the outcome. Real time matters here, so each wait has a
 * condition that tells when the tracker has dealt with the answer.
 */
using System.Net;
using Quenfold.Publisher.Qor;

namespace Quenfold.Publisher.Tests.Qor;

/// <summary>The tracker against a real gateway on loopback, reached by its configured address.</summary>
public sealed class LoopbackGatewayTests
{
    private static readonly TimeSpan AnswerWait = TimeSpan.FromSeconds(10);
    private const double HeadlessFrame = Quenfold.Engine.Platform.Headless.HeadlessHost.FrameStep;

    private static PublisherFixture Consenting(int port, string? folder = null)
    {
        var publisher = new PublisherFixture(folder: folder, configure: settings => settings.GatewayAddress = LoopbackGateway.Address(port));
        publisher.Services.Consent.Set(ads: true, analytics: true);
        return publisher;
    }

    /// <summary>
    /// One send period, then frames until the answer of any post it made is in, so the next tick sees the outcome.
    /// The post continues on the game's frames, so they run while the socket is given a few milliseconds each.
    /// </summary>
    private static void Tick(PublisherFixture publisher, Func<bool> answered)
    {
        publisher.Run(5);
        // Measured on the real clock, because the socket does not follow the host's time. When the
        // deadline passes, Tick simply returns and the caller's asserts decide.
        var deadline = DateTime.UtcNow + AnswerWait;
        while (!answered() && DateTime.UtcNow < deadline)
        {
            publisher.Run(HeadlessFrame);
            SpinWait.SpinUntil(answered, 5);
        }
        publisher.Run(0.1);
    }

    [Fact]
    public void Server_errors_back_off_and_a_rejected_batch_is_dropped()
    {
        var port = LoopbackGateway.FreePort();
        using var gateway = new LoopbackGateway(port) { Status = HttpStatusCode.InternalServerError };
        using var publisher = Consenting(port);
        var tracker = Tracker.Of(publisher.App);
        Brixel.TrackCustomEventWithContext("prestige", null);

        var postedAtTick = new List<int>();
        for (var tick = 1; postedAtTick.Count < 3 && tick <= 12; tick++)
        {
            var before = gateway.Posts;
            // A file back in the queue is the sign that the failed answer was handled; the
            // gateway's own count goes up too early for that. On a tick without a post the file is
            // already waiting, so Tick does not linger.
            Tick(publisher, () => tracker.QueuedFiles > 0);
            if (gateway.Posts > before)
                postedAtTick.Add(tick);
        }
        // Three failed posts have two gaps between them: with posts at ticks 1, 3 and 7 these are
        // 2 and 4. The third failure raises the wait to 8.
        Assert.Equal([2, 4], postedAtTick.Zip(postedAtTick.Skip(1), (a, b) => b - a));
        Assert.Equal(8, tracker.SuspendSending);
        Assert.NotEmpty(publisher.EventFiles());

        gateway.Status = HttpStatusCode.BadRequest;
        var rejectedAt = gateway.Posts;
        // Nine ticks are enough to get past the wait of eight. The answer is in when the file is
        // either queued again or gone from disk.
        for (var tick = 1; gateway.Posts == rejectedAt && tick <= 9; tick++)
            Tick(publisher, () => tracker.QueuedFiles > 0 || publisher.EventFiles().Length == 0);
        Assert.Equal(rejectedAt + 1, gateway.Posts);
        Assert.Empty(publisher.EventFiles());
        // Nine further ticks outlast the longest wait seen above, so a retry of the rejected batch
        // would show up as another post.
        for (var tick = 1; tick <= 9; tick++)
            publisher.Run(5);
        Assert.Equal(rejectedAt + 1, gateway.Posts);
        Assert.Empty(gateway.Accepted);
    }

    [Fact]
    public void Events_written_while_the_gateway_is_down_arrive_after_a_restart()
    {
        var port = LoopbackGateway.FreePort();
        var folder = Directory.CreateTempSubdirectory("quenfold-publisher-").FullName;
        try
        {
            using (var down = Consenting(port, folder))
            {
                Brixel.TrackCustomEventWithContext("prestige", new() { ["during"] = "outage" });
                // Nothing listens on the port, so the connection itself fails; that must start the
                // same back-off of 2 as a server error.
                Tick(down, () => Tracker.Of(down.App).SuspendSending > 0);
                Assert.Equal(2, Tracker.Of(down.App).SuspendSending);
                Assert.NotEmpty(down.EventFiles());
                down.App.Quit();
            }

            // Opened only now, on the same port, so the restarted tracker finds a working gateway
            // at its old address. Single then proves that the event from the outage arrived
            // exactly once, with its context.
            using var gateway = new LoopbackGateway(port);
            using var restarted = Consenting(port, folder);
            Tick(restarted, () => restarted.EventFiles().Length == 0);

            var arrived = Assert.Single(gateway.Accepted, r => (string?)r["name"] == "prestige");
            Assert.Equal("outage", (string?)arrived["context"]?["during"]);
            Assert.Empty(restarted.EventFiles());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
