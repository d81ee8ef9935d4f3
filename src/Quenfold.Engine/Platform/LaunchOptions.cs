namespace Quenfold.Engine.Platform;

/// <summary>
/// What the command line asks of one run of the game. The window host reads it from the arguments; a headless
/// run makes its own. The game finds it in <see cref="Application.Services"/>.
/// </summary>
public sealed record LaunchOptions
{
    /// <summary>The folder that holds the save, settings and log.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Name of a configuration under the content's Config folder, or null for the default one.</summary>
    public string? Config { get; init; }

    /// <summary>Two-letter language code that overrides the desktop's, or null to follow it.</summary>
    public string? Language { get; init; }

    /// <summary>Scene to open instead of the first one.</summary>
    public string? Scene { get; init; }

    /// <summary>Address of a game server; null plays against the local stand-ins.</summary>
    public Uri? Server { get; init; }

    /// <summary>Logs everything and allows the debug tools.</summary>
    public bool Debug { get; init; }

    /// <summary>Plays without the network: every call fails at once.</summary>
    public bool Offline { get; init; }

    /// <summary>
    /// The seed that the embedded cloud's new players and documents take their ids and names from, so that a run on a
    /// new data folder meets the same ones again, as pictures compared by their bytes need; null for unguessable ones.
    /// A folder that is played on again needs a seed of its own each time, or the earlier ids would be made once more.
    /// </summary>
    public int? CloudIdSeed { get; init; }
}
