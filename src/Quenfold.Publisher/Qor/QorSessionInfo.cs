namespace Quenfold.Publisher.Qor;

/// <summary>The current analytics session, as the session provider gives it.</summary>
public sealed class QorSessionInfo(string id, int length, int count)
{
    public string id { get; } = id;
    public int length { get; } = length;
    public int count { get; } = count;
}
