using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.NavBar;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Shop.Store;
using Quenfold.Pacing;

namespace Quenfold.Game.Shop.Vip;

/// <summary>
/// The HUD's way to the VIP offer: hidden until its section, then shown while the pack is not owned. The speed
/// switch takes its place once the pack is bought.
/// </summary>
public sealed class VIPHUD : SceneSingleton<VIPHUD>
{
    // The button waits for the section that unlocks it.
    private readonly SectionWatch sections = new();
    private bool followsPurchase;

    public required Button Button { get; init; }

    public static bool IsUnlocked() =>
        Campaign.CheckFeatureUnlock(GatedFeatureKeys.Vip, NavBarKeys.Section >= VIPUnlockConfig.Instance.VIPUnlockSection);

    public void Refresh()
    {
        if (!IsUnlocked())
            return;
        var owned = VIPController.Instance.IsActive();
        Button.Owner.SetActive(!owned);
        sections.Stop();
        if (owned)
            UnfollowPurchase();
    }

    protected override void OnStart() => StartRoutine(Setup());

    protected override void OnDestroyed()
    {
        UnfollowPurchase();
        sections.Stop();
    }

    private IEnumerator<object?> Setup()
    {
        var vip = VIPController.Instance;
        Button.Clicked += static () => VIPPanel.Instance?.Display();
        if (IsUnlocked())
            Refresh();
        else
        {
            Button.Owner.SetActive(false);
            sections.Follow(Campaign.Current, Refresh);
        }
        vip.AdjustGameSpeed();
        while (!IAPManager.Initialized)
            yield return null;
        Refresh();
        vip.AdjustGameSpeed();
        if (!vip.IsActive() && !followsPurchase)
        {
            vip.OnPurchased += Refresh;
            followsPurchase = true;
        }
    }

    private void UnfollowPurchase()
    {
        if (!followsPurchase)
            return;
        VIPController.Instance.OnPurchased -= Refresh;
        followsPurchase = false;
    }
}
