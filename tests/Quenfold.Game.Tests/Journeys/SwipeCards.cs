using System.Numerics;
using Quenfold.Desktop.Headless;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Shell.Controls;

namespace Quenfold.Game.Tests.Journeys;

/// <summary>A swipe card answered as a player would: by a drag across the screen, or by a click on the side that names the way.</summary>
internal static class SwipeCards
{
    private const float Reach = 600;

    public static void Answer(HeadlessGame game, SwipeComponent card, SceneObject left, SceneObject right, bool toRight, bool byClick)
    {
        if (byClick)
            game.Tap(toRight ? right : left);
        else
            game.Drag(card.Owner, new Vector2(toRight ? Reach : -Reach, 0));
    }
}
