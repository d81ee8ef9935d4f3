using Quenfold.Engine;
using Quenfold.Game.Data;

namespace Quenfold.Game.Online;

/// <summary>Fixed values every cloud write carries, and the remote items the online layer reads.</summary>
public static class OnlineSettings
{
    /// <summary>The 7-character data version written into every document the client writes.</summary>
    public const string Version = "1.00.00";

    /// <summary>A remote item, or its defaults before the publisher delivered the configuration.</summary>
    public static T Remote<T>() where T : class, new() =>
        Application.Current.Services.Find<RemoteItems>()?.Get<T>() ?? new T();
}
