namespace Quenfold.Game.Data;

/// <summary>An id with an amount: a wallet item, a rarity or a hero, depending on use. Stored under these field names.</summary>
public sealed class RewardMap(string id, int amount)
{
    public string id = id;
    public int amount = amount;

    public override string ToString() => id + ":" + amount;
}
