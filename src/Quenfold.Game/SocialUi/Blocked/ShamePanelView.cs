/*
 * Builds the screen of the blocked players and hands its widgets to a ShamePanel. The modal stacks
 * a title, a text, the search row and the list, and the panel builds its cards into the list's
 * content.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.SocialUi.Clans;
using Quenfold.Game.Theme;

namespace Quenfold.Game.SocialUi.Blocked;

/// <summary>The blocked players: a title, a name search and the list of players, newest block first.</summary>
public static class ShamePanelView
{
    /// <summary>
    /// The modal's width less the padding on both sides; the search field, list, note and cards are
    /// all measured from it.
    /// </summary>
    public const float Inner = ThemeSizes.ModalWidth - 2 * ThemeSizes.Padding;
    public const float ListHeight = 980;

    public static SceneObject Build()
    {
        // The 150 taken off leaves room for the search button and the row's gap of 12.
        var textField = Ui.TextField("UI.Shame.SearchHint", out var search, Inner - 150);
        var searchButton = Ui.IconButton("Icons/sign_search", Tone.Neutral, out var searchPress, ThemeSizes.FieldHeight);
        var list = Ui.ScrollList(new Vector2(Inner, ListHeight), out _, out var content, 12);
        var empty = Ui.EmptyNote("UI.Shame.Empty", out _);
        empty.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(Inner - 80, 120));
        empty.SetActive(false);
        // The note hangs on the list and not on its content, whose children the panel destroys at
        // every load.
        list.Add(empty);
        var modal = Ui.Modal(nameof(ShamePanel), out var panel,
            Ui.Title(out _, "UI.Shame.Title"),
            Ui.Paragraph(out _, "UI.Shame.Body"),
            Ui.Row(12, textField, searchButton),
            list);
        Ui.CornerClose(panel, out var close);
        var rowWidth = Inner - 2 * ThemeSizes.Outline - 24;
        return SocialLayers.Sibling(SocialSlot.Blocked, nameof(ShamePanel), modal).With(new ShamePanel
        {
            Container = modal,
            PlayerCardTemplate = () => ClanPlayerCardView.Build(rowWidth),
            PlayerCardParent = content,
            SearchButton = searchPress,
            CloseButton = close,
            ClanSearchInputField = search,
            EmptyNote = empty,
        });
    }
}
