namespace Quenfold.Playtest.Tests;

/// <summary>Runs the tool as a shell would, catching what it writes to the error stream.</summary>
internal static class CommandLine
{
    public static (int Code, string Error) Run(params string[] args)
    {
        var error = new StringWriter();
        var saved = Console.Error;
        try
        {
            Console.SetError(error);
            return (Program.Main(args), error.ToString());
        }
        finally
        {
            Console.SetError(saved);
        }
    }
}
