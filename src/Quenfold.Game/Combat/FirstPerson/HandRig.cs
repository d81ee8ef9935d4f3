using System.Numerics;
using Quenfold.Engine.Animation;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;

namespace Quenfold.Game.Combat.FirstPerson;

/// <summary>
/// The state machine both first-person hands play (Config/HandRig.json): running, striking, the reload that swaps
/// what a hand holds at its hidden moment, the fall of a beaten team, the rise of its revival and the lowered pose.
/// </summary>
public static class HandRig
{
    public const string Path = "Config/HandRig.json";
    public const string Running = "Running";
    public const string Attack = "Attack";
    public const string Reload = "Reload";
    public const string Death = "Death";
    public const string Revive = "Revive";
    public const string Show = "Show";
    public const string Hide = "Hide";
    public const string AttackSpeed = "AttackSpeed";

    /// <summary>Every parameter the hands set, so the content check proves the machine knows them all.</summary>
    public static IReadOnlyList<string> Parameters { get; } = [Running, Attack, Reload, Death, Revive, Show, Hide, AttackSpeed];

    public static StateMachine Machine => StateMachineFile.Load(Path);
}

/// <summary>Where a hand rig stands, moved by its animations as an offset from the place the layout gave it.</summary>
public sealed class HandPose : Component, IAnimatedProperties
{
    private Vector2 home;
    private Vector2 offset;

    public const string X = "pose.x";
    public const string Y = "pose.y";

    public bool Animates(string property) => property is X or Y;

    public void SetAnimated(string property, float value)
    {
        if (property == X)
            offset.X = value;
        else
            offset.Y = value;
        Owner.GetComponent<RectTransform>()!.AnchoredPosition = home + offset;
    }

    protected override void OnCreate() => home = Owner.GetComponent<RectTransform>()!.AnchoredPosition;
}
