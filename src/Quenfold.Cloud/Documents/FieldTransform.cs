namespace Quenfold.Cloud.Documents;

/// <summary>A change the store computes from the stored value at commit time, so concurrent writers add up.</summary>
public abstract record FieldTransform
{
    private FieldTransform()
    {
    }

    /// <summary>Adds to a stored number; a missing or non-numeric field counts as 0.</summary>
    public sealed record Increment(double Amount, bool IsWhole) : FieldTransform;

    /// <summary>The store's clock at commit time, in unix milliseconds.</summary>
    public sealed record ServerTimestamp : FieldTransform;

    public static FieldTransform Add(long amount) => new Increment(amount, true);

    public static FieldTransform Add(double amount) => new Increment(amount, false);

    public static FieldTransform Now { get; } = new ServerTimestamp();
}
