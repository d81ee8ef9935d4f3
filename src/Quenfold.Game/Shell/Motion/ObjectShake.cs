/*
 * Jitters an object around a stored rest position with a routine that runs until its timer reaches
 * the set time. ShakeObject finds or adds the component and calls Shake, which replaces a running
 * routine with a new one. Every offset is taken from the stored position, so jitters don't add up
 * and the object ends where it began.
 */
using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Routines;
using Quenfold.Engine.Scenes;

namespace Quenfold.Game.Shell.Motion;

/// <summary>A random jitter about the rest position; <see cref="Time"/> is read at each jitter, so callers can stretch or cut it.</summary>
public sealed class ObjectShake : Component
{
    private Vector3 startPos;
    private bool hasStart;
    private Routine? shake;

    public float Time { get; set; } = 0.1f;
    public float Distance { get; set; } = 0.1f;
    public float DelayBetweenShakes { get; set; }

    public bool IsShaking => shake is { IsRunning: true };

    public static ObjectShake? ShakeObject(SceneObject? target)
    {
        if (target is null)
            return null;
        var component = target.GetComponent<ObjectShake>() ?? target.AddComponent(new ObjectShake());
        component.Shake();
        return component;
    }

    /// <summary>
    /// Called in the middle of a shake, this would store a jittered position as the rest.
    /// </summary>
    public void ResetStartPos()
    {
        startPos = Transform.LocalPosition;
        hasStart = true;
    }

    public void Shake()
    {
        if (!Owner.ActiveSelf)
            return;
        if (!hasStart)
            ResetStartPos();
        if (IsShaking)
        {
            // Stopping the routine skips the restore at the end of Run, so the rest position is
            // put back here.
            shake!.Stop();
            Transform.LocalPosition = startPos;
        }
        shake = StartRoutine(Run());
    }

    protected override void OnActivate()
    {
        if (!hasStart)
            ResetStartPos();
    }

    private IEnumerator<object?> Run()
    {
        var timer = 0f;
        // With a time of 0.1, no delay and frames of 0.04 s, the timer goes 0.04, 0.08, 0.12:
        // three jitters, then the restore.
        while (timer < Time)
        {
            timer += App.Time.DeltaTime;
            Transform.LocalPosition = startPos + InsideUnitSphere(App.Random) * Distance;
            yield return DelayBetweenShakes > 0 ? Wait.Seconds(DelayBetweenShakes) : Wait.Frame;
        }
        Transform.LocalPosition = startPos;
        shake = null;
    }

    private static Vector3 InsideUnitSphere(GameRandom random)
    {
        // Draws points in a cube until one falls inside the unit sphere, which keeps the spread
        // even; (1, 1, 0) has squared length 2 and is drawn again.
        while (true)
        {
            var p = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
            if (p.LengthSquared() <= 1)
                return p;
        }
    }
}
