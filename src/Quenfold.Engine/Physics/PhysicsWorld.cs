namespace Quenfold.Engine.Physics;

/// <summary>Bodies, colliders, rays and overlaps, stepped at the fixed step.</summary>
public sealed class PhysicsWorld
{
    internal PhysicsWorld(Application app) => App = app;

    public Application App { get; }

    internal void Step(float dt) { }
}
