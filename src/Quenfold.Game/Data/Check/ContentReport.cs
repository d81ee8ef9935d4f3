namespace Quenfold.Game.Data.Check;

/// <summary>What the content check found: errors that must be mended, and content that nothing refers to.</summary>
public sealed class ContentReport
{
    public List<string> Errors { get; } = [];
    public List<string> Unused { get; } = [];

    public void Error(string message) => Errors.Add(message);

    public override string ToString() =>
        Errors.Count + " errors" + (Errors.Count > 0 ? ":\n  " + string.Join("\n  ", Errors) : "") +
        "\n" + Unused.Count + " unused" + (Unused.Count > 0 ? ":\n  " + string.Join("\n  ", Unused) : "");
}
