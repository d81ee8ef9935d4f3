using System.Numerics;
using Quenfold.Engine.Particles;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.GearChoice;

/// <summary>
/// The little party a drop gets as it lands: a ring of its rarity's colour and a spray of stars, both bigger for
/// rarer gear; from epic up a fanfare, from legendary a second ring and a shake. A sale throws coins.
/// </summary>
public sealed class GearChoiceCelebration : Component
{
    public const string SparklePicture = "Icons/sign_star";
    public const string CoinPicture = "Icons/sc_icon";
    public const int FanfareFromRarity = 3;
    public const int GrandFromRarity = 4;
    private const float RingSeconds = 0.7f;

    /// <summary>Where the effects are put: over the card, under the prompts.</summary>
    public required SceneObject EffectLayer { get; init; }
    public required Image Ring { get; init; }
    public required Image OuterRing { get; init; }

    /// <summary>The soft light of the drop's rarity that stays behind it while the choice is open.</summary>
    public required Image[] Aura { get; init; }

    /// <summary>How many stars the last landing threw, for the tests and the gallery.</summary>
    public int LastSparkleCount { get; private set; }

    public void Play(int rarityIndex, SceneObject card)
    {
        var colour = RarityColors.Face(RarityColors.FromIndex(Math.Clamp(rarityIndex, 0, (int)Rarity.Relic)));
        var at = card.GetComponent<RectTransform>()!.AnchoredPosition;
        Aura[0].Owner.Parent!.GetComponent<RectTransform>()!.AnchoredPosition = at;
        Ring.GetComponent<RectTransform>()!.AnchoredPosition = at;
        OuterRing.GetComponent<RectTransform>()!.AnchoredPosition = at;
        var glow = 0.1f + 0.02f * rarityIndex;
        // The rings spread from the card's edge, so a larger card throws larger rings.
        var size = card.GetComponent<GearCard>()?.RestScale ?? 1;
        // Circles laid one in another fade the light out towards its edge.
        App.Tweens.Value(Aura[0].Owner, 0f, 1f, RingSeconds, t =>
        {
            foreach (var circle in Aura)
                circle.Color = colour.WithAlpha(glow * t / Aura.Length);
        }).SetRealTime();
        Pulse(Ring, colour, size, 1.2f + 0.12f * rarityIndex, 0);
        OuterRing.Owner.SetActive(rarityIndex >= GrandFromRarity);
        if (rarityIndex >= GrandFromRarity)
        {
            Pulse(OuterRing, colour, size, 1.6f + 0.15f * rarityIndex, 0.12f);
            App.Tweens.PunchRotation(card.Transform, card.Transform.LocalEulerAngles + new Vector3(0, 0, 3 + 0.5f * rarityIndex), 0.45f).SetRealTime();
        }
        LastSparkleCount = 8 + 7 * rarityIndex;
        Spray(SparklePicture, at, LastSparkleCount, colour, 420 + 70 * rarityIndex, 34 + 3 * rarityIndex);
        if (rarityIndex >= FanfareFromRarity)
            AudioController.Instance?.Play2DAudioClip(rarityIndex >= GrandFromRarity ? "trumpet" : "success");
    }

    /// <summary>Coins spring from where the card was sold; the wallet's own strip, where there is one, catches them.</summary>
    public void Coins(Vector2 from, int count, Action? onArrived)
    {
        if (count > 0)
            Spray(CoinPicture, from, count, Palette.White, 520, 56);
        onArrived?.Invoke();
    }

    /// <summary>A quick white pop on what changed, when another hero is chosen.</summary>
    public void Flash(SceneObject target)
    {
        var group = target.GetComponent<TransparencyGroup>() ?? target.AddComponent(new TransparencyGroup());
        App.Tweens.Value(target, 0.35f, 1f, 0.5f, a => group.Alpha = a).SetRealTime();
    }

    private void Pulse(Image ring, Engine.Drawing.Color colour, float size, float scale, float delay)
    {
        ring.Owner.SetActive(true);
        var transform = ring.Owner.Transform;
        App.Tweens.Value(ring.Owner, 0f, 1f, RingSeconds, t =>
        {
            var s = size * (0.5f + (scale - 0.5f) * t);
            transform.LocalScale = new Vector3(s, s, 1);
            ring.Color = colour.WithAlpha(0.7f * (1 - t));
        }).SetEase(Ease.OutQuad).SetDelay(delay).SetRealTime();
    }

    private void Spray(string picture, Vector2 at, int count, Engine.Drawing.Color tint, float speed, float size)
    {
        var emitter = new ParticleEmitter
        {
            Picture = picture,
            WhenDone = WhenDone.Destroy,
            UsesRealTime = true,
            Settings = new ParticleSettings
            {
                Duration = 0.2f,
                Rate = 0,
                Bursts = [new ParticleBurst(0, count)],
                MaxParticles = Math.Max(count, 1),
                Lifetime = ParticleValue.Between(0.6f, 1.1f),
                Speed = ParticleValue.Between(speed * 0.4f, speed),
                Size = ParticleValue.Between(size * 0.6f, size),
                Color = new Vector4(tint.R / 255f, tint.G / 255f, tint.B / 255f, 1),
                Spread = 180,
                Gravity = new Vector3(0, -900, 0),
                ColorOverLife = Gradient.Between(Vector4.One, new Vector4(1, 1, 1, 0)),
            },
        };
        var effect = new SceneObject(App, "Spray").With(emitter).With(new ParticleGraphic { Emitter = emitter });
        effect.AddComponent(new RectTransform()).Place(new Vector2(0.5f), new Vector2(10, 10), at).Pivot = new Vector2(0.5f);
        EffectLayer.Add(effect);
    }
}
