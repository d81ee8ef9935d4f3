using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Shop.Pets;

/// <summary>One rarity of the pet odds: its name on its colour and its chance.</summary>
public sealed class PetRarityComponent : Component
{
    public required Label RarityLabel { get; init; }
    public required Label ChanceLabel { get; init; }
    public required Image Background { get; init; }

    public RarityData? Rarity { get; private set; }

    public void Setup(RarityData rarity)
    {
        Rarity = rarity;
        RarityLabel.Text = rarity.Name;
        Background.Color = rarity.Color.ToColor();
    }

    public void Refresh(float share) => ChanceLabel.Text = Utils.FormatShare(share);
}
