using Microsoft.AspNetCore.SignalR;
using Newtonsoft.Json.Linq;
using Quenfold.Cloud;
using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Service;
using Quenfold.Cloud.Wire;

namespace Quenfold.Server;

/// <summary>
/// The service's calls for games over SignalR. A connection is nobody until it signs in; from then on every call
/// acts as that player, and the rules check each write against him. Arguments arrive as JSON texts and a malformed
/// one is answered as an invalid argument, touching nothing.
/// </summary>
public sealed class CloudHub(CloudService service, ListenerRegistry listeners) : Hub
{
    public const string Path = "/cloud";
    public const string SnapshotMethod = "Snapshot";
    private const string PlayerKey = "player";

    private string? Player => Context.Items.TryGetValue(PlayerKey, out var id) ? id as string : null;

    public async Task<string> SignIn(string? sessionToken)
    {
        var reply = await service.SignInAsync(sessionToken, Context.ConnectionAborted);
        if (reply.Succeeded)
            Context.Items[PlayerKey] = reply.Value!.PlayerId;
        return WireResult.Of(reply, value => JToken.FromObject(value));
    }

    public async Task<string> Rename(string name) =>
        WireResult.Of(await service.RenameAsync(Player, name ?? "", Context.ConnectionAborted), value => value);

    public async Task<string> Get(string path) =>
        WireResult.Of(await service.GetAsync(Player, path ?? "", Context.ConnectionAborted), WireCodec.DocumentToken);

    public async Task<string> Query(string query) =>
        Decode(query, WireCodec.ReadQuery, out var parsed) is { } bad ? bad
            : WireResult.Of(await service.QueryAsync(Player, parsed!, Context.ConnectionAborted), Documents);

    public async Task<string> Commit(string commit) =>
        Decode(commit, WireCodec.ReadCommit, out var parsed) is { } bad ? bad
            : WireResult.Of(await service.CommitAsync(Player, parsed!, Context.ConnectionAborted));

    /// <summary>
    /// Follows a document or query; snapshots come back as <see cref="SnapshotMethod"/>(target, sequence,
    /// documents), where target is the target's text as the service writes it (the answer of this call) and the
    /// sequence rises with each snapshot of that target.
    /// </summary>
    public async Task<string> Listen(string target)
    {
        if (Decode(target, WireCodec.ReadTarget, out var parsed) is { } bad)
            return bad;
        var problem = parsed!.Kind == ListenKind.Document
            ? (CloudPath.IsDocument(parsed.DocumentPath) ? null : "Not a document path")
            : parsed.Query?.Validate() ?? (parsed.Query is null ? "A query is missing" : null);
        return problem is not null
            ? WireResult.Fail(new CloudError(CloudErrorCode.InvalidArgument, problem))
            : await listeners.AddAsync(Context.ConnectionId, Player, parsed);
    }

    public Task Unlisten(string target) => listeners.RemoveAsync(Context.ConnectionId, target ?? "");

    public async Task<string> AddScore(string leaderboardId, long score, string? metadata) =>
        WireResult.Of(await service.AddScoreAsync(Player, leaderboardId ?? "", score, metadata, Context.ConnectionAborted));

    public async Task<string> GetScores(string leaderboardId, string? versionId, int offset, int limit) =>
        WireResult.Of(await service.GetScoresAsync(Player, leaderboardId ?? "", versionId, offset, limit, Context.ConnectionAborted), value => JToken.FromObject(value));

    public async Task<string> GetPlayerEntry(string leaderboardId, string? versionId) =>
        WireResult.Of(await service.GetPlayerEntryAsync(Player, leaderboardId ?? "", versionId, Context.ConnectionAborted), value => value is null ? null : JToken.FromObject(value));

    public async Task<string> GetVersions(string leaderboardId) =>
        WireResult.Of(await service.GetVersionsAsync(Player, leaderboardId ?? "", Context.ConnectionAborted), value => JToken.FromObject(value));

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        listeners.RemoveAll(Context.ConnectionId);
        return Task.CompletedTask;
    }

    private static JToken Documents(IReadOnlyList<CloudDocument> documents) => new JArray(documents.Select(WireCodec.DocumentToken));

    private static string? Decode<T>(string? text, Func<string, T> read, out T? value) where T : class
    {
        value = null;
        try
        {
            value = read(text ?? "");
            return null;
        }
        catch (FormatException wrong)
        {
            return WireResult.Fail(new CloudError(CloudErrorCode.InvalidArgument, wrong.Message));
        }
    }
}
