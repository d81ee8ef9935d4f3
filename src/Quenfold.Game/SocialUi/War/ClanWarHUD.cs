using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Tavern;

namespace Quenfold.Game.SocialUi.War;

/// <summary>The HUD's war button: a running war, or a result waiting to be claimed, and the way there.</summary>
public sealed class ClanWarHUD : Component
{
    public required Button Button { get; init; }
    public required SceneObject ActiveWar { get; init; }
    public required SceneObject WarFinished { get; init; }

    private CombatControllerIdle? campaign;

    // Put away for a boss fight: a won fight's end brings the button back, and a lost one, which the campaign
    // announces with no event, does so once the fight is over.
    private bool awayForBoss;

    protected override void OnCreate()
    {
        Refresh();
        Button.Clicked += OnButton;
        CloudClanController.Instance.OnClanWarRefreshed += Refresh;
        campaign = CombatControllerIdle.Instance;
        if (campaign is null)
            return;
        campaign.onBossStart += OnBossStart;
        campaign.onBossEnd += Refresh;
    }

    protected override void OnDestroyed()
    {
        CloudClanController.Instance.OnClanWarRefreshed -= Refresh;
        if (campaign is null)
            return;
        campaign.onBossStart -= OnBossStart;
        campaign.onBossEnd -= Refresh;
    }

    protected override void OnFrame()
    {
        if (awayForBoss && campaign?.Position.IsBossFight != true)
            Refresh();
    }

    /// <summary>The clan feature is open and the player is in a clan.</summary>
    public static bool IsUnlocked() =>
        Clans.ClanUnlock.IsUnlocked() && CloudClanController.Instance.PlayerClan is not null;

    public void Refresh()
    {
        awayForBoss = false;
        var clans = CloudClanController.Instance;
        var unlocked = IsUnlocked();
        var claimable = clans.CanCollectClanWarReward();
        WarFinished.SetActive(unlocked && claimable);
        ActiveWar.SetActive(unlocked && clans.IsClanWarActive() && !claimable);
    }

    public void OnBossStart()
    {
        Hide();
        awayForBoss = true;
    }

    public void OnButton()
    {
        var clans = CloudClanController.Instance;
        if (clans.PlayerClan is not null && clans.IsClanWarActive())
            ClanWarPanel.Instance?.Display();
        // The hub opens on its clan tab, whose war entry leads on to the result.
        else if (clans.PlayerClan is not null && clans.CanCollectClanWarReward())
            TavernPanel.Instance?.DisplayClanTab();
        else
            Hide();
    }

    private void Hide()
    {
        ActiveWar.SetActive(false);
        WarFinished.SetActive(false);
    }
}
