using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Motion;

namespace Quenfold.Game.Modes.Arena;

/// <summary>
/// Gives its sprite the current arena's picture when created, and its idle motion only in the arenas listed, then
/// leaves; an arena past the list keeps the sprite as it was.
/// </summary>
public sealed class ArenaSpriteSwap : Component
{
    public required IReadOnlyList<string> ArenaSpriteIndex { get; init; }
    public IReadOnlyList<int> IdleAnimationAtArenas { get; init; } = [];

    protected override void OnCreate()
    {
        var index = ArenaController.Instance.ArenaIndex;
        if (index < ArenaSpriteIndex.Count && Owner.GetComponent<Sprite>() is { } sprite)
        {
            sprite.Picture = ArenaSpriteIndex[index];
            if (Owner.GetComponent<IdleAnimation>() is { } idle)
                idle.Enabled = IdleAnimationAtArenas.Contains(index);
        }
        Destroy();
    }
}
