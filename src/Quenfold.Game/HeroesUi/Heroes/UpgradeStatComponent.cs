/*
 * Runs one stat's upgrade row, from showing the price to buying the level. Init binds a hero and a
 * stat, and Refresh fills the texts from them. A click goes to OnUpgrade, which either flashes a
 * refusal or upgrades the hero, saves, refreshes and animates. While the row is active it also
 * listens to the inventory, so the dot follows what the player can afford.
 */
using System.Globalization;
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.Flashers;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.Heroes;

/// <summary>
/// One upgradable stat of a hero as a row: its value now and at the next level, the price, and a dot while the
/// wallet holds it. Made for a screen that lists one row per stat.
/// </summary>
public sealed class UpgradeStatComponent : Component
{
    public const float FlashSeconds = 0.5f;
    public const float PopSeconds = 0.3f;
    public const float PopFrom = 0.8f;

    public required Label NameText { get; init; }
    public required Label DescriptionText { get; init; }
    public required Label CostText { get; init; }
    public required Image CostIcon { get; init; }
    public required Image Icon { get; init; }
    public required SceneObject Notification { get; init; }
    public required Label FromValue { get; init; }
    public required Label ToValue { get; init; }
    public required Button Upgrade { get; init; }
    public required SceneObject Background { get; init; }

    public string StatId { get; private set; } = "";
    public HeroProfileInstance? Hero { get; private set; }

    protected override void OnCreate() => Upgrade.Clicked += OnUpgrade;

    protected override void OnDestroyed() => Upgrade.Clicked -= OnUpgrade;

    /// <summary>
    /// Listens only while active. The refresh at the end catches up with item changes that happened
    /// while the row was inactive.
    /// </summary>
    protected override void OnActivate()
    {
        InventoryController.Instance.onItemAdded += OnWalletChanged;
        InventoryController.Instance.onItemRemoved += OnWalletChanged;
        RefreshNotification();
    }

    protected override void OnDeactivate()
    {
        InventoryController.Instance.onItemAdded -= OnWalletChanged;
        InventoryController.Instance.onItemRemoved -= OnWalletChanged;
    }

    public void Init(HeroProfileInstance hero, string statId)
    {
        (Hero, StatId) = (hero, statId);
        Refresh();
    }

    public void Refresh()
    {
        // Before Init, or when the hero has no data, the row keeps what it already shows.
        if (Hero?.GetData() is not { } data)
            return;
        var stat = DataLoader.Instance.GetStat(StatId);
        NameText.Text = stat?.Name ?? StatId;
        DescriptionText.Text = stat?.Description ?? "";
        Icon.Picture = "Icons/" + StatId;
        CostText.Text = ConversionUtils.ToAA(data.GetUpgradeCost(Hero.Level), 2);
        CostIcon.Picture = HeroUpgradeCurrency.Icon;
        FromValue.Text = Hero.GetStatValue(StatId, includeGear: false, includeTempStat: true).ToString(CultureInfo.InvariantCulture);
        // Asks the hero's data for the level after the current one: at level 4 it shows the value
        // for level 5.
        ToValue.Text = data.GetStat(StatId, Hero.Level + 1).ToString(CultureInfo.InvariantCulture);
        RefreshNotification();
    }

    /// <summary>
    /// The dot is hidden when there is no hero or data, and otherwise uses the same CanUpgrade test
    /// as the click, so the two agree.
    /// </summary>
    public void RefreshNotification() => Notification.SetActive(Hero?.GetData() is { } data && data.CanUpgrade(Hero.Level));

    public void OnUpgrade()
    {
        if (Hero?.GetData() is not { } data)
            return;
        // Checked again on the click, since the button stays clickable without the dot. A refusal
        // changes nothing on the hero and names the currency that ran short.
        if (!data.CanUpgrade(Hero.Level))
        {
            UIFlasher.FlashAllUIRecursive(Background, Palette.RedFlash, FlashSeconds, false);
            Utils.DisplayOverlayFloatingText(Texts.Get(HeroUpgradeCurrency.ShortKey), Utils.FloatingTextTemplate);
            return;
        }
        // The upgrade comes first so that the save stores the new level and Refresh shows the new
        // values and next price.
        Hero.Upgrade();
        PlayerDeckController.Instance.SaveHeroes();
        Refresh();
        AnimateUpgrade();
    }

    /// <summary>Coins and a chime, a white flash, and the button and both values pop back to size.</summary>
    public void AnimateUpgrade()
    {
        AudioController.Instance?.Play2DAudioClip("coin_earn");
        AudioController.Instance?.Play2DAudioClip("upgrade");
        UIFlasher.FlashAllUIRecursive(Background, Palette.White, FlashSeconds, false);
        foreach (var target in new[] { Upgrade.Owner, FromValue.Owner, ToValue.Owner })
        {
            // Stops a pop still running from a quick earlier click, so two tweens don't fight over
            // the same scale.
            App.Tweens.Cancel(target);
            target.Transform.LocalScale = new Vector3(PopFrom, PopFrom, 1);
            // Grows from 0.8 to 1 in 0.3 seconds. OutBack overshoots on the way, and the
            // completion callback sets the scale to exactly one.
            App.Tweens.Scale(target.Transform, Vector3.One, PopSeconds).SetEase(Ease.OutBack).OnComplete(() => target.Transform.LocalScale = Vector3.One);
        }
    }

    /// <summary>
    /// Ignores which item changed and by how much; CanUpgrade is simply asked again.
    /// </summary>
    private void OnWalletChanged(string id, long amount) => RefreshNotification();
}
