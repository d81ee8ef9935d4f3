/*
 * Gives floating widgets their limited life and their motion. Setup schedules the end, and the
 * controller then sets the screen position; the animations start from that position in OnStart, so
 * placement has to come first. A plain message runs on three tweens, while a damage number
 * replaces them through OnFirstEnable and computes its own pose each frame.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Motion;

namespace Quenfold.Game.Shell.WorldUi;

/// <summary>A widget that appears at a point and ends itself after <see cref="DestroyAfter"/> seconds of real time.</summary>
public class FloatingContextUI : ContextUI
{
    /// <summary>
    /// At zero or below no AutoDestroy is added and Animate starts no tweens, so the widget stays
    /// until something else destroys it.
    /// </summary>
    public float DestroyAfter { get; init; }

    public override void Setup(SceneObject? attached, SceneObject? pivot, ContextUIMap data)
    {
        base.Setup(attached, pivot, data);
        if (DestroyAfter > 0)
            Owner.AddComponent(new AutoDestroy { checkForParticles = false, destroyAfter = DestroyAfter });
    }

    /// <summary>
    /// Floating widgets are set up with nothing attached, and the base test would make
    /// UpdateContextUI destroy them.
    /// </summary>
    public override bool IsAttached() => true;
}

/// <summary>A short message that rises, swells and fades.</summary>
public class FloatingTextContextUI : FloatingContextUI
{
    public required Label text { get; init; }

    public void SetText(string value) => text.Text = value;

    public void Animate()
    {
        var group = Owner.GetComponent<TransparencyGroup>() ?? Owner.AddComponent(new TransparencyGroup { BlocksPointer = false });
        group.Alpha = 1;
        if (DestroyAfter <= 0)
            return;
        var d = DestroyAfter;
        var rect = Rect;
        var from = rect.AnchoredPosition;
        // Rises 100 canvas units over the whole life, slowly at first because of the ease-in.
        App.Tweens.Value(Owner, from, from + new Vector2(0, 100), d, p => rect.AnchoredPosition = p).SetEase(Ease.InCubic);
        App.Tweens.Value(Owner, 0f, 1f, 0.4f * d, t => Transform.LocalScale = Vector3.One * (1 + 0.3f * Swell(t)));
        // The fade waits 60% of the life and takes the other 40%, so it ends with the widget: for
        // 1.2 s it starts at 0.72 s and runs 0.48 s.
        App.Tweens.Value(Owner, 1f, 0f, 0.4f * d, a =>
        {
            if (IsAlive)
                group.Alpha = a;
        }).SetDelay(0.6f * d).SetEase(Ease.OutQuint);
    }

    protected virtual void OnFirstEnable() => Animate();

    protected override void OnStart() => OnFirstEnable();

    protected override void OnDestroyed() => App.Tweens.Cancel(Owner);

    /// <summary>
    /// Zero at both ends, so the scale returns to 1; at t = 0.5 it gives 0.75, a scale of 1.225.
    /// </summary>
    private static float Swell(float t) => t >= 1 ? 0 : MathF.Sin(t * MathF.PI) * (1 - 0.5f * t);
}

/// <summary>A damage number: pops up, tilts and flies sideways along an arc, staying with its world point.</summary>
public sealed class DamageFloatingTextContextUI : FloatingTextContextUI
{
    private Vector3 targetScale;
    private float elapsed;
    private float rotationAngle;
    private Vector3 worldPosition;
    private Vector3 targetPosOffset;
    private float peakHeight;
    private bool hasWorldPoint;

    /// <summary>
    /// The shipped damage template keeps 0.8 s here against a DestroyAfter of 1 s, so at normal
    /// game speed the number has shrunk to nothing before it is destroyed.
    /// </summary>
    public float duration { get; init; } = 0.8f;

    protected override void OnFirstEnable()
    {
        // The scale is stored before it is zeroed; the number stays hidden until OnFrame grows it.
        targetScale = Transform.LocalScale;
        Transform.LocalScale = Vector3.Zero;
        var random = App.Random;
        rotationAngle = random.Range(50f, 80f);
        if (!(random.Value > 0.5f))
            rotationAngle = -rotationAngle;
        if (CameraController.Instance?.Camera is { } camera)
        {
            var screen = Rect.AnchoredPosition;
            // Keeping the start as a world point lets OnFrame project it again, so the number
            // stays over its spot when the camera moves.
            worldPosition = camera.ScreenToWorld(new Vector3(screen, ScreenDepth(camera)));
            hasWorldPoint = true;
        }
        // The sideways direction is opposite in sign to the tilt: a negative angle flies towards
        // positive X.
        targetPosOffset = new Vector3(rotationAngle < 0 ? random.Range(50f, 150f) : random.Range(-150f, -50f), -50, 0);
        peakHeight = random.Range(50f, 100f);
        elapsed = 0;
    }

    protected override void OnFrame()
    {
        elapsed += App.Time.DeltaTime;
        var t = Math.Clamp(elapsed / duration, 0, 1);
        float a;
        if (t < 0.8f)
        {
            // u runs from -1 to 0, so the scale goes from 0 to 1 and overshoots on the way: at t =
            // 0.4, u is -0.5 and a is about 1.09.
            var u = t / 0.8f - 1;
            a = 1 + 2.7f * u * u * u + 1.7f * u * u;
        }
        else
        {
            // The last fifth shrinks the number linearly from full size to zero.
            a = 1 - Math.Clamp((t - 0.8f) / 0.2f, 0, 1);
        }
        Transform.LocalScale = targetScale * a;
        Transform.LocalEulerAngles = new Vector3(0, 0, t * rotationAngle);
        var s = hasWorldPoint && CameraController.Instance?.Camera is { } camera ? camera.WorldToScreen(worldPosition) : Vector3.Zero;
        // The arc term is 0 at both ends and equals peakHeight at t = 0.5; the offset adds a
        // steady drift that ends 50 below the start.
        if (hasWorldPoint)
            SetScreenPosition(new Vector2(s.X + t * targetPosOffset.X, s.Y + t * targetPosOffset.Y + 4 * peakHeight * t * (1 - t)));
    }

    /// <summary>The depth floating widgets are placed at: the distance from the camera to the rig.</summary>
    private float ScreenDepth(Engine.Drawing.World.Camera camera) =>
        CameraController.Instance is { } rig ? MathF.Abs(camera.Transform.Position.Z - rig.Transform.Position.Z) : 1;
}
