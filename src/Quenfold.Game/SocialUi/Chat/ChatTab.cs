/*
 * Runs the chat tab: it follows the chat service while open and turns the service's lists into
 * rows. Open checks the lock first and, only if the chat is usable, subscribes RefreshChat and
 * registers a need to listen; Close and deactivation undo both through Release. RefreshChat then
 * fills two pools of rows, one for messages and one for requests, and interleaves them by sibling
 * index. Sending goes through ChatSending, and the position remembered in Init is where Release
 * puts the tavern back after a keyboard lift.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Tavern;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.SocialUi.Blocked;
using Quenfold.Game.SocialUi.Clans;
using Quenfold.Game.SocialUi.Common;

namespace Quenfold.Game.SocialUi.Chat;

/// <summary>
/// The tavern's chat: messages and item requests merged by time, newest at the bottom, the player's request and
/// the input below them, and a locked view until the chat unlocks or while it cannot be reached. The chat data
/// lives in the chat service; the tab renders it and sends.
/// </summary>
public sealed partial class ChatTab : TavernTab
{
    public const int MessageCharacterLimit = 120;
    public const string ChatLockedKey = "UI.Label.ChatLocked";
    public const string CheckConnectionKey = "UI.Label.CheckInternetConnection";

    /// <summary>
    /// Pools that only grow. Index i holds the i-th message or request of the latest refresh, not a
    /// fixed item, and rows beyond the current count are hidden rather than removed.
    /// </summary>
    private readonly List<ChatMessageLogEntry> chatMessageLogEntries = [];
    private readonly List<ChatMessageRequestEntry> chatMessageRequestEntries = [];

    public required SceneObject LockedState { get; init; }
    public required Label UnlockMessage { get; init; }
    public required SceneObject UnlockedState { get; init; }
    /// <summary>
    /// Called once for each new pooled row, so it must return a fresh object whose root carries the
    /// entry component.
    /// </summary>
    public required Func<SceneObject> MessageEntryTemplate { get; init; }
    public required Func<SceneObject> RequestEntryTemplate { get; init; }
    public required TextField MessageInput { get; init; }
    public required Button SendButton { get; init; }
    public required Button ShameButton { get; init; }
    public required SceneObject ChatMessageLogEntryParent { get; init; }
    public required ScrollList Scroll { get; init; }
    public required Button[] ClanLeaderboardButtons { get; init; }
    public required Button Toggle { get; init; }
    public required SceneObject ActiveState { get; init; }
    public required SceneObject InactiveState { get; init; }

    /// <summary>Says that nobody has written yet, while the list is empty.</summary>
    public required SceneObject EmptyNote { get; init; }

    /// <summary>The shared send-rate guard of the tab and the mini chat; records an allowed attempt.</summary>
    public static bool IsSpamming() => ChatSendGuard.Of(Engine.Application.Current).IsSpamming(Engine.Application.Current.Time.GameTime);

    /// <summary>
    /// Must run once, since the handlers are added without being removed, and while the tavern is
    /// at rest, since its position at that moment is the one LowerPanel returns to.
    /// </summary>
    public override void Init()
    {
        SendButton.Clicked += OnSendButton;
        MessageInput.CharacterLimit = MessageCharacterLimit;
        EnterPresses.Wire(MessageInput, SendButton);
        ShameButton.Clicked += () => ShamePanel.Instance?.Display();
        Toggle.Clicked += OnItemRequestToggle;
        foreach (var button in ClanLeaderboardButtons)
            button.Clicked += () => ClanLeaderbaordPanel.Instance?.Display();
        RememberPanelPosition();
    }

    public override void Open()
    {
        base.Open();
        MessageInput.Text = "";
        Scroll.Offset = 0;
        if (CheckLock())
        {
            var chat = CloudChatController.Instance;
            // Removing before adding keeps one subscription when Open runs twice without a Close;
            // otherwise a single update would rebuild the list twice.
            chat.onGlobalChatUpdate -= RefreshChat;
            chat.onGlobalChatUpdate += RefreshChat;
            chat.onItemRequestsUpdate -= RefreshChat;
            chat.onItemRequestsUpdate += RefreshChat;
            chat.RegisterListenNeed(this, CloudChatController.FullChatMessageCount);
            // The first fill comes from the tween system and not from within Open, so it can
            // arrive late; RefreshChat checks IsAlive for that.
            App.Tweens.DelayedCall(Owner, float.Epsilon, RefreshChat).SetRealTime();
        }
        RefreshItemRequestToggle();
    }

    public override void Close()
    {
        base.Close();
        Release();
    }

    /// <summary>
    /// Covers a tab that is switched off without Close. Running after Close as well does no harm to
    /// the events, as removing an absent handler does nothing.
    /// </summary>
    protected override void OnDeactivate() => Release();

    public override bool IsNotificationActive() => SocialController.Current?.IsChatNotifActive() == true;

    /// <summary>Shows the locked or the unlocked view; true when the chat can be used.</summary>
    public bool CheckLock()
    {
        // No SocialController counts as locked.
        var unlocked = SocialController.Current?.IsChatUnlocked() == true;
        if (!unlocked)
            UnlockMessage.Text = FeatureLockMessage.ForKey(ChatLockedKey, SocialController.GlobalChatFeature, ZindleGameConfig.Instance.ChatUnlockSection);
        var offline = !ChatSending.IsOnline;
        // The unlock text wins over the connection text: a player who is both locked and offline
        // reads what unlocks the chat, and only an unlocked one is told to check the connection.
        if (unlocked && offline)
            UnlockMessage.Text = Texts.Get(CheckConnectionKey);
        var usable = unlocked && !offline;
        LockedState.SetActive(!usable);
        UnlockedState.SetActive(usable);
        return usable;
    }

    /// <summary>
    /// A refused message stays in the input so that the player can try again. After a send the list
    /// returns to offset 0, the newest end.
    /// </summary>
    public void OnSendButton()
    {
        if (!ChatSending.TrySend(MessageInput.Text))
            return;
        MessageInput.Text = "";
        Scroll.Offset = 0;
    }

    public void OnItemRequestToggle()
    {
        CloudChatController.Instance.ToggleShowCompletedItemRequests();
        RefreshItemRequestToggle();
    }

    public void RefreshItemRequestToggle()
    {
        var shown = CloudChatController.Instance.ShowCompletedItemRequests;
        ActiveState.SetActive(shown);
        InactiveState.SetActive(!shown);
    }

    /// <summary>Rebuilds the list from the chat service, reusing the pooled rows.</summary>
    public void RefreshChat()
    {
        // Chat events and the delayed call from Open can arrive after the tab is destroyed.
        if (!IsAlive)
            return;
        var chat = CloudChatController.Instance;
        var items = ChatListItems.ForTab(chat.ChatMessageLogs, chat.ItemRequests, chat.MutedUsers);
        // Separate counters index the two pools, while position runs across both. A message, a
        // request and a message use message rows 0 and 1 and request row 0, at sibling indices 0,
        // 2 and 1 respectively.
        int messages = 0, requests = 0, position = 0;
        var hiddenRequests = new HashSet<int>();
        foreach (var item in items)
        {
            // An item whose Metadata is null matches neither case, so it takes no row and no
            // position.
            switch (item)
            {
                case ChatMessageLog { Metadata: not null } message:
                    RefreshLog(message, messages++).Owner.SiblingIndex = position++;
                    break;
                case ItemRequestLog { Metadata: not null } request:
                    var row = RefreshRequest(request, requests);
                    row.Owner.SiblingIndex = position++;
                    // Read only after RefreshRequest, which has just filled the row. A hidden
                    // request keeps its pool index and its position, so the rows after it are
                    // numbered as if it were shown.
                    if (row.HiddenAsCompleted)
                        hiddenRequests.Add(requests);
                    requests++;
                    break;
            }
        }
        // Hides rows left over from a longer list and shows again those that are back in use.
        for (var i = 0; i < chatMessageLogEntries.Count; i++)
            Show(chatMessageLogEntries[i].Owner, i < messages);
        for (var i = 0; i < chatMessageRequestEntries.Count; i++)
            Show(chatMessageRequestEntries[i].Owner, i < requests && !hiddenRequests.Contains(i));
        // Hidden requests do not count as content: with no messages and two requests, both hidden,
        // 0 + 2 - 2 gives 0 and the note appears.
        EmptyNote.SetActive(messages + requests - hiddenRequests.Count == 0);
    }

    public void ReleaseChat()
    {
        var chat = CloudChatController.Instance;
        chat.onGlobalChatUpdate -= RefreshChat;
        chat.onItemRequestsUpdate -= RefreshChat;
        chat.ReleaseListenNeed(this);
    }

    /// <summary>
    /// Grows the pool until the index exists, then overwrites whatever item the row showed before.
    /// </summary>
    public ChatMessageLogEntry RefreshLog(ChatMessageLog log, int index)
    {
        while (chatMessageLogEntries.Count <= index)
            chatMessageLogEntries.Add(Create<ChatMessageLogEntry>(MessageEntryTemplate));
        var row = chatMessageLogEntries[index];
        row.Refresh(log);
        return row;
    }

    public ChatMessageRequestEntry RefreshRequest(ItemRequestLog log, int index)
    {
        while (chatMessageRequestEntries.Count <= index)
            chatMessageRequestEntries.Add(Create<ChatMessageRequestEntry>(RequestEntryTemplate));
        var row = chatMessageRequestEntries[index];
        row.Refresh(log);
        return row;
    }

    private T Create<T>(Func<SceneObject> template) where T : Component
    {
        var row = template();
        ChatMessageLogEntryParent.Add(row);
        return row.GetComponent<T>()!;
    }

    /// <summary>
    /// Skips rows already in the wanted state, since a refresh passes over both pools in full.
    /// </summary>
    private static void Show(SceneObject row, bool shown)
    {
        if (row.ActiveSelf != shown)
            row.SetActive(shown);
    }

    private void Release()
    {
        ReleaseChat();
        LowerPanel();
    }
}
