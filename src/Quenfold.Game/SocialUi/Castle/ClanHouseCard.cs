/*
 * Fills one card of the house ladder from the clan config for a given rung and a given
 * contribution. Init sets the texts and pictures, then shows either the locked or the unlocked
 * container.
 */
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.SocialUi.Castle;

/// <summary>One rung of the house ladder: its name, level, the contribution it takes, locked until reached.</summary>
public sealed class ClanHouseCard : Component
{
    public required Label NameLabel { get; init; }
    public required Label LevelLabel { get; init; }
    public required Label ContributionLabel { get; init; }
    public required Image LockedIcon { get; init; }
    public required Image UnlockedIcon { get; init; }
    public required SceneObject LockedContainer { get; init; }
    public required SceneObject UnlockedContainer { get; init; }

    public void Init(int level, long playerContribution)
    {
        // Without houses the card stays as it was. The length check also protects the clamp below,
        // which throws when its upper bound falls to -1.
        if (ClanConfig.Instance is not { Houses.Length: > 0 } config)
            return;
        // A rung past the end borrows the last house's name and picture, while its threshold and
        // number still follow the unclamped level.
        var entry = config.Houses[Math.Clamp(level, 0, config.Houses.Length - 1)];
        var threshold = CastleRules.HouseThreshold(config, level);
        var texts = DataLoader.Instance;
        NameLabel.Text = texts.GetLocalized(entry.Name);
        LevelLabel.Text = texts.GetLocalized("UI.Label.LevelCounter", level + 1);
        ContributionLabel.Text = ConversionUtils.ToAA(threshold, 2);
        LockedIcon.Picture = UnlockedIcon.Picture = entry.Visual;
        // Reaching the threshold exactly unlocks the card: at 500, a contribution of 499 is locked
        // and 500 is not.
        LockedContainer.SetActive(playerContribution < threshold);
        UnlockedContainer.SetActive(playerContribution >= threshold);
    }
}
