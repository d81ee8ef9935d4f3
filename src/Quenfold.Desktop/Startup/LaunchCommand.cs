/*
 * Turns the command-line arguments into LaunchOptions, or ends the run with an exit code. Parse
 * declares the options, lets validators check the language and server, then leaves in one of three
 * ways: an error, an action such as help, or the options. Config and scene names pass unchecked
 * here; RemoteConfigurations and GameAssembly refuse unknown ones later with a StartupException.
 */
using System.CommandLine;
using Quenfold.Engine.Platform;

namespace Quenfold.Desktop.Startup;

/// <summary>
/// The game's command line. Help goes to the output; a bad option gets one line on the error stream and exit
/// code <see cref="UsageError"/>.
/// </summary>
public static class LaunchCommand
{
    public const int UsageError = 2;

    /// <summary>Reads the arguments into options, or returns null with the exit code when the run ends here.</summary>
    public static LaunchOptions? Parse(string[] args, TextWriter output, TextWriter error, out int exitCode)
    {
        var data = new Option<string>("--data") { Description = $"Folder for the save, settings and log [default: {DataFolders.Default()}]", HelpName = "DIR" };
        var config = new Option<string>("--config") { Description = "Name of the configuration to play with", HelpName = "NAME" };
        var language = new Option<string>("--language") { Description = "Two-letter language code, such as en or de", HelpName = "xx" };
        var scene = new Option<string>("--scene") { Description = "Scene to open first", HelpName = "NAME" };
        var server = new Option<string>("--server") { Description = "Address of a game server (http, https, ws or wss)", HelpName = "URL" };
        var debug = new Option<bool>("--debug") { Description = "Log everything and allow the debug tools" };
        var offline = new Option<bool>("--offline") { Description = "Play without the network" };
        language.Validators.Add(result =>
        {
            var value = result.GetValueOrDefault<string>();
            // Null means no value was given, which is allowed; "EN" and "eng" are refused, as
            // IsValid wants exactly two lowercase ASCII letters.
            if (value is not null && !LanguageCodes.IsValid(value))
                result.AddError($"--language takes a two-letter code such as en, not '{value}'");
        });
        server.Validators.Add(result =>
        {
            var value = result.GetValueOrDefault<string>();
            if (value is not null && ServerAddress(value) is null)
                result.AddError($"--server takes an absolute http, https, ws or wss address, not '{value}'");
        });

        var root = new RootCommand("Quenfold, an idle role-playing game") { data, config, language, scene, server, debug, offline };
        var parsed = root.Parse(args);
        // Checked before the action, because a failed parse can carry an action of its own, with
        // other output and another exit code.
        if (parsed.Errors.Count > 0)
        {
            error.WriteLine($"quenfold: {parsed.Errors[0].Message.TrimEnd('.')} (see --help)");
            exitCode = UsageError;
            return null;
        }
        // The root command sets no action, so one is present only when an option such as --help
        // brings it.
        if (parsed.Action is not null)
        {
            exitCode = parsed.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return null;
        }
        exitCode = 0;
        // A relative --data resolves against the current directory. A mini-game scene moves the
        // data into its own subfolder, even under a given --data, and drops --server, so
        // OnlineWiring opens the embedded service.
        return new LaunchOptions
        {
            DataFolder = DataFolders.ForScene(Path.GetFullPath(parsed.GetValue(data) ?? DataFolders.Default()), parsed.GetValue(scene)),
            Config = parsed.GetValue(config),
            Language = parsed.GetValue(language),
            Scene = parsed.GetValue(scene),
            Server = parsed.GetValue(server) is { } address && !Game.Minigames.MinigameScenes.IsMinigame(parsed.GetValue(scene)) ? ServerAddress(address) : null,
            Debug = parsed.GetValue(debug),
            Offline = parsed.GetValue(offline),
        };
    }

    private static Uri? ServerAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "ws" or "wss" ? uri : null;
}
