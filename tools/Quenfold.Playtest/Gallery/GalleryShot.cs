using Quenfold.Desktop.Headless;

namespace Quenfold.Playtest.Gallery;

/// <summary>
/// One picture of the gallery: a screen, named after its class, in one state, and how a player reaches it from
/// the start of a new game. A sheet of widgets stands on a bare stage instead of the game.
/// </summary>
public sealed record GalleryShot(string Screen, string? State, Action<HeadlessGame> BringTo, bool OnBareStage = false)
{
    /// <summary>A scene the game opens in place of the usual one, as --scene does.</summary>
    public string? Scene { get; init; }

    /// <summary>Done to the new game's data folder before the game starts, such as adding the demonstration world.</summary>
    public Action<string>? Prepare { get; init; }

    /// <summary>The picture's file name: the screen's class, then the state if it has one.</summary>
    public string FileName => State is null ? $"{Screen}.png" : $"{Screen}.{State}.png";

    public override string ToString() => State is null ? Screen : $"{Screen} ({State})";
}
