using System.Numerics;
using Quenfold.Game.Minigames.Base.Characters;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Story;

namespace Quenfold.Game.Minigames.Base.Inclusion;

/// <summary>
/// The stable: walking into it inside the healed land swaps the player for the mounted character, for this scene
/// from now on, and plays its dialog. It goes once used, or at once in a scene already mounted.
/// </summary>
public sealed class PlayerForceMountTrigger : CircleInclusionHighlightController
{
    public const float TriggerRadius = 1.8f;

    public string MountDialog { get; init; } = "";

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsAlive && PlayerSpawnerController.Instance?.IsForcedMount() == true)
            base.DestroyComponent();
    }

    /// <summary>Inclusion leaves the stable standing.</summary>
    public override void DestroyComponent() { }

    protected override void OnFixedStep()
    {
        if (PlayerController.Current is not { } player || (CircleLandController.Instance is { } && !IsInside()))
            return;
        var d = player.Transform.Position - Transform.Position;
        if (d.X * d.X + d.Z * d.Z > TriggerRadius * TriggerRadius || PlayerSpawnerController.Instance is not { } spawner)
            return;
        AudioController.Instance?.Play2DAudioClip("trumpet");
        var mounted = spawner.ForceSetMountInLevel();
        CameraHighlightController.Instance?.Highlight(mounted, 1);
        if (MountDialog.Length > 0)
            DialogPanelController.Instance?.PlayDialog(MountDialog);
        base.DestroyComponent();
    }
}
