using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.Shell.Controls;

/// <summary>A side of a swipe choice that names where the card goes: a click on it sends the card that way.</summary>
public sealed class SwipeSide : Component, IPointerClickHandler
{
    public required SwipeComponent Swipe { get; init; }
    public required bool Right { get; init; }

    public void OnPointerClick(PointerData pointer) => Swipe.Choose(Right);
}
