/*
 * Lists blocked players and loads the list again when a blocked status changes. Showing, searching
 * and the status event all lead to Fill, which clears the rows, awaits the fetch and builds one
 * card for each record. The fetches share one load counter, and only the answer to the newest is
 * drawn. The status event is followed from showing until closing.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.SocialUi.Clans;
using Quenfold.Game.SocialUi.Common;

namespace Quenfold.Game.SocialUi.Blocked;

/// <summary>
/// The players moderators have blocked: the 20 blocked last, or those whose name starts with a search. A row
/// opens the player's profile, where a moderator finds the unblock button.
/// </summary>
public sealed class ShamePanel : GamePanelController<ShamePanel>
{
    public const int ListCount = 20;

    private int load;

    public required Func<SceneObject> PlayerCardTemplate { get; init; }
    public required SceneObject PlayerCardParent { get; init; }
    public required Button SearchButton { get; init; }
    public required Button CloseButton { get; init; }
    public required TextField ClanSearchInputField { get; init; }
    public required SceneObject EmptyNote { get; init; }

    protected override void InitPanel()
    {
        SearchButton.Clicked += SearchPlayer;
        CloseButton.Clicked += Close;
        EnterPresses.Wire(ClanSearchInputField, SearchButton);
    }

    protected override void DisplayInternal()
    {
        FillListLast();
        // Removing a handler that is not there does nothing, so this keeps a single subscription
        // even if the panel is shown twice without closing.
        CloudModerationController.Instance.OnBlockedStatusChanged -= OnBlockedStatusChanged;
        CloudModerationController.Instance.OnBlockedStatusChanged += OnBlockedStatusChanged;
    }

    protected override void CloseInternal() => CloudModerationController.Instance.OnBlockedStatusChanged -= OnBlockedStatusChanged;

    /// <summary>
    /// The arguments are not used: the list of the last blocked replaces the rows, search results
    /// included.
    /// </summary>
    public void OnBlockedStatusChanged(bool isBlocked, BlockedPlayer? player) => FillListLast();

    public void SearchPlayer()
    {
        var text = ClanSearchInputField.Text.Trim();
        if (text.Length == 0)
            FillListLast();
        else
            FillSearchedClans(text);
    }

    public void FillListLast() => Fill(CloudModerationController.Instance.FetchLastBlockedPlayersAsync(ListCount));

    public void FillSearchedClans(string text) => Fill(CloudModerationController.Instance.SearchBlockedPlayersByNameAsync(text, ListCount));

    /// <summary>Replaces the rows; an answer overtaken by a newer load is dropped, so rows never double.</summary>
    public async void Fill(Task<List<BlockedPlayer>> loading)
    {
        // If a search is load 1 and another load starts before its answer, load becomes 2; the
        // search then finds its own 1 out of date and returns.
        var mine = ++load;
        Clear();
        var players = await loading;
        // The panel may be destroyed while the answer is awaited, and its rows must not be touched
        // then.
        if (!IsAlive || mine != load)
            return;
        Clear();
        foreach (var record in players)
        {
            var row = PlayerCardTemplate();
            PlayerCardParent.Add(row);
            row.GetComponent<ClanPlayerCard>()!.Setup(null, ToCachedData(record), -1, false, false, this);
            row.SetAsLastSibling();
        }
        EmptyNote.SetActive(players.Count == 0);
    }

    public static PlayerCachedData ToCachedData(BlockedPlayer record) => new()
    {
        UserName = record.playerName ?? "",
        UserId = record.playerId ?? "",
        Metadata = record.socialMetadata,
        ProfileIconIndex = -1,
    };

    private void Clear()
    {
        // Loops over a copy, since destroying a child can change the collection.
        foreach (var child in PlayerCardParent.Children.ToArray())
        {
            // Hidden first, so the row is out of sight whenever the destruction takes effect.
            child.SetActive(false);
            child.Destroy();
        }
        EmptyNote.SetActive(false);
    }
}
