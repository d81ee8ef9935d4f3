/*
 * Feeds argument lists to LaunchCommand.Parse and checks the options, exit code and text it
 * yields. There are three outcomes: options with code zero, no options with code zero after help,
 * and no options with the usage code and one error line. Null options therefore mean only that the
 * game should not start, and the code tells why.
 */
using Quenfold.Desktop.Startup;

namespace Quenfold.Desktop.Tests.Startup;

public sealed class LaunchCommandTests
{
    /// <summary>
    /// Gives each call its own writers, so output and error can be checked apart.
    /// </summary>
    private static (Engine.Platform.LaunchOptions? Options, int Code, string Output, string Error) Parse(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var options = LaunchCommand.Parse(args, output, error, out var code);
        return (options, code, output.ToString(), error.ToString());
    }

    [Fact]
    public void Every_option_is_read()
    {
        var (options, code, _, error) = Parse("--data", "saves", "--config", "Balance", "--language", "de", "--scene", "Game_Scene",
            "--server", "https://play.example:8443/", "--debug", "--offline");

        Assert.Equal((0, ""), (code, error));
        Assert.NotNull(options);
        // The relative folder comes back absolute, resolved against the current directory.
        Assert.Equal(Path.GetFullPath("saves"), options.DataFolder);
        Assert.Equal(("Balance", "de", "Game_Scene"), (options.Config, options.Language, options.Scene));
        Assert.Equal(new Uri("https://play.example:8443/"), options.Server);
        Assert.True(options.Debug && options.Offline);
    }

    [Fact]
    public void Without_options_the_game_plays_in_the_usual_folder_with_the_desktops_language()
    {
        var (options, code, _, _) = Parse();

        Assert.Equal(0, code);
        Assert.Equal(DataFolders.Default(), options!.DataFolder);
        Assert.EndsWith(DataFolders.ApplicationFolderName, options.DataFolder);
        // Null records that no language was asked for; the parser does not fill in the desktop's
        // language itself.
        Assert.Null(options.Language);
        Assert.Null(options.Server);
        Assert.False(options.Debug || options.Offline);
    }

    /// <summary>
    /// The first text is the command line, split at spaces; the second must appear in the error.
    /// The last case is an option whose value is missing.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--language english", "two-letter code")]
    [InlineData("--language EN", "two-letter code")]
    [InlineData("--server ftp://files.example", "http, https, ws or wss")]
    [InlineData("--server not-an-address", "http, https, ws or wss")]
    [InlineData("--data", "--data")]
    public void A_bad_option_gets_one_line_and_a_usage_exit_code(string arguments, string named)
    {
        var (options, code, output, error) = Parse(arguments.Split(' '));

        Assert.Null(options);
        Assert.Equal(LaunchCommand.UsageError, code);
        // Errors go to the error writer alone, leaving standard output empty.
        Assert.Equal("", output);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("quenfold: ", line);
        Assert.Contains(named, line);
        // On Windows, splitting at the line feed leaves a carriage return at the end, which
        // TrimEnd removes.
        Assert.EndsWith("(see --help)", line.TrimEnd());
    }

    [Fact]
    public void Help_lists_every_option_and_ends_the_run()
    {
        var (options, code, output, _) = Parse("--help");

        Assert.Null(options);
        Assert.Equal(0, code);
        // The list is kept by hand, so a new option is checked here only once it is added.
        foreach (var option in new[] { "--data", "--config", "--language", "--scene", "--server", "--debug", "--offline" })
            Assert.Contains(option, output);
    }
}
