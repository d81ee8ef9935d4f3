using Quenfold.Engine;
using Quenfold.Game.Shell.Config;

namespace Quenfold.Game.Shell.Connectivity;

/// <summary>Asks the cloud service in use whether it answers; the online layer registers one.</summary>
public interface ICloudReachability
{
    Task<bool> IsReachableAsync(CancellationToken cancel);
}

/// <summary>
/// One connectivity test. With a page configured it is fetched (success status within 5 s); without one the
/// cloud in use is asked, so a game on the embedded cloud counts as online without any outside network.
/// </summary>
public static class ConnectivityProbe
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

    public static async Task<bool> CheckAsync(Application app)
    {
        var network = app.Host.Network;
        if (network.Offline)
            return false;
        using var cancel = new CancellationTokenSource(Timeout);
        try
        {
            var page = ShellSettings.Current.ConnectivityPage;
            if (page.Length == 0)
                return await (app.Services.Find<ICloudReachability>()?.IsReachableAsync(cancel.Token) ?? Task.FromResult(true));
            using var client = network.CreateHttpClient();
            using var response = await client.GetAsync(page, HttpCompletionOption.ResponseHeadersRead, cancel.Token);
            return response.IsSuccessStatusCode;
        }
        catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException or IOException or InvalidOperationException or UriFormatException)
        {
            return false;
        }
    }
}
