/*
 * Opens the global chat once campaign progress allows it and keeps the flag behind the
 * notification dot. The queries IsChatUnlocked and IsChatNotifActive go through
 * EnsureChatUnlocked, so asking can itself save the unlock, start listening and subscribe. From
 * then on OnChatUpdate recomputes the flag at each chat or request update, and IsChatNotifActive
 * hands it out and clears it.
 */
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Online;

/// <summary>The global chat's unlock, once the campaign is far enough, and the dot that says something new was said.</summary>
public sealed partial class SocialController
{
    public const string ChatUnlockedKey = "chat_unlocked";
    public const string GlobalChatFeature = "global_chat";

    public bool CacheChatUpdateNotif { get; private set; }
    public bool IsChatUpdateSubscribed { get; private set; }

    public bool EnsureChatUnlocked(bool pulseOnNewUnlock)
    {
        var database = Database.Instance;
        // Once saved, the unlock is not tested against the campaign again here, and the dot is
        // raised only on the call that first unlocks.
        if (!database.GetData(ChatUnlockedKey, false))
        {
            if (!ChatUnlockCondition())
                return false;
            database.SetData(ChatUnlockedKey, true, true);
            if (pulseOnNewUnlock)
                CacheChatUpdateNotif = true;
        }
        var chat = CloudChatController.Instance;
        chat.ActivateGlobalChatListening();
        // Without this guard each query would add the handlers again, and one update would run
        // OnChatUpdate several times.
        if (!IsChatUpdateSubscribed)
        {
            chat.onGlobalChatUpdate += OnChatUpdate;
            chat.onItemRequestsUpdate += OnChatUpdate;
            IsChatUpdateSubscribed = true;
        }
        return true;
    }

    public bool IsChatUnlocked()
    {
        if (!EnsureChatUnlocked(true))
            return false;
        // With a campaign present the condition must hold now, too: a saved unlock isn't enough if
        // the remote threshold has since risen from 5 to 8 and the player stands at 6.
        return Campaign.Current is null || ChatUnlockCondition();
    }

    public bool IsChatNotifActive()
    {
        EnsureChatUnlocked(true);
        var active = CacheChatUpdateNotif;
        // Reading consumes the flag, so a second call returns false unless something raised it in
        // between.
        CacheChatUpdateNotif = false;
        return active;
    }

    public void OnChatUpdate()
    {
        var chat = CloudChatController.Instance;
        var me = PlayerId;
        // Only the first entry of each list is looked at. Another player's entry at the head of
        // either raises the dot; if both heads are the player's own or the lists are empty, it is
        // cleared.
        if (chat.ChatMessageLogs.Count > 0 && chat.ChatMessageLogs[0].UserId != me)
            CacheChatUpdateNotif = true;
        else
            CacheChatUpdateNotif = chat.ItemRequests.Count > 0 && chat.ItemRequests[0].UserId != me;
    }

    private static bool ChatUnlockCondition() =>
        Campaign.CheckFeatureUnlock(GlobalChatFeature,
            Database.Instance.GetData(CampaignKeys.HighestSectionReached, 0) >= OnlineSettings.Remote<Data.ZindleGameConfig>().ChatUnlockSection);
}
