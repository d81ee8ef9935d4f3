using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Shop.Videos;

/// <summary>One stat of the compare card: its name, the worn value and the value after the upgrade.</summary>
public sealed class StatUpgradeComponent : Component
{
    public required Label NameText { get; init; }
    public required Label CurrentValueText { get; init; }
    public required Label UpgradedValueText { get; init; }

    public void Init(string statId, long currentValue, long upgradedValue)
    {
        NameText.Text = DataLoader.Instance.GetStat(statId)?.Name ?? statId;
        CurrentValueText.Text = ConversionUtils.ToAA(currentValue, 2);
        UpgradedValueText.Text = ConversionUtils.ToAA(upgradedValue, 2);
    }
}
