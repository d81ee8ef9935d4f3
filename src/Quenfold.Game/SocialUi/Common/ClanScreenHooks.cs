using Quenfold.Engine;
using Quenfold.Game.Online;

namespace Quenfold.Game.SocialUi.Common;

/// <summary>
/// The clan screens that the chat and clan tabs open: the leaderboard, creation, info, castle, war and siege.
/// Each screen's scene set-up fills its entry; an entry left empty makes its button do nothing.
/// </summary>
public sealed class ClanScreenHooks
{
    public Action? OpenLeaderboard { get; set; }
    public Action? OpenCreate { get; set; }

    /// <summary>The clan info panel for a clan, at a sibling index.</summary>
    public Action<Clan, int>? OpenInfo { get; set; }

    public Action<Clan, ClanCastle>? OpenCastle { get; set; }
    public Action? OpenWar { get; set; }
    public Action? OpenSiege { get; set; }

    public static ClanScreenHooks Of(Application app) => app.Services.Get(static () => new ClanScreenHooks());
}
