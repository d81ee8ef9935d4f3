/*
 * Builds the HUD die as a tree of nodes and hands its parts to a LootProgressionIcon, which drives
 * them afterwards. Build puts the parts that spin and swell in a roll under the face node, and the
 * counters and markers straight under the root. Sparkle and ThrownGlow both get their particles
 * from Effect; the first is placed in the tree at once, the second is passed on as a factory. The
 * labels start empty because the icon fills them in later.
 */
using System.Numerics;
using Quenfold.Engine.Particles;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Shell.Animation;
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
        var bg = Ui.Node("Bg", new Vector2(170, 170)).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero);
        var bgColor = Ui.Surface("BgColor", new Vector2(170, 170), Palette.Panel, new PanelStyle(85)).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero);
        // Keeps this backing from catching the pointer meant for the button on the root.
        bgColor.GetComponent<Image>()!.RaycastTarget = false;
        bg.Add(bgColor);
        var rarityGlow = Ui.Picture("Effects/glow", new Vector2(260, 260), out _).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero);
        var die = Ui.Picture("Ui/Screens/die", new Vector2(190, 190), out _).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero);
        // Does not start by itself: FollowReady triggers it once the die is ready. It sits on the
        // die picture, which a roll hides, so it cannot start until that picture is back.
        var ready = die.AddComponent(new UIAnimation { PlayOnEnable = false, LoopCount = -1, Animations = ReadyWobble() });
        var faceImage = Ui.Picture("Ui/Screens/die", new Vector2(190, 190), out var dieFace).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero);
        var active = Ui.Picture("Icons/sign_check", new Vector2(56, 56), out var check).Moved(new Vector2(0, 1), new Vector2(4, -4));
        check.Color = Palette.Confirm;
        // An empty node: the off state adds no picture, and shows by the check mark being gone.
        var inactive = Ui.Node("Off", Vector2.Zero);
        var rarityName = Ui.Text("", ThemeSizes.SmallSize, out var rarityLabel, box: new Vector2(220, 50)).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero);
        // These share the face's rotation and scale, so the rarity's name turns with the die.
        face.Add(rarityGlow, bg, die, faceImage, rarityName);
        var floating = Ui.Text("", ThemeSizes.BodySize, out var floatingLabel, box: new Vector2(260, 56)).Moved(new Vector2(0.5f, 1), new Vector2(0, 10));
        var toggle = Sparkle();
        var charges = Ui.Text("", ThemeSizes.BodySize, out var chargeLabel, box: new Vector2(200, 50)).Moved(new Vector2(0.5f, 0), new Vector2(0, 40));
        var timer = Ui.Text("", ThemeSizes.MinTextSize, out var timerLabel, box: new Vector2(240, 40)).Moved(new Vector2(0.5f, 0), Vector2.Zero);
        var feedback = Ui.Text("", ThemeSizes.HeadingSize, out var feedbackLabel, box: new Vector2(200, 60)).Moved(new Vector2(0.5f, 1), new Vector2(0, 40));
        feedbackLabel.Color = Palette.Confirm;
        var notif = Ui.Badge();
        var upgradeNotif = Ui.Picture("Icons/sign_arrow_up", new Vector2(50, 50), out var arrow).Moved(new Vector2(1, 1), new Vector2(0, 0));
        arrow.Color = Palette.Confirm;
        root.Add(face, active, inactive, charges, timer, feedback, floating, toggle, notif, upgradeNotif);
        // Added last, because its required parts must all exist by then. ThrownGlow is passed as a
        // method, so each call makes a new glow.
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
            Bg = bg,
            BgColor = bgColor.GetComponent<Image>()!,
            RarityNameText = rarityLabel,
            RarityComponent = rarityGlow,
            RarityText = floatingLabel,
            Face = dieFace,
            ReadyAnimation = ready,
            ToggleVFX = toggle,
            ThrowVFXPrefab = ThrownGlow,
        });
        return root;
    }

    /// <summary>A rock to either side and back, looping while the die waits to be switched on.</summary>
    private static List<AnimatedProperties> ReadyWobble() =>
    [
        new() { AnimationType = AnimationType.PunchRotation, Duration = 0.6f, hasStartValue = false, endVector = new Vector3(0, 0, 14) },
        new() { AnimationType = AnimationType.Delay, Duration = 1.2f },
    ];

    /// <summary>The glow thrown from the die at the drop, trailing sparks; both take the rarity's colour.</summary>
    public static SceneObject ThrownGlow()
    {
        var glow = Ui.Picture("Effects/glow", new Vector2(150, 150), out _);
        // A steady 40 sparks a second with no burst; each lives at most 0.7 seconds, so about 28
        // at most are alive together, well under the cap of 60.
        glow.Add(Effect("Trail", "Effects/spark", 40, 0, 60, 22, loops: true));
        return glow;
    }

    /// <summary>A puff of sparks, hidden until switched on; it hides itself when spent.</summary>
    public static SceneObject Sparkle()
    {
        // A single burst of 18 with no steady rate. Speeds run from 168 to 420, so it flies out
        // much faster than the trail's 24 to 60.
        var sparkle = Effect("Toggle", "Effects/spark", 0, 18, 420, 30, loops: false);
        // Starts off so that building the HUD shows no sparks; PlayToggle switches it on.
        sparkle.SetActive(false);
        return sparkle;
    }

    /// <summary>
    /// The speed and size given are upper limits: a spark gets 40 to 100 percent of the speed and
    /// 50 to 100 percent of the size. A one-shot effect emits for 0.2 seconds, and its sparks can
    /// outlive that by up to 0.7. The colour over life changes only alpha, so it adds no hue of its
    /// own to a tint.
    /// </summary>
    private static SceneObject Effect(string name, string picture, float rate, int burst, float speed, float size, bool loops)
    {
        var emitter = new ParticleEmitter
        {
            Picture = picture,
            UsesRealTime = true,
            Settings = new ParticleSettings
            {
                Duration = loops ? 1 : 0.2f,
                Loop = loops,
                Rate = rate,
                Bursts = burst > 0 ? [new ParticleBurst(0, burst)] : [],
                MaxParticles = Math.Max(burst, 60),
                Lifetime = ParticleValue.Between(0.3f, 0.7f),
                Speed = ParticleValue.Between(speed * 0.4f, speed),
                Size = ParticleValue.Between(size * 0.5f, size),
                Spread = 180,
                ColorOverLife = Gradient.Between(Vector4.One, new Vector4(1, 1, 1, 0)),
            },
        };
        // The emitter and the graphic that shows it sit on the same node and share one emitter
        // instance.
        return Ui.Node(name, new Vector2(10, 10)).Moved(new Vector2(0.5f, 0.5f), Vector2.Zero).With(emitter).With(new ParticleGraphic { Emitter = emitter });
    }
}
