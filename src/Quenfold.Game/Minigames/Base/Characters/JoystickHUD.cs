using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.Minigames.Base.Characters;

/// <summary>
/// The on-screen stick: at rest its ring waits near the bottom of the screen; while the player drags, the ring
/// sits under the press and the knob a third of the ring's width out towards the drag, however far it goes.
/// </summary>
public sealed class JoystickHUD : Component
{
    public const float Radius = 110;
    /// <summary>The ring's rest place, up from the bottom middle of the screen.</summary>
    public const float RestHeight = 300;

    private Vector2 startPos;
    private bool init;

    public required RectTransform OuterCircle { get; init; }
    public required RectTransform InnerCircle { get; init; }

    /// <summary>Shows or hides the stick, as the player's control comes and goes.</summary>
    public void SetState(bool active) => OuterCircle.Owner.SetActive(active);

    /// <summary>Back to the rest place; nothing before the first frame.</summary>
    public void SetDefault()
    {
        if (!init)
            return;
        OuterCircle.AnchoredPosition = startPos;
        InnerCircle.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>A frame of a drag from the press point, by the drag so far, both on the screen.</summary>
    public void Use(Vector2 pressedAt, Vector2 movementDir)
    {
        if (!init)
            return;
        OuterCircle.AnchoredPosition = pressedAt;
        var width = OuterCircle.SizeDelta.X * OuterCircle.Owner.Transform.LocalScale.X;
        var d = movementDir.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(movementDir);
        // The knob is the ring's child, so its place is counted from the ring's middle.
        InnerCircle.AnchoredPosition = d * width / 3;
    }

    protected override void OnStart()
    {
        SetState(true);
        startPos = OuterCircle.AnchoredPosition;
        init = true;
        SetDefault();
    }
}
