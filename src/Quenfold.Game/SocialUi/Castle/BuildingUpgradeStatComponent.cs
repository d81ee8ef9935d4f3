using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.SocialUi.Castle;

/// <summary>One boost of the building panel: what the castle gives now and after the next level.</summary>
public sealed class BuildingUpgradeStatComponent : Component
{
    public required Label CurrentStatLabel { get; init; }
    public required Label NextStatLabel { get; init; }

    /// <summary>Fractions, 0.1 for 10 %; a boost the level leaves alone, or one that comes to nothing, is hidden.</summary>
    public void Refresh(float current, float next)
    {
        var shown = Math.Abs(current - next) > float.Epsilon && next > float.Epsilon;
        Owner.SetActive(shown);
        if (!shown)
            return;
        CurrentStatLabel.Text = CastleRules.BoostText(current);
        NextStatLabel.Text = CastleRules.BoostText(next);
    }
}
