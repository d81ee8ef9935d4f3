using Quenfold.Game.Model;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Modes.Rank;

/// <summary>One row of the rank ladder. The player's row always shows the player's current name and picture.</summary>
[SavedType]
public sealed class RankProfile
{
    public string Name = "";
    public int ProfileIconIndex;
    public bool IsPlayer;

    public string GetName() => IsPlayer ? PlayerDataController.Instance.Name : Name;

    public int GetProfileIndex() => IsPlayer ? PlayerDataController.Instance.IconIndex : ProfileIconIndex;
}
