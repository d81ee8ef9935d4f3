/*
 * Shows the loot die's odds and lets the player upgrade it or switch it on and off.
 * DisplayInternal fills the rarity rows with BuildRows, then Refresh sets the level, price and
 * buttons. While the panel is open, OnFrame compares the controller's state with the values stored
 * by the last Refresh and refreshes again when one differs. The button handlers change
 * LootProgressionController first and redraw from it afterwards, so the panel holds no level or
 * switch state beyond that snapshot.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Animation;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.LootDie;

/// <summary>
/// The loot die's screen: every rarity's share of a roll now and at the next level, the upgrade and its price,
/// and the switch that puts the die to work.
/// </summary>
public sealed class LootProgressionPanel : GamePanelController<LootProgressionPanel>
{
    public const string UpgradeSound = "dice_upgrade";
    public const string NotEnoughGoldKey = "UI.Label.NotEnoughGold";
    public const string NotEnoughDiceKey = "UI.Label.NotEnoughDice";

    /// <summary>
    /// A pool in display order: rows are added when short and hidden when spare, never removed.
    /// </summary>
    private readonly List<LootProgressionRow> rows = [];
    private LootProgressionRow? defaultRow;
    private bool appliedCanAfford;
    private bool appliedIsOn;
    private int appliedLevel;
    private bool hasApplied;
    private Vector3 upgradePulseRestScale = Vector3.One;

    public required Func<SceneObject> RowPrefab { get; init; }
    public required SceneObject RowParent { get; init; }
    public required SceneObject DefaultGroup { get; init; }
    public required Label CurrentLevelText { get; init; }
    public required Label NextLevelText { get; init; }
    public required Label UpgradeCostText { get; init; }
    public required Button UpgradeButton { get; init; }
    public required Image UpgradeButtonBackground { get; init; }
    public required SceneObject ActivateButtonRoot { get; init; }
    public required Button ActivateButton { get; init; }
    public required SceneObject DeactivateButtonRoot { get; init; }
    public required Button DeactivateButton { get; init; }

    /// <summary>The die on the sheet: it bounces when the die is switched on or off, as the HUD's die under the sheet does.</summary>
    public required SceneObject DiePicture { get; init; }
    public required Button CloseButton { get; init; }

    /// <summary>The upgrade button's breathing while an upgrade can be bought.</summary>
    public required UIAnimation UpgradeAvailablePulse { get; init; }

    /// <summary>The gleam across the upgrade button while an upgrade can be bought.</summary>
    public required Image UpgradeAvailableShine { get; init; }

    /// <summary>The burst replayed on each upgrade.</summary>
    public required SceneObject UpgradeVFX { get; init; }
    public string UpgradeSFX { get; init; } = UpgradeSound;

    public Engine.Drawing.Color AffordableColor { get; init; } = Palette.Confirm;
    public Engine.Drawing.Color UnaffordableColor { get; init; } = Palette.Disabled;

    public IReadOnlyList<LootProgressionRow> Rows => rows;

    /// <summary>A rarity's weight over the sum of a level's weights; 0 when the sum is not positive.</summary>
    public static float Share(IReadOnlyList<RewardMap> drops, string rarityId)
    {
        // Summed as long, so large weights do not overflow the total. Weights of 60, 30 and 10
        // make 100, which gives the second a share of 0.3.
        long sum = drops.Sum(d => (long)d.amount);
        if (sum <= 0)
            return 0;
        // A rarity missing from this level gets 0, as happens when only the next level lists it.
        var entry = drops.FirstOrDefault(d => d.id == rarityId);
        return entry is null ? 0 : entry.amount / (float)sum;
    }

    protected override void InitPanel()
    {
        defaultRow = DefaultGroup.GetComponentInChildren<LootProgressionRow>(includeInactive: true);
        // Rows already placed under the parent join the pool before RowPrefab is asked for more.
        foreach (var child in RowParent.Children)
        {
            if (child.GetComponent<LootProgressionRow>() is { } row)
                rows.Add(row);
        }
        upgradePulseRestScale = UpgradeAvailablePulse.Owner.Transform.LocalScale;
        UpgradeButton.Clicked += OnUpgrade;
        ActivateButton.Clicked += OnActivatePressed;
        DeactivateButton.Clicked += OnDeactivatePressed;
        CloseButton.Clicked += Close;
    }

    protected override void OnPanelDestroyed()
    {
        // Undoes the subscriptions made in InitPanel; a handler added there needs its counterpart
        // here.
        UpgradeButton.Clicked -= OnUpgrade;
        ActivateButton.Clicked -= OnActivatePressed;
        DeactivateButton.Clicked -= OnDeactivatePressed;
        CloseButton.Clicked -= Close;
        base.OnPanelDestroyed();
    }

    protected override void DisplayInternal()
    {
        BuildRows();
        Refresh();
    }

    /// <summary>A container hidden from outside is shown again, so the base close runs and unregisters the panel.</summary>
    public override void Close()
    {
        // Only a panel still registered as active has its container shown again; otherwise the
        // container is left as it is.
        if (!Container.ActiveSelf && SceneCache.Instance.ActivePanels.Contains(this))
            Container.SetActive(true);
        base.Close();
    }

    protected override void OnFrame()
    {
        if (!IsOpen())
            return;
        // Polling catches changes made outside this panel, such as gold earned while it is open.
        // Only Refresh follows from it; the rows' shares are filled on display and after an
        // upgrade.
        var canAfford = CanAfford();
        if (hasApplied && canAfford == appliedCanAfford && LootProgressionController.IsOn == appliedIsOn && LootProgressionController.Level == appliedLevel)
            return;
        Refresh();
    }

    public void OnUpgrade()
    {
        if (LootProgressionController.IsMaxLevel)
            return;
        if (!LootProgressionController.Upgrade())
        {
            Utils.DisplayOverlayFloatingText(Texts.Get(NotEnoughGoldKey), Utils.FloatingTextTemplate);
            return;
        }
        AudioController.Instance?.Play2DAudioClip(UpgradeSFX);
        UpgradeVFX.SetActive(false);
        UpgradeVFX.SetActive(true);
        App.Tweens.PunchScale(CurrentLevelText.Owner.Transform, new Vector3(1.4f, 1.4f, 1), 0.4f);
        // An upgrade changes the current level and the next, so the shares must be computed again,
        // which Refresh does not do.
        BuildRows();
        Refresh();
    }

    /// <summary>The die's on button; named apart from the engine's activation hook.</summary>
    public void OnActivatePressed()
    {
        LootProgressionController.SwitchOn();
        // SwitchOn gives no result here, so reading IsOn afterwards tells whether it took effect.
        if (LootProgressionController.IsOn)
            PlayToggle();
        else
            Utils.DisplayOverlayFloatingText(Texts.Get(NotEnoughDiceKey), Utils.FloatingTextTemplate);
        Refresh();
    }

    public void OnDeactivatePressed()
    {
        LootProgressionController.SwitchOff();
        PlayToggle();
        Refresh();
    }

    private void PlayToggle()
    {
        LootProgressionIcon.PlayToggle();
        App.Tweens.PunchScale(DiePicture.Transform, new Vector3(1.2f, 1.2f, 1), 0.35f);
    }

    /// <summary>
    /// Onboarding can grant the upgrade, so the button may be enabled even when the controller says
    /// it cannot be afforded.
    /// </summary>
    private static bool CanAfford() => LootProgressionController.CanAffordUpgrade || ModelSeams.Current.DiceOnboardingGrantsUpgrade();

    /// <summary>The pulse and the shine run exactly while an upgrade can be bought; a stopped pulse settles back to its size.</summary>
    private void ShowUpgradeAvailable(bool available)
    {
        // Acts only on a change, so repeated refreshes leave a running pulse alone.
        if (UpgradeAvailablePulse.Enabled != available)
        {
            // Disabled before the size is restored, since the pulse can stop at any point of its
            // breath and would leave the button off its resting scale.
            UpgradeAvailablePulse.Enabled = available;
            if (!available)
                UpgradeAvailablePulse.Owner.Transform.LocalScale = upgradePulseRestScale;
        }
        UpgradeAvailableShine.Shine = available;
    }

    private void BuildRows()
    {
        var data = DataLoader.Instance;
        var current = LootProgressionController.CurrentLevel.Drops();
        var next = LootProgressionController.NextLevel.Drops();
        var baseRarity = data.GetRarity(LootProgressionController.BaseRarity);
        // The base rarity has its own row outside the pool, with zero shares and both flags set,
        // and the loop below passes over it.
        if (defaultRow is not null && baseRarity is not null)
            defaultRow.Refresh(baseRarity, 0, 0, true, true);
        var used = 0;
        foreach (var rarity in data.OrderedRarities)
        {
            // If the base rarity has no data, the right side is null and no rarity is skipped.
            if (rarity.Id == baseRarity?.Id)
                continue;
            // With 3 rows and 5 rarities to list, the fourth and fifth passes each build one; the
            // object from RowPrefab must carry a LootProgressionRow.
            if (used == rows.Count)
            {
                var created = RowPrefab();
                RowParent.Add(created);
                rows.Add(created.GetComponent<LootProgressionRow>()!);
            }
            var row = rows[used++];
            row.Owner.SetActive(true);
            row.Refresh(rarity, Share(current, rarity.Id), Share(next, rarity.Id), false, false);
        }
        // Hides the leftovers: if 5 rows exist and 4 were used, only index 4 is switched off.
        for (var i = used; i < rows.Count; i++)
            rows[i].Owner.SetActive(false);
    }

    private void Refresh()
    {
        var level = LootProgressionController.DisplayLevel;
        var max = LootProgressionController.IsMaxLevel;
        // The level's short word stays as the die shows it in every language.
        CurrentLevelText.Text = Texts.Level(level);
        // At the top level there is no next one, so the same level is shown twice and the price
        // gives way to the maximum label.
        NextLevelText.Text = Texts.Level(max ? level : level + 1);
        UpgradeCostText.Text = max ? Texts.Get("UI.Label.Max") : ConversionUtils.ToAA(LootProgressionController.UpgradeCost, 2);
        var canAfford = CanAfford();
        var canUpgrade = !max && canAfford;
        UpgradeButton.Interactable = canUpgrade;
        UpgradeButtonBackground.Color = canUpgrade ? AffordableColor : UnaffordableColor;
        ShowUpgradeAvailable(canUpgrade);
        ActivateButtonRoot.SetActive(!LootProgressionController.IsOn);
        DeactivateButtonRoot.SetActive(LootProgressionController.IsOn);
        // Stores canAfford rather than canUpgrade, because that is what OnFrame computes and
        // compares. Any further controller state drawn here must also be stored and compared, or a
        // change to it goes unnoticed until something else causes a refresh.
        appliedCanAfford = canAfford;
        appliedIsOn = LootProgressionController.IsOn;
        appliedLevel = LootProgressionController.Level;
        hasApplied = true;
    }
}
