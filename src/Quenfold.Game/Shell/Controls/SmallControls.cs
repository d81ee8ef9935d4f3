using Quenfold.Engine.Animation;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Game.Shell.Controls;

/// <summary>A button that opens a web page in the player's browser.</summary>
public sealed class ButtonLink : Component
{
    public required Button Button { get; init; }
    public required string link { get; init; }

    public void OnOpenLink() => App.Host.Desktop.OpenUrl(link);

    protected override void OnStart() => Button.Clicked += OnOpenLink;

    protected override void OnDestroyed() => Button.Clicked -= OnOpenLink;
}

/// <summary>Relays an animation's cue to code: every event of the clips played on its object.</summary>
public sealed class AnimationListener : Component, IAnimationEventListener
{
    public Action? Listener { get; set; }

    public void Trigger() => Listener?.Invoke();

    void IAnimationEventListener.OnAnimationEvent(ClipEvent clipEvent) => Trigger();
}

/// <summary>A transparency that swings between two values on game time, keeping the colour it was made with.</summary>
public sealed class PulseAlpha : Component
{
    private Color baseColor;

    public Graphic? target { get; set; }
    public float speed { get; init; } = 2;
    public float minAlpha { get; init; } = 0.5f;
    public float maxAlpha { get; init; } = 0.9f;

    protected override void OnCreate()
    {
        target ??= Owner.GetComponent<Graphic>();
        if (target is not null)
            baseColor = target.Color;
    }

    protected override void OnFrame()
    {
        if (target is null)
            return;
        var s = (MathF.Sin((float)App.Time.GameTime * speed) + 1) / 2;
        target.Color = baseColor.WithAlpha(Math.Clamp(minAlpha + (maxAlpha - minAlpha) * s, 0, 1));
    }
}
