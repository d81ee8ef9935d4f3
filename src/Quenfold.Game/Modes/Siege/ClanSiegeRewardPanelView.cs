/*
 * Builds the reward ladder as a modal with a row for each siege stage in the clan configuration.
 * The rows hold empty labels and reward parents, which ClanSiegeRewardPanel fills by stage index
 * at each opening.
 */
using Quenfold.Game.SocialUi;
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Online;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Siege;

/// <summary>The siege ladder: one parchment row per stage, the highest on top, as a climb.</summary>
public static class ClanSiegeRewardPanelView
{
    private static readonly Vector2 RowSize = new(ThemeSizes.ModalWidth - 2 * ThemeSizes.Padding, 170);

    public static SceneObject Build()
    {
        // Without a configuration the ladder has no rows. The count is fixed here, so stages added
        // to the configuration later get no row.
        var stages = ClanConfig.Instance?.SiegeStages.Length ?? 0;
        // Built once into an array, because the ladder and RewardComponents must share the same
        // rows.
        var rows = Enumerable.Range(0, stages).Select(i => Row()).ToArray();
        // Reverses the display order alone: three stages show as 3, 2, 1 from the top, while
        // rows[0] stays the first stage, as Setup expects.
        var ladder = Ui.Column(12, [.. rows.Reverse()]);
        var modal = Ui.Modal(nameof(ClanSiegeRewardPanel), out var container,
            Ui.Title(out _, "UI.Siege.Rewards"),
            Ui.Paragraph(out _, "UI.Siege.RewardsInfo"),
            ladder);
        Ui.CornerClose(container, out var close);
        return SocialLayers.Above(nameof(ClanSiegeRewardPanel), modal).With(new ClanSiegeRewardPanel
        {
            Container = modal,
            RewardComponents = [.. rows.Select(r => r.GetComponent<ClanSiegeRewardStageComponent>()!)],
            CloseButton = close,
        });
    }

    private static SceneObject Row()
    {
        var row = Ui.ParchmentRow("Stage", RowSize);
        var number = Ui.Surface("Number", new Vector2(170, 130), Palette.Panel, ThemeStyles.Raised(Palette.PanelLip, ThemeSizes.SmallCorner, 8)).Moved(new Vector2(0, 0.5f), new Vector2(16, 4));
        var label = Ui.Text("", ThemeSizes.BodySize, out var stage);
        label.GetComponent<RectTransform>()!.Stretch(8, 12, 8, 4);
        number.Add(label);
        // The number plate ends at 16 + 170 = 186, so the rewards start 24 after it.
        var rewards = Ui.Row(12).Moved(new Vector2(0, 0.5f), new Vector2(210, 0));
        var tag = Ui.Surface("Current", new Vector2(170, 72), Palette.Confirm, ThemeStyles.Raised(Palette.ConfirmLip, 36, 8)).Moved(new Vector2(1, 0.5f), new Vector2(-24, 4));
        var here = Ui.Text("UI.Siege.CurrentStage", ThemeSizes.SmallSize - 2, out _);
        here.GetComponent<RectTransform>()!.Stretch(6, 6, 6, 2);
        tag.Add(here);
        row.Add(number, rewards, tag);
        return row.With(new ClanSiegeRewardStageComponent { StageNumber = stage, RewardParent = rewards, CurrentTag = tag });
    }
}
