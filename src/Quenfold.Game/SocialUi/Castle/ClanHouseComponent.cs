/*
 * Shows one slot of the castle's village, either a member's house or a free plot. Init stores the
 * castle and the member and fills the labels and pictures; a tap on the button then goes through
 * OpenPanel, which passes the stored member to the shared ClanHousePanel. Before Init has run, a
 * tap does nothing.
 */
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Profile;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.SocialUi.Castle;

/// <summary>One member's house in the castle, grander the more he gave; an empty plot for a free slot.</summary>
public sealed class ClanHouseComponent : Component
{
    public static readonly Color OwnName = new(0, 255, 0);

    public required SceneObject BuildingFilledContainer { get; init; }
    public required SceneObject BuildingEmptyContainer { get; init; }
    public required Label NameLabel { get; init; }
    public required Label ContributionLabel { get; init; }
    public required Image ProfileIcon { get; init; }
    public required Image Visual { get; init; }
    public required Button Button { get; init; }

    private ClanCastle? castle;

    public PlayerCachedData? Member { get; private set; }

    public void Init(ClanCastle castle, PlayerCachedData? member, bool isViewOnly)
    {
        // Stored before the early return, so a house reused as a free plot forgets its former
        // member and its tap opens nothing.
        this.castle = castle;
        Member = member;
        BuildingFilledContainer.SetActive(member is not null);
        BuildingEmptyContainer.SetActive(member is null);
        if (member is null)
            return;
        var me = SocialController.SignedInPlayerId;
        NameLabel.Literal = true;
        NameLabel.Text = NetUtils.CleanName(member.UserName) ?? "";
        // The null check matters when nobody is signed in: a member without an id would otherwise
        // match as null equals null and be coloured as the player's own.
        NameLabel.Color = me is not null && member.UserId == me ? OwnName : Color.White;
        var given = member.UserId is null ? 0 : castle.GetContribution(member.UserId);
        ContributionLabel.Text = ConversionUtils.ToAA(given, 2);
        if (ClanConfig.Instance is { Houses.Length: > 0 } config)
            Visual.Picture = config.GetHouseLevelDataForContribution(given).Visual;
        // A negative index means no icon, so the picture's object is hidden and the lookup
        // skipped.
        ProfileIcon.Owner.SetActive(member.ProfileIconIndex >= 0);
        if (member.ProfileIconIndex >= 0)
            ProfileIcon.Picture = ProfileIcons.At(member.ProfileIconIndex);
    }

    /// <summary>Another clan's houses open as well: a house can always be looked into.</summary>
    public void OpenPanel()
    {
        if (castle is null || Member is null)
            return;
        // The contribution is read again at the tap rather than kept from Init; a member without
        // an id counts as 0.
        ClanHousePanel.Instance?.Display(Member, Member.UserId is null ? 0 : castle.GetContribution(Member.UserId));
    }

    protected override void OnCreate() => Button.Clicked += OpenPanel;
}
