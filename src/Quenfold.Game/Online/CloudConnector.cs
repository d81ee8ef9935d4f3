using Quenfold.Cloud;

namespace Quenfold.Game.Online;

/// <summary>
/// Opens the line to the cloud service: the embedded one in the data folder or a server given at launch. The
/// desktop wiring registers one; without it the game stays local.
/// </summary>
public sealed class CloudConnector(Func<CancellationToken, Task<CloudConnection>> open)
{
    public Task<CloudConnection> OpenAsync(CancellationToken cancel = default) => open(cancel);
}
