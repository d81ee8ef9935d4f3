using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;

namespace Quenfold.Game.Minigames;

/// <summary>The mini-games' one-off effects: a picture that bursts open and fades where something happened.</summary>
public static class WorldEffects
{
    private const float Life = 0.5f;

    /// <summary>With <paramref name="follow"/>, the effect moves with that object and goes with it.</summary>
    public static void Spawn(string picture, Vector3 position, float scale = 1, SceneObject? follow = null)
    {
        var app = Application.Current;
        if (app.Scenes.Active is not { } scene)
            return;
        var effect = new SceneObject(app, picture);
        effect.Transform.Position = position;
        var sprite = effect.AddComponent(new Sprite { Picture = picture, Height = 1.6f * scale, Pivot = new Vector2(0.5f, 0.5f), SortBias = 5 });
        scene.Add(effect);
        if (follow is { IsAlive: true })
            effect.SetParent(follow, keepWorldPosition: true);
        var start = sprite.Height;
        app.Tweens.Value(effect, 0.4f, 1.3f, Life, v => sprite.Height = start * v).SetEase(Ease.OutCubic);
        app.Tweens.Value(effect, 255f, 0f, Life, v => sprite.Tint = new Color(255, 255, 255, (byte)v)).SetEase(Ease.InQuad)
            .OnComplete(() => effect.Destroy());
    }
}
