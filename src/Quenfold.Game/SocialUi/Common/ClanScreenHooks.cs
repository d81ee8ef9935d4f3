using Quenfold.Engine;
using Quenfold.Game.Online;

namespace Quenfold.Game.SocialUi.Common;

/// <summary>
/// The clan screens that the others open without knowing them: the clan info, the castle, the war and the siege.
/// Each screen's scene set-up fills its entry; an entry left empty makes its button do nothing.
/// </summary>
public sealed class ClanScreenHooks
{
    /// <summary>The clan info panel for a clan, at a sibling index.</summary>
    public Action<Clan, int>? OpenInfo { get; set; }

    public Action<Clan, ClanCastle>? OpenCastle { get; set; }
    public Action? OpenWar { get; set; }
    public Action? OpenSiege { get; set; }

    public static ClanScreenHooks Of(Application app) => app.Services.Get(static () => new ClanScreenHooks());
}
