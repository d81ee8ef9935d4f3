using System.Numerics;
using Quenfold.Engine.Routines;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.WorldUi;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.LootDie;

/// <summary>
/// What flies between the die and the path: a glow of the drawn rarity thrown at the drop, and a dropped die that
/// arcs into the icon. Both travel over the HUD in canvas units, from and to the die's face.
/// </summary>
public sealed partial class LootProgressionIcon
{
    public const float ThrowDuration = 0.4f;
    public const float ThrowArc = 140;
    public const float ThrowEndScale = 0.4f;

    private SceneObject? throwVFX;
    private Tintable? throwVFXTint;
    private SceneObject? caughtDie;

    public required Image Face { get; init; }

    /// <summary>The thrown glow; made once per die, on its first throw.</summary>
    public Func<SceneObject>? ThrowVFXPrefab { get; init; }

    private bool IsFlyable => IsActiveAndEnabled;

    /// <summary>Starts the throw on the first die that can fly one; its seconds, 0 when none can, so the caller does not wait.</summary>
    public static float ThrowTo(Vector3 worldTarget, string rarityId)
    {
        var icon = Live.Find(i => i.IsFlyable && i.ThrowVFXPrefab is not null);
        if (icon is null)
            return 0;
        icon.StartRoutine(icon.ThrowRoutine(worldTarget, rarityId));
        return ThrowDuration;
    }

    /// <summary>Flies the picture from the world point into the first die that can catch it; false when none can.</summary>
    public static bool CatchFrom(Vector3 worldSource, string? sprite, float duration, float startScale)
    {
        var icon = Live.Find(i => i.IsFlyable);
        if (icon is null)
            return false;
        icon.StartRoutine(icon.CatchRoutine(worldSource, sprite, duration, startScale));
        return true;
    }

    public IEnumerator<object?> ThrowRoutine(Vector3 worldTarget, string rarityId)
    {
        if (ScreenPoint(worldTarget) is not { } to || FlightLayer() is not { } layer || ThrowVFXPrefab is null)
            yield break;
        if (throwVFX is null || !throwVFX.IsAlive)
        {
            throwVFX = ThrowVFXPrefab();
            foreach (var graphic in throwVFX.GetComponentsInChildren<Graphic>(includeInactive: true))
                graphic.RaycastTarget = false;
            layer.Add(throwVFX);
            throwVFXTint = new Tintable(throwVFX);
        }
        throwVFX.SetActive(true);
        throwVFX.SetAsLastSibling();
        if (DataLoader.Instance.GetRarity(rarityId) is { } rarity)
            throwVFXTint?.Apply(RarityTint(rarity));
        yield return StartRoutine(Fly(throwVFX, false, FacePoint(), to, 1, ThrowEndScale, ThrowDuration));
        throwVFX.SetActive(false);
    }

    public IEnumerator<object?> CatchRoutine(Vector3 worldSource, string? sprite, float duration, float startScale)
    {
        if (ScreenPoint(worldSource) is not { } from || FlightLayer() is not { } layer)
            yield break;
        var size = Face.Rect.Rect.Size;
        var copy = Ui.Picture(sprite ?? Face.Picture ?? "", size, out var image);
        image.Color = Engine.Drawing.Color.White;
        copy.GetComponent<RectTransform>()!.Place(Vector2.Zero, size).Pivot = new Vector2(0.5f);
        var factor = Face.Owner.Transform.LossyScale.X / Math.Max(layer.Transform.LossyScale.X, 1e-6f);
        if (caughtDie is { IsAlive: true })
            caughtDie.Destroy();
        caughtDie = copy;
        layer.Add(copy);
        copy.SetAsLastSibling();
        yield return StartRoutine(Fly(copy, true, from, FacePoint(), factor * startScale, factor, duration));
        if (copy.IsAlive)
            copy.Destroy();
        if (caughtDie == copy)
            caughtDie = null;
    }

    /// <summary>One step a frame along a straight line lifted into an arc; the caller hides or destroys the object at the end.</summary>
    public IEnumerator<object?> Fly(SceneObject flier, bool easeScale, Vector2 from, Vector2 to, float fromScale, float toScale, float duration)
    {
        var rect = flier.GetComponent<RectTransform>();
        var elapsed = 0f;
        while (elapsed < duration && flier.IsAlive && rect is not null)
        {
            var (position, scale) = FlightPose(elapsed / duration, easeScale, from, to, fromScale, toScale);
            rect.AnchoredPosition = position;
            flier.Transform.LocalScale = new Vector3(scale, scale, 1);
            yield return Wait.Frame;
            elapsed += App.Time.DeltaTime;
        }
    }

    /// <summary>Where a flight is at time t of 1: on the line plus an arc of <see cref="ThrowArc"/>, scaled smoothly or evenly.</summary>
    public static (Vector2 Position, float Scale) FlightPose(float t, bool easeScale, Vector2 from, Vector2 to, float fromScale, float toScale)
    {
        var c = Math.Clamp(t, 0, 1);
        var position = from + (to - from) * c + new Vector2(0, MathF.Sin(t * MathF.PI) * ThrowArc);
        var s = easeScale ? 3 * c * c - 2 * c * c * c : t;
        return (position, fromScale + (toScale - fromScale) * Math.Clamp(s, 0, 1));
    }

    private Vector2 FacePoint() => Face.Rect.Rect.Center;

    private static SceneObject? FlightLayer() => ContextUIController.Instance?.ParentLastSiblings;

    private static Vector2? ScreenPoint(Vector3 world) =>
        CameraController.Instance?.Camera is { } camera ? new Vector2(camera.WorldToScreen(world).X, camera.WorldToScreen(world).Y) : null;

    private static Engine.Drawing.Color RarityTint(RarityData rarity) =>
        RarityColors.Face(RarityColors.FromIndex(Math.Clamp(rarity.Index, 0, (int)Rarity.Relic)));

    private void EndFlights()
    {
        throwVFX?.SetActive(false);
        if (caughtDie is { IsAlive: true })
            caughtDie.Destroy();
        caughtDie = null;
    }
}
