using System.Globalization;
using Quenfold.Engine.Routines;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Modes.Arena;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Profile;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shop.Chest;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Rank;

/// <summary>
/// After each won match: the chest gauge fills one win further; every third win opens a chest with one piece of
/// gear. It closes by itself, after the gauge or once the chest and its gear have been answered.
/// </summary>
public sealed class RankVictoryPanel : GamePanelController<RankVictoryPanel>
{
    public const string ChestFillKey = "rank_chest_fill";
    public const string ChestPlacement = "rank_chest";

    public required Image ProfileIcon { get; init; }
    public required ProgressBar FillImage { get; init; }

    public static string FillText(float fill) => string.Format(CultureInfo.InvariantCulture, "{0}%", Math.Round(fill * 100, MidpointRounding.ToEven));

    protected override void DisplayInternal()
    {
        ProfileIcon.Picture = ProfileIcons.At(League.LeaderboardController.Instance.CurrentLeaderboard.GetPlayerRank().ProfileIndex);
        var wins = Math.Max(1, GameConfig.Instance.RankChestWinCount);
        var from = Database.Instance.GetData(ChestFillKey, 0);
        var next = from + 1;
        Show(from / (float)wins);
        var speed = Math.Max(0.01f, GameConfig.GameSpeed);
        App.Tweens.Value(Owner, from, next, 1 / speed, v => Show(v / wins)).SetDelay(AnimationTime).SetEase(Ease.InOutExpo).OnComplete(() =>
        {
            var full = next >= wins;
            Database.Instance.SetData(ChestFillKey, full ? 0 : next, true);
            if (!full)
                App.Tweens.DelayedCall(Owner, 1 / speed, Close);
            else
            {
                StopAllRoutines();
                StartRoutine(Chest());
            }
        });
    }

    private void Show(float fill) => FillImage.Show(fill, 1, FillText(fill));

    private IEnumerator<object?> Chest()
    {
        var generator = GearGenerator.Instance;
        var type = generator.GenerateByArenaRarityDrop(0).GetGearType();
        if (type is not null && ChestOpeningScreen.Instance is { } chest)
        {
            chest.Display([generator.GenerateWithLevelOffset(type, 0, -1)], null, ChestPlacement, true, "icon_chest");
            // The chest counts as open from its display on, though its fade-in shows it a frame later.
            yield return Wait.Until(() => !chest.IsBusy && !SceneCache.Instance.ActivePanels.Contains(chest));
        }
        yield return Wait.Until(() => GearChoicePanel.Instance?.IsOpen() != true);
        Close();
    }
}
