using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Motion;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Combat.Fight;

/// <summary>
/// The fight in progress: the encounter fought, whose turn it is, and whether the camera shows one hero's hands or
/// the whole fight. A camera move holds the fight as a highlight blocker until it has arrived, so no unit begins
/// its turn mid-move.
/// </summary>
public sealed class CombatScene : SceneSingleton<CombatScene>
{
    /// <summary>Seconds of a camera move between the views; the game speed does not hurry it.</summary>
    public const float ViewChangeSeconds = 0.3f;

    private TurnOrder turns = null!;

    public delegate void OnChangeView(View view);

    /// <summary>Where the loop and the encounters create encounter and enemy objects.</summary>
    public required SceneObject EncounterParent { get; init; }

    /// <summary>Every request for the first-person view is ignored.</summary>
    public bool ForceTeamBattles { get; init; }

    /// <summary>Hero slots holding a profile, dead or alive; the hero team tells it.</summary>
    public Func<int> HeroCount { get; set; } = static () => 0;

    public bool IsEncounterActive { get; set; }
    public PathEncounter? ActiveEncounter { get; set; }
    public View ActiveView { get; private set; } = View.FirstPerson;

    /// <summary>The camera's field of view when the fight scene was made; a view change returns to it.</summary>
    public float CameraZoomLevel { get; private set; }

    public event OnChangeView? onChangeView;

    public Side AttackingSide { get => turns.AttackingSide; set => turns.AttackingSide = value; }
    public int AttackingIndex { get => turns.AttackingIndex; set => turns.AttackingIndex = value; }

    public void ResetTurns(bool resetSkips) => turns.ResetTurns(resetSkips);

    public void EndTurn(SceneObject? source, Side side) => turns.EndTurn(source, side);

    public void RegisterRepeatAttack(SceneObject? source) => turns.RegisterRepeatAttack(source);

    public void RegisterSkipAttack(SceneObject? source, int count) => turns.RegisterSkipAttack(source, count);

    public bool IsSkipped(SceneObject? source) => turns.IsSkipped(source);

    public bool ConsumeAttackSkip(SceneObject? source) => turns.ConsumeAttackSkip(source);

    public static Vector3 GetAttackPos(Vector3 fromPos, Vector3 toPos) => AttackPosition.GetAttackPos(fromPos, toPos);

    public void ChangeView(View view)
    {
        if ((view == View.FirstPerson && ForceTeamBattles) || view == ActiveView)
            return;
        if (view == View.Team)
            ChangeToTeamView();
        else
            ChangeToFirstPersonView();
        ActiveView = view;
        onChangeView?.Invoke(view);
    }

    public void ChangeToTeamView()
    {
        var config = GameConfig.Instance;
        MoveCamera(config.EncounterMultyCameraPos, config.EncounterMultyCameraRot);
    }

    public void ChangeToFirstPersonView() => MoveCamera(Vector3.Zero, Vector3.Zero);

    /// <summary>Eases the field of view back to the fight's own.</summary>
    public void ResetCameraZoom()
    {
        if (CameraController.Instance?.Camera is not { } camera)
            return;
        App.Tweens.Value(camera.Owner, 0f, 1f, ViewChangeSeconds, v =>
        {
            var current = camera.FieldOfView;
            camera.FieldOfView = current + Math.Clamp(v, 0f, 1f) * (CameraZoomLevel - current);
        });
    }

    /// <summary>The camera has arrived: a shake now rests here, and the units may go on.</summary>
    public void CompleteViewChange(SceneObject? cameraObj)
    {
        if (cameraObj is { IsAlive: true } && cameraObj.GetComponent<ObjectShake>() is { } shake)
            shake.ResetStartPos();
        CameraHighlightController.Instance?.RemoveBlocker(this);
    }

    protected override void AwakeSingleton()
    {
        turns = new TurnOrder(() => HeroCount(), EnemyCount);
        CameraZoomLevel = CameraController.Instance?.Camera.FieldOfView ?? 0;
    }

    private void MoveCamera(Vector3 localPosition, Vector3 localEuler)
    {
        if (CameraController.Instance?.Camera is not { } camera)
            return;
        var cameraObj = camera.Owner;
        // A move cut short still finishes what it promised, such as releasing its blocker.
        App.Tweens.Cancel(cameraObj, complete: true);
        CameraHighlightController.Instance?.AddBlocker(this);
        App.Tweens.MoveLocal(cameraObj.Transform, localPosition, ViewChangeSeconds).SetEase(Ease.InOutExpo);
        App.Tweens.RotateLocal(cameraObj.Transform, localEuler, ViewChangeSeconds).SetEase(Ease.InOutExpo)
            .OnComplete(() => CompleteViewChange(cameraObj));
        ResetCameraZoom();
    }

    /// <summary>Enemy units of the fight encounter, dead ones included; none without an encounter.</summary>
    private int? EnemyCount() => ActiveEncounter is null ? null : (ActiveEncounter as Encounters.MultiEnemyEncounter)?.EnemyControllers.Count ?? 0;
}
