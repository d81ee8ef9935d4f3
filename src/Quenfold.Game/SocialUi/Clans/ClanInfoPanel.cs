using System.Globalization;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Model;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.SocialUi.Common;

namespace Quenfold.Game.SocialUi.Clans;

/// <summary>
/// One clan in full: crest, name, affinity, figures, description and members, with what the viewer may do there
/// (join, edit, leave, disband, visit the castle). It shows the clan it was given and listens to nothing while
/// open. A player whom the shown clan lists while the game has lost his clan gets it back.
/// </summary>
public sealed class ClanInfoPanel : GamePanelController<ClanInfoPanel>
{
    public const string CastleLevelKey = "UI.Label.ClanCastleLevel";
    public const string ShameTitleKey = "UI.Label.ShameTitle";
    public const string ShameDescKey = "UI.Label.ShameDesc";
    public const string LeaveKey = "UI.Label.Leave";
    public const string LeaveConfirmKey = "UI.Label.LeaveConfirm";
    public const string DisbandKey = "UI.Label.Disband";
    public const string DisbandConfirmKey = "UI.Label.DisbandConfirm";

    private Clan? clan;
    private ClanCastle? clanCastle;
    private bool busy;

    // Counts openings and closings, so a castle that arrives for an earlier opening is dropped; the panel is not
    // yet open while it fades in, so that cannot be asked of it.
    private int showing;

    public required Label NameLabel { get; init; }
    public required Label AffinityLabel { get; init; }
    public required Label DescriptionLabel { get; init; }
    public required Label PowerLabel { get; init; }
    public required Label MembersLabel { get; init; }
    public required Label ClanTierText { get; init; }
    public required Label PowerScore { get; init; }
    public required Label ClanCastleLevelText { get; init; }
    public required Image Icon { get; init; }
    public required Image BackgroundIcon { get; init; }
    public required Func<SceneObject> PlayerCardTemplate { get; init; }
    public required SceneObject PlayerCardParent { get; init; }
    public required ScrollList PlayerList { get; init; }
    public required Button JoinButton { get; init; }
    public required Button EditButton { get; init; }
    public required Button LeaveButton { get; init; }
    public required Button DisbandButton { get; init; }
    public required Button CloseButton { get; init; }
    public required Button ClanCastleButton { get; init; }
    public required SceneObject IsFullContainer { get; init; }
    public required SceneObject PowerContainer { get; init; }

    /// <summary>The clan shown, or last shown.</summary>
    public Clan? Clan => clan;

    /// <summary>Opens on a clan, drawn just above the screen it was opened from (the caller's index + 1).</summary>
    public void Display(Clan clan, int transformIndex)
    {
        // Opened again on another clan, it fills anew: its buttons act on the clan it shows.
        if (IsOpen())
            Close();
        this.clan = clan;
        SocialLayers.MoveTo(this, transformIndex);
        Display();
    }

    protected override void InitPanel()
    {
        JoinButton.Clicked += Join;
        EditButton.Clicked += Edit;
        LeaveButton.Clicked += Leave;
        DisbandButton.Clicked += Disband;
        CloseButton.Clicked += Close;
        ClanCastleButton.Clicked += OnClanCastleButton;
        ClanScreenHooks.Of(App).OpenInfo = Display;
    }

    protected override void DisplayInternal()
    {
        showing++;
        if (clan is not { } shown)
            return;
        var config = ClanConfig.Instance;
        var max = config?.MaxClanMembers ?? CloudClanController.DefaultMaxMembers;
        NameLabel.Text = shown.name ?? "";
        ClanCrest.Show(BackgroundIcon, Icon, shown.iconIndex, shown.backgroundIndex);
        AffinityLabel.Text = ClanCrest.Affinity(shown.affinityIndex);
        DescriptionLabel.Text = shown.description ?? "";
        PowerLabel.Text = ConversionUtils.ToAA(shown.power, 2);
        MembersLabel.Text = string.Create(CultureInfo.InvariantCulture, $"{shown.members.Count}/{max}");
        ClanTierText.Text = shown.tier.ToString(CultureInfo.InvariantCulture);
        PowerScore.Text = ConversionUtils.ToAA(shown.powerRequirement, 2);

        var viewer = SocialController.Current?.PlayerId;
        var clans = CloudClanController.Instance;
        var standing = ClanStanding.Of(shown, viewer, clans.PlayerClan, PlayerDeckController.Instance.GetTotalPower(), max, ClanUnlock.IsUnlocked());
        JoinButton.Owner.SetActive(standing.ShowJoin);
        IsFullContainer.SetActive(standing.ShowFull);
        PowerContainer.SetActive(standing.ShowPowerTooLow);
        EditButton.Owner.SetActive(standing.ShowEdit);
        DisbandButton.Owner.SetActive(standing.ShowDisband);
        LeaveButton.Owner.SetActive(standing.ShowLeave);

        FillMembers(shown, standing.IsManager);
        if (standing.ShouldAdopt(Database.Instance.GetData(CloudClanController.ClanIdKey, "")))
            clans.AdoptClan(shown);
        _ = FetchClanCastle();
    }

    protected override void CloseInternal()
    {
        // The social layers send the panel back to its own place among the others.
        clanCastle = null;
        showing++;
    }

    /// <summary>Loads the castle for its button; a load that finds the panel closed or on another clan is dropped.</summary>
    public async Task FetchClanCastle()
    {
        ClanCastleButton.Owner.SetActive(clanCastle is not null);
        if (clanCastle is null)
        {
            if (clan?.id is not { } id)
                return;
            var opening = showing;
            var castle = await CloudClanController.Instance.FetchOrCreateClanCastleAsync(id);
            if (opening != showing)
                return;
            clanCastle = castle;
            ClanCastleButton.Owner.SetActive(true);
        }
        ClanCastleLevelText.Text = Texts.Get(CastleLevelKey, clanCastle.Level + 1);
    }

    public void OnClanCastleButton()
    {
        if (clan is not null && clanCastle is not null)
            ClanPanels.OpenCastle(clan, clanCastle);
    }

    public void Join()
    {
        if (CloudModerationController.Instance.IsBlocked)
        {
            ConfirmationPanel.Instance?.Show(ShameTitleKey, ShameDescKey, null);
            return;
        }
        if (clan?.id is { } id)
            _ = RunThenClose(() => CloudClanController.Instance.JoinClanAsync(id));
    }

    public void Edit()
    {
        ClanCreatePanel.Instance?.Display();
        Close();
    }

    public void Leave() => YesNoPanel.Instance?.Show(LeaveKey, LeaveConfirmKey, () => _ = RunThenClose(async () =>
    {
        await CloudClanController.Instance.LeaveClanAsync();
        ClanPanels.CloseWar();
    }), null);

    public void Disband() => YesNoPanel.Instance?.Show(DisbandKey, DisbandConfirmKey, () => _ = RunThenClose(CloudClanController.Instance.DeleteClanAsync), null);

    /// <summary>The back end reports its own failures; the panel closes once the call is over, whatever it did.</summary>
    private async Task RunThenClose(Func<Task> call)
    {
        if (busy)
            return;
        busy = true;
        try
        {
            await call();
        }
        finally
        {
            busy = false;
            Close();
        }
    }

    private void FillMembers(Clan shown, bool isManager)
    {
        foreach (var child in PlayerCardParent.Children.ToList())
        {
            child.SetActive(false);
            child.Destroy();
        }
        var members = ClanRoster.Ordered(shown);
        for (var i = 0; i < members.Count; i++)
        {
            var card = PlayerCardTemplate();
            PlayerCardParent.Add(card);
            card.GetComponent<ClanPlayerCard>()!.Setup(shown, members[i], i, isManager, true, this);
            card.SetAsLastSibling();
        }
        PlayerList.Offset = 0;
    }
}
