/*
 * Reads one stat's scaling numbers from a sheet row and looks its name and description up by id at
 * each access instead of storing them.
 */
namespace Quenfold.Game.Data;

/// <summary>A STATS row.</summary>
public sealed class StatData
{
    internal ITextSource Texts = null!;

    public string Id = "";
    public float LevelScaling;
    public float PowerScoreStatMult;
    public bool AAAConvert;

    public string Name => Texts.GetLocalized("UI.Label." + Id);
    /// <summary>
    /// The suffix has no underscore: the id "Crit" asks for "UI.Label.Critdesc".
    /// </summary>
    public string Description => Texts.GetLocalized("UI.Label." + Id + "desc");

    public static StatData Read(SheetRow row, ITextSource texts) => new()
    {
        Texts = texts,
        Id = row.Text("id"),
        LevelScaling = row.Float("levelScaling"),
        PowerScoreStatMult = row.Float("powerScoreStatMult"),
        AAAConvert = row.Bool("aaaConvert"),
    };
}
