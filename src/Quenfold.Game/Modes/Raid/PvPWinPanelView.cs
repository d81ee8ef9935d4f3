using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Raid;

/// <summary>The raid's won fight: the pleading opponent on a swipe card, sparing for gold on the left and slaying for loot on the right.</summary>
public static class PvPWinPanelView
{
    public const string PleadPicture = "Ui/Screens/opponent_pleading";
    public const string SlainPicture = "Ui/Screens/opponent_slain";
    public const string SparedPicture = "Ui/Screens/opponent_spared";

    public static SceneObject Build()
    {
        var container = Ui.Dimmed("Container");
        var picture = Ui.Picture(PleadPicture, new Vector2(440, 440), out var enemy);
        var chip = RarityLootView.Build(new Vector2(260, 70));
        var gold = Ui.Amount("Icons/sc_icon", out var reward, 300, 72);
        var column = Ui.Column(ThemeSizes.Gap,
            Ui.Text("UI.Raid.Victory", ThemeSizes.TitleSize, out _, box: new Vector2(620, 90)),
            Ui.Text("", ThemeSizes.HeadingSize, out var enemyName, box: new Vector2(620, 70)),
            picture,
            Ui.Paragraph(out _, "UI.Raid.KillOrSpare", 620));
        var card = RaidViews.Card(column, out var swipe);
        var spare = RaidViews.Side("UI.Raid.Spare", Palette.Neutral, Palette.NeutralLip, gold, swipe, false);
        var kill = RaidViews.Side("UI.Raid.Kill", Palette.Danger, Palette.DangerLip, chip, swipe, true);
        container.Add(card, RaidViews.Row(spare, kill));
        return Layers.Of(nameof(PvPWinPanel), DrawOrder.Panels, container).With(new PvPWinPanel
        {
            Container = container,
            KillSprite = SlainPicture,
            SpareSprite = SparedPicture,
            PleadSprite = PleadPicture,
            // What each side gives grows as the card is drawn its way; the sides themselves stand still, side by side.
            SparePercenrage = gold,
            KillPercentage = chip,
            EnemyImage = enemy,
            RarityComponent = chip.GetComponent<RarityLootComponent>()!,
            SCRewardLabel = reward,
            EnemyNameLabel = enemyName,
            Swipe = swipe,
        });
    }
}
