namespace Quenfold.Publisher.Nubo;

/// <summary>The testers' switches of the stand-in ad network, set from the mediation debugger.</summary>
public sealed class HouseAdPluginSwitches
{
    /// <summary>Every load fails as if no ad were on offer.</summary>
    public bool NoFill { get; set; }

    /// <summary>A showing ad is cut off at once, as if the ad crashed: a video then rewards nothing.</summary>
    public bool CutOff { get; set; }
}
