using System.Diagnostics;

namespace Quenfold.Playtest.Load;

/// <summary>
/// Starts a child in a session of its own, where the system has setsid. The scheduler shares the processor out
/// among sessions first, so a child in its own session is weighed as one of the machine's programs rather than as a
/// share of this tool's, and a session can be given a lower weight as a whole.
/// </summary>
public static class OwnSession
{
    private const string NewSession = "/usr/bin/setsid";
    private const string SessionWeight = "/proc/self/autogroup";

    /// <summary>The start of <c>dotnet</c> with these arguments, in a new session when it can be had.</summary>
    public static ProcessStartInfo Dotnet(IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(File.Exists(NewSession) ? NewSession : "dotnet");
        if (start.FileName == NewSession)
            start.ArgumentList.Add("dotnet");
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        return start;
    }

    /// <summary>Lowers the weight of this process's whole session, every thread of it; nothing where the system has no such weight.</summary>
    public static void YieldToOthers(int niceness)
    {
        try
        {
            File.WriteAllText(SessionWeight, niceness.ToString());
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
        }
    }
}
