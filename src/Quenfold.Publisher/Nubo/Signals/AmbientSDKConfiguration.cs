namespace Quenfold.Publisher.Nubo;

/// <summary>Remote set-up of the context SDK. When the service leaves the delay out it is 0.</summary>
public sealed class NuboAmbientSDKConfiguration
{
    public bool enabled = true;
    public uint delay;
}

/// <summary>The older name of the same remote set-up, read when the newer one is absent.</summary>
public sealed class AmbientSDKConfiguration
{
    public bool enabled = true;
    public uint delay;
}
