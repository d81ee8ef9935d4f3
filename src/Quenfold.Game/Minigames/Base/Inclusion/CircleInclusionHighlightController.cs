using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Minigames.Base.Inclusion;

/// <summary>
/// Celebrates an object once, when the healed circle first grows over it: the camera visits it, the tutorial
/// arrow points at it, and the save remembers it so that it never happens again. The remembered flag is keyed by
/// the object's name, so objects of one name share it.
/// </summary>
public class CircleInclusionHighlightController : HighlightableObject
{
    public const string IncludedKey = "included_";

    private bool subscribed;

    /// <summary>When the component goes, the whole object goes too.</summary>
    public bool DestroyGObjectIfIncluded { get; init; }

    public bool wasInclude { get; private set; }

    protected string Key => IncludedKey + (Owner.GetComponent<UniqueID>() is not null ? Owner.Name + " (" + nameof(UniqueID) + ")" : "");

    protected override void OnCreate()
    {
        wasInclude = Database.Instance.GetData(Key, false);
        if (wasInclude || CircleLandController.Instance is null)
        {
            DestroyComponent();
            return;
        }
        subscribed = true;
        CircleLandController.Instance.AddToDelegate(OnCircleChange);
    }

    protected override void OnDestroyed() => Unsubscribe();

    public virtual void DestroyComponent()
    {
        Unsubscribe();
        if (DestroyGObjectIfIncluded)
            Owner.Destroy();
        else
            Destroy();
    }

    public virtual void OnCircleChange(float diameter)
    {
        if (!IsInside())
            return;
        CameraHighlightController.Instance?.Highlight(this, 1);
        Tutorial.TutorialObjectIndicatorController.Instance?.SetLookAtObject(Owner);
        MarkIncluded();
    }

    protected bool IsInside() => CircleLandController.Instance?.IsInsideHealed(Transform.Position) != false;

    protected void MarkIncluded()
    {
        Database.Instance.SetData(Key, true, true);
        Unsubscribe();
    }

    private void Unsubscribe()
    {
        if (!subscribed)
            return;
        subscribed = false;
        CircleLandController.Instance?.RemoveFromDelegate(OnCircleChange);
    }
}
