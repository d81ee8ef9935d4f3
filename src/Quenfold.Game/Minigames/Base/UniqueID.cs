using System.Globalization;
using Quenfold.Engine.Scenes;

namespace Quenfold.Game.Minigames.Base;

/// <summary>
/// The persistent identifier of a world object, fixed in the map: it names the object's stored state. 0 means
/// none, and state stored under it is never read.
/// </summary>
public sealed class UniqueID : Component
{
    public required uint ID { get; init; }

    /// <summary>The identifier as it enters storage keys: decimal, no sign, no leading zeros.</summary>
    public string Key => ID.ToString(CultureInfo.InvariantCulture);

    public static string KeyOf(SceneObject owner) => owner.GetComponent<UniqueID>()?.Key ?? "0";
}
