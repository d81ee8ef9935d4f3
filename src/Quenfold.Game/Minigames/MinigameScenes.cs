namespace Quenfold.Game.Minigames;

/// <summary>The two mini-game scenes, which nothing in the game opens: only a start that asks for them by name.</summary>
public static class MinigameScenes
{
    public const string BaseScene = "Base_Scene";
    public const string MergeScene = "Merge_Scene";

    /// <summary>The folder, inside the usual data folder, that is the mini-games' whole data folder.</summary>
    public const string DataFolder = "minigames";

    public static bool IsMinigame(string? scene) => scene is BaseScene or MergeScene;
}
