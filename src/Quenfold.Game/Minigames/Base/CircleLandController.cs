using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Data;
using Quenfold.Game.Minigames.Base.Characters;
using Quenfold.Game.Minigames.Base.Levels;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Minigames.Base;

/// <summary>
/// The healed land around the world's origin. It grows at every level-up with a short cinematic (the camera
/// zooms out to the whole land, the circle widens, the camera comes back), remembers its size per scene and tells
/// every other object whether a point lies inside. Only x and z count.
/// </summary>
public sealed class CircleLandController : SceneSingleton<CircleLandController>
{
    public const string SavedDiameterKey = "saved_diameter_";
    public const float CinematicZoomOutDelay = 1f;
    public const float CinematicZoomOutTime = 2f;
    public const float CinematicGrowTime = 2.5f;
    public const float CinematicHoldTime = 5f;
    public const float CinematicBackTime = 1f;

    private float diameter = 1;

    /// <summary>The lush ground: a disc picture on a square ground exactly as wide as the shown circle.</summary>
    public required Ground HealingMasks3D { get; init; }
    /// <summary>The ring on the healed land's edge, while the land can still grow.</summary>
    public Ground? HealingCircleVFX { get; init; }
    /// <summary>The ring that spreads out during the widening, and stays.</summary>
    public Ground? UpgradeCircleVFX { get; init; }
    /// <summary>The ring of the largest land there can be.</summary>
    public Ground? MaxCircleVFX { get; init; }

    public float Diameter { get => diameter; set => diameter = value; }
    public float MaxAddedDiameter { get; init; }
    public int MaxDiameterZoom { get; init; } = 100;
    public float SyncAnimationSpeed { get; init; } = 25;
    public bool IsAnimating { get; private set; }
    public float currentDiameter { get; private set; }
    public float currentMaxDiameter { get; private set; }

    public event Action<float>? onCircleChange;

    public static bool IsCircleAnimating() => Instance is { IsAnimating: true };

    public bool IsMaxCircle() => currentDiameter >= currentMaxDiameter;

    public float GetDiameter() => MathF.Min(currentDiameter, currentMaxDiameter);

    public bool IsInsideHealed(Vector3 position, float diameterOffset = 0) =>
        position.X * position.X + position.Z * position.Z < (currentDiameter + diameterOffset) * (currentDiameter + diameterOffset) / 4;

    public bool IsInsideMax(Vector3 position) => position.X * position.X + position.Z * position.Z < currentMaxDiameter * currentMaxDiameter / 4;

    public Vector3 ClampInsideHealed(Vector3 position, float offset) => Clamp(position, currentDiameter / 2 - offset);

    public Vector3 ClampInsideMax(Vector3 position) => Clamp(position, currentMaxDiameter / 2);

    /// <summary>Subscribes and calls back at once, so a late subscriber learns the circle as it stands.</summary>
    public void AddToDelegate(Action<float> callback)
    {
        onCircleChange += callback;
        callback(currentDiameter / 2);
    }

    public void RemoveFromDelegate(Action<float> callback) => onCircleChange -= callback;

    public void IncreaseDiameter(float amount, bool animate)
    {
        var key = SavedDiameterKey + App.Scenes.Active!.Name;
        Database.Instance.SetData(key, Database.Instance.GetData(key, 0f) + amount, true);
        if (animate)
        {
            AnimateCircleUpdateCinematic(amount);
            return;
        }
        Diameter += amount;
        OverrideDiameter(Diameter, currentMaxDiameter, true);
    }

    public void OverrideDiameter(float newDiameter, float maxDiameter, bool usePlayerLevel)
    {
        if (maxDiameter != currentMaxDiameter)
        {
            currentMaxDiameter = maxDiameter;
            UpdateMaxMask(usePlayerLevel);
        }
        Diameter = currentDiameter = MathF.Min(newDiameter, currentMaxDiameter);
        UpdateMask();
        onCircleChange?.Invoke(Diameter);
    }

    public void UpdateMaxMask(bool usePlayerLevel)
    {
        if (usePlayerLevel)
            currentMaxDiameter = Diameter + MaxAddedDiameter + BaseWorldData.Instance.LevelXPData.Sum(row => row.expandCircleBy);
        if (MaxCircleVFX is not null)
            PlaceDisc(MaxCircleVFX, currentMaxDiameter);
    }

    public void UpdateMask()
    {
        PlaceDisc(HealingMasks3D, MathF.Min(currentDiameter, currentMaxDiameter) + (IsMaxCircle() ? 4 : 0));
        UpdateRingSize();
    }

    public void UpdateRingSize()
    {
        if (HealingCircleVFX is null)
            return;
        PlaceDisc(HealingCircleVFX, currentDiameter);
        var growing = currentDiameter < currentMaxDiameter;
        if (HealingCircleVFX.Owner.ActiveSelf != growing)
            HealingCircleVFX.Owner.SetActive(growing);
    }

    /// <summary>Lays a disc picture on the ground, centred on the origin, as wide as the diameter.</summary>
    public static void PlaceDisc(Ground ground, float diameter)
    {
        var size = MathF.Max(diameter, 0.001f);
        ground.TileSize = new Vector2(size, size);
        ground.Min = new Vector2(-size / 2, -size / 2);
        ground.Max = new Vector2(size / 2, size / 2);
        // The picture repeats from the world's origin: shifting it half a tile puts one whole disc on the centre.
        ground.Offset = new Vector2(size / 2, size / 2);
    }

    public void LoadDiameterFromSave()
    {
        var key = SavedDiameterKey + App.Scenes.Active!.Name;
        var stored = Database.Instance.GetData(key, 0f);
        if (stored < float.Epsilon)
            Database.Instance.SetData(key, Diameter, true);
        else
            Diameter = stored;
    }

    public void OnLevelUp() => IncreaseDiameter(PlayerLevelXPController.Instance.LevelXPData?.expandCircleBy ?? 0, true);

    /// <summary>The widening: zoom out to the whole land, grow, hold, and come back to the player.</summary>
    public void AnimateCircleUpdateCinematic(float amount)
    {
        if (!IsAlive)
            return;
        if (amount <= 0)
        {
            AskForNotifications();
            return;
        }
        // Several levels at once play one cinematic: a second one would fight the first over the camera.
        if (IsAnimating)
        {
            Diameter += amount;
            return;
        }
        IsAnimating = true;
        Utils.SetInputState(false);
        // Highlights queued by the level-up wait for the way back.
        Shell.CameraRig.CameraHighlightController.Instance?.AddBlocker(this);
        var rig = BaseCameraRig.Instance;
        var camera = rig?.Camera;
        var from = camera?.OrthographicSize ?? 0;
        var to = GameConfig.Instance.CameraZoomPerRadiusUnit * MathF.Min(Diameter, MaxDiameterZoom);
        PlayerController.Current?.SetControl(false);
        var tweens = App.Tweens;
        AudioController.Instance?.Play2DAudioClip("success");
        tweens.Value(Owner, 0f, 1f, CinematicZoomOutTime, v => Zoom(rig, from, to, v, towardsOrigin: true)).SetDelay(CinematicZoomOutDelay)
            .SetEase(Ease.InOutQuart).OnComplete(() =>
            {
                Diameter += amount;
                var noted = camera?.OrthographicSize ?? 0;
                var wider = GameConfig.Instance.CameraZoomPerRadiusUnit * MathF.Min(Diameter, MaxDiameterZoom);
                UpgradeCircleVFX?.Owner.SetActive(true);
                tweens.Value(Owner, 0f, 1f, CinematicGrowTime, v =>
                {
                    if (UpgradeCircleVFX is not null)
                        PlaceDisc(UpgradeCircleVFX, v * Diameter);
                    if (camera is not null)
                        camera.OrthographicSize = noted + (wider - noted) * v;
                }).SetEase(Ease.OutExpo);
                tweens.DelayedCall(Owner, CinematicHoldTime, () =>
                {
                    var back = camera?.OrthographicSize ?? 0;
                    tweens.Value(Owner, 0f, 1f, CinematicBackTime, v => Zoom(rig, back, from, v, towardsOrigin: false)).SetEase(Ease.InOutQuart)
                        .OnComplete(EndCinematic);
                });
            });
    }

    protected override void AwakeSingleton()
    {
        UpgradeCircleVFX?.Owner.SetActive(false);
        PlayerLevelXPController.Instance.onLevelUp += OnLevelUp;
        UpdateMaxMask(true);
        LoadDiameterFromSave();
        currentDiameter = Diameter;
        UpdateMask();
    }

    protected override void OnDestroyed() => PlayerLevelXPController.Instance.onLevelUp -= OnLevelUp;

    protected override void OnFrame()
    {
        var difference = Diameter - currentDiameter;
        if (MathF.Abs(difference) <= float.Epsilon)
            return;
        var sign = MathF.Sign(difference);
        currentDiameter += App.Time.DeltaTime * sign * SyncAnimationSpeed;
        if (MathF.Sign(Diameter - currentDiameter) != sign)
            currentDiameter = Diameter;
        onCircleChange?.Invoke(currentDiameter);
        UpdateMask();
    }

    private static Vector3 Clamp(Vector3 position, float radius)
    {
        var flat = new Vector2(position.X, position.Z);
        if (flat.LengthSquared() > radius * radius)
            flat = Vector2.Normalize(flat) * radius;
        return new Vector3(flat.X, 0, flat.Y);
    }

    private static void Zoom(BaseCameraRig? rig, float from, float to, float v, bool towardsOrigin)
    {
        if (rig is null)
            return;
        var t = Math.Clamp(v, 0, 1);
        rig.Camera.OrthographicSize = from + t * (to - from);
        var player = PlayerController.Current?.Transform.Position ?? Vector3.Zero;
        rig.Focus = towardsOrigin ? Vector3.Lerp(player, Vector3.Zero, t) : Vector3.Lerp(Vector3.Zero, player, t);
    }

    private void EndCinematic()
    {
        Utils.SetInputState(true);
        PlayerController.Current?.SetControl(true);
        IsAnimating = false;
        Shell.CameraRig.CameraHighlightController.Instance?.RemoveBlocker(this);
        BaseCameraRig.Instance?.Follow();
        AskForNotifications();
    }

    /// <summary>Far enough into the base, the player is asked once for notifications.</summary>
    private static void AskForNotifications()
    {
        if (PlayerLevelXPController.Instance.level >= GameConfig.Instance.AppNotifRequestLevel)
            Shell.Singletons.StaticScriptable<Shell.Notifications.NotificationsManager>.Instance?.RequestPermission();
    }
}
