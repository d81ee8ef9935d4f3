/*
 * Shows a gold reward by keeping the exact amount and writing it after a plus sign, shortened by
 * the same conversion that item rewards use.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Shop.Chest;

/// <summary>A gold reward: "+" and the amount, abbreviated.</summary>
public sealed class SCRewardComponent : Component
{
    public required Label AmountText { get; init; }

    public long Amount { get; private set; }

    public void Init(long amount)
    {
        Amount = amount;
        AmountText.Text = "+" + ConversionUtils.ToAA(amount, 2);
    }
}
