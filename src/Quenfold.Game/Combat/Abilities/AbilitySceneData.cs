using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Model;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>The context of one charge or one trigger attempt, built fresh by the unit each time.</summary>
public sealed class AbilitySceneData(
    SceneObject SourceObject,
    SceneObject? TargetObject,
    ProfileInstance? Trigger,
    ProfileInstance? Target,
    IReadOnlyDictionary<ProfileInstance, HPController> TriggerTeam,
    IReadOnlyDictionary<ProfileInstance, HPController> TargetTeam)
{
    public SceneObject SourceObject { get; } = SourceObject;
    public SceneObject? TargetObject { get; } = TargetObject;

    /// <summary>The unit's profile.</summary>
    public ProfileInstance? Trigger { get; } = Trigger;

    public ProfileInstance? Target { get; } = Target;

    /// <summary>Every unit on the trigger's side with a profile and hit points, dead or alive, the trigger included.</summary>
    public IReadOnlyDictionary<ProfileInstance, HPController> TriggerTeam { get; } = TriggerTeam;

    public IReadOnlyDictionary<ProfileInstance, HPController> TargetTeam { get; } = TargetTeam;
}
