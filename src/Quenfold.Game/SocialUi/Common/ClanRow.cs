/*
 * Fills one clan's row and turns a tap on it into a call of the OpenInfo hook. Init has to run
 * before a tap can do anything, since OnSelect works from the clan and the opener stored there.
 * Going through the hook keeps the row free of any reference to the info panel.
 */
using System.Globalization;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Online;

namespace Quenfold.Game.SocialUi.Common;

/// <summary>A clan in a list of clans: emblem, name, members and power. A tap opens its info above the list.</summary>
public sealed class ClanRow : Component
{
    public required Image Icon { get; init; }
    public required Image Background { get; init; }
    public required Label ClanName { get; init; }
    public required Label Members { get; init; }
    public required Label Power { get; init; }
    public required Label Requirement { get; init; }
    public required Button Button { get; init; }

    private Clan? clan;
    private Component? opener;

    public Clan? Clan => clan;

    protected override void OnCreate() => Button.Clicked += OnSelect;

    public void Init(Clan clan, Component opener)
    {
        this.clan = clan;
        this.opener = opener;
        Icon.Picture = ClanLook.Icon(clan.iconIndex);
        Background.Picture = ClanLook.Background(clan.backgroundIndex);
        PlayerWords.Show(ClanName, clan.name);
        // Without a ClanConfig the limit reads 0, so a clan of 12 shows as 12/0.
        Members.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", clan.members.Count, ClanConfig.Instance?.MaxClanMembers ?? 0);
        Power.Text = SocialTexts.Power(clan.GetTotalMembersPower());
        Requirement.Text = SocialTexts.Power(clan.powerRequirement);
    }

    public void OnSelect()
    {
        if (clan is null)
            return;
        // One past the opener's index puts the info above the list; an opener that is gone has no
        // index, so the highest number stands in.
        var index = opener is { IsAlive: true } ? SocialLayers.IndexOf(opener) + 1 : int.MaxValue;
        ClanScreenHooks.Of(App).OpenInfo?.Invoke(clan, index);
    }
}
