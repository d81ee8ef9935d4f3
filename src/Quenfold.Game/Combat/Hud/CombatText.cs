using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.CameraRig;

namespace Quenfold.Game.Combat.Hud;

/// <summary>
/// One floating combat text: it follows a world point, glides up as newer texts stack below it, and plays the motion
/// of its kind's style. When the motion ends it hands itself back through its callback.
/// </summary>
public sealed class CombatText : Component
{
    public const float StackFollowSpeed = 20;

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
        ApplyPose(CombatTextMotionCurves.Sample(style.Motion, 0, direction));
        App.Tweens.Value(Owner, 0f, 1f, style.Duration, t => ApplyPose(CombatTextMotionCurves.Sample(style.Motion, t, direction)))
            .OnComplete(Finish);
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
        Owner.SetActive(false);
        callback(this);
    }
}
