using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Particles;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Layout;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Combat.Hud;

/// <summary>The deck's power in a pill at the top of the game screen, its delta rising above the number.</summary>
public static class PowerLabelView
{
    public const string Icon = "Icons/damage";

    /// <summary>How far the delta rises: no further than the wallet bar above the pill lets it.</summary>
    public const float DeltaRise = 22;

    public static SceneObject Build(out PlayerPowerLabel label)
    {
        var layer = UiLayer.Create("PowerHUD", DrawOrder.Hud);
        var pill = Ui.Pill(Icon, out var power, width: 280).Moved(new Vector2(1, 1), new Vector2(-30, -176));
        // The delta starts on the pill's top edge, clear of the number, and rises into the gap under the wallet bar.
        var delta = Ui.Text("", ThemeSizes.BodySize, out var deltaText, box: new Vector2(240, 52));
        var deltaRect = delta.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(240, 52));
        deltaRect.Pivot = new Vector2(0.5f, 0.5f);
        pill.Add(delta, Burst("PowerUpVFX", Palette.PowerUp, 1, out var up), Burst("PowerDownVFX", Palette.PowerDown, -1, out var down));
        label = new PlayerPowerLabel { PowerText = power, DeltaText = deltaText, UpAmount = DeltaRise, PowerUpVFX = up, PowerDownVFX = down };
        layer.Add(pill.With(label).With(new StillGroup()));
        return layer;
    }

    /// <summary>A spray of sparks off the pill, upwards (<paramref name="way"/> 1) or falling (-1), played by the label.</summary>
    public static SceneObject Burst(string name, Color tint, int way, out ParticleEmitter emitter)
    {
        emitter = new ParticleEmitter
        {
            Picture = "Effects/spark",
            UsesRealTime = true,
            PlaysOnActivate = false,
            WhenDone = WhenDone.Nothing,
            Settings = new ParticleSettings
            {
                Duration = 0.2f,
                Rate = 0,
                Bursts = [new ParticleBurst(0, 14)],
                MaxParticles = 14,
                Lifetime = ParticleValue.Between(0.35f, 0.7f),
                Speed = ParticleValue.Between(120, 320),
                Size = ParticleValue.Between(12, 24),
                Color = new Vector4(tint.R, tint.G, tint.B, tint.A) / 255f,
                Radius = 40,
                Direction = new Vector2(0, way),
                Spread = 60,
                Gravity = new Vector3(0, -300 * way, 0),
                ColorOverLife = Gradient.Between(Vector4.One, new Vector4(1, 1, 1, 0)),
            },
        };
        return Ui.Node(name, new Vector2(10, 10)).Moved(new Vector2(0.5f), Vector2.Zero).With(emitter).With(new ParticleGraphic { Emitter = emitter });
    }
}
