using Quenfold.Engine;
using Quenfold.Game.Shell.Boot;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Shell.Settings;

/// <summary>The player's online id as the settings screen shows it.</summary>
public sealed class OnlineIdentity(ISocialSession session)
{
    /// <summary>The id when signed in, else null.</summary>
    public string? SignedInPlayerId => session.IsSignedIn() ? session.PlayerId : null;

    public static OnlineIdentity? Of(Application app) =>
        StaticScriptable<ISocialSession>.Instance is { } session ? new OnlineIdentity(session) : null;

    public static string ColorCodeAmbiguousId(string id) => NetUtils.ColorCodeAmbiguousId(id) ?? "";
}
