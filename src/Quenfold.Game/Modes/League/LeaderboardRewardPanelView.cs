using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Text;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Shop.Chest;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.League;

/// <summary>The period's reward panel and the gold amount label the league shows.</summary>
public static class LeaderboardRewardPanelView
{
    /// <summary>The end of a period: the place reached, its gold and the button that takes it.</summary>
    public static SceneObject Build()
    {
        var modal = Ui.Modal(nameof(LeaderboardRewardPanel), out _,
            Ui.Title(out _, "UI.League.PeriodOver"),
            Ui.Picture(LeaderboardContainerView.TrophyIcon, new Vector2(240, 240), out _),
            Ui.Text("", ThemeSizes.HeadingSize, out var rank, box: new Vector2(0, 80)),
            Gold(out var gold),
            Ui.Button("UI.Chest.Collect", Tone.Confirm, out var collect, width: 420));
        var panel = new LeaderboardRewardPanel { Container = modal, CloseButton = collect, SCRewardComponent = gold, RankText = rank };
        return Layers.Of(nameof(LeaderboardRewardPanel), DrawOrder.Panels + 3, modal).With(panel);
    }

    /// <summary>A gold amount, "+" and the abbreviated sum beside a coin.</summary>
    public static SceneObject Gold(out SCRewardComponent gold)
    {
        var pill = Ui.Amount("Icons/sc_icon", out var amount, 360, 96);
        amount.Size = ThemeSizes.HeadingSize;
        gold = pill.AddComponent(new SCRewardComponent { AmountText = amount });
        return pill;
    }
}
