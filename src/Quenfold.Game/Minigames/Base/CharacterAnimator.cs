/*
 * Animates a character by moving and scaling its Look object, never the character's own transform.
 * Bools are remembered in a set, and OnFrame bobs the look while Run is in it; triggers play a
 * short scale tween. Since the bob writes position and the triggers write scale, a swing can play
 * during a run.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;

namespace Quenfold.Game.Minigames.Base;

/// <summary>
/// A base-world character's moves, played on its look: the "Run" bool bobs it while it walks, "Attack" squashes
/// it into a swing, "Select" hops it. Unknown names do nothing.
/// </summary>
public sealed class CharacterAnimator : Component
{
    public const string Run = "Run";
    public const string Attack = "Attack";
    public const string Select = "Select";
    public const float BobHeight = 0.15f, BobRate = 14;

    private readonly HashSet<string> bools = new(StringComparer.Ordinal);

    public required SceneObject Look { get; init; }

    public bool GetBool(string name) => bools.Contains(name);

    public void SetBool(string name, bool value)
    {
        // Once Run is off OnFrame stops writing the position, so it is zeroed here or the look
        // would hang mid-bob.
        if (value)
            bools.Add(name);
        else if (bools.Remove(name) && name == Run)
            Look.Transform.LocalPosition = Vector3.Zero;
    }

    public void SetTrigger(string name)
    {
        var look = Look.Transform;
        switch (name)
        {
            case Attack:
                // A scale tween still running from an earlier trigger would fight the new one, so
                // it is cancelled first.
                App.Tweens.Cancel(Look);
                look.LocalScale = new Vector3(1.2f, 0.85f, 1);
                App.Tweens.Scale(look, 1, 0.3f).SetEase(Ease.OutBack);
                break;
            case Select:
                App.Tweens.Cancel(Look);
                look.LocalScale = new Vector3(0.85f, 1.2f, 1);
                App.Tweens.Scale(look, 1, 0.4f).SetEase(Ease.OutBack);
                break;
        }
    }

    protected override void OnFrame()
    {
        // The absolute sine keeps the look at or above its base, from 0 to 0.15, with a bounce
        // about every 0.22 seconds.
        if (bools.Contains(Run))
            Look.Transform.LocalPosition = new Vector3(0, MathF.Abs(MathF.Sin((float)App.Time.GameTime * BobRate)) * BobHeight, 0);
    }
}
