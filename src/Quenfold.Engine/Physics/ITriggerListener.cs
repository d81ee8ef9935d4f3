namespace Quenfold.Engine.Physics;

/// <summary>
/// A component that hears the triggers of its object: a collider entering, staying in and leaving its trigger, or
/// its own collider entering another's trigger. Only active, enabled components hear them. A pair counts when at
/// least one of the two has a body.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other) { }

    /// <summary>Every physics step after the enter while the two still overlap.</summary>
    void OnTriggerStay(Collider other) { }

    /// <summary>Once, when they part or one of them leaves the world.</summary>
    void OnTriggerExit(Collider other) { }
}
