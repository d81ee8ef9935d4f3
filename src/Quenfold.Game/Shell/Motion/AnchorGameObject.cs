using System.Numerics;
using Quenfold.Engine.Scenes;

namespace Quenfold.Game.Shell.Motion;

/// <summary>
/// Makes its object follow another one. When the anchor goes or is hidden the component removes itself, leaving
/// the object where it was, optionally handed to a timed destroy.
/// </summary>
public sealed class AnchorGameObject : Component
{
    private SceneObject? anchor;
    private Vector3 offset;
    private bool localOffset;
    private bool autoDestroy;

    public void AnchorTo(SceneObject? anchor, Vector3 offset, bool localOffset, bool autoDestroyIfAttached)
    {
        this.anchor = anchor;
        this.offset = offset;
        this.localOffset = localOffset;
        autoDestroy = autoDestroyIfAttached;
        Follow();
    }

    public void Deattach() => anchor = null;

    protected override void OnLateFrame() => Follow();

    protected override void OnDeactivate() => Destroy();

    private void Follow()
    {
        if (anchor is { IsAlive: true, ActiveSelf: true })
        {
            var shift = localOffset ? Vector3.Transform(offset * anchor.Transform.LossyScale, anchor.Transform.Rotation) : offset;
            Transform.Position = anchor.Transform.Position + shift;
            return;
        }
        if (autoDestroy)
            Owner.AddComponent(new AutoDestroy { checkForParticles = false, destroyAfter = 1, destroyWhenOffScreen = true });
        Destroy();
    }
}
