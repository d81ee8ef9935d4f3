/*
 * Flashes a unit's sprites white and lets one controller per scene drive the fading. Flash gathers
 * the sprites, registers with the controller and marks the flash as running; the controller's
 * OnFrame then calls UpdateFlash with the frame time. At the end of a sweep the flasher leaves the
 * controller and destroys itself, turns round for another sweep, or just stops.
 */
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Shell.Flashers;

/// <summary>The hit flash of a unit: full white falling to none over 0.8 s of game time; it can loop as a pulse.</summary>
public sealed class ToonMaterialFlasher : Component
{
    public const float SweepSeconds = 0.8f;
    public const float SweepEnd = 1.1f;

    private readonly List<Sprite> renderers = [];
    private float lerpValue;
    private bool isFlashing;
    private int direction = 1;

    /// <summary>
    /// This is tested before Loop, so a looping flasher must set it to false.
    /// </summary>
    public bool AutoDestroyWhenFinished { get; init; } = true;
    public bool Loop { get; init; }

    public IReadOnlyList<Sprite> MeshRenderers => renderers;

    /// <summary>
    /// The argument is the starting point of the sweep: on a falling sweep 0 starts at full white
    /// and 0.5 at half.
    /// </summary>
    public void Flash(float perc)
    {
        lerpValue = perc;
        Gather();
        ToonMaterialFlasherController.Instance?.Add(this);
        isFlashing = true;
    }

    public void SetColor(Color color)
    {
        Gather();
        foreach (var sprite in renderers.Where(s => s.IsAlive))
            sprite.Tint = color;
    }

    public void ResetFlash()
    {
        Gather();
        // A value of 1.2 lies past SweepEnd, so UpdateFlash(0) sets the intensity to 0 and goes
        // straight to the end of the sweep, with whatever AutoDestroyWhenFinished or Loop then
        // does.
        lerpValue = 1.2f;
        isFlashing = true;
        direction = 1;
        UpdateFlash(0);
    }

    public void UpdateFlash(float deltaTime)
    {
        if (!isFlashing)
            return;
        lerpValue += deltaTime / SweepSeconds;
        var start = direction > 0 ? 1 : 0;
        // A falling sweep gives 1 - lerpValue and a rising one lerpValue itself: 0.2 s adds 0.25,
        // which gives 0.75 falling or 0.25 rising.
        var intensity = Math.Clamp(start - lerpValue * direction, 0, 1);
        foreach (var sprite in renderers.Where(s => s.IsAlive))
            sprite.Flash = intensity;
        if (lerpValue <= SweepEnd + deltaTime)
            return;
        isFlashing = false;
        if (AutoDestroyWhenFinished)
        {
            ToonMaterialFlasherController.Instance?.Remove(this);
            Destroy();
        }
        else if (Loop)
        {
            lerpValue = 0;
            isFlashing = true;
            // The next sweep runs the other way, so the intensity goes on from where it ended, 0
            // after falling and 1 after rising, without a jump.
            direction = -direction;
        }
    }

    private void Gather()
    {
        // The sprites are gathered once and kept; only an empty list is searched for again.
        if (renderers.Count == 0)
            renderers.AddRange(Owner.GetComponentsInChildren<Sprite>(includeInactive: true));
    }
}

/// <summary>Steps every running hit flash of the scene once a frame.</summary>
public sealed class ToonMaterialFlasherController : SceneSingleton<ToonMaterialFlasherController>
{
    private readonly List<ToonMaterialFlasher> toonMaterialFlashers = [];

    public void Add(ToonMaterialFlasher flasher)
    {
        // A flasher listed twice would be stepped twice a frame and fade at double speed.
        if (!toonMaterialFlashers.Contains(flasher))
            toonMaterialFlashers.Add(flasher);
    }

    public void Remove(ToonMaterialFlasher flasher) => toonMaterialFlashers.Remove(flasher);

    protected override void OnFrame()
    {
        var delta = App.Time.DeltaTime;
        // Flashers leave the list during the walk; a dead one is dropped where it stands.
        for (var i = 0; i < toonMaterialFlashers.Count; i++)
        {
            var flasher = toonMaterialFlashers[i];
            if (!flasher.IsAlive)
            {
                toonMaterialFlashers.RemoveAt(i--);
                continue;
            }
            flasher.UpdateFlash(delta);
            // If the flasher removed itself, the next one has moved into this place, and stepping
            // back keeps it from missing a frame: with A, B, C and A gone, B is at 0 and is
            // visited next.
            if (i < toonMaterialFlashers.Count && toonMaterialFlashers[i] != flasher)
                i--;
        }
    }
}
