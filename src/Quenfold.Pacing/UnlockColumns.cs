namespace Quenfold.Pacing;

/// <summary>Header texts of the UNLOCKS sheet, matched exactly.</summary>
public static class UnlockColumns
{
    public const string Feature = "Feature";
    public const string Unlock = "Unlock";
}
