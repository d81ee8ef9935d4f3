using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Panels;

namespace Quenfold.Game.Modes.Saga;

/// <summary>The five seconds after a won boss fight: the beaten boss, struck through; it closes by itself.</summary>
public sealed class BossDefeatedOverlay : GamePanelController<BossDefeatedOverlay>
{
    public const float ShowSeconds = 5;

    public required Image BossImage { get; init; }
    public required Label BossName { get; init; }

    /// <summary>The boss to show, set by the campaign before it opens the overlay.</summary>
    public Data.BossData? Boss { get; set; }

    protected override void DisplayInternal()
    {
        // Only the holder's own tweens: the base's fade-in has no owner and runs on.
        App.Tweens.Cancel(Owner);
        BossName.Text = Boss?.Name ?? "";
        BossImage.Picture = Shell.Utilities.Utils.GetIcon("Boss/" + Boss?.MonsterData?.Prefab) ?? "";
        App.Tweens.DelayedCall(Owner, ShowSeconds, Close);
    }
}
