/*
 * Fills one clan row from a Clan and remembers that clan and the listing panel for a later tap.
 * Init writes every label and container anew, so calling it again replaces what an earlier clan
 * left behind. The click handler is attached on creation and detached on destruction, and does
 * nothing until Init has run.
 */
using System.Globalization;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.SocialUi.Clans;

/// <summary>One clan in a list, at a glance; a tap opens its information one sibling above the list's panel.</summary>
public sealed class ClanCard : Component
{
    public const string MemberCountKey = "UI.Label.MemberCount";

    private Clan? clan;
    private Component? panelTransform;

    public required Label NameLabel { get; init; }
    public required Label AffinityLabel { get; init; }
    public required Label PowerLabel { get; init; }
    public required Label MembersLabel { get; init; }
    public required Label TierText { get; init; }
    public required Image Icon { get; init; }
    public required Image BackgroundIcon { get; init; }
    public required Button Button { get; init; }
    public required SceneObject ClanFullLabel { get; init; }
    public required SceneObject RankContainer { get; init; }
    public required Label RankText { get; init; }

    /// <summary>
    /// Null until Init has run.
    /// </summary>
    public Clan? Clan => clan;

    /// <param name="panelTransform">The panel that lists the card; the information opens just above it.</param>
    /// <param name="rank">The place in a ranked list from 0, or -1 for none.</param>
    public void Init(Clan clan, Component panelTransform, int rank)
    {
        NameLabel.Text = clan.name ?? "";
        PowerLabel.Text = ConversionUtils.ToAA(clan.power, 2);
        ClanCrest.Show(BackgroundIcon, Icon, clan.iconIndex, clan.backgroundIndex);
        AffinityLabel.Text = ClanCrest.Affinity(clan.affinityIndex);
        MembersLabel.Text = Texts.Get(MemberCountKey, clan.members.Count);
        // A clan counts as full once it reaches the limit, not only beyond it. Without a
        // ClanConfig instance the controller's default limit applies.
        ClanFullLabel.SetActive(clan.members.Count >= (ClanConfig.Instance?.MaxClanMembers ?? CloudClanController.DefaultMaxMembers));
        TierText.Text = clan.tier.ToString(CultureInfo.InvariantCulture);
        this.clan = clan;
        RankContainer.SetActive(rank >= 0);
        // Ranks count from 0 but are shown from 1, so rank 0 reads "#1"; a negative rank hides the
        // ribbon and empties its text.
        RankText.Text = rank >= 0 ? string.Create(CultureInfo.InvariantCulture, $"#{rank + 1}") : "";
        this.panelTransform = panelTransform;
    }

    public void OnClick()
    {
        // The layer is looked up at the time of the tap, so the information still opens above the
        // panel if the panel's position has changed since Init.
        if (clan is not null && panelTransform is not null)
            ClanInfoPanel.Instance?.Display(clan, SocialLayers.IndexOf(panelTransform) + 1);
    }

    protected override void OnCreate() => Button.Clicked += OnClick;

    protected override void OnDestroyed() => Button.Clicked -= OnClick;
}
