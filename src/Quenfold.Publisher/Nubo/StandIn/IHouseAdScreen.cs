namespace Quenfold.Publisher.Nubo;

public enum HouseAdKind
{
    Interstitial = 0,
    Rewarded = 1,
}

/// <summary>
/// One showing of a house ad. The screen calls <see cref="Clicked"/> for each click and <see cref="Closed"/> once,
/// saying whether a video was watched long enough to reward.
/// </summary>
public sealed record HouseAdShowing(HouseAdKind Kind, string AdId, Action Clicked, Action<bool> Closed);

/// <summary>Where the stand-in ad network shows its ads: over everything, on real time.</summary>
public interface IHouseAdScreen
{
    void Show(HouseAdShowing showing);
}
