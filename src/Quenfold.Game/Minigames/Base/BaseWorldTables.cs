using Quenfold.Engine.Scenes;
using Quenfold.Game.Data;

namespace Quenfold.Game.Minigames.Base;

/// <summary>Keeps the base world's tables loaded for as long as its scene stands, and empties them as it closes.</summary>
public sealed class BaseWorldTables : Component
{
    protected override void OnDestroyed() => DataLoader.Instance.UnloadBaseWorld();
}
