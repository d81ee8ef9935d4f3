namespace Quenfold.Engine.Particles;

public enum SimulationSpace
{
    /// <summary>Particles move with the emitter; in the UI their positions are canvas units from the emitter's pivot.</summary>
    Local,

    /// <summary>Particles stay where they were born when the emitter moves, as a trail does.</summary>
    World,
}

/// <summary>What an emitter does once it and every emitter below it have finished.</summary>
public enum WhenDone
{
    Nothing,

    /// <summary>Deactivates its object, so a pool can hand the effect out again.</summary>
    Deactivate,
    Destroy,
}
