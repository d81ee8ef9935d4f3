using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;

namespace Quenfold.Game.Minigames.Base.Characters;

/// <summary>
/// The moves of a base-world character or chest, played on its look: the "Run" bool bobs it while it walks,
/// "Attack" squashes it into a swing, "Select" hops it, "Open" swaps in the open look with a punch. Unknown names,
/// and every name while it is switched off, do nothing.
/// </summary>
public sealed class CharacterAnimator : Component
{
    public const string Run = "Run";
    public const string Attack = "Attack";
    public const string Select = "Select";
    public const string Open = "Open";
    public const float BobHeight = 0.15f, BobRate = 14;

    private readonly HashSet<string> bools = new(StringComparer.Ordinal);

    public required SceneObject Look { get; init; }
    /// <summary>What "Open" shows in place of the look.</summary>
    public SceneObject? OpenLook { get; init; }

    public bool GetBool(string name) => bools.Contains(name);

    public void SetBool(string name, bool value)
    {
        if (value)
            bools.Add(name);
        else if (bools.Remove(name) && name == Run)
            Look.Transform.LocalPosition = Vector3.Zero;
    }

    public void SetTrigger(string name)
    {
        if (!Enabled)
            return;
        var look = Look.Transform;
        switch (name)
        {
            case Attack:
                App.Tweens.Cancel(Look);
                look.LocalScale = new Vector3(1.2f, 0.85f, 1);
                App.Tweens.Scale(look, 1, 0.3f).SetEase(Ease.OutBack);
                break;
            case Select:
                App.Tweens.Cancel(Look);
                look.LocalScale = new Vector3(0.85f, 1.2f, 1);
                App.Tweens.Scale(look, 1, 0.4f).SetEase(Ease.OutBack);
                break;
            case Open when OpenLook is not null:
                Look.SetActive(false);
                OpenLook.SetActive(true);
                OpenLook.Transform.LocalScale = new Vector3(0.7f, 1.3f, 1);
                App.Tweens.Scale(OpenLook.Transform, 1, 0.35f).SetEase(Ease.OutBack);
                break;
        }
    }

    protected override void OnFrame()
    {
        if (bools.Contains(Run))
            Look.Transform.LocalPosition = new Vector3(0, MathF.Abs(MathF.Sin((float)App.Time.GameTime * BobRate)) * BobHeight, 0);
    }
}
