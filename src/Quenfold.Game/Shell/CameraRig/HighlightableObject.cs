using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Settings;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Shell.CameraRig;

/// <summary>Something the camera can glide to and show off: its action, effect and story dialog run at the peak.</summary>
public class HighlightableObject : Component
{
    public const int MediumHapticMilliseconds = 25;

    public float CameraZoom { get; init; } = 15;
    public float ZoomDuration { get; init; } = 1.5f;
    public string DialogId { get; init; } = "";
    public bool PunchScaleOnHighlight { get; init; } = true;

    /// <summary>Runs once, at the next highlight peak, and is then forgotten.</summary>
    public Action<HighlightableObject>? HighlightAction { get; private set; }

    public void SetHighlightAction(Action<HighlightableObject> action) => HighlightAction = action;

    public virtual void HighLightStart() { }

    public virtual void TriggerHighlightAction()
    {
        var action = HighlightAction;
        HighlightAction = null;
        action?.Invoke(this);
    }

    public virtual void Highlight()
    {
        if (Utils.IsVisible(Transform.Position))
            Haptics.Of(App).Vibrate(MediumHapticMilliseconds);
    }

    public virtual void HighlightCompleted() { }
}
