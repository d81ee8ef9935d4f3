/*
 * Shows one player's record in a list and opens his profile on a tap. Setup stores the clan,
 * player, flag and opener and writes the widgets at once; OnSelect later passes the stored values
 * to ChatPlayerProfilePanel. Calling Setup again turns the row over to another player, since it
 * replaces the stored values and rewrites the widgets.
 */
using System.Globalization;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Profile;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.SocialUi.Profile;

namespace Quenfold.Game.SocialUi.Common;

/// <summary>
/// A player in a list of players (clan members, blocked players): rank, icon, name, power and badges. A tap opens
/// his profile above the list, unless his record carries no usable snapshot.
/// </summary>
public sealed class MemberRow : Component
{
    public required Label Rank { get; init; }
    public required Image ProfileIcon { get; init; }
    public required Label PlayerName { get; init; }
    public required Label Power { get; init; }
    public required SceneObject ManagerIcon { get; init; }
    public required SocialBadges Badges { get; init; }
    public required Button Button { get; init; }

    private Clan? clan;
    private PlayerCachedData? player;
    private bool enableShameButton;
    private Component? opener;

    public PlayerCachedData? Player => player;

    protected override void OnCreate() => Button.Clicked += OnSelect;

    public void Setup(Clan? clan, PlayerCachedData player, int rank, bool enableShameButton, Component opener)
    {
        this.clan = clan;
        this.player = player;
        this.enableShameButton = enableShameButton;
        this.opener = opener;
        // Ranks count from zero, so 0 shows as 1; a negative rank hides the label.
        Rank.Owner.SetActive(rank >= 0);
        Rank.Text = (rank + 1).ToString(CultureInfo.InvariantCulture);
        ProfileIcon.Picture = ProfileIcons.At(player.ProfileIconIndex);
        PlayerWords.Show(PlayerName, NetUtils.CleanName(player.UserName));
        // A player without a snapshot shows the power 0 here, where ClanPlayerCard writes its
        // MissingPower text.
        Power.Text = SocialTexts.Power(player.Metadata?.PowerScore ?? 0);
        ManagerIcon.SetActive(clan is not null && clan.managerId == player.UserId);
        Badges.Show(player.Metadata);
    }

    public void OnSelect()
    {
        // The pattern fails for a missing player, missing metadata or metadata that does not allow
        // the profile; the tap then does nothing, as it does when no profile panel exists.
        if (player?.Metadata is not { CanOpenProfilePanel: true } || ChatPlayerProfilePanel.Instance is not { } profile)
            return;
        // A living opener gives its own index plus one; once it is gone, AboveClanInfo supplies
        // the index instead.
        var index = opener is { IsAlive: true } ? SocialLayers.IndexOf(opener) + 1 : ChatPlayerProfilePanel.AboveClanInfo();
        profile.Display(player, index, clan, enableShameButton);
    }
}
