using Quenfold.Engine;

namespace Quenfold.Game.HeroesUi.Forge;

/// <summary>
/// The rewarded videos the forge offers (skip the timer, finish a part-filled order, reforge), answered by the
/// shop's ads once they are wired; until then no video is shown and nothing is granted.
/// </summary>
public sealed class ForgeSeams
{
    public static ForgeSeams Current => Application.Current.Services.Get(static () => new ForgeSeams());

    /// <summary>(placement, granted): calls granted only when the video was watched.</summary>
    public Action<string, Action> ShowRewardedAd { get; set; } = static (_, _) => { };
}
