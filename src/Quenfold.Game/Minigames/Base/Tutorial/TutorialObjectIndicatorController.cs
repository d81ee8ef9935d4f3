using Quenfold.Engine.Scenes;
using Quenfold.Game.Data;
using Quenfold.Game.Minigames.Base.Characters;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Minigames.Base.Tutorial;

/// <summary>
/// Points the player at the next thing to go to: it walks an ordered list of targets, skipping those gone or
/// inactive, and lets other objects put a target of their own in front of the list until it is dealt with. The
/// list position is not stored: every start walks it again, skipping what is already gone.
/// </summary>
public sealed class TutorialObjectIndicatorController : SceneSingleton<TutorialObjectIndicatorController>
{
    private int index;
    private bool started;

    public required List<SceneObject> LookAtObjects { get; init; }
    public SceneObject? OverrideLookAtObject { get; private set; }
    public ArrowDirectionController? ArrowDirectionController { get; private set; }

    public event Action<SceneObject?>? onLookObjectChange;

    public SceneObject? GetLookAtObject() =>
        OverrideLookAtObject ?? (index >= 0 && index < LookAtObjects.Count ? LookAtObjects[index] : null);

    public bool IgnoreHealing() => OverrideLookAtObject is not null;

    public void SetLookAtObject(SceneObject? target)
    {
        if (target is not { IsAlive: true })
            return;
        OverrideLookAtObject = target;
        SpawnArrow();
    }

    public void ClearLookAtObject(SceneObject? target)
    {
        if (OverrideLookAtObject is not null && target is not null && ReferenceEquals(target, OverrideLookAtObject))
            OverrideLookAtObject = null;
    }

    public void SpawnArrow()
    {
        if (ArrowDirectionController is null)
        {
            var made = App.Templates.Instantiate(GameConfig.Instance.ArrowIndicatorPrefab);
            App.Scenes.Active!.Add(made);
            ArrowDirectionController = made.GetComponent<ArrowDirectionController>();
        }
        ArrowDirectionController?.Owner.SetActive(true);
    }

    public void ShowArrowToObject()
    {
        while (index < LookAtObjects.Count || GetLookAtObject() is not null)
        {
            if (GetLookAtObject() is { IsAlive: true, ActiveInHierarchy: true })
            {
                SpawnArrow();
                return;
            }
            if (index >= LookAtObjects.Count)
                break;
            index++;
        }
        ArrowDirectionController?.Cleanup();
        ArrowDirectionController = null;
    }

    protected override void OnFrame()
    {
        if (!started)
        {
            started = true;
            ShowArrowToObject();
        }
    }

    protected override void OnLateFrame()
    {
        if (ArrowDirectionController is not { IsAlive: true } arrow || PlayerController.Current is not { } player)
            return;
        if (GetLookAtObject() is { IsAlive: true, ActiveInHierarchy: true } target)
        {
            var circle = CircleLandController.Instance;
            var show = (IgnoreHealing() || circle is null || circle.IsInsideHealed(target.Transform.Position))
                && CameraHighlightController.Instance?.IsAnimating() != true && !CircleLandController.IsCircleAnimating();
            arrow.Owner.SetActive(show);
            if (show)
                arrow.UpdateArrow(player.Transform.Position, target.Transform.Position);
            return;
        }
        arrow.Owner.SetActive(false);
        // A target put in front that went away without being taken back gives the list its turn again.
        if (OverrideLookAtObject is { IsAlive: false })
        {
            OverrideLookAtObject = null;
            return;
        }
        if (index < LookAtObjects.Count)
        {
            index++;
            ShowArrowToObject();
            onLookObjectChange?.Invoke(GetLookAtObject());
        }
    }
}
