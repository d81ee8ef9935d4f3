using System.Reflection;
using Quenfold.Engine;
using Quenfold.Game.Shell.Config;

namespace Quenfold.Game.Shell.Boot;

/// <summary>The application's package identifier and version text.</summary>
public sealed record AppIdentity(string PackageIdentifier, string Version)
{
    /// <summary>The identity the host set, or the shipped identifier with this build's version.</summary>
    public static AppIdentity Current => Application.Current.Services.Get(static () =>
        new AppIdentity(ShellSettings.Current.PackageIdentifier, BuildVersion()));

    /// <summary>The assembly version without build metadata, e.g. "1.0.0".</summary>
    public static string BuildVersion()
    {
        var version = typeof(AppIdentity).Assembly.GetName().Version ?? new Version(1, 0, 0);
        return new Version(version.Major, version.Minor, Math.Max(0, version.Build)).ToString();
    }
}
