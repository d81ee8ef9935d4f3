/*
 * Builds the rewards modal with its heading, rank and timer labels and scrolled tier list, plus a
 * hidden-by-controller overlay for looking at gear. Tier is passed to RankRewardsPanel as the row
 * factory, so no rows exist until the panel is displayed. Each row in turn carries a factory for
 * gear cards, which RankRewardComponent.Setup calls per reward.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Rank;

/// <summary>The rank's reward tiers, with a look at each piece of gear on offer.</summary>
public static class RankRewardsPanelView
{
    public static SceneObject Build()
    {
        // The list's width is the modal's less the padding on both sides. Of the two out values,
        // list is what gets scrolled and content is the parent that receives the rows.
        var scroll = Ui.ScrollList(new Vector2(ThemeSizes.ModalWidth - 2 * ThemeSizes.Padding, 1000), out var list, out var content);
        var gearInfo = Ui.Dimmed("GearInfo");
        var card = GearCardView.Build("PreviewGear", out var gearCard).Moved(new Vector2(0.5f), new Vector2(0, 60));
        var closeInfo = Ui.Button("UI.Rank.Back", Tone.Panel, out var closeInfoButton).Moved(new Vector2(0.5f, 0), new Vector2(0, 200));
        gearInfo.Add(card, closeInfo);
        var modal = Ui.Modal(nameof(RankRewardsPanel), out var panel,
            Ui.Title(out _, "UI.Rank.Rewards"),
            Ui.Text("", ThemeSizes.BodySize, out var rankLabel, box: new Vector2(0, 56)),
            Ui.Text("", ThemeSizes.SmallSize, out var timerLabel, box: new Vector2(0, 50)),
            scroll);
        Ui.CornerClose(panel, out var close);
        // The gear overlay is added to the modal itself, after the panel, and not to the scrolled
        // content, so rebuilding the rows does not touch it.
        modal.Add(gearInfo);
        return Layers.Of(nameof(RankRewardsPanel), DrawOrder.Panels, modal).With(new RankRewardsPanel
        {
            Container = modal,
            RankLabel = rankLabel,
            TimerLabel = timerLabel,
            ThresholdParent = content,
            ThresholdPrefab = Tier,
            Scroll = list,
            CloseButton = close,
            GearCardInfoContainer = gearInfo,
            GearCard = gearCard,
            CloseGearInfoButton = closeInfoButton,
        });
    }

    /// <summary>
    /// Makes one empty row with its parts placed. Label, laurels, marker and cards get their
    /// content from RankRewardComponent.Setup, which the panel calls right after adding the row.
    /// </summary>
    private static RankRewardComponent Tier()
    {
        var row = Ui.Surface("Tier", new Vector2(0, 260), Palette.Well, ThemeStyles.Sunken());
        var label = Ui.Text("", ThemeSizes.BodySize, out var rankLabel, box: new Vector2(560, 60)).Moved(new Vector2(0.5f, 1), new Vector2(0, -12));
        // The two laurels mirror each other: the left is 16 in from the left edge and the right 16
        // in from the right, both 8 below the top.
        var laurels = new[] { Ui.Picture("", new Vector2(70, 70), out var left).Moved(new Vector2(0, 1), new Vector2(16, -8)), Ui.Picture("", new Vector2(70, 70), out var right).Moved(new Vector2(1, 1), new Vector2(-16, -8)) };
        var current = Ui.Surface("Current", Vector2.Zero, Palette.Price.WithAlpha(0.25f), new PanelStyle(ThemeSizes.SmallCorner));
        // Stretched with zero insets, the marker covers the whole row; its alpha of 0.25 lets the
        // row's tint show through.
        current.GetComponent<RectTransform>()!.Stretch(0, 0, 0, 0);
        var gear = Ui.Row(12).Moved(new Vector2(0.5f, 0), new Vector2(0, 20));
        row.Add(current, label, laurels[0], laurels[1], gear);
        // The component sits on the row's own object, so the panel can add and destroy a tier
        // through its Owner. TintedBackground is the row surface's image, and colouring a tier
        // therefore recolours the row itself.
        return row.AddComponent(new RankRewardComponent
        {
            GearParent = gear,
            GearPrefab = () => { Ui.Card(out var view, out var button, 140); return (view, button); },
            RankLabel = rankLabel,
            CurrentContainer = current,
            Laurels = [left, right],
            TintedBackground = row.GetComponent<Image>()!,
        });
    }
}
