/*
 * Switches one container between a compact, a minimised and an expanded chat view and fills them
 * from the chat service. RefreshAvailability decides whether chat can be used and hooks or unhooks
 * the message event. RefreshMinichatMinimiseState then picks the view, sets how many messages are
 * asked for and redraws through RefreshChat. The minimised choice lives in the database; the
 * expanded flag and the scroll offset live in MiniChatState, which outlasts this component.
 * Activation subscribes to the services, and deactivation and destruction both undo it.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Data;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Tavern;

namespace Quenfold.Game.SocialUi.Chat;

/// <summary>
/// The small chat over the fights: the newest messages in three compact rows, minimised to a button, or expanded
/// to a list with an input where the tavern is not at hand or during a boss fight. A tap otherwise opens the
/// tavern on the chat. It works while hidden: only its container shows and hides.
/// </summary>
public sealed class MiniChatController : Component
{
    public const string MinimisedKey = "chat_minimised";

    /// <summary>
    /// Pool of rows for the expanded list. It grows on demand in RefreshLog and never shrinks; rows
    /// not needed by a redraw are hidden.
    /// </summary>
    private readonly List<ChatMessageLogEntry> chatMessageLogEntries = [];
    /// <summary>
    /// Result of IsChatActive at the last RefreshAvailability. The handlers test this copy, so a
    /// change of sign-in or connection counts from the next refresh on.
    /// </summary>
    private bool isActive;
    /// <summary>
    /// The campaign whose events were hooked, kept so that Unsubscribe detaches from that same
    /// object even if the combat controller has since gone or holds another position.
    /// </summary>
    private CampaignPosition? subscribedCampaign;

    public required SceneObject Container { get; init; }
    public required Button Button { get; init; }
    public required MiniChatLogEntry[] LogEntries { get; init; }
    public required Button[] ToggleButtons { get; init; }
    public required SceneObject ActiveState { get; init; }
    public required SceneObject InactiveState { get; init; }
    public required SceneObject ExpandedState { get; init; }
    public required TextField MessageInput { get; init; }
    public required Button SendButton { get; init; }
    public required Button CloseButton { get; init; }
    public required SceneObject ChatMessageLogEntryParent { get; init; }
    public required ScrollList Scroll { get; init; }
    public required Func<SceneObject> MessageEntryTemplate { get; init; }

    /// <summary>The compact and the expanded view's word that nobody has written yet, shown while the list is empty.</summary>
    public required SceneObject[] EmptyNotes { get; init; }

    /// <summary>An expanded mini chat silences the fight's floating texts, effects and sounds.</summary>
    public static bool IsMiniChatExpanded
    {
        get => MiniChatState.Of(Engine.Application.Current).IsExpanded;
        set => MiniChatState.Of(Engine.Application.Current).IsExpanded = value;
    }

    /// <summary>
    /// Falls back to false, so a player who has never toggled the chat sees the compact rows.
    /// </summary>
    public bool IsMinimised => Database.Instance.GetData(MinimisedKey, false);

    public bool IsActive => isActive;

    protected override void OnCreate()
    {
        Button.Clicked += OpenChat;
        SendButton.Clicked += OnSend;
        CloseButton.Clicked += CloseExpandedChat;
        foreach (var toggle in ToggleButtons)
            toggle.Clicked += ToggleChatMinimise;
        MessageInput.CharacterLimit = ChatTab.MessageCharacterLimit;
        Common.EnterPresses.Wire(MessageInput, SendButton);
    }

    protected override void OnActivate()
    {
        if (SocialController.Current is { } social)
        {
            // Removing before adding leaves one subscription even if activation runs twice;
            // removing a handler that is not attached does nothing.
            social.onSocialInitialised -= RefreshAvailability;
            social.onSocialInitialised += RefreshAvailability;
        }
        if (CombatControllerIdle.Instance?.Position is { } campaign)
        {
            subscribedCampaign = campaign;
            campaign.OnSectionAdvance -= RefreshAvailability;
            campaign.OnSectionAdvance += RefreshAvailability;
            campaign.OnSectionUp -= RefreshAvailability;
            campaign.OnSectionUp += RefreshAvailability;
        }
        // Takes over the offset the last mini chat left in the shared state. From here on OnFrame
        // writes the offset back, so it has to be restored before the first frame.
        Scroll.Offset = MiniChatState.Of(App).ScrollOffset;
        RefreshAvailability();
    }

    protected override void OnFrame() => MiniChatState.Of(App).ScrollOffset = Scroll.Offset;

    protected override void OnDeactivate() => Unsubscribe();

    protected override void OnDestroyed()
    {
        // The flag is shared and outlives this component. Left true, it would make the next mini
        // chat start expanded and keep the fight silenced.
        IsMiniChatExpanded = false;
        Unsubscribe();
    }

    /// <summary>
    /// All conditions must hold together; without a SocialController the pattern fails and the
    /// answer is false.
    /// </summary>
    public bool IsChatActive() =>
        !CloudChatConfig.Instance.InGameChatDisabled
        && SocialController.Current is { } social && social.IsSignedIn() && social.IsChatUnlocked()
        && ChatSending.IsOnline;

    public void RefreshAvailability()
    {
        // Runs as an event handler too, so it may be called once the component is gone.
        if (!IsAlive)
            return;
        isActive = IsChatActive();
        Container.SetActive(isActive);
        var chat = CloudChatController.Instance;
        // Detached first in either case: an active chat ends up with one subscription however
        // often this runs, an inactive one with none.
        chat.onGlobalChatUpdate -= RefreshChat;
        if (isActive)
        {
            chat.onGlobalChatUpdate += RefreshChat;
            RefreshMinichatMinimiseState();
            return;
        }
        // Expansion is dropped along with availability, so a chat that comes back later starts
        // compact or minimised.
        IsMiniChatExpanded = false;
        ActiveState.SetActive(false);
        InactiveState.SetActive(false);
        ExpandedState.SetActive(false);
        chat.ReleaseListenNeed(this);
    }

    public void RefreshMinichatMinimiseState()
    {
        // Expanded wins over minimised, so exactly one of the three states is shown. With both
        // flags true only ExpandedState is active, and closing it returns to the minimised button.
        var expanded = IsMiniChatExpanded;
        var minimised = IsMinimised;
        ActiveState.SetActive(!expanded && !minimised);
        InactiveState.SetActive(!expanded && minimised);
        ExpandedState.SetActive(expanded);
        RefreshListenNeed();
        // A minimised chat shows no messages, so its redraw is skipped; the toggle that unfolds it
        // passes here again and fills the rows.
        if (expanded || !minimised)
            RefreshChat();
    }

    /// <summary>Asks the chat for as many messages as the view shows: the rows, the full list, or none minimised.</summary>
    public void RefreshListenNeed()
    {
        var chat = CloudChatController.Instance;
        // Expanded is tested before minimised, as in the choice of view, so a chat expanded while
        // its stored choice is minimised still asks for the full list.
        if (!isActive || !IsActiveAndEnabled)
            chat.ReleaseListenNeed(this);
        else if (IsMiniChatExpanded)
            chat.RegisterListenNeed(this, CloudChatController.FullChatMessageCount);
        else if (IsMinimised)
            chat.ReleaseListenNeed(this);
        else
            chat.RegisterListenNeed(this, LogEntries.Length);
    }

    public void ToggleChatMinimise()
    {
        if (!isActive)
            return;
        Database.Instance.SetData(MinimisedKey, !IsMinimised, true);
        RefreshMinichatMinimiseState();
    }

    public void OpenChat()
    {
        if (!isActive)
            return;
        // The comparison with true makes a missing combat controller count as no boss fight, so
        // the presence of the tavern panel alone decides then.
        if (TavernPanel.Instance is not { } hub || CombatControllerIdle.Instance?.Position.IsBossFight == true)
        {
            OpenExpandedChat();
            return;
        }
        // Clears the shared expanded flag before the tavern takes over; otherwise the fight would
        // stay silenced behind it.
        CloseExpandedChat();
        hub.Display<ChatTab>();
    }

    public void OpenExpandedChat()
    {
        if (!isActive)
            return;
        IsMiniChatExpanded = true;
        RefreshMinichatMinimiseState();
    }

    public void CloseExpandedChat()
    {
        IsMiniChatExpanded = false;
        RefreshMinichatMinimiseState();
    }

    public void RefreshChat()
    {
        if (!isActive || !IsAlive)
            return;
        var chat = CloudChatController.Instance;
        // Both views are drawn from this one list, which takes the muted users into account.
        var items = ChatListItems.ForMiniChat(chat.ChatMessageLogs, chat.MutedUsers);
        for (var i = 0; i < LogEntries.Length; i++)
        {
            // With two items and three rows, rows 0 and 1 are filled and row 2 is hidden.
            var shown = i < items.Count;
            if (LogEntries[i].Owner.ActiveSelf != shown)
                LogEntries[i].Owner.SetActive(shown);
            if (shown)
                LogEntries[i].Refresh(items[i]);
        }
        // Counts the pool rows used, not the items seen, so a skipped item leaves no gap. Five
        // items of which one has no metadata use rows 0 to 3, and the loop below hides the pool
        // from index 4 on.
        var filled = 0;
        foreach (var item in items)
        {
            if (item.Metadata is null)
                continue;
            var row = RefreshLog(item, filled++);
            row.IgnoreButton = true;
            // Moving each row to the front reverses the order: items A, B, C end up as siblings C,
            // B, A. The expanded list therefore runs opposite to the compact rows, with the first
            // item last.
            row.Owner.SetAsFirstSibling();
            row.Owner.SetActive(true);
        }
        for (var i = filled; i < chatMessageLogEntries.Count; i++)
            chatMessageLogEntries[i].Owner.SetActive(false);
        foreach (var note in EmptyNotes)
            note.SetActive(items.Count == 0);
    }

    public ChatMessageLogEntry RefreshLog(ChatMessageLog log, int index)
    {
        // Makes rows until the index exists. RefreshChat counts up by one, so at most one row is
        // made per call there. The template's root must carry a ChatMessageLogEntry.
        while (chatMessageLogEntries.Count <= index)
        {
            var row = MessageEntryTemplate();
            ChatMessageLogEntryParent.Add(row);
            chatMessageLogEntries.Add(row.GetComponent<ChatMessageLogEntry>()!);
        }
        chatMessageLogEntries[index].Refresh(log);
        return chatMessageLogEntries[index];
    }

    public void OnSend()
    {
        // The field is cleared only after TrySend has accepted the text, so a refused message
        // stays there for the player to change or send again.
        if (!isActive || !ChatSending.TrySend(MessageInput.Text))
            return;
        MessageInput.Text = "";
        Scroll.Offset = 0;
    }

    /// <summary>
    /// Can run twice in a row, from OnDeactivate and then OnDestroyed: the second pass removes
    /// handlers that are already gone and finds subscribedCampaign null.
    /// </summary>
    public void Unsubscribe()
    {
        var chat = CloudChatController.Instance;
        chat.onGlobalChatUpdate -= RefreshChat;
        chat.ReleaseListenNeed(this);
        if (SocialController.Current is { } social)
            social.onSocialInitialised -= RefreshAvailability;
        if (subscribedCampaign is { } campaign)
        {
            campaign.OnSectionAdvance -= RefreshAvailability;
            campaign.OnSectionUp -= RefreshAvailability;
            subscribedCampaign = null;
        }
    }
}
