using Quenfold.Game.Minigames.Base.Characters;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Minigames.Base;

/// <summary>What the base world's objects need of its screen: the joystick the player walks by.</summary>
public sealed class BaseHud : SceneSingleton<BaseHud>
{
    public required JoystickHUD Joystick { get; init; }
}
