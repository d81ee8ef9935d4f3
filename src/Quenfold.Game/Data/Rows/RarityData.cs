namespace Quenfold.Game.Data;

/// <summary>A RARITY row; <see cref="Index"/> is the rarity order, lowest first.</summary>
public sealed class RarityData
{
    internal ITextSource Texts = null!;

    public string Id = "";
    public int Index;
    public Rgba Color;
    public Rgba SecondaryColor;
    public int GearSellCost;
    public string ForgeMaterial = "";
    public int ForgeTime;

    public string Name => Texts.GetLocalized("UI.Label." + Id);

    /// <summary>
    /// Gold for selling gear of this rarity, in single precision as the economy was tuned:
    /// p x cost x (section^0.75 x perSection x boost + 1) x (castle gold + 1), halves to even.
    /// </summary>
    public int GetActualGearSellCost(int section, int prestigeLevel, float goldBoostMult, float castleGoldBoost, GameConfig config)
    {
        var a = MathF.Pow(section, 0.75f);
        var p = prestigeLevel >= 1 ? config.SCScalingPerPrestige * prestigeLevel : 1f;
        var price = p * GearSellCost * (a * config.SCScalingPerSection * goldBoostMult + 1f) * (castleGoldBoost + 1f);
        return (int)Math.Round((double)price, MidpointRounding.ToEven);
    }

    public static RarityData Read(SheetRow row, int index, ITextSource texts) => new()
    {
        Texts = texts,
        Id = row.Text("id"),
        Index = index,
        Color = row.Color("color"),
        SecondaryColor = row.Color("secondaryColor"),
        GearSellCost = row.Int("gearSellCost"),
        ForgeMaterial = row.Text("forgeMaterial"),
        ForgeTime = row.Int("forgeTime"),
    };
}
