using Quenfold.Desktop.Headless;

namespace Quenfold.Playtest.Gallery;

/// <summary>Steps the clan and castle shots share: a screen opened as its button would, and a cloud call waited for.</summary>
internal static class OnlineSteps
{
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
