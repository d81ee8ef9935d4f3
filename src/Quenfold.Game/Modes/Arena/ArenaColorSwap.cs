using Quenfold.Engine.Drawing;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Model;

namespace Quenfold.Game.Modes.Arena;

/// <summary>Dyes its sprite in the current arena's colour when created, then leaves; an arena past the list keeps the sprite's own.</summary>
public sealed class ArenaColorSwap : Component
{
    public required IReadOnlyList<Color> ArenaColorIndex { get; init; }

    protected override void OnCreate()
    {
        var index = ArenaController.Instance.ArenaIndex;
        if (index < ArenaColorIndex.Count && Owner.GetComponent<Sprite>() is { } sprite)
            sprite.Tint = ArenaColorIndex[index];
        Destroy();
    }
}
