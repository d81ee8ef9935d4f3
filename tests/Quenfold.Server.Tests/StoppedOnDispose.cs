using Microsoft.AspNetCore.Builder;

namespace Quenfold.Server.Tests;

/// <summary>Stops a server gracefully before disposing it, so its connections close before its services go.</summary>
public sealed class StoppedOnDispose(WebApplication app) : IAsyncDisposable
{
    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}
