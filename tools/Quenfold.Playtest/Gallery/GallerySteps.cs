using Quenfold.Desktop.Headless;
using Quenfold.Game.Shell.Boot;

namespace Quenfold.Playtest.Gallery;

/// <summary>Steps the shots share: the game scene waited for, a screen opened as its button would, a cloud call awaited.</summary>
internal static class GallerySteps
{
    /// <summary>Plays until the game scene is up and <paramref name="ready"/> holds.</summary>
    public static void WaitForGameScene(HeadlessGame game, Func<bool> ready, string what = "The game scene") =>
        game.WaitUntil(() => game.App.Scenes.Active?.Name == SceneFlow.GameScene && ready(), what, 60);

    public static void Open(HeadlessGame game, Action display)
    {
        game.OnMainThread(display);
        game.RunSeconds(1);
    }

    /// <summary>Starts the call on the game's main thread, as a button would, and plays on until it has answered.</summary>
    public static void Await(HeadlessGame game, Func<Task> operation, string what)
    {
        Task? task = null;
        game.OnMainThread(() => task = operation());
        game.WaitUntil(() => task!.IsCompleted, what, 60);
    }
}
