using Quenfold.Cloud;

namespace Quenfold.Game.Online;

internal static class CloudResults
{
    /// <summary>Turns a failed call into the exception the controllers log and answer from.</summary>
    public static void Unwrap(this CloudResult result)
    {
        if (result.Error is { } error)
            throw new CloudException(error);
    }
}
