/*
 * Shows the chance of each rarity at one pet gacha level, with arrows to step between levels.
 * InitPanel wires the buttons and binds rows to rarities, and Refresh relies on that when it fills
 * in the chances. Opening the panel starts at the player's own level; Left and Right go through
 * Refresh too, which alone changes CurrentLevel. Paging only moves the view and leaves the
 * progress in PetGachaController as it is.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shop.DropRates;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Shop.Pets;

/// <summary>The rarity odds of each pet gacha level, paged left and right; the player's own level shows its progress.</summary>
public sealed class PetDropInfoPanelController : GamePanelController<PetDropInfoPanelController>
{
    private int lowestRarityIndex;

    public required Label LevelLabel { get; init; }
    public required Label ProgressLabel { get; init; }
    public required ProgressBar ProgressFill { get; init; }
    public required Button LeftButton { get; init; }
    public required Button RightButton { get; init; }
    public required Button CloseButton { get; init; }
    public required PetRarityComponent[] RarityComponents { get; init; }
    public required SceneObject ProgressBarContainer { get; init; }
    public required Button DropInfo { get; init; }

    /// <summary>The level being viewed.</summary>
    public int CurrentLevel { get; private set; }

    public void Refresh(int level)
    {
        var data = DataLoader.Instance;
        var gacha = PetGachaController.Instance;
        // Clamping lets Left and Right pass a level one out of range: with 5 levels, 5 becomes 4
        // and -1 becomes 0. The inner Max keeps the upper bound at 0 for an empty list, as
        // Math.Clamp throws when max is below min.
        CurrentLevel = Math.Clamp(level, 0, Math.Max(0, data.PetGachaLevels.Count - 1));
        LeftButton.Owner.SetActive(CurrentLevel > 0);
        RightButton.Owner.SetActive(CurrentLevel < data.PetGachaLevels.Count - 1);
        LevelLabel.Text = Texts.Get("UI.Label.LevelCounter", CurrentLevel + 1);
        if (gacha.CurrentLevel.IsMaxLevel)
        {
            ProgressFill.Value = 1;
            ProgressLabel.Text = Texts.Get("UI.Label.Max");
        }
        else
        {
            // A level that asks for no rolls shows a full bar instead of dividing by zero.
            ProgressFill.Value = gacha.CurrentLevel.Rolls <= 0 ? 1 : (float)gacha.Rolls / gacha.CurrentLevel.Rolls;
            ProgressLabel.Text = string.Format("{0} / {1}", gacha.Rolls, gacha.CurrentLevel.Rolls);
        }
        // The bar holds the player's own rolls, so it is hidden while another level is viewed.
        ProgressBarContainer.SetActive(CurrentLevel == gacha.Level);
        var drops = data.GetPetGacha(CurrentLevel).RarityDrop;
        foreach (var row in RarityComponents)
        {
            // Rows that InitPanel switched off have no rarity bound.
            if (row.Owner.ActiveSelf && row.Rarity is { } rarity)
                row.Refresh(Utils.GetDropShare(drops, rarity.Id));
        }
    }

    public void Left() => Refresh(CurrentLevel - 1);

    public void Right() => Refresh(CurrentLevel + 1);

    public void OnDropInfoPress() => DropRatePanel.Instance?.DisplayPetDrop(DataLoader.Instance.GetPetGacha(CurrentLevel));

    protected override void InitPanel()
    {
        DropInfo.Clicked += OnDropInfoPress;
        CloseButton.Clicked += Close;
        LeftButton.Clicked += Left;
        RightButton.Clicked += Right;
        var data = DataLoader.Instance;
        var first = data.PetGachaLevels.Count > 0 ? data.PetGachaLevels[0].RarityDrop.FirstOrDefault() : null;
        // The first drop of the first level decides where the rows start; if it can't be found,
        // they start at 0.
        lowestRarityIndex = first is null ? 0 : data.GetRarity(first.id)?.Index ?? 0;
        for (var i = 0; i < RarityComponents.Length; i++)
        {
            // With a start of 2 and 7 ordered rarities, rows 0 to 4 take rarities 2 to 6 and later
            // rows are hidden.
            var index = lowestRarityIndex + i;
            var inside = index < data.OrderedRarities.Count;
            RarityComponents[i].Owner.SetActive(inside);
            if (inside)
                RarityComponents[i].Setup(data.OrderedRarities[index]);
        }
    }

    protected override void DisplayInternal() => Refresh(PetGachaController.Instance.Level);
}
