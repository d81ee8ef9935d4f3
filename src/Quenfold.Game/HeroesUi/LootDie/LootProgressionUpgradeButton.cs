/*
 * Polls LootProgressionController every frame and redraws the HUD button only when something it
 * shows has changed. OnFrame compares availability, level and affordability with the values it
 * last applied, and a tap opens the LootProgressionPanel.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.HeroesUi.LootDie;

/// <summary>The small die button of the campaign's HUD: the die's level, green when an upgrade can be bought.</summary>
public sealed class LootProgressionUpgradeButton : Component
{
    private int appliedLevel;
    private bool appliedCanUpgrade;
    private bool appliedIsAvailable;
    /// <summary>
    /// Tells the first frame apart. Without it, first values of unavailable, level 0 and
    /// unaffordable would equal the fields' defaults, and the children would stay visible as built.
    /// </summary>
    private bool hasApplied;

    public required Button TapTarget { get; init; }
    public required Label LevelText { get; init; }
    public required Image ButtonBackground { get; init; }
    public string AffordableSprite { get; init; } = "Ui/Screens/die_button_on";
    public string UnaffordableSprite { get; init; } = "Ui/Screens/die_button_off";

    protected override void OnCreate() => TapTarget.Clicked += OnTap;

    protected override void OnDestroyed() => TapTarget.Clicked -= OnTap;

    protected override void OnFrame()
    {
        var available = LootProgressionController.IsAvailable;
        var level = LootProgressionController.DisplayLevel;
        var canUpgrade = LootProgressionController.IsUpgradeAffordable;
        if (hasApplied && available == appliedIsAvailable && level == appliedLevel && canUpgrade == appliedCanUpgrade)
            return;
        (appliedIsAvailable, appliedLevel, appliedCanUpgrade, hasApplied) = (available, level, canUpgrade, true);
        // Only the children are switched, not the owner, so this component stays on an active
        // object and can notice when the die becomes available.
        foreach (var child in Owner.Children)
            child.SetActive(available);
        LevelText.Text = Texts.Level(level);
        ButtonBackground.Picture = canUpgrade ? AffordableSprite : UnaffordableSprite;
    }

    /// <summary>
    /// Does nothing while no panel instance exists.
    /// </summary>
    public void OnTap() => LootProgressionPanel.Instance?.Display();
}
