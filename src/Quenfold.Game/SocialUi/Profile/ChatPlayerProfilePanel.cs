/*
 * Drives the profile dialogue for one player at a time. DisplayResolved looks up a chat sender's
 * snapshot and passes it to Display, which stores the player in fields, settles the moderator
 * buttons and the clan, sets the layer, then opens or refreshes the panel. Refresh rewrites the
 * whole dialogue from those fields, and RefreshHeroes selects a hero, whose gear fills the slots.
 * Lookups answer later, so request counters tell a current answer from an outdated one.
 */
using System.Globalization;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Controls;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Profile;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.SocialUi.Common;

namespace Quenfold.Game.SocialUi.Profile;

/// <summary>
/// Another player's public profile: name, power, progress, days played, id, clan, badges, heroes with their gear,
/// and what can be done about him: mute, open his clan, copy his id, and for moderators block or unblock.
/// </summary>
public sealed partial class ChatPlayerProfilePanel : GamePanelController<ChatPlayerProfilePanel>
{
    public const string FiguresFormat = "{0}/{1}";

    private string userId = "";
    private string username = "";
    /// <summary>
    /// Below 0 means no icon, and Refresh then hides the picture.
    /// </summary>
    private int profileIconIndex = -1;
    private SocialMetadata socialData = new();
    private HeroSocialCard? selected;
    private Clan? clan;
    /// <summary>
    /// The panel's own place among the social layers, read once in InitPanel and restored on
    /// closing, since Display may move it elsewhere.
    /// </summary>
    private int index;
    /// <summary>
    /// FetchClan raises this and remembers its own number; an answer whose number is no longer the
    /// latest is ignored.
    /// </summary>
    private int clanRequest;
    /// <summary>
    /// Raised by DisplayResolved and by Display, so showing a player directly also cancels a lookup
    /// still under way.
    /// </summary>
    private int shownRequest;

    public required Label NameLabel { get; init; }
    public required Label PowerLabel { get; init; }
    public required Label HeroesOwnedLabel { get; init; }
    public required Label SectionReachedLabel { get; init; }
    public required Label ArenaRachedLabel { get; init; }
    public required Label DaysPlayedLabel { get; init; }
    public required Label ClanNameLabel { get; init; }
    public required Label PlayerId { get; init; }
    public required Button PlayerIdButton { get; init; }
    public required Image ProfileIcon { get; init; }
    public required Image ArenaIcon { get; init; }
    public required Image ClanIcon { get; init; }
    public required Image ClanBackground { get; init; }
    public required SceneObject HeroCardLayout { get; init; }
    /// <summary>
    /// Called once per hero to make a new card, so it has to return a separate object each time.
    /// </summary>
    public required Func<SceneObject> HeroCardTemplate { get; init; }
    public required IReadOnlyList<InventorySlotComponent> InventorySlots { get; init; }
    public required SceneObject MuteContainer { get; init; }
    public required SceneObject UnmuteContainer { get; init; }
    public required SceneObject TooltipContainer { get; init; }
    public required GearCard TooltipCard { get; init; }
    public required Button CloseButton { get; init; }
    public required Button MuteButton { get; init; }
    public required Button UnmuteButton { get; init; }
    public required Button ClanButton { get; init; }
    public required Button ShameButton { get; init; }
    public required Button UnshameButton { get; init; }
    public required SocialBadges Badges { get; init; }

    public string ShownUserId => userId;

    /// <summary>Where a chat row opens the profile: above the clan info panel, at the top of the social panels.</summary>
    public static int AboveClanInfo() => int.MaxValue;

    /// <summary>
    /// Resolves a chat sender's snapshot first; without a usable one the player is told to try later. A slow answer
    /// for a player the panel has since moved on from is dropped.
    /// </summary>
    public void DisplayResolved(ChatMessageLog? log, bool enableShameButton, int transformIndex)
    {
        if (log is null)
            return;
        var request = ++shownRequest;
        CloudPlayerProfileController.Instance.Resolve(log, snapshot =>
        {
            // The answer may come after the panel is destroyed or another player was asked for. If
            // A is request 4 and B request 5, A's late answer finds 5 and stops.
            if (!IsAlive || request != shownRequest)
                return;
            if (snapshot is null || !snapshot.CanOpenProfilePanel)
                ConfirmationPanel.Instance?.Show("UI.Label.Warning", "UI.Label.TryAgainLater", null);
            else
                Display(log.UserId, log.UserName, log.ProfileIconIndex, snapshot, null, enableShameButton, transformIndex);
        });
    }

    /// <summary>
    /// Opens the profile from cached data. Missing texts become empty and missing metadata a blank
    /// snapshot, because Refresh reads the snapshot without a null check.
    /// </summary>
    public void Display(PlayerCachedData player, int transformIndex, Clan? prefetchedClan, bool enableShameButton) =>
        Display(player.UserId ?? "", player.UserName ?? "", player.ProfileIconIndex, player.Metadata ?? new SocialMetadata(), prefetchedClan, enableShameButton, transformIndex);

    public void Display(string userId, string username, int profileIconIndex, SocialMetadata socialData, Clan? prefetchedClan, bool enableShameButton, int transformIndex)
    {
        shownRequest++;
        this.userId = userId ?? "";
        this.username = username ?? "";
        this.socialData = socialData;
        this.profileIconIndex = profileIconIndex;
        // Moderators see exactly one of the two buttons, and not on their own profile:
        // enableShameButton true gives block, false gives unblock. Everyone else sees neither.
        var moderatorView = CloudModerationController.Instance.IsModerator && this.userId != MyId;
        ShameButton.Owner.SetActive(moderatorView && enableShameButton);
        UnshameButton.Owner.SetActive(moderatorView && !enableShameButton);
        // Set before either branch, as both read this field. With no clan given, the null hides
        // the clan button until FetchClan has an answer.
        clan = prefetchedClan;
        if (prefetchedClan is not null)
            RefreshClan();
        else
            FetchClan();
        SocialLayers.MoveTo(this, transformIndex);
        // An open panel only needs its contents redrawn; a closed one is opened and refreshed
        // through DisplayInternal.
        if (IsOpen())
            Refresh();
        else
            Display();
    }

    protected override void InitPanel()
    {
        CloseButton.Clicked += Close;
        MuteButton.Clicked += Mute;
        UnmuteButton.Clicked += Unmute;
        ClanButton.Clicked += InspectClan;
        ShameButton.Clicked += OnShame;
        UnshameButton.Clicked += OnUnshame;
        PlayerIdButton.Clicked += OnPlayerIdPressed;
        foreach (var slot in InventorySlots)
            slot.Selected = ShowTooltip;
        if (TooltipContainer.GetComponent<HideOnNextPress>() is { } dismissal)
            dismissal.Hidden += () => AudioController.Instance?.Play2DAudioClip("button_click");
        // Has to be read before the first Display moves the panel, or closing would return it to
        // the wrong layer.
        index = SocialLayers.IndexOf(this);
        App.Services.Set<Shell.Settings.IPlayerProfileSearch>(new ProfileSearch());
    }

    protected override void OnPanelDestroyed()
    {
        base.OnPanelDestroyed();
        // Removes the search service only if it is still a ProfileSearch, so a different
        // implementation registered since then stays in place.
        if (App.Services.Find<Shell.Settings.IPlayerProfileSearch>() is ProfileSearch)
            App.Services.Remove<Shell.Settings.IPlayerProfileSearch>();
    }

    protected override void DisplayInternal() => Refresh();

    protected override void CloseInternal()
    {
        // Hidden here so that the next player's profile doesn't open with the last gear tooltip
        // still over it.
        TooltipContainer.SetActive(false);
        SocialLayers.MoveTo(this, index);
    }

    public void Refresh()
    {
        PlayerWords.Show(NameLabel, NetUtils.CleanName(username));
        PowerLabel.Text = SocialTexts.Power(socialData.PowerScore);
        HeroesOwnedLabel.Text = string.Format(CultureInfo.InvariantCulture, FiguresFormat, socialData.SocialHeroDatas?.Count ?? 0, DataLoader.Instance.OrderedHeroes.Count);
        // Sections and arenas count from 0 in the data and from 1 on screen, so 0 shows as 1. The
        // arena icon below is looked up by the unshifted index.
        SectionReachedLabel.Text = (socialData.Section + 1).ToString(CultureInfo.InvariantCulture);
        ArenaRachedLabel.Text = (socialData.ArenaIndex + 1).ToString(CultureInfo.InvariantCulture);
        DaysPlayedLabel.Text = socialData.GetDaysPlayed().ToString(CultureInfo.InvariantCulture);
        ArenaIcon.Picture = IconNames.Picture(DataLoader.Instance.GetArenaData(socialData.ArenaIndex).Icon);
        ProfileIcon.Owner.SetActive(profileIconIndex >= 0);
        if (profileIconIndex >= 0)
            ProfileIcon.Picture = ProfileIcons.At(profileIconIndex);
        PlayerId.Text = NetUtils.ColorCodeAmbiguousId(userId) ?? "";
        RefreshHeroes();
        RefreshBadges();
        RefreshMuted();
    }

    /// <summary>Prestige, VIP, developer and play-time badges, by the chat rows' rules.</summary>
    public void RefreshBadges() => Badges.Show(socialData);

    private void RefreshHeroes()
    {
        // Loops over a copy, because destroying a card can change the list of children. Every
        // child goes, so the layout must hold nothing but hero cards.
        foreach (var child in HeroCardLayout.Children.ToArray())
        {
            child.SetActive(false);
            child.Destroy();
        }
        selected = null;
        HeroSocialCard? first = null;
        foreach (var hero in socialData.SocialHeroDatas ?? [])
        {
            // A hero id that the game data doesn't know gets no card, though the owned figure
            // above still counts it.
            if (DataLoader.Instance.GetHero(hero.Id) is null)
                continue;
            var card = HeroCardTemplate().GetComponent<HeroSocialCard>()!;
            HeroCardLayout.Add(card.Owner);
            card.Init(hero);
            card.Button.Clicked += () => SelectHero(card);
            first ??= card;
        }
        // Selects a card at once only when the first published hero got one. If the list is an
        // unknown id followed by a known hero, the known one gets a card, but nothing is selected
        // and the gear slots are emptied.
        if (first is not null && socialData.SocialHeroDatas![0] == first.Hero)
            SelectHero(first);
        else
            ClearGear();
    }

    /// <summary>
    /// Moves the selection frame to this card and shows its hero's gear. The card must have been
    /// through Init, since its Hero is read as present.
    /// </summary>
    public void SelectHero(HeroSocialCard card)
    {
        if (selected is not null && selected.IsAlive)
            selected.SetSelected(false);
        selected = card;
        card.SetSelected(true);
        RefreshGear(card.Hero!);
    }

    private void RefreshGear(SocialHeroData hero)
    {
        // Emptied first, so a slot for which this hero has no gear doesn't keep the previous
        // hero's piece.
        ClearGear();
        foreach (var gear in hero.SocialGearDatas ?? [])
        {
            if (DataLoader.Instance.GetGearType(gear.Id) is not { } type)
                continue;
            // Gear is matched by the slot of its type. A piece with no matching slot is left out,
            // and of two for the same slot the later one stays.
            var slot = InventorySlots.FirstOrDefault(s => s.Slot == type.Slot);
            slot?.Init(new GearInstance(gear, type), type, false);
        }
    }

    private void ClearGear()
    {
        foreach (var slot in InventorySlots)
            slot.Init(null, null, false);
    }

    /// <summary>
    /// Called by a gear slot through the Selected callback set in InitPanel. HideOnNextPress on the
    /// container takes the tooltip away again.
    /// </summary>
    public void ShowTooltip(GearInstance gear, GearTypeData type)
    {
        TooltipContainer.SetActive(true);
        TooltipCard.Init(gear, type, true);
        TooltipCard.Draggable = false;
        TooltipCard.CompareStats(gear);
        AudioController.Instance?.Play2DAudioClip("whoosh");
    }

    /// <summary>
    /// Empty when nobody is signed in, so any player with an id then counts as someone else.
    /// </summary>
    private static string MyId => SocialController.SignedInPlayerId ?? "";
}
