using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Game.Minigames.Base.Characters;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Minigames.Base;

/// <summary>
/// The base world's tilted orthographic camera: it keeps the player (or, during a cinematic, the given focus)
/// at the middle of the screen, a little ahead, from a fixed height and angle. The rig's own transform is the
/// ground point looked at, so the shell's camera controller on the same object sees through it and its
/// highlights glide it; while one runs the rig neither follows nor zooms.
/// </summary>
public sealed class BaseCameraRig : SceneSingleton<BaseCameraRig>
{
    public const float Tilt = 50;
    public const float Distance = 30;

    private bool following = true;
    private Vector3 focus;

    /// <summary>The smoothed lead ahead of the running player.</summary>
    public Vector3 CameraForwardOffset { get; private set; }

    public required Camera Camera { get; init; }

    /// <summary>The ground point looked at; setting it stops following the player until <see cref="Follow"/>.</summary>
    public Vector3 Focus
    {
        get => focus;
        set
        {
            following = false;
            focus = value;
            Place();
        }
    }

    public void Follow() => following = true;

    public void SnapTo(Vector3 ground)
    {
        focus = ground;
        Place();
    }

    protected override void AwakeSingleton()
    {
        Camera.Transform.LocalRotation = Engine.Scenes.Transform.FromEuler(new Vector3(Tilt, 0, 0));
        Camera.Transform.LocalPosition = -Camera.Transform.Forward * Distance;
    }

    protected override void OnLateFrame()
    {
        if (!following || PlayerController.Current is not { } player || Shell.CameraRig.CameraHighlightController.Instance?.IsAnimating() == true)
        {
            focus = Transform.Position;
            return;
        }
        var lead = player.NPCController.isAccelerating ? player.Direction * Data.GameConfig.Instance.CameraForwardOffset : Vector3.Zero;
        CameraForwardOffset += (lead - CameraForwardOffset) * Math.Clamp(App.Time.DeltaTime * 0.5f, 0, 1);
        focus = Vector3.Lerp(focus, player.Transform.Position + CameraForwardOffset, MathF.Min(1, App.Time.DeltaTime * 8));
        Place();
        Zoom(player);
    }

    /// <summary>The view widens while the player runs, more under a speed boost, and more with the player's zoom out.</summary>
    private void Zoom(PlayerController player)
    {
        var config = Data.GameConfig.Instance;
        var mover = player.NPCController;
        var target = mover.IsMovementSpeedBoosted() ? config.CameraOrthoSizeSpeedboost
            : mover.isAccelerating ? config.CameraOrthoSizeAccelerating : config.CameraOrthoSizeBasic;
        target *= (player.ZoomOut ? config.CameraZoomMult : 1) * player.CameraZoomRatio;
        Camera.OrthographicSize += (target - Camera.OrthographicSize) * Math.Clamp(App.Time.DeltaTime, 0, 1);
    }

    private void Place() => Transform.Position = focus;
}
