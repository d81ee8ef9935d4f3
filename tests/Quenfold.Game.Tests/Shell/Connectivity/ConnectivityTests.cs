/*
 * Checks how the game judges and reports its internet connection, using a small HTTP page on
 * loopback in place of a real one. A test starts the page with a fixed status, boots the game with
 * the page's address and runs frames until the connectivity check has reacted. The page serves on
 * its own task while the game advances on the test's thread, so the tests poll with a wall-clock
 * limit instead of counting frames. The offline test needs no page and swaps the fixture for one
 * without a network.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Connectivity;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Tests.Shell.Boot;

namespace Quenfold.Game.Tests.Shell.Connectivity;

public sealed class ConnectivityTests : IDisposable
{
    /// <summary>
    /// Not read-only, because the offline test replaces it; Dispose releases whichever fixture is
    /// current.
    /// </summary>
    private ShellFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>A page on loopback that answers every request with the given status.</summary>
    private sealed class LoopbackPage : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free port, so the real number is known only after Start
        /// and the address is built from it then.
        /// </summary>
        private readonly TcpListener listener = new(IPAddress.Loopback, 0);
        private readonly CancellationTokenSource stop = new();

        public LoopbackPage(int status)
        {
            listener.Start();
            Address = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/ping";
            // Not awaited: Serve runs up to its first pending accept and then goes on by itself
            // until Dispose cancels it.
            _ = Serve(status);
        }

        public string Address { get; }
        /// <summary>
        /// A field and not a property, because Interlocked.Increment needs a reference to it while
        /// the test's thread reads it.
        /// </summary>
        public int Requests;

        private async Task Serve(int status)
        {
            try
            {
                while (!stop.IsCancellationRequested)
                {
                    using var client = await listener.AcceptTcpClientAsync(stop.Token);
                    Interlocked.Increment(ref Requests);
                    var stream = client.GetStream();
                    var buffer = new byte[4096];
                    // A single read is enough, since the answer does not depend on the request.
                    // The bytes are dropped and every path gets the same status.
                    _ = await stream.ReadAsync(buffer, stop.Token);
                    // An empty body and a closed connection complete the answer at once, so each
                    // further request arrives as a new connection and is counted.
                    var answer = Encoding.ASCII.GetBytes($"HTTP/1.1 {status} X\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
                    await stream.WriteAsync(answer, stop.Token);
                }
            }
            catch (Exception exception) when (exception is OperationCanceledException or ObjectDisposedException or SocketException or IOException)
            {
            }
        }

        /// <summary>
        /// Cancelling ends a pending accept or read, and the exceptions that shutting down raises
        /// are the ones Serve swallows.
        /// </summary>
        public void Dispose()
        {
            stop.Cancel();
            listener.Stop();
        }
    }

    /// <summary>A boot on a busy machine, as the journeys give it.</summary>
    private const double BootSeconds = 60;

    /// <summary>
    /// Tests the condition before the first frame, so one that already holds costs no frame.
    /// Returns false at the time limit instead of throwing.
    /// </summary>
    private bool RunUntil(Func<bool> condition, double seconds = 10)
    {
        // The page answers on its own thread, in real time, so the frames wait for it by the wall clock.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
                return false;
            game.Run();
            Thread.Yield();
        }
        return true;
    }

    [Fact]
    public void A_failing_page_is_reported_once_in_the_game_and_never_in_the_boot()
    {
        using var page = new LoopbackPage(503);
        game.Start(new StartOptions(SceneFlow.GameScene), page: page.Address);
        Assert.True(RunUntil(() => game.ActiveScene() == SceneFlow.GameScene, BootSeconds));
        var check = InternetConnectivityCheck.Instance!;
        Assert.False(check.IsAvailable());
        Assert.True(RunUntil(() => ConfirmationPanel.Instance?.IsOpen == true));
        Assert.Equal(InternetConnectivityCheck.TitleKey, ConfirmationPanel.Instance!.Title.Text);
        ConfirmationPanel.Instance.Onconfirmation();

        var before = page.Requests;
        // Pausing and resuming makes the check ask the page again, which gives it a second failure
        // to report.
        game.App.SetPaused(true);
        game.App.SetPaused(false);
        // The page counts a request before it answers, so a higher count alone does not mean the
        // check has its result. Both conditions must hold before the panel is inspected.
        Assert.True(RunUntil(() => page.Requests > before && !check.IsWaitingResponse()));
        // A few more frames give a second report the chance to open the panel, which must stay
        // closed.
        game.Run(5);
        Assert.False(ConfirmationPanel.Instance.IsOpen);
    }

    [Fact]
    public void A_page_that_answers_makes_the_internet_available()
    {
        using var page = new LoopbackPage(204);
        game.Start(new StartOptions(SceneFlow.GameScene), page: page.Address);
        Assert.True(RunUntil(() => game.ActiveScene() == SceneFlow.GameScene, BootSeconds));
        Assert.True(RunUntil(() => InternetConnectivityCheck.Instance!.IsAvailable()));
    }

    [Fact]
    public void Offline_the_game_boots_and_counts_as_offline_without_waiting_for_the_time_servers()
    {
        // The fixture from the field initialiser has to be released before its replacement takes
        // over the field.
        game.Dispose();
        game = new ShellFixture(offline: true);
        game.Start(timeServers: ["127.0.0.1:9"]);
        Assert.True(game.RunUntilScene(SceneFlow.IntroScene, 15));
        Assert.False(InternetConnectivityCheck.Instance!.IsAvailable());
    }
}
