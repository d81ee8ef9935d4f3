namespace Quenfold.Engine.Animation;

/// <summary>A component whose named float properties clips may animate, such as a sprite's frame or tint.</summary>
public interface IAnimatedProperties
{
    bool Animates(string property);

    void SetAnimated(string property, float value);
}

/// <summary>A component that hears the events of the clips played on its object.</summary>
public interface IAnimationEventListener
{
    void OnAnimationEvent(ClipEvent clipEvent);
}
