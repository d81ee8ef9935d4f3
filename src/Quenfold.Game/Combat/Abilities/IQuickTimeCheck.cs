using Quenfold.Engine.Scenes;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>
/// The player's timed tap that decides an animated cast while the quick-time switch is on; the panel that shows it
/// registers itself in the application's services. Without one, a player's cast succeeds as with the switch off.
/// </summary>
public interface IQuickTimeCheck
{
    void Display(SceneObject source, BaseAbilityScriptable ability);

    bool IsOpen();

    bool IsPinOverFill();

    /// <summary>Pressed, or timed out, since it opened.</summary>
    bool Pressed { get; }

    void Close();
}
