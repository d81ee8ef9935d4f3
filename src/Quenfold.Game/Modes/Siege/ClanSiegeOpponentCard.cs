/*
 * Presents one member of the defending clan and starts the fight against him. Init fills the card
 * and keeps the player data that Fight and OpenProfile need, and OnCreate wires the two buttons to
 * them. The number of attempts left is shared through CloudClanController.SiegeAttempts: Init
 * reads it for the look of the button, Fight checks it again and lowers it.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Online;
using Quenfold.Game.Scenes;
using Quenfold.Game.Shell.Profile;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.SocialUi.Common;

namespace Quenfold.Game.Modes.Siege;

/// <summary>One defender: his name, power and lives, who slew him, and a fight button while he stands.</summary>
public sealed class ClanSiegeOpponentCard : Component
{
    public required Label NameLabel { get; init; }
    public required Label SlayerLabel { get; init; }
    public required Label PowerLabel { get; init; }
    public required SceneObject DefeatedContainer { get; init; }
    public required SceneObject FightContainer { get; init; }
    public required SceneObject[] Hearts { get; init; }
    public required Image Icon { get; init; }
    public required Button ProfileButton { get; init; }
    public required Button FightButton { get; init; }

    /// <summary>
    /// Null until Init has run; a tap before that does nothing.
    /// </summary>
    public PlayerCachedData? PlayerData { get; private set; }

    public void Init(PlayerCachedData playerData, int lives, string slayer, bool showFight)
    {
        PlayerData = playerData;
        // The slayer text is already localized when it is set, and both labels carry players'
        // names, so neither is to be looked up as a key.
        NameLabel.Literal = SlayerLabel.Literal = true;
        NameLabel.Text = NetUtils.CleanName(playerData.UserName) ?? "";
        SlayerLabel.Text = DataLoader.Instance.GetLocalized("UI.Label.SlainBy", NetUtils.CleanName(slayer));
        // A defender whose card carries no snapshot still shows, with no power.
        PowerLabel.Text = ConversionUtils.ToAA(playerData.Metadata?.PowerScore ?? 0, 2);
        var alive = lives > 0;
        Icon.Owner.SetActive(alive);
        Icon.Picture = ProfileIcons.At(playerData.ProfileIconIndex);
        FightContainer.SetActive(alive);
        FightButton.Owner.SetActive(showFight && alive);
        // Hearts light from the first: with 2 lives, indexes 0 and 1 are on.
        for (var i = 0; i < Hearts.Length; i++)
            Hearts[i].SetActive(i < lives);
        DefeatedContainer.SetActive(!alive);
        // Applies only to a button that is on show; it stays clickable so that Fight can explain.
        var spent = showFight && alive && CloudClanController.SiegeAttempts <= 0;
        foreach (var image in FightButton.Owner.GetComponentsInChildren<Image>(includeInactive: true))
            image.Grey = spent;
        // Spent, the button keeps still under the finger; a tap only says that no attempt is left.
        if (FightButton.Owner.GetComponent<Theme.PressMotion>() is { } motion)
            motion.Enabled = !spent;
    }

    public void Fight()
    {
        if (PlayerData is null)
            return;
        // Read afresh, as the count may have dropped since Init drew the card.
        if (CloudClanController.SiegeAttempts <= 0)
        {
            Utils.DisplayOverlayFloatingText(DataLoader.Instance.GetLocalized("UI.Label.SiegeOutOfAttempts"), "floating_text");
            return;
        }
        if (!App.Scenes.Exists(FightScenes.SiegeScene))
        {
            App.Log.Warning("[CLAN] The siege fight's scene is missing; no attempt was spent");
            return;
        }
        // The attempt is spent on starting, whatever the fight's outcome.
        CloudClanController.SiegeAttempts--;
        ClanScreenLinks.StartSiegeFight(PlayerData);
    }

    public void OpenProfile()
    {
        if (PlayerData is not null)
            ClanScreenLinks.OpenProfile(ClanSiegePanel.Instance ?? (Engine.Scenes.Component)this, PlayerData, null, false);
    }

    protected override void OnCreate()
    {
        // Subscribing in Init would add a further handler on each refill, and one tap could then
        // spend several attempts.
        FightButton.Clicked += Fight;
        ProfileButton.Clicked += OpenProfile;
    }
}
