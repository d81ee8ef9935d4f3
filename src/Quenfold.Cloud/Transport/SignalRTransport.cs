/*
 * Carries cloud calls over one SignalR hub connection and keeps listeners going across cuts. A
 * call runs through Invoke, which checks Offline, opens the line with EnsureConnectedAsync and
 * turns the answer or a failure into a CloudResult. Listeners take another path: Listen records
 * the target's text as a key in followed, FollowAsync asks the server for it, and OnSnapshot hands
 * what arrives to followed. When the line returns, ResumeAsync signs in with the stored token and
 * follows the recorded keys anew; the Reconnected handler and the loop in KeepConnected both call
 * it. The reconnected signal holds cut commits back until then.
 */
using Microsoft.AspNetCore.SignalR.Client;
using Newtonsoft.Json.Linq;
using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Leaderboards;
using Quenfold.Cloud.Wire;

namespace Quenfold.Cloud.Transport;

/// <summary>
/// The client's line to a shared server over SignalR. It reconnects by itself; after a reconnect it signs in again
/// with the same token and follows its listeners again. A commit cut off mid-call is resent once the line is back
/// (the server applies a commit id once). Calls while cut off or <see cref="Offline"/> fail as unavailable;
/// nothing is queued.
/// </summary>
public sealed class SignalRTransport : ICloudTransport
{
    /// <summary>
    /// The leading slash makes the hub resolve from the host's root, in place of any path in the
    /// server address.
    /// </summary>
    public const string HubPath = "/cloud";
    /// <summary>
    /// Serves two schedules: ForeverRetry starts at the first entry, KeepConnected at the second
    /// because it has just tried without a delay. Past the end both stay at five seconds.
    /// </summary>
    private static readonly TimeSpan[] RetryDelays = [TimeSpan.Zero, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(5)];

    private readonly HubConnection connection;
    private readonly FollowedTargets followed = new();
    private readonly SemaphoreSlim starting = new(1, 1);
    private readonly CancellationTokenSource disposing = new();
    private bool offline;
    /// <summary>
    /// 1 while the loop in KeepConnected runs, otherwise 0; an int so that Interlocked.Exchange can
    /// test and set it in one step.
    /// </summary>
    private int keepingConnected;
    private string? sessionToken;
    private TaskCompletionSource reconnected = NewSignal();

    public SignalRTransport(Uri server)
    {
        // Query and fragment are dropped and the last slash trimmed, so an address ending in
        // "/game/" names the same service as one ending in "/game".
        ServiceKey = "server:" + server.GetLeftPart(UriPartial.Path).TrimEnd('/');
        connection = new HubConnectionBuilder()
            .WithUrl(new Uri(server, HubPath))
            .WithAutomaticReconnect(new ForeverRetry())
            .Build();
        connection.On<string, long, string>("Snapshot", OnSnapshot);
        connection.Reconnecting += _ =>
        {
            // Each cut needs a fresh signal: one completed by an earlier reconnect would let a cut
            // commit go on before the line is back.
            reconnected = NewSignal();
            return Task.CompletedTask;
        };
        connection.Reconnected += async _ =>
        {
            // Resuming comes before the signal, so that the sign-in has been tried before a
            // waiting commit is sent again.
            await ResumeAsync().ConfigureAwait(false);
            reconnected.TrySetResult();
        };
        connection.Closed += _ =>
        {
            // Commits still waiting are released here too; they find the state is not Connected
            // and return their failure instead of waiting on.
            reconnected.TrySetResult();
            return Task.CompletedTask;
        };
    }

    public string ServiceKey { get; }

    /// <summary>When set (the game's offline switch), every call fails as unavailable without reaching the server.</summary>
    public bool Offline
    {
        get => offline;
        set
        {
            // Going from true to false needs work, because follows and snapshots were skipped
            // while offline; setting the same value again starts nothing.
            var resuming = offline && !value;
            offline = value;
            if (resuming)
                KeepConnected();
        }
    }

    public async Task<CloudResult<SignInReply>> SignInAsync(string? token, CancellationToken cancel)
    {
        var reply = await Invoke("SignIn", [token], answer => answer.ToObject<SignInReply>()!, cancel).ConfigureAwait(false);
        if (reply.Succeeded)
        {
            // The token from the answer replaces the one sent, and ResumeAsync uses it after the
            // next cut.
            sessionToken = reply.Value!.SessionToken;
            // The server follows only for a signed-in player: listeners begun before now start here.
            foreach (var key in followed.Keys)
                _ = FollowAsync(key);
        }
        return reply;
    }

    public Task<CloudResult<string>> RenameAsync(string name, CancellationToken cancel) =>
        Invoke("Rename", [name], answer => (string)answer!, cancel);

    public Task<CloudResult<CloudDocument>> GetAsync(string path, CancellationToken cancel) =>
        Invoke("Get", [path], answer => WireCodec.ReadDocument((JObject)answer), cancel);

    public Task<CloudResult<IReadOnlyList<CloudDocument>>> QueryAsync(CloudQuery query, CancellationToken cancel) =>
        Invoke("Query", [WireCodec.Query(query)], ReadDocuments, cancel);

    public async Task<CloudResult> CommitAsync(CommitRequest commit, CancellationToken cancel)
    {
        // Encoded once, outside the loop, so that a resend carries the same text and commit id.
        var text = WireCodec.Commit(commit);
        while (true)
        {
            var wasCut = false;
            var result = await Invoke("Commit", [text], _ => true, cancel, () => wasCut = true).ConfigureAwait(false);
            if (!wasCut)
                return new CloudResult(result.Error);
            // Whether the first send landed is unknown: send it again once the line is back; the id keeps it single.
            await reconnected.Task.WaitAsync(cancel).ConfigureAwait(false);
            if (connection.State != HubConnectionState.Connected)
                return new CloudResult(result.Error);
        }
    }

    public IDisposable Listen(ListenTarget target, Action<IReadOnlyList<CloudDocument>> onSnapshot)
    {
        // The key is the target's JSON text, so listeners of equal targets share one key; the
        // server is asked when Add returns true.
        var listener = new Listener(this, WireCodec.Target(target), onSnapshot);
        if (followed.Add(listener.Key, onSnapshot))
            _ = FollowAsync(listener.Key);
        return listener;
    }

    public Task<CloudResult> AddScoreAsync(string leaderboardId, long score, string? metadata, CancellationToken cancel) =>
        Plain(Invoke("AddScore", [leaderboardId, score, metadata], _ => true, cancel));

    public Task<CloudResult<LeaderboardPage>> GetScoresAsync(string leaderboardId, string? versionId, int offset, int limit, CancellationToken cancel) =>
        Invoke("GetScores", [leaderboardId, versionId, offset, limit], answer => answer.ToObject<LeaderboardPage>()!, cancel);

    /// <summary>
    /// A JSON null is a successful answer without an entry, which keeps it apart from an error.
    /// </summary>
    public Task<CloudResult<LeaderboardEntry?>> GetPlayerEntryAsync(string leaderboardId, string? versionId, CancellationToken cancel) =>
        Invoke("GetPlayerEntry", [leaderboardId, versionId], answer => answer.Type == JTokenType.Null ? null : answer.ToObject<LeaderboardEntry>(), cancel);

    public Task<CloudResult<IReadOnlyList<LeaderboardVersion>>> GetVersionsAsync(string leaderboardId, CancellationToken cancel) =>
        Invoke("GetVersions", [leaderboardId], answer => (IReadOnlyList<LeaderboardVersion>)answer.ToObject<List<LeaderboardVersion>>()!, cancel);

    public async ValueTask DisposeAsync()
    {
        // Cancelled first, so that the background loop and follows under way learn of the disposal
        // before the connection and semaphore they use go away.
        await disposing.CancelAsync().ConfigureAwait(false);
        await connection.DisposeAsync().ConfigureAwait(false);
        starting.Dispose();
        disposing.Dispose();
    }

    private static IReadOnlyList<CloudDocument> ReadDocuments(JToken answer) => ((JArray)answer).Select(d => WireCodec.ReadDocument((JObject)d)).ToList();

    /// <summary>
    /// Without asynchronous continuations a waiting commit could run on inside the SignalR event
    /// handler that completes the signal.
    /// </summary>
    private static TaskCompletionSource NewSignal() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    private static async Task<CloudResult> Plain(Task<CloudResult<bool>> call) => new((await call.ConfigureAwait(false)).Error);

    /// <summary>
    /// The hub answers with JSON text, from which WireResult.Read makes the result by way of read.
    /// onCut runs when the attempt throws, but not for Offline or a line found down, so CommitAsync
    /// returns those two at once and waits for a reconnect after the first.
    /// </summary>
    private async Task<CloudResult<T>> Invoke<T>(string method, object?[] arguments, Func<JToken, T> read, CancellationToken cancel, Action? onCut = null)
    {
        if (Offline)
            return CloudResult<T>.Fail(CloudErrorCode.Unavailable, "Offline");
        try
        {
            if (!await EnsureConnectedAsync(cancel).ConfigureAwait(false))
                return CloudResult<T>.Fail(CloudErrorCode.Unavailable, "The server cannot be reached");
            var answer = await connection.InvokeCoreAsync<string>(method, arguments, cancel).ConfigureAwait(false);
            return WireResult.Read(answer, read);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            // The caller's own cancellation leaves as an exception and does not become an
            // unavailable result.
            throw;
        }
        catch (Exception cut) when (cut is not OperationCanceledException)
        {
            onCut?.Invoke();
            return CloudResult<T>.Fail(CloudErrorCode.Unavailable, "The line to the server was cut: " + cut.GetType().Name);
        }
    }

    /// <summary>Starts the first connection; while a reconnect runs, calls fail at once rather than wait.</summary>
    private async Task<bool> EnsureConnectedAsync(CancellationToken cancel)
    {
        if (connection.State == HubConnectionState.Connected)
            return true;
        // A first start under way is waited for; a reconnect under way is not.
        if (connection.State == HubConnectionState.Reconnecting)
            return false;
        // One caller starts the connection while others wait. The state is read again inside
        // because StartAsync is allowed only from Disconnected: the second of two simultaneous
        // callers finds Connected and skips the start.
        await starting.WaitAsync(cancel).ConfigureAwait(false);
        try
        {
            if (connection.State == HubConnectionState.Disconnected)
                await connection.StartAsync(cancel).ConfigureAwait(false);
            return connection.State == HubConnectionState.Connected;
        }
        finally
        {
            starting.Release();
        }
    }

    /// <summary>After a reconnect: signing in again follows every listener again.</summary>
    private async Task ResumeAsync()
    {
        // A successful sign-in follows the keys itself, so they are followed directly only when no
        // token is known.
        if (sessionToken is not null)
            await SignInAsync(sessionToken, CancellationToken.None).ConfigureAwait(false);
        else
        {
            foreach (var key in followed.Keys)
                await FollowAsync(key).ConfigureAwait(false);
        }
    }

    /// <summary>
    /// Mostly started without being awaited, so failures end here and lead to KeepConnected instead
    /// of reaching a caller. A key stopped in the meantime is skipped, and so is one met while
    /// offline, since the end of Offline follows the keys again.
    /// </summary>
    private async Task FollowAsync(string key)
    {
        try
        {
            if (Offline || !followed.Contains(key))
                return;
            if (await EnsureConnectedAsync(disposing.Token).ConfigureAwait(false))
            {
                // Restarted before the server is asked, so that the first snapshot of the new
                // follow meets a key that is ready for it.
                followed.Restart(key);
                await connection.InvokeAsync<string>("Listen", key).ConfigureAwait(false);
            }
            else
            {
                KeepConnected();
            }
        }
        catch (Exception) when (!disposing.IsCancellationRequested)
        {
            KeepConnected();
        }
        catch (Exception)
        {
            // Disposed meanwhile: nobody listens any more.
        }
    }

    /// <summary>
    /// Connects in the background when the line is down and nothing else will bring it back: a first connection
    /// that failed, or the end of <see cref="Offline"/>. Once connected, every listener is followed again.
    /// </summary>
    private void KeepConnected()
    {
        // Many follows can fail together; the exchange lets the first start the loop and turns the
        // others away.
        if (Interlocked.Exchange(ref keepingConnected, 1) == 1)
            return;
        _ = Task.Run(async () =>
        {
            try
            {
                for (var attempt = 0; !disposing.IsCancellationRequested; attempt++)
                {
                    // While offline the loop keeps waiting without touching the connection, and it
                    // leaves a running reconnect alone.
                    if (!Offline && connection.State != HubConnectionState.Reconnecting && await TryConnectAsync().ConfigureAwait(false))
                    {
                        await ResumeAsync().ConfigureAwait(false);
                        return;
                    }
                    // The automatic reconnect resumes by itself; otherwise wait and try again.
                    if (connection.State == HubConnectionState.Reconnecting)
                        return;
                    // The first try had no delay, so attempt 0 waits one second, attempt 1 two
                    // seconds and later ones five.
                    await Task.Delay(RetryDelays[Math.Min(attempt + 1, RetryDelays.Length - 1)], disposing.Token).ConfigureAwait(false);
                }
            }
            catch (OperationCanceledException)
            {
            }
            finally
            {
                Interlocked.Exchange(ref keepingConnected, 0);
            }
        });
    }

    /// <summary>
    /// A failed start becomes false and the loop goes on; once disposal has begun the exception
    /// passes through and ends the loop.
    /// </summary>
    private async Task<bool> TryConnectAsync()
    {
        try
        {
            return await EnsureConnectedAsync(disposing.Token).ConfigureAwait(false);
        }
        catch (Exception) when (!disposing.IsCancellationRequested)
        {
            return false;
        }
    }

    /// <summary>
    /// Snapshots that arrive offline are dropped before decoding; following again afterwards brings
    /// the whole result.
    /// </summary>
    private void OnSnapshot(string key, long sequence, string documents)
    {
        if (!Offline)
            followed.Deliver(key, sequence, WireCodec.ReadDocuments(documents));
    }

    /// <summary>
    /// When the line is down nothing is sent: the removed key is simply not followed again on
    /// resume.
    /// </summary>
    private void Stop(Listener listener)
    {
        if (followed.Remove(listener.Key, listener.OnSnapshot) && connection.State == HubConnectionState.Connected)
            _ = connection.SendAsync("Unlisten", listener.Key);
    }

    private sealed class Listener(SignalRTransport transport, string key, Action<IReadOnlyList<CloudDocument>> onSnapshot) : IDisposable
    {
        /// <summary>
        /// Two listeners may share key and callback, so a second Dispose must not reach Remove and
        /// take away the other's entry.
        /// </summary>
        private int stopped;

        public string Key { get; } = key;

        public Action<IReadOnlyList<CloudDocument>> OnSnapshot { get; } = onSnapshot;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref stopped, 1) == 0)
                transport.Stop(this);
        }
    }

    private sealed class ForeverRetry : IRetryPolicy
    {
        /// <summary>
        /// Retry counts 0, 1, 2 and 3 give 0, 1, 2 and 5 seconds, as do higher counts the last.
        /// Null would tell SignalR to give up, so it is never returned.
        /// </summary>
        public TimeSpan? NextRetryDelay(RetryContext context) => RetryDelays[Math.Min(context.PreviousRetryCount, RetryDelays.Length - 1)];
    }
}
