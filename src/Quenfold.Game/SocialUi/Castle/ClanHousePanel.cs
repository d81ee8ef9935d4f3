/*
 * Presents one member's house in a panel shared by the whole castle. Display with a player and a
 * contribution stores both and then opens the panel, and DisplayInternal turns them into a house
 * level, one large picture and a run of ladder cards.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Profile;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.SocialUi.Castle;

/// <summary>One member's house: its level for what he gave, and the ladder of houses around it.</summary>
public sealed class ClanHousePanel : GamePanelController<ClanHousePanel>
{
    public required Image PlayerImage { get; init; }
    public required Label PlayerNameLabel { get; init; }
    public required Label HouseLevelLabel { get; init; }
    public required Label ContributionLabel { get; init; }
    public required SceneObject[] HouseVisuals { get; init; }
    public required ClanHouseCard[] HouseCards { get; init; }
    public required SceneObject LocalContainer { get; init; }
    public required SceneObject InspectingContainer { get; init; }
    public required Button CloseButton { get; init; }

    private long contribution;
    /// <summary>
    /// Starts as an empty player, so DisplayInternal has something to read even if the panel is
    /// shown before a member was given.
    /// </summary>
    private PlayerCachedData player = new();

    public void Display(PlayerCachedData player, long contribution)
    {
        // Both fields must be set before the plain Display, since DisplayInternal takes no
        // arguments and reads them.
        this.player = player;
        this.contribution = contribution;
        Display();
    }

    protected override void InitPanel() => CloseButton.Clicked += Close;

    protected override void DisplayInternal()
    {
        PlayerImage.Picture = ProfileIcons.At(player.ProfileIconIndex);
        PlayerNameLabel.Literal = true;
        PlayerNameLabel.Text = NetUtils.CleanName(player.UserName) ?? "";
        // Levels count from 0 and are shown from 1; without a config the house is level 0, shown
        // as 1.
        var level = ClanConfig.Instance?.GetHouseLevelForContribution(contribution) ?? 0;
        HouseLevelLabel.Text = DataLoader.Instance.GetLocalized("UI.Label.HouseLevel", level + 1);
        ContributionLabel.Text = ConversionUtils.ToAA(contribution, 2);
        // Caps the level at the last picture: level 6 with 5 pictures shows index 4.
        var shown = Math.Min(level, HouseVisuals.Length - 1);
        for (var i = 0; i < HouseVisuals.Length; i++)
            HouseVisuals[i].SetActive(i == shown);
        // The cards show consecutive rungs from this offset. An offset of 2 with 5 cards gives
        // rungs 2 to 6, and each card compares the contribution with its own threshold.
        var offset = CastleRules.CardOffset(level, HouseVisuals.Length, HouseCards.Length);
        for (var i = 0; i < HouseCards.Length; i++)
            HouseCards[i].Init(offset + i, contribution);
        LocalContainer.SetActive(true);
        InspectingContainer.SetActive(false);
    }
}
