using System.Numerics;
using Quenfold.Engine.Routines;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Motion;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Settings;
using Quenfold.Game.Shell.Story;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Shell.NavBar;

/// <summary>The arena: unlocked with the PvP raid, which also reveals the whole bar; a dot while chests wait.</summary>
public sealed class NavBarButtonCombat : NavBarButton
{
    private const int TrophyCount = 10;
    private const float TrophyStagger = 0.05f;
    private const float TrophyFlight = 0.75f;

    /// <summary>Where the trophies come from, in view fractions: just beyond the right edge at mid-height.</summary>
    private static readonly Vector2 TrophyStart = new(1.2f, 0.5f);

    public static bool IsRaidUnlocked()
    {
        var legacy = NavBarKeys.Saved(NavBarKeys.RaidUnlocked) || NavBarKeys.Section >= GameConfig.Instance.PvPRaidStartAtSecion;
        return Campaign.CheckFeatureUnlock("pvp_raid", legacy);
    }

    public override bool IsUnlocked() => IsRaidUnlocked();

    public override bool IsNotifActive()
    {
        if (!IsUnlocked())
            return false;
        Database.Instance.SetData(NavBarKeys.RaidUnlocked, true, true);
        // The raid opens mid-walk with no refresh of the faces: the lock went on showing over a button that opened.
        if (LockedState is { ActiveSelf: true })
            ShowFaces(true);
        // The bar's other layout is built too but hidden: its button would only be refused the routine.
        if (Owner.ActiveInHierarchy)
            StartRoutine(PvpDialog());
        var arena = ArenaController.Instance;
        arena.GetChestRewardRegenTime();
        return arena.TotalChestRewards > 0;
    }

    public override bool BlockShow() => !IsUnlocked();

    protected override void BindButtons()
    {
        base.BindButtons();
        // Every press shows the arena, also on the button already selected.
        Button.Clicked += OnCombat;
    }

    public void AnimateTrophyDoober() => StartRoutine(TrophyDoober());

    protected override void OnStart()
    {
        RefreshNotif();
        if (!RemoteItems.Current.Get<ABTrophyFlowConfig>().EnableTrophyFlow)
            AnimateTrophyDoober();
        InventoryController.Instance.onItemAdded += OnWalletChanged;
        InventoryController.Instance.onItemRemoved += OnWalletChanged;
    }

    protected override void OnDestroyed()
    {
        InventoryController.Instance.onItemAdded -= OnWalletChanged;
        InventoryController.Instance.onItemRemoved -= OnWalletChanged;
    }

    protected override void OnUnselect(bool fromNavButton) => Screen?.Close();

    private void OnCombat()
    {
        if (IsUnlocked())
            Screen?.Display();
    }

    private void OnWalletChanged(string id, long amount) => RefreshNotif();

    /// <summary>Trophies won in the last raid fly in from beyond the right edge and land on the button, one pop each.</summary>
    private IEnumerator<object?> TrophyDoober()
    {
        yield return Wait.Frame;
        var arena = ArenaController.Instance;
        var pending = arena.ShouldAnimateTrophies;
        arena.ShouldAnimateTrophies = false;
        if (!pending || arena.IsNewArenaUnseen)
            yield break;
        Utils.SetInputState(false);
        yield return Wait.Seconds(0.5);
        var rect = Owner.GetComponent<RectTransform>()!;
        var origin = new Vector2(rect.Rect.X, rect.Rect.Y);
        var start = new Vector2(TrophyStart.X * Canvas.Width, TrophyStart.Y * Canvas.Height) - origin;
        var target = rect.Rect.Center - origin;
        for (var i = 0; i < TrophyCount; i++)
            FlyTrophy(start, target, i * TrophyStagger);
        yield return Wait.Seconds(TrophyCount * TrophyStagger + TrophyFlight);
        Utils.SetInputState(true);
    }

    private void FlyTrophy(Vector2 start, Vector2 target, float delay)
    {
        var icon = Utils.IconTemplate();
        icon.GetComponent<IconController>()?.Init(Utils.GetIcon("icon_trophy") ?? "", "");
        icon.Transform.LocalScale *= 1.3f;
        icon.SetParent(Owner);
        var iconRect = icon.GetComponent<RectTransform>()!;
        iconRect.AnchorMin = iconRect.AnchorMax = Vector2.Zero;
        var scatter = start.X * App.Random.Range(0.05f, 0.1f) * InsideUnitCircle();
        iconRect.AnchoredPosition = start + scatter;
        var from = iconRect.AnchoredPosition;
        App.Tweens.Value(icon, from.X, target.X, TrophyFlight, x => iconRect.AnchoredPosition = iconRect.AnchoredPosition with { X = x }).SetDelay(delay);
        App.Tweens.Value(icon, from.Y, target.Y, TrophyFlight, y => iconRect.AnchoredPosition = iconRect.AnchoredPosition with { Y = y })
            .SetDelay(delay).SetEase(Ease.InBack).OnComplete(() => Land(icon));
    }

    private void Land(SceneObject icon)
    {
        if (!IsAlive || !icon.IsAlive)
            return;
        App.Tweens.Cancel(Owner);
        Transform.LocalScale = Vector3.One;
        App.Tweens.PunchScale(Transform, new Vector3(1.5f, 1.5f, 1.5f), TrophyFlight);
        AudioController.Instance?.Play2DAudioClip("pop");
        Haptics.Of(App).Vibrate(Utils.LightHapticMilliseconds);
        icon.Destroy();
    }

    private Vector2 InsideUnitCircle()
    {
        Vector2 point;
        do
            point = new Vector2(App.Random.Range(-1f, 1f), App.Random.Range(-1f, 1f));
        while (point.LengthSquared() > 1);
        return point;
    }

    private IEnumerator<object?> PvpDialog()
    {
        yield return Wait.Frame;
        while (SceneCache.Instance.IsAnyPanelOpen)
            yield return Wait.Frame;
        // The bar stays away until the arena opens; when that happens mid-walk, nothing else brings it up.
        if (NavBarController.Instance is { IsShown: false } bar && Combat.Campaign.CombatControllerIdle.Instance?.Position.IsBossFight != true)
            bar.Show();
        DialogPanelController.Instance?.PlayDialog("pvp");
    }
}
