using System.Globalization;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Text;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Profile;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.SocialUi.Common;

namespace Quenfold.Game.SocialUi.Clans;

/// <summary>
/// One player in a list: name, role, place, power, picture and badges. A tap opens his profile; a clan's manager
/// can remove the other members from their rows.
/// </summary>
public sealed class ClanPlayerCard : Component
{
    public const string LeaderKey = "UI.Label.ClanLeader";
    public const string MemberKey = "UI.Label.ClanMember";
    public const string KickKey = "UI.Label.Kick";
    public const string KickConfirmKey = "UI.Label.KickConfirm";

    /// <summary>What a member without a snapshot shows as power.</summary>
    public const string MissingPower = "error";

    private PlayerCachedData? playerData;
    private Clan? clan;
    private bool enableShameButton;
    private Component? panelTransform;

    public required Label NameLabel { get; init; }
    public required Label PowerLabel { get; init; }
    public required Label RoleLabel { get; init; }
    public required Label RankLabel { get; init; }
    public required Button Button { get; init; }
    public required Button KickButton { get; init; }
    public required Image BackColor { get; init; }
    public required Image ProfileIcon { get; init; }

    /// <summary>The frame around the picture, which goes with it.</summary>
    public required SceneObject ProfileIconFrame { get; init; }
    public required Color LeaderMember { get; init; }
    public required Color NormalMember { get; init; }

    /// <summary>The prestige, VIP, developer and play-time badges.</summary>
    public required SocialBadges Badges { get; init; }

    public PlayerCachedData? PlayerData => playerData;

    public void Setup(Clan? clan, PlayerCachedData playerData, int rank, bool isManager, bool enableShameButton, Component panelTransform)
    {
        this.playerData = playerData;
        this.clan = clan;
        this.enableShameButton = enableShameButton;
        this.panelTransform = panelTransform;
        var leader = clan is not null && clan.managerId is not null && clan.managerId == playerData.UserId;
        NameLabel.Text = NetUtils.CleanName(playerData.UserName) ?? "";
        RoleLabel.Text = clan is null ? "" : Texts.Get(leader ? LeaderKey : MemberKey);
        BackColor.Color = leader ? LeaderMember : NormalMember;
        RankLabel.Text = rank < 0 ? "" : (rank + 1).ToString(CultureInfo.InvariantCulture);
        var metadata = playerData.Metadata;
        PowerLabel.Text = metadata is null ? MissingPower : ConversionUtils.ToAA(metadata.PowerScore, 2);
        // A card with no player id (unreadable in the cloud) names nobody to remove.
        KickButton.Owner.SetActive(isManager && !leader && !string.IsNullOrEmpty(playerData.UserId));
        ProfileIconFrame.SetActive(playerData.ProfileIconIndex >= 0);
        if (playerData.ProfileIconIndex >= 0)
            ProfileIcon.Picture = ProfileIcons.At(playerData.ProfileIconIndex);
        Badges.Show(metadata);
    }

    public void Inspect()
    {
        if (playerData?.Metadata is null || panelTransform is null)
            return;
        ClanPanels.OpenProfile(playerData, SocialLayers.IndexOf(panelTransform) + 1, clan, enableShameButton);
    }

    public void Kick()
    {
        if (playerData is not { UserId: { } userId } || YesNoPanel.Instance is not { } dialog)
            return;
        var name = RichText.Escape(NetUtils.CleanName(playerData.UserName) ?? "");
        dialog.Show(KickKey, Texts.Get(KickConfirmKey, name), () => _ = KickAsync(userId), null);
    }

    /// <summary>
    /// The kick reports its own failures, and meanwhile a list may have given this card to someone else: the row
    /// goes only when it still shows the kicked player and the clan no longer lists him.
    /// </summary>
    private async Task KickAsync(string userId)
    {
        await CloudClanController.Instance.KickPlayerAsync(userId);
        if (!IsAlive || playerData?.UserId != userId)
            return;
        if (CloudClanController.Instance.PlayerClan?.TryGetMember(userId, out _) == true)
            return;
        Owner.Destroy();
    }

    protected override void OnCreate()
    {
        Button.Clicked += Inspect;
        KickButton.Clicked += Kick;
    }

    protected override void OnDestroyed()
    {
        Button.Clicked -= Inspect;
        KickButton.Clicked -= Kick;
    }
}
