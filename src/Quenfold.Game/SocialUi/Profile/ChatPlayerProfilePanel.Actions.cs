using Quenfold.Game.Online;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Settings;
using Quenfold.Game.Shell.Tavern;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.SocialUi.Chat;
using Quenfold.Game.SocialUi.Clans;
using Quenfold.Game.SocialUi.Common;

namespace Quenfold.Game.SocialUi.Profile;

/// <summary>The profile's clan and what the viewer can do: mute, open the clan, copy the id, block and unblock.</summary>
public sealed partial class ChatPlayerProfilePanel
{
    public const string BlockReason = "default";

    /// <summary>Loads the shown player's clan; an answer for a player no longer shown is dropped.</summary>
    private async void FetchClan()
    {
        var request = ++clanRequest;
        ClanButton.Owner.SetActive(clan is not null);
        var clanId = socialData.ClanId;
        if (string.IsNullOrEmpty(clanId))
        {
            RefreshClan();
            return;
        }
        var (found, _) = await CloudClanController.Instance.FetchClanAsync(clanId);
        if (!IsAlive || request != clanRequest)
            return;
        clan = found;
        RefreshClan();
    }

    private void RefreshClan()
    {
        if (clan is not null)
        {
            PlayerWords.Show(ClanNameLabel, clan.name);
            ClanCrest.Show(ClanBackground, ClanIcon, clan.iconIndex, clan.backgroundIndex);
        }
        ClanNameLabel.Owner.Parent!.SetActive(clan is not null);
        ClanButton.Owner.SetActive(clan is not null);
    }

    /// <summary>Refreshes the buttons: no mute for oneself or for a developer.</summary>
    private void RefreshMuted()
    {
        var mutable = userId != MyId && !socialData.IsDev;
        var muted = CloudChatController.Instance.MutedUsers.Contains(userId);
        MuteContainer.SetActive(mutable && !muted);
        UnmuteContainer.SetActive(mutable && muted);
    }

    public void Mute() => SetMuted(true);

    public void Unmute() => SetMuted(false);

    private void SetMuted(bool mute)
    {
        if (userId == MyId)
            return;
        if (mute)
            CloudChatController.Instance.Mute(userId);
        else
            CloudChatController.Instance.Unmute(userId);
        (TavernPanel.Instance?.ChatTab as ChatTab)?.RefreshChat();
        RefreshMuted();
    }

    /// <summary>The clan as it is stored, above this panel; a clan made here and never stored shows as it is.</summary>
    public void InspectClan()
    {
        if (clan is null)
            return;
        var fresh = clan.document is { } document ? Clan.FromDocument(document) : clan;
        ClanInfoPanel.Instance?.Display(fresh, SocialLayers.IndexOf(this) + 1);
    }

    public void OnShame() => YesNoPanel.Instance?.Show("UI.Label.ShameTitleConfirm", "UI.Label.ShameConfirmDesc", ConfirmShame, null);

    private async void ConfirmShame()
    {
        var moderatorName = SocialController.Current?.PlayerName is { Length: > 0 } name ? name : "Unknown";
        await CloudModerationController.Instance.BlockPlayerAsync(userId, username, socialData, BlockReason, moderatorName);
        if (IsAlive)
            Close();
    }

    public async void OnUnshame()
    {
        await CloudModerationController.Instance.UnblockPlayerAsync(userId);
        if (IsAlive)
            Close();
    }

    public void OnPlayerIdPressed()
    {
        App.Host.Desktop.SetClipboardText(userId);
        Utils.DisplayOverlayFloatingText(Texts.Get(SettingsPanel.CopiedKey), Utils.FloatingTextTemplate);
    }
}
