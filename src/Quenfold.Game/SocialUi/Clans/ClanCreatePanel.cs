/*
 * Runs one form in two modes, picked at each opening by whether CloudClanController holds a
 * PlayerClan: without one it founds a clan, with one it edits that clan. DisplayInternal fills the
 * fields and the three choice indices, the arrows move those indices through ClanFounding.Step,
 * and ShowChoices redraws them. Create and Edit clean the typed text and pass a cloud call to
 * Submit, which holds the submitting flag while the call runs and then closes the panel. Create
 * depends on the cost that DisplayInternal works out when it opens for founding.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Analytics;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.SocialUi.Common;

namespace Quenfold.Game.SocialUi.Clans;

/// <summary>
/// The form that founds a clan, or lets its manager change it: name, description, crest, affinity and the power
/// asked of those who join. Founding needs power and costs gold, charged only once the clan exists; editing is free.
/// </summary>
public sealed class ClanCreatePanel : GamePanelController<ClanCreatePanel>
{
    public const string GoldId = GameConfig.SC_ITEM_ID;
    public const string SpendPlacement = "clan_creation";
    public const string WarningKey = "UI.Label.Warning";
    public const string FillAllFieldsKey = "UI.Label.PleaseFillAllFields";
    public const string NotEnoughGoldKey = "UI.Label.NotEnoughGold";

    /// <summary>
    /// Zero-based positions in the ClanConfig lists, sent to the cloud as they stand. The labels
    /// don't follow them, so every change must be followed by ShowChoices.
    /// </summary>
    private int iconIndex;
    private int backgroundIndex;
    private int affinityIndex;
    /// <summary>
    /// Written only when the form opens for founding; opening it to edit leaves the earlier figure
    /// in place.
    /// </summary>
    private int clanCost;
    private bool submitting;

    public required TextField ClanNameField { get; init; }
    public required TextField ClanDescriptionField { get; init; }
    public required TextField ClanPowerField { get; init; }
    public required Label CreateCostLabel { get; init; }
    public required Label AffinityLabel { get; init; }
    public required Image Icon { get; init; }
    public required Image BackgroundIcon { get; init; }
    public required Button CreateButton { get; init; }
    public required Button EditButton { get; init; }
    public required Button CloseButton { get; init; }
    public required Button LeftIconButton { get; init; }
    public required Button RightIconButton { get; init; }
    public required Button LeftAffinityButton { get; init; }
    public required Button RightAffinityButton { get; init; }
    public required Button LeftBackgroundButton { get; init; }
    public required Button RightBackgroundButton { get; init; }
    public required SceneObject RequirePowerContainer { get; init; }
    public required Label RequirePowerText { get; init; }

    /// <summary>The founding price, which editing has none of.</summary>
    public required SceneObject CostContainer { get; init; }

    /// <summary>Which of the backgrounds is chosen, as "3/8".</summary>
    public required Label BackgroundLabel { get; init; }

    /// <summary>The founding cost in gold, worked out when the form opens for founding.</summary>
    public int ClanCost => clanCost;

    /// <summary>
    /// Falls back to a config with default values while none is loaded. The fallback is a new
    /// object on each read, so DisplayInternal takes it once and works from that.
    /// </summary>
    private static ClanConfig Config => ClanConfig.Instance ?? new ClanConfig();

    /// <summary>
    /// The handlers are added with +=, so a second run would make one press step a choice twice.
    /// </summary>
    protected override void InitPanel()
    {
        CreateButton.Clicked += Create;
        EditButton.Clicked += Edit;
        CloseButton.Clicked += Close;
        RightIconButton.Clicked += RightIcon;
        LeftIconButton.Clicked += LeftIcon;
        RightAffinityButton.Clicked += RightAffinity;
        LeftAffinityButton.Clicked += LeftAffinity;
        RightBackgroundButton.Clicked += RightBackground;
        LeftBackgroundButton.Clicked += LeftBackground;
        // Written once here, while DisplayInternal only shows or hides its container; a
        // requirement that changed later would not reach this text.
        RequirePowerText.Text = ConversionUtils.ToAA(Config.ClanCreationPowerRequirement, 2);
    }

    protected override void DisplayInternal()
    {
        var config = Config;
        var clan = CloudClanController.Instance.PlayerClan;
        if (clan is not null)
        {
            ClanNameField.Text = clan.name ?? "";
            ClanDescriptionField.Text = clan.description ?? "";
            // A stray index from the cloud is brought into its list, so saving sends one the service accepts.
            affinityIndex = Clamp(clan.affinityIndex, config.ClanAffinities.Length);
            iconIndex = Clamp(clan.iconIndex, config.ClanIcons.Length);
            backgroundIndex = Clamp(clan.backgroundIndex, config.ClanBackgrounds.Length);
            // Invariant digits, because ClanFounding.Requirement parses the field with the
            // invariant culture when the form is saved.
            ClanPowerField.Text = clan.powerRequirement.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        else
        {
            ClanNameField.Text = "";
            ClanDescriptionField.Text = "";
            // A new clan starts from a random look. Math.Max keeps the upper bound at 1 for an
            // empty list, so the range never shrinks to 0..0.
            affinityIndex = App.Random.Range(0, Math.Max(1, config.ClanAffinities.Length));
            iconIndex = App.Random.Range(0, Math.Max(1, config.ClanIcons.Length));
            backgroundIndex = App.Random.Range(0, Math.Max(1, config.ClanBackgrounds.Length));
            ClanPowerField.Text = "0";
            // With a best sell price of 9 and a multiplier of 7 the product is 63, which rounds to
            // 65. The figure then stays fixed until the form is opened again.
            clanCost = ClanFounding.Cost(BestSellPrice(), config.ClanCreationCostMult);
            CreateCostLabel.Text = ConversionUtils.ToAA(clanCost, 2);
        }
        ShowChoices();
        // Power equal to the requirement is enough. Of the Create button, the power notice and the
        // Edit button exactly one is active after these lines; the cost shows for any player
        // without a clan, strong enough or not.
        var strong = PlayerDeckController.Instance.GetTotalPower() >= config.ClanCreationPowerRequirement;
        CreateButton.Owner.SetActive(clan is null && strong);
        RequirePowerContainer.SetActive(clan is null && !strong);
        EditButton.Owner.SetActive(clan is not null);
        CostContainer.SetActive(clan is null);
    }

    public void RightIcon() => StepIcon(1);
    public void LeftIcon() => StepIcon(-1);
    public void RightAffinity() => StepAffinity(1);
    public void LeftAffinity() => StepAffinity(-1);
    public void RightBackground() => StepBackground(1);
    public void LeftBackground() => StepBackground(-1);

    public void Create()
    {
        if (submitting)
            return;
        // A blocked player is told so before anything else is tested, with the same message that
        // ClanInfoPanel.Join gives.
        if (CloudModerationController.Instance.IsBlocked)
        {
            ConfirmationPanel.Instance?.Show(ClanInfoPanel.ShameTitleKey, ClanInfoPanel.ShameDescKey, null);
            return;
        }
        // The player may have gained a clan since the form opened, for instance when ClanInfoPanel
        // adopts one; founding then stops without a message.
        if (CloudClanController.Instance.PlayerClan is not null)
            return;
        // Blanks alone are no name: the test is made on what would be sent.
        var name = ClanFounding.Clean(ClanNameField.Text);
        var description = ClanFounding.Clean(ClanDescriptionField.Text);
        // This refusal and the one for gold return before Submit, so the form stays open with the
        // typed text intact.
        if (name.Length == 0 || description.Length == 0)
        {
            ConfirmationPanel.Instance?.Show(WarningKey, FillAllFieldsKey, null);
            return;
        }
        if (!InventoryController.Instance.HasAmount(GoldId, clanCost))
        {
            Utils.DisplayOverlayFloatingText(Texts.Get(NotEnoughGoldKey), Utils.FloatingTextTemplate);
            return;
        }
        _ = Submit(async () =>
        {
            // Copied because clanCost is a field that another opening can rewrite during the wait;
            // the gold removed and the amount reported must be the same figure.
            var cost = clanCost;
            await CloudClanController.Instance.CreateClanAsync(name, description, iconIndex, backgroundIndex, affinityIndex, ClanFounding.Requirement(ClanPowerField.Text));
            // The presence of a clan is what counts as success. If there is still none after the
            // call, no gold is taken and no spending is reported.
            if (CloudClanController.Instance.PlayerClan is null)
                return;
            InventoryController.Instance.RemoveItems(GoldId, cost);
            OrvixAnalytics.Spend(GoldId, cost, SpendPlacement, null);
        });
    }

    public void Edit()
    {
        if (submitting)
            return;
        var name = ClanFounding.Clean(ClanNameField.Text);
        var description = ClanFounding.Clean(ClanDescriptionField.Text);
        // " 2500 " gives 2500, while "abc", "1.5" and "-5" all give 0.
        var requirement = ClanFounding.Requirement(ClanPowerField.Text);
        _ = Submit(() => CloudClanController.Instance.ChangeClanInfoAsync(name, description, iconIndex, backgroundIndex, affinityIndex, requirement));
    }

    /// <summary>One submission at a time: a second press while the first is on its way founds no second clan.</summary>
    private async Task Submit(Func<Task> send)
    {
        // Set before the first await, so the next press already finds it true.
        submitting = true;
        try
        {
            await send();
        }
        finally
        {
            // Runs even when the call throws; otherwise the flag would stay set and the panel
            // would refuse later presses. The form closes after a failure too, and the next
            // opening refills the fields.
            submitting = false;
            Close();
        }
    }

    private void StepIcon(int delta)
    {
        // Wraps at both ends: with 8 icons, a step right from 7 gives 0, and a step left from 0
        // gives -1, which becomes 7.
        iconIndex = ClanFounding.Step(iconIndex, delta, Config.ClanIcons.Length);
        ShowChoices();
    }

    private void StepAffinity(int delta)
    {
        affinityIndex = ClanFounding.Step(affinityIndex, delta, Config.ClanAffinities.Length);
        ShowChoices();
    }

    private void StepBackground(int delta)
    {
        backgroundIndex = ClanFounding.Step(backgroundIndex, delta, Config.ClanBackgrounds.Length);
        ShowChoices();
    }

    private void ShowChoices()
    {
        ClanCrest.Show(BackgroundIcon, Icon, iconIndex, backgroundIndex);
        AffinityLabel.Text = ClanCrest.Affinity(affinityIndex);
        // Counted from 1 for the player: index 2 of 8 backgrounds reads "3/8".
        BackgroundLabel.Text = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{backgroundIndex + 1}/{Config.ClanBackgrounds.Length}");
    }

    /// <summary>
    /// With 8 entries, 12 becomes 7 and -3 becomes 0. The inner Math.Max matters for an empty list:
    /// the upper bound would be -1, and Math.Clamp throws when it lies below the lower one.
    /// </summary>
    private static int Clamp(int index, int count) => Math.Clamp(index, 0, Math.Max(0, count - 1));

    /// <summary>The sell price of the best rarity that drops in the current arena.</summary>
    private static int BestSellPrice()
    {
        // Relies on SortedRarities putting the best first. An arena without rarities, or a rarity
        // DataLoader doesn't know, gives 0, and the founding cost is then 0 as well.
        var best = ArenaController.Instance.CurrentArena.SortedRarities().FirstOrDefault();
        return best is not null && DataLoader.Instance.GetRarity(best) is { } rarity ? SellPrice.Of(rarity) : 0;
    }
}
