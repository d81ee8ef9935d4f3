using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Routines;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Combat.Stage;
using Quenfold.Game.Data;
using Quenfold.Game.Data.Registries;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Shell.WorldUi;

namespace Quenfold.Game.Combat.Units;

/// <summary>
/// A monster of a group: stats from its sheet row by level or by the plan's power boost, an idle and an attack
/// picture, a bobbing skull badge over a section elite, and a dark shape while it hides as a special encounter.
/// </summary>
public class MonsterController : EnemyController
{
    public const string EliteSound = "evil_laugh";
    public const float EliteScale = 1.1f;
    private const float BadgeBob = 0.4f;
    private const float BadgeBobSeconds = 0.6f;

    public required SceneObject IdleRender { get; init; }
    public required SceneObject AttackRender { get; init; }
    public required SceneObject SpecialEncounterRender { get; init; }
    public required SceneObject SpecialEncounterVFX { get; init; }

    public MonsterData MonsterData { get; private set; } = null!;
    public int level { get; private set; }
    public bool IsSpecialEncounter { get; private set; }
    public bool IsSectionElite { get; private set; }
    public float powerBoost { get; private set; }
    public SceneObject? eliteBadge { get; private set; }

    /// <summary>Legacy pacing: a hidden special fights at a multiple of the level.</summary>
    public void Setup(MonsterData data, int level, bool IsSpecialEncounter, bool isSectionElite)
    {
        this.IsSpecialEncounter = IsSpecialEncounter;
        this.level = MonsterStats.LegacyLevel(GameConfig.Instance, level, IsSpecialEncounter);
        powerBoost = 0;
        Configure(data, isSectionElite);
    }

    /// <summary>The section plan: the row's stats times the plan's power boost.</summary>
    public void SetupFromPlan(MonsterData data, float powerBoost, bool isSectionElite)
    {
        IsSpecialEncounter = false;
        level = 0;
        this.powerBoost = powerBoost;
        Configure(data, isSectionElite);
    }

    /// <summary>A profile made elsewhere, as the campaign's group builder reckons it.</summary>
    public void Setup(MonsterData data, ProfileInstance profile, bool isSectionElite)
    {
        MonsterData = data;
        IsSectionElite = isSectionElite;
        SetProfile(profile);
        Finish();
    }

    public virtual ProfileInstance GenerateProfile() =>
        MonsterStats.GenerateProfile(MonsterData, level, powerBoost, PrestigeController.Instance.Level);

    public override bool IsReadyToInteract() => !IsSpecialEncounter;

    public override void StartEncounter()
    {
        base.StartEncounter();
        if (IsSpecialEncounter)
        {
            StartRoutine(OfferFightOrRun());
            return;
        }
        if (IsSectionElite)
        {
            SpecialEncounterVFX.SetActive(true);
            AudioController.Instance?.Play2DAudioClip(EliteSound, rangePitch: true);
        }
    }

    public override void RevealEncounter()
    {
        if (!IsSpecialEncounter)
            return;
        IsSpecialEncounter = false;
        ResetToIdle();
        EnableContextIU();
        SpecialEncounterVFX.SetActive(true);
        AudioController.Instance?.Play2DAudioClip(EliteSound, rangePitch: true);
    }

    public override void OnAttackAnimationStart()
    {
        if (IsDead)
            return;
        IdleRender.SetActive(false);
        AttackRender.SetActive(true);
    }

    public override void OnAttackAnimationEnd() => ResetToIdle();

    protected override void OnDeath(HPController hpController, bool fromDestroy)
    {
        base.OnDeath(hpController, fromDestroy);
        if (fromDestroy)
            return;
        IdleRender.SetActive(false);
        AttackRender.SetActive(false);
        SpecialEncounterRender.SetActive(false);
        eliteBadge?.SetActive(false);
    }

    private void Configure(MonsterData data, bool isSectionElite)
    {
        MonsterData = data;
        IsSectionElite = isSectionElite;
        SetProfile(GenerateProfile());
        Finish();
    }

    private void Finish()
    {
        ResetToIdle();
        SpecialEncounterVFX.SetActive(IsSectionElite);
        if (IsSectionElite)
            SpawnEliteBadge();
    }

    private void ResetToIdle()
    {
        if (IsDead && Profile is not null)
            return;
        IdleRender.SetActive(!IsSpecialEncounter);
        AttackRender.SetActive(false);
        SpecialEncounterRender.SetActive(IsSpecialEncounter);
        if (IsSpecialEncounter || IsSectionElite)
            IdleRender.Transform.LocalScale = AttackRender.Transform.LocalScale = new Vector3(EliteScale);
    }

    private void SpawnEliteBadge()
    {
        if (eliteBadge is not null || PrefabConfig.GetPrefab(UnitMotion.SkullTemplate) is not { } template)
            return;
        eliteBadge = template();
        Owner.Add(eliteBadge);
        eliteBadge.Transform.LocalScale = new Vector3(0.5f);
        var height = IdleRender.GetComponentInChildren<Sprite>() is { } sprite ? sprite.Height * EliteScale + 1 : StageLayout.UnitHeight;
        eliteBadge.Transform.LocalPosition = new Vector3(0, height, 0);
        App.Tweens.MoveLocalAxis(eliteBadge.Transform, 1, height + BadgeBob, BadgeBobSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopStyle.PingPong);
    }

    /// <summary>
    /// Waits for a calm screen, then asks the player to fight the hidden monster or to run, unless its group has left
    /// the fight meanwhile, as for a boss summoned while the screen was busy: an answer then would pass a fight that
    /// is no longer there, in the middle of the boss's intro.
    /// </summary>
    private IEnumerator<object?> OfferFightOrRun()
    {
        while (CameraHighlightController.Instance?.IsAnimating() == true || SceneCache.Instance.IsAnyPanelOpen)
            yield return Wait.Frame;
        if (CombatScene.Instance?.ActiveEncounter is not { } active || active.Owner != Owner.Parent)
            yield break;
        App.Services.Find<ISpecialEncounterScreen>()?.Display(this);
    }
}
