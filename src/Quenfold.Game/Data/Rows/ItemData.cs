/*
 * Carries one wallet item's row as read from the sheet, plus the text source that Read stores so
 * the name can be localised later.
 */
namespace Quenfold.Game.Data;

/// <summary>An ITEM_DATA row: a wallet item's name key, icon and colour.</summary>
public sealed class ItemData
{
    internal ITextSource Texts = null!;

    public string id = "";
    public string name = "";
    public string image = "";
    public Rgba color;
    public string producePrefab = "";
    public bool showOnHUD;

    /// <summary>
    /// Looked up on each access with the name column as key; Texts must be set first, as Read does.
    /// </summary>
    public string localizedName => Texts.GetLocalized(name);

    public static ItemData Read(SheetRow row, ITextSource texts) => new()
    {
        Texts = texts,
        id = row.Text("id"),
        name = row.Text("name"),
        image = row.Text("image"),
        color = row.Color("color"),
        producePrefab = row.Text("producePrefab"),
        showOnHUD = row.Bool("showOnHUD"),
    };
}
