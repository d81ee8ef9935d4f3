using System.Numerics;
using Quenfold.Engine.Animation;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.CameraRig;

namespace Quenfold.Game.Combat.Hud;

/// <summary>
/// One floating combat text: it follows a world point, glides up as newer texts stack below it, and plays the motion
/// of its kind's style, from its curves or, for a style that names a state, from its clip animator. It sparks with
/// its style's effect. When the motion ends it hands itself back through its callback.
/// </summary>
public sealed class CombatText : Component, IAnimatedProperties
{
    public const float StackFollowSpeed = 20;
    public const string ClipsPath = "Config/CombatTextClips.json";
    public const string IdleState = nameof(CombatTextAnimatorState.Idle);

    /// <summary>The pose's parts a clip may drive: offset, scale, alpha and tilt; the offset and tilt follow the direction.</summary>
    public static IReadOnlyList<string> PoseProperties { get; } = ["pose.x", "pose.y", "pose.scale", "pose.alpha", "pose.rotation"];

    private bool isAnimatorDriven;

    private Action<CombatText>? onFinished;
    private CombatTextPose pose = CombatTextPose.Neutral;
    private Vector3 worldAnchor;
    private Vector2 screenOffset;
    private float direction = 1;
    private float stackOffset;
    private float targetStackOffset;

    public required RectTransform Root { get; init; }
    public required RectTransform Body { get; init; }
    public required Label Value { get; init; }
    public required Label Tag { get; init; }
    public required TransparencyGroup Group { get; init; }
    public required IReadOnlyList<CombatTextStyle> Styles { get; init; }
    public IReadOnlyList<Color> ComboColors { get; init; } = [];

    /// <summary>Plays the clip motions of the styles that name a state; without it every style runs on its curves.</summary>
    public Animator? ClipAnimator { get; init; }

    /// <summary>The effects inside the template, each named as the styles name them.</summary>
    public IReadOnlyList<SceneObject> Effects { get; init; } = [];

    public CombatTextStyle? Style { get; private set; }
    public bool IsPlaying => onFinished is not null;
    public float TargetStackOffset => targetStackOffset;

    public CombatTextStyle? GetStyle(CombatTextKind kind)
    {
        foreach (var style in Styles)
        {
            if (style.Kind == kind)
                return style;
        }
        return null;
    }

    public Color GetComboColor(int comboCount) =>
        ComboColors.Count == 0 ? Color.White : ComboColors[Math.Clamp(comboCount - 2, 0, ComboColors.Count - 1)];

    public void Play(CombatTextKind kind, string value, string tag, Color valueColor, Vector3 anchor, Vector2 offset, float dir, Action<CombatText> finished)
    {
        Style = GetStyle(kind);
        if (Style is not { } style)
        {
            finished(this);
            return;
        }
        onFinished = finished;
        worldAnchor = anchor;
        screenOffset = offset;
        direction = dir;
        stackOffset = targetStackOffset = 0;
        Value.Text = style.Prefix + value + style.Suffix;
        Value.Color = valueColor;
        Tag.Owner.SetActive(tag.Length > 0);
        Tag.Text = tag;
        Tag.Color = style.TagColor;
        Tag.Owner.Transform.LocalScale = new Vector3(style.TagScale, style.TagScale, 1);
        Owner.SetActive(true);
        Owner.SetAsLastSibling();
        PlayEffect(style);
        if (style.AnimatorState != CombatTextAnimatorState.Idle && ClipAnimator is { } animator)
        {
            isAnimatorDriven = true;
            ApplyPose(CombatTextPose.Neutral);
            animator.Play(style.AnimatorState.ToString());
            animator.Advance(0);
            App.Tweens.DelayedCall(Owner, animator.CurrentStateLength, Finish);
            return;
        }
        ApplyPose(CombatTextMotionCurves.Sample(style.Motion, 0, direction));
        App.Tweens.Value(Owner, 0f, 1f, style.Duration, t => ApplyPose(CombatTextMotionCurves.Sample(style.Motion, t, direction)))
            .OnComplete(Finish);
    }

    /// <summary>Only the style's own effect plays, from its start; the others are put out.</summary>
    private void PlayEffect(CombatTextStyle style)
    {
        foreach (var effect in Effects)
        {
            var own = style.Vfx.Length > 0 && effect.Name == style.Vfx;
            effect.SetActive(own);
            if (own && effect.GetComponent<Engine.Particles.ParticleEmitter>() is { } emitter)
            {
                emitter.Clear();
                emitter.Play();
            }
        }
    }

    public bool Animates(string property) => PoseProperties.Contains(property);

    public void SetAnimated(string property, float value)
    {
        pose = property switch
        {
            "pose.x" => pose with { Offset = pose.Offset with { X = value * direction } },
            "pose.y" => pose with { Offset = pose.Offset with { Y = value } },
            "pose.scale" => pose with { Scale = value },
            "pose.alpha" => pose with { Alpha = value },
            _ => pose with { Rotation = value * direction },
        };
        ApplyPose(pose);
    }

    /// <summary>Raises the text by an amount; it glides there.</summary>
    public void Lift(float amount) => targetStackOffset += amount;

    public void ForceFinish()
    {
        App.Tweens.Cancel(Owner);
        Finish();
    }

    protected override void OnLateFrame() => Place();

    private void ApplyPose(CombatTextPose next)
    {
        pose = next;
        var scale = (Style?.Scale ?? 1) * pose.Scale;
        Body.Owner.Transform.LocalScale = new Vector3(scale, scale, 1);
        Body.Owner.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, pose.Rotation * MathF.PI / 180);
        Group.Alpha = pose.Alpha;
        Place();
    }

    private void Place()
    {
        stackOffset += (targetStackOffset - stackOffset) * Math.Clamp(1 - MathF.Exp(-StackFollowSpeed * App.Time.DeltaTime), 0, 1);
        if (CameraController.Instance?.Camera is { } camera)
        {
            var screen = camera.WorldToScreen(worldAnchor);
            Root.AnchoredPosition = new Vector2(screen.X, screen.Y);
        }
        Body.AnchoredPosition = new Vector2(screenOffset.X + pose.Offset.X, screenOffset.Y + pose.Offset.Y + stackOffset);
    }

    private void Finish()
    {
        if (onFinished is not { } callback)
            return;
        onFinished = null;
        if (isAnimatorDriven)
        {
            isAnimatorDriven = false;
            ClipAnimator?.Play(IdleState);
        }
        Owner.SetActive(false);
        callback(this);
    }
}
