using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;

namespace Quenfold.Game.Minigames.Base;

/// <summary>
/// The player's character: it walks where the joystick points, faces its way and carries the harvester.
/// Taking control away (a cinematic, a respawn) stops it where it stands.
/// </summary>
public sealed class PlayerController : Component
{
    private bool hasControl = true;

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

    /// <summary>No caller: left for a wider view on demand.</summary>
    public void SetZoom(bool zoomOut) => ZoomOut = zoomOut;

    public void SetControl(bool control)
    {
        hasControl = control;
        if (!control)
            NPCController.Stop();
    }

    protected override void OnCreate()
    {
        App.Services.Get(static () => new Holder()).Player = this;
        if (HPController is { } hp)
            hp.onDeathDelegate += OnDeath;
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
        Forget();
        if (HPController is { } hp)
            hp.onDeathDelegate -= OnDeath;
    }

    protected override void OnFrame()
    {
        var stick = BaseHud.Instance?.Joystick;
        if (!hasControl || stick is not { IsHeld: true } || stick.Direction.LengthSquared() < 0.01f)
        {
            NPCController.Stop(resetDrift: false);
            Look.Transform.LocalPosition = Vector3.Zero;
            return;
        }
        NPCController.Steer(new Vector3(stick.Direction.X, 0, stick.Direction.Y));
        if (MathF.Abs(stick.Direction.X) > 0.1f)
            Look.FlipX = stick.Direction.X < 0;
        // A small bob while walking, so the character reads as moving even on one picture.
        Look.Transform.LocalPosition = new Vector3(0, MathF.Abs(MathF.Sin((float)App.Time.GameTime * 14)) * 0.15f, 0);
    }

    private sealed class Holder
    {
        public PlayerController? Player;
    }
}
