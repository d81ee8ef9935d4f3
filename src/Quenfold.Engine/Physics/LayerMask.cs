/*
 * Packs layers into one uint, a bit for each; With and Without return new masks.
 */
namespace Quenfold.Engine.Physics;

/// <summary>A set of the 32 object layers, for queries and collisions.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public const int LayerCount = 32;

    public static LayerMask All => new(uint.MaxValue);
    public static LayerMask None => new(0);

    public static LayerMask Of(params int[] layers)
    {
        var bits = 0u;
        foreach (var layer in layers)
            bits |= Bit(layer);
        return new LayerMask(bits);
    }

    public bool Contains(int layer) => (Bits & Bit(layer)) != 0;

    public LayerMask With(int layer) => new(Bits | Bit(layer));

    public LayerMask Without(int layer) => new(Bits & ~Bit(layer));

    /// <summary>
    /// The range check is needed because C# takes the shift count of a uint modulo 32: layer 32
    /// would otherwise silently select layer 0.
    /// </summary>
    private static uint Bit(int layer) =>
        layer is >= 0 and < LayerCount ? 1u << layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31");
}
