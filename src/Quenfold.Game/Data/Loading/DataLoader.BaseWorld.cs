namespace Quenfold.Game.Data;

public sealed partial class DataLoader
{
    /// <summary>
    /// Fills the base world's tables from their own folder. Not a start-up step: only the base scene calls it,
    /// so in the main game the tables stay empty.
    /// </summary>
    public void LoadBaseWorld() => Minigames.Base.BaseWorldData.Instance.Load(this);

    /// <summary>Empties the base world's tables again as its scene closes.</summary>
    public void UnloadBaseWorld() => Minigames.Base.BaseWorldData.Instance.Unload(this);

    /// <summary>A whole file of the base world's folder, such as its map; a missing one is an error naming it.</summary>
    public string BaseWorldText(string file)
    {
        var name = Minigames.Base.BaseWorldData.Folder + "/" + file;
        var text = LoadFileDataAtRoot(name, "");
        return text.Length > 0 ? text : throw new SheetLoadException("Data/" + name + ": the file is missing");
    }

    /// <summary>The rows of a sheet of the base world's folder; a missing sheet is an error naming it.</summary>
    public IEnumerable<SheetRow> BaseWorldRows(string sheet)
    {
        var name = Minigames.Base.BaseWorldData.Folder + "/" + sheet;
        var text = LoadFileDataAtRoot(name, "");
        if (text.Length == 0)
            throw new SheetLoadException("Data/" + name + ": the sheet is missing");
        return Rows(new SheetText("Data", name, text), plain: true).ToList();
    }
}
