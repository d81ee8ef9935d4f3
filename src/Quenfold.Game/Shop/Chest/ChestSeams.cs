using Quenfold.Engine;

namespace Quenfold.Game.Shop.Chest;

/// <summary>What the chest asks of features built elsewhere; they set these when they start.</summary>
public sealed class ChestSeams
{
    public static ChestSeams Current => Application.Current.Services.Get(static () => new ChestSeams());

    /// <summary>The raid tells its first shards through story lines; outside a raid fight nothing plays.</summary>
    public Action<string> PlayRaidStoryDialog { get; set; } = static _ => { };
}
