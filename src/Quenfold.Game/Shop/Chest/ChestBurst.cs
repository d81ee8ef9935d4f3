using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.Shop.Chest;

/// <summary>
/// The light that leaves the chest with each card: a glow that swells and fades while sparks fly out from it on fixed
/// rays. It plays once each time it is switched on, then switches itself off, and draws no random numbers, so it
/// never moves a seeded game.
/// </summary>
public sealed class ChestBurst : Component
{
    public const float Seconds = 0.5f;
    public const float SparkReach = 260;

    public required Image Glow { get; init; }
    public required Image[] Sparks { get; init; }

    protected override void OnActivate()
    {
        App.Tweens.Cancel(Owner);
        Show(0);
        App.Tweens.Value(Owner, 0f, 1f, Seconds, Show).SetEase(Ease.OutQuint).OnComplete(() => Owner.SetActive(false));
    }

    private void Show(float t)
    {
        Glow.Transform.LocalScale = new Vector3(0.6f + t);
        Glow.Color = Glow.Color.WithAlpha(1 - t);
        for (var i = 0; i < Sparks.Length; i++)
        {
            var angle = 2 * MathF.PI * i / Sparks.Length;
            var rect = Sparks[i].Owner.GetComponent<RectTransform>()!;
            rect.AnchoredPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (SparkReach * (0.15f + 0.85f * t));
            Sparks[i].Color = Sparks[i].Color.WithAlpha(1 - t * t);
        }
    }
}
