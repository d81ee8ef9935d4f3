using Quenfold.Cloud.Auth;
using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Leaderboards;
using Quenfold.Cloud.Transport;

namespace Quenfold.Cloud;

/// <summary>
/// The client's whole view of the cloud service over one transport: sign-in, documents and leaderboards, every call
/// bounded by the same deadline.
/// </summary>
public sealed class CloudConnection : IAsyncDisposable
{
    public CloudConnection(ICloudTransport transport, TimeProvider clock, TimeSpan? timeout = null, IdSource? ids = null)
    {
        Transport = transport;
        var deadline = new CallDeadline(timeout ?? CallDeadline.DefaultTimeout, clock);
        Auth = new CloudAuth(transport, deadline);
        Documents = new CloudDocuments(transport, deadline, ids);
        Leaderboards = new CloudLeaderboards(transport, deadline);
    }

    public ICloudTransport Transport { get; }
    public ICloudAuth Auth { get; }
    public ICloudDocuments Documents { get; }
    public ICloudLeaderboards Leaderboards { get; }

    /// <summary>The stored-settings key under which this service's session token is kept.</summary>
    public string SessionSettingsKey => CloudAuth.SettingsKeyFor(Transport.ServiceKey);

    public ValueTask DisposeAsync() => Transport.DisposeAsync();
}
