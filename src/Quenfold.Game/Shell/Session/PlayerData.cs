using Quenfold.Engine;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Shell.Session;

/// <summary>
/// The save gate. Every feature that wants its state on disk now calls <see cref="Save"/>; after a progress wipe
/// saving is switched off until the application ends, so that no later save brings the wiped state back. It also
/// remembers the level scene the player was last in.
/// </summary>
public static class PlayerData
{
    public const string LAST_PLAYED_SCENE = "last_played_scene";

    /// <summary>The identifier of the current level scene.</summary>
    public static string SceneLevelId => State.SceneLevelId;

    /// <summary>Writes the save unless saving is off. True when the save file now holds the current state.</summary>
    public static bool Save() => State.CanSave && Database.Instance.ForceWriteSave();

    public static void SetSave(bool save) => State.CanSave = save;

    /// <summary>Makes the scene the last played one and writes the save at once.</summary>
    public static void SetLevelId(string id)
    {
        var state = State;
        state.SceneLevelId = id;
        if (!state.CanSave)
            return;
        Database.Instance.SetData(LAST_PLAYED_SCENE, id, true);
        Save();
    }

    public static string GetLastPlayedScene() => Database.Instance.GetData(LAST_PLAYED_SCENE, "");

    private static GateState State => Application.Current.Services.Get(static () => new GateState());

    private sealed class GateState
    {
        public bool CanSave = true;
        public string SceneLevelId = Database.Instance.GetData(LAST_PLAYED_SCENE, "");
    }
}
