/*
 * Fills the member list and the list of clans to join from pools of reusable cards. A pooled card
 * is free when its object is inactive: the Release methods hide cards, and the Get methods reuse a
 * hidden one or make a new one. Members come straight from the loaded clan, while suggestions and
 * name searches both go through FillClans, which awaits the service and then fills the cards.
 */
using Quenfold.Game.Online;
using Quenfold.Game.SocialUi.Clans;

namespace Quenfold.Game.SocialUi.ClanTab;

/// <summary>The clan tab's two lists: the members of the player's clan, and clans to join, suggested or searched.</summary>
public sealed partial class ClanTab
{
    public const int SuggestedClans = 20;
    public const int SearchedClans = 10;

    private readonly List<ClanPlayerCard> playerCardPool = [];
    private readonly List<ClanCard> clanCardPool = [];
    /// <summary>
    /// True while a clan list is loading. It is set and tested without a lock, so FillClans is to
    /// be called from the thread that runs the interface.
    /// </summary>
    private bool silentClanListLoadingBlock;

    /// <summary>The clan information panel, above which the rows open what they open.</summary>
    private Engine.Scenes.Component InfoPanel => (Engine.Scenes.Component?)ClanInfoPanel.Instance ?? this;

    public void FillPlayers()
    {
        // Releasing first makes the present cards reusable and also empties the list when the
        // player has no clan.
        ReleasePlayerCards();
        if (Clans.PlayerClan is not { } clan)
            return;
        var members = ClanRoster.Ordered(clan);
        // A clan without a manager id makes this false, and so does a missing SocialController.
        var isManager = clan.managerId is { } manager && manager == SocialController.Current?.PlayerId;
        for (var i = 0; i < members.Count; i++)
        {
            var card = GetPlayerCard();
            // A reused card may stand anywhere among its siblings, so its place is set again to
            // match the roster order.
            card.Owner.SiblingIndex = i;
            card.Setup(clan, members[i], i, isManager, true, InfoPanel);
        }
    }

    public ClanPlayerCard GetPlayerCard()
    {
        // Destroyed cards are dropped before the search, since the next line reads their Owner.
        playerCardPool.RemoveAll(card => !card.IsAlive);
        // With five pooled cards and three members, three are shown again and two stay hidden;
        // with seven members, two more are made.
        if (playerCardPool.FirstOrDefault(card => !card.Owner.ActiveSelf) is { } free)
        {
            free.Owner.SetActive(true);
            return free;
        }
        var made = PlayerCardTemplate();
        PlayerCardParent.Add(made);
        var row = made.GetComponent<ClanPlayerCard>()!;
        playerCardPool.Add(row);
        return row;
    }

    public ClanCard GetClanCard()
    {
        // Works like GetPlayerCard but on its own pool and parent, so member and clan cards never
        // mix.
        clanCardPool.RemoveAll(card => !card.IsAlive);
        if (clanCardPool.FirstOrDefault(card => !card.Owner.ActiveSelf) is { } free)
        {
            free.Owner.SetActive(true);
            return free;
        }
        var made = ClanCardTemplate();
        ClansToJoinParent.Add(made);
        var row = made.GetComponent<ClanCard>()!;
        clanCardPool.Add(row);
        return row;
    }

    public void ReleasePlayerCards()
    {
        foreach (var card in playerCardPool.Where(c => c.IsAlive))
            card.Owner.SetActive(false);
    }

    public void ReleaseClanCards()
    {
        foreach (var card in clanCardPool.Where(c => c.IsAlive))
            card.Owner.SetActive(false);
    }

    public void FillRandomClans() => FillClans(() => Clans.FetchRandomClansAsync(SuggestedClans));

    public void SearchClan() => FillSearchedClans(ClanSearchInputField.Text);

    public void FillSearchedClans(string text)
    {
        // A search of nothing but spaces counts as empty and brings back the suggestions.
        text = text.Trim();
        if (text.Length == 0)
            FillRandomClans();
        else
            FillClans(() => Clans.FetchClansByNameAsync(text, SearchedClans));
    }

    /// <summary>
    /// One load at a time; a second is ignored while one runs. A failed load (the suggestions throw on failure) is
    /// logged and shows the empty note, and the busy flag always clears, so search works again.
    /// </summary>
    private async void FillClans(Func<Task<List<Clan>>> load)
    {
        if (silentClanListLoadingBlock)
            return;
        silentClanListLoadingBlock = true;
        List<Clan>? clans = null;
        try
        {
            // The old results disappear before the wait, so they are not taken for the answer to
            // the new search.
            ReleaseClanCards();
            NoClanFound.SetActive(false);
            clans = await load();
        }
        catch (Exception exception)
        {
            App.Log.Error("[CLAN] Failed to load clans: " + exception.Message);
        }
        finally
        {
            silentClanListLoadingBlock = false;
        }
        // The tab may have been destroyed during the wait; touching its cards after that would
        // fail.
        if (!IsAlive)
            return;
        for (var i = 0; i < (clans?.Count ?? 0); i++)
        {
            var card = GetClanCard();
            card.Owner.SiblingIndex = i;
            card.Init(clans![i], InfoPanel, -1);
        }
        // The pattern matches a null list as well as an empty one, so a failed load and a search
        // without results both show the note.
        NoClanFound.SetActive(clans is not { Count: > 0 });
    }
}
