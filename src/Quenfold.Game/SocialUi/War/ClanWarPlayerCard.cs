using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Profile;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.SocialUi.Common;

namespace Quenfold.Game.SocialUi.War;

/// <summary>One member's place in the war: rank, role, badges and the points he brought.</summary>
public sealed class ClanWarPlayerCard : Component
{
    public required Label NameLabel { get; init; }
    public required Label ContributionLabel { get; init; }
    public required Label RoleLabel { get; init; }
    public required Label RankLabel { get; init; }
    public required Button Button { get; init; }
    public required Image BackColor { get; init; }
    public required Image ProfileIcon { get; init; }
    public required Color LeaderMember { get; init; }
    public required Color NormalMember { get; init; }
    public required SocialBadges Badges { get; init; }

    private Clan? clan;

    public PlayerCachedData? PlayerData { get; private set; }

    public void Setup(Clan clan, PlayerCachedData playerData, long contribution, int rank)
    {
        this.clan = clan;
        PlayerData = playerData;
        var texts = DataLoader.Instance;
        PlayerWords.Show(NameLabel, NetUtils.CleanName(playerData.UserName));
        var leader = clan.managerId == playerData.UserId;
        RoleLabel.Text = texts.GetLocalized(leader ? "UI.Label.ClanLeader" : "UI.Label.ClanMember");
        BackColor.Color = leader ? LeaderMember : NormalMember;
        RankLabel.Text = (rank + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        ContributionLabel.Text = "+" + ConversionUtils.ToAA(contribution, 2);
        ProfileIcon.Picture = ProfileIcons.At(playerData.ProfileIconIndex);
        Badges.Show(playerData.Metadata);
    }

    /// <summary>A member without a snapshot has no profile to show; a moderator is offered to block him there.</summary>
    public void Inspect()
    {
        if (PlayerData?.Metadata is null)
            return;
        ClanScreenLinks.OpenProfile(ClanWarPanel.Instance ?? (Engine.Scenes.Component)this, PlayerData, clan, CloudModerationController.Instance.IsModerator);
    }

    /// <summary>
    /// Asks, then removes the member; the card goes only if it still shows him and the clan no longer lists him,
    /// so a refused kick, or a card the list has meanwhile given to another member, stays.
    /// </summary>
    public void Kick()
    {
        if (PlayerData is not { } target)
            return;
        var name = NetUtils.CleanName(target.UserName) ?? "";
        YesNoPanel.Instance?.Show("UI.Label.Kick", DataLoader.Instance.GetLocalized("UI.Label.KickConfirm", PlayerWords.Escaped(name)), async () =>
        {
            var id = target.UserId ?? "";
            await CloudClanController.Instance.KickPlayerAsync(id);
            if (IsAlive && PlayerData == target && CloudClanController.Instance.PlayerClan?.TryGetMember(id, out _) != true)
                Owner.Destroy();
        }, null);
    }

    protected override void OnCreate() => Button.Clicked += Inspect;
}
