namespace Quenfold.Engine.Audio.Synthesis;

/// <summary>A hash that is the same in every run (FNV-1a), so that a recipe always renders the same samples.</summary>
internal static class StableHash
{
    public static int Of(string text, int salt)
    {
        var hash = 2166136261u ^ (uint)salt;
        foreach (var c in text)
        {
            hash ^= c;
            hash *= 16777619u;
        }
        return (int)(hash & 0x7fffffff);
    }
}
