using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.LootDie;

/// <summary>The die of the HUD: the die picture over its charges, dots in the corner, the next recharge beneath.</summary>
public static class LootProgressionIconView
{
    public static readonly Vector2 Size = new(240, 260);

    public static SceneObject Build()
    {
        var root = Ui.Node("LootDie", Size);
        root.AddComponent(new Image { Color = Engine.Drawing.Color.Clear });
        var button = root.AddComponent(new Button { Sound = Ui.ClickSound });
        var face = Ui.Node("Face", new Vector2(200, 200)).Moved(new Vector2(0.5f, 1), Vector2.Zero);
        var bg = Ui.Surface("Bg", new Vector2(170, 170), Palette.Panel, new PanelStyle(85)).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero);
        bg.GetComponent<Image>()!.RaycastTarget = false;
        var die = Ui.Picture("Ui/Screens/die", new Vector2(190, 190), out _).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero);
        var active = Ui.Picture("Icons/sign_check", new Vector2(56, 56), out var check).Moved(new Vector2(0, 1), new Vector2(4, -4));
        check.Color = Palette.Confirm;
        var inactive = Ui.Node("Off", Vector2.Zero);
        var rarityName = Ui.Text("", ThemeSizes.SmallSize, out var rarityLabel, box: new Vector2(220, 50)).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero);
        face.Add(bg, die, rarityName);
        var charges = Ui.Text("", ThemeSizes.BodySize, out var chargeLabel, box: new Vector2(200, 50)).Moved(new Vector2(0.5f, 0), new Vector2(0, 40));
        var timer = Ui.Text("", ThemeSizes.MinTextSize, out var timerLabel, box: new Vector2(240, 40)).Moved(new Vector2(0.5f, 0), Vector2.Zero);
        var feedback = Ui.Text("", ThemeSizes.HeadingSize, out var feedbackLabel, box: new Vector2(200, 60)).Moved(new Vector2(0.5f, 1), new Vector2(0, 40));
        feedbackLabel.Color = Palette.Confirm;
        var notif = Ui.Badge();
        var upgradeNotif = Ui.Picture("Icons/sign_arrow_up", new Vector2(50, 50), out var arrow).Moved(new Vector2(1, 1), new Vector2(0, 0));
        arrow.Color = Palette.Confirm;
        root.Add(face, active, inactive, charges, timer, feedback, notif, upgradeNotif);
        root.AddComponent(new LootProgressionIcon
        {
            TapTarget = button,
            ActiveIcon = active,
            InactiveIcon = inactive,
            Notif = notif,
            UpgradeNotif = upgradeNotif,
            ChargeCount = chargeLabel,
            RechargeTimerRoot = timer,
            RechargeCountdownText = timerLabel,
            RechargeFeedbackText = feedbackLabel,
            FaceParent = face,
            DefaultState = die,
            Bg = bg.GetComponent<Image>()!,
            RarityNameText = rarityLabel,
        });
        return root;
    }
}
