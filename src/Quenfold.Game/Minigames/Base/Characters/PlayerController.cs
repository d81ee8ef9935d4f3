using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Minigames.Base.Harvest;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.CameraRig;

namespace Quenfold.Game.Minigames.Base.Characters;

/// <summary>
/// The player's character: a press anywhere off the screen's buttons and a drag away from it set the way, and it
/// runs that way (screen up is +z) with a looping run sound while the joystick shows the drag. It faces its way
/// and carries the harvester. Control goes while a camera visit or the circle's cinematic runs, and on death.
/// </summary>
public sealed class PlayerController : Component
{
    private AudioClipPoolItem? poolItem;
    private bool pressed;

    public required NPCController NPCController { get; init; }
    public required HarvesterController HarvesterController { get; init; }
    public required Sprite Look { get; init; }
    public Combat.Fight.HPController? HPController { get; init; }

    /// <summary>The character died.</summary>
    public event Action<PlayerController>? onDeathDelegate;

    /// <summary>The scene's player character, while one lives.</summary>
    public static PlayerController? Current => Engine.Application.Current.Services.Find<Holder>()?.Player;

    /// <summary>How much wider than the configured sizes this character's camera looks.</summary>
    public float CameraZoomRatio { get; init; } = 1;
    public bool ZoomOut { get; private set; }
    public string RunSFX { get; init; } = "run_loop";
    public bool DisableControl { get; private set; }
    /// <summary>The way the player steers: unit length or zero, flat on the ground.</summary>
    public Vector3 Direction { get; private set; }
    /// <summary>Where on the screen the current press began.</summary>
    public Vector2 StartMousePos { get; private set; }

    /// <summary>No caller: left for a wider view on demand.</summary>
    public void SetZoom(bool zoomOut) => ZoomOut = zoomOut;

    public void SetControl(bool active)
    {
        if (!active)
            Stop();
        DisableControl = !active;
        BaseHud.Instance?.Joystick.SetState(active);
    }

    /// <summary>Stops at once, with no coasting, and the run sound ends.</summary>
    public void Stop()
    {
        NPCController.Stop(true);
        Direction = Vector3.Zero;
        StopRunSound();
    }

    protected override void OnCreate()
    {
        App.Services.Get(static () => new Holder()).Player = this;
        if (HPController is { } hp)
            hp.onDeathDelegate += OnDeath;
        App.Input.Received += OnInput;
        SetControl(true);
    }

    private void OnInput(InputEvent input)
    {
        if (input is PointerEvent { Phase: PointerPhase.Down })
            pressed = true;
    }

    private void OnDeath(Combat.Fight.HPController hp, bool fromDestroy)
    {
        if (fromDestroy)
            return;
        SetControl(false);
        Look.Grey = true;
        onDeathDelegate?.Invoke(this);
    }

    /// <summary>Forgets this character as the scene's player, as a respawn or a mount does before making the next.</summary>
    public void Forget()
    {
        if (App.Services.Find<Holder>() is { } holder && holder.Player == this)
            holder.Player = null;
    }

    protected override void OnDestroyed()
    {
        App.Input.Received -= OnInput;
        StopRunSound();
        Forget();
        if (HPController is { } hp)
            hp.onDeathDelegate -= OnDeath;
    }

    protected override void OnFrame()
    {
        var blocked = CameraHighlightController.Instance?.IsAnimating() == true || CircleLandController.IsCircleAnimating();
        if (blocked != DisableControl)
            SetControl(!blocked);
        var wentDown = pressed;
        pressed = false;
        if (DisableControl || HPController?.IsDead() == true)
            return;
        var pointer = App.Input.PointerPosition;
        if (wentDown)
        {
            StartMousePos = pointer;
            return;
        }
        var stick = BaseHud.Instance?.Joystick;
        if (CameraController.Instance?.dragging != true)
        {
            stick?.SetDefault();
            Stop();
            return;
        }
        var delta = pointer - StartMousePos;
        Direction = delta.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(new Vector3(delta.X, 0, delta.Y));
        NPCController.SetMovementDir(Direction);
        stick?.Use(StartMousePos, delta);
        PlayRunSound();
        if (MathF.Abs(Direction.X) > 0.1f)
            Look.FlipX = Direction.X < 0;
    }

    /// <summary>One looping voice for as long as the run lasts.</summary>
    private void PlayRunSound()
    {
        if (poolItem is not null || AudioController.Instance?.Play2DAudioClip(RunSFX, rangePitch: false) is not { } voice)
            return;
        voice.audioSource.Loop = true;
        voice.ReturnAt = double.MaxValue;
        poolItem = voice;
    }

    private void StopRunSound()
    {
        if (poolItem is { } voice)
        {
            voice.audioSource.Loop = false;
            voice.audioSource.Stop();
            AudioController.Instance?.ReturnToPool(voice);
        }
        poolItem = null;
    }

    private sealed class Holder
    {
        public PlayerController? Player;
    }
}
