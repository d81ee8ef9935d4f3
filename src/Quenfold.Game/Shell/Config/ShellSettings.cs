using Newtonsoft.Json;
using Quenfold.Engine;
using Quenfold.Engine.Platform;

namespace Quenfold.Game.Shell.Config;

/// <summary>
/// The shell's shipped settings (content/Config/Shell.json): the package identifier, the save key pieces, the time
/// servers and the connectivity page. The key pieces are secret: nothing here prints them.
/// </summary>
public sealed class ShellSettings
{
    public const string FileName = "Shell.json";

    [JsonProperty("packageIdentifier", Required = Required.Always)]
    public string PackageIdentifier { get; init; } = "";

    [JsonProperty("saveKeyPieces", Required = Required.Always)]
    public SaveKeyPieces SaveKeyPieces { get; init; } = new();

    /// <summary>Time servers tried in order, each "host" or "host:port".</summary>
    [JsonProperty("timeServers", Required = Required.Always)]
    public IReadOnlyList<string> TimeServers { get; init; } = [];

    /// <summary>The page the connectivity check fetches; empty asks the cloud in use instead.</summary>
    [JsonProperty("connectivityPage")]
    public string ConnectivityPage { get; init; } = "";

    /// <summary>The settings of the current application, read from the content folder on first use.</summary>
    public static ShellSettings Current =>
        Application.Current.Services.Get(static () => ConfigFiles.Load<ShellSettings>(ContentLocator.Find(), FileName));

    public override string ToString() => $"Shell settings of {PackageIdentifier}";
}

/// <summary>The fixed text pieces from which the save's encryption and signing keys are derived.</summary>
public sealed class SaveKeyPieces
{
    [JsonProperty("encryption", Required = Required.Always)]
    public IReadOnlyList<string> Encryption { get; init; } = [];

    [JsonProperty("signing", Required = Required.Always)]
    public IReadOnlyList<string> Signing { get; init; } = [];

    public override string ToString() => "(save key pieces)";
}
