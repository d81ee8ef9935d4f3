/*
 * Runs one colour flash over an object's sprites. OnCreate records the sprites with their flash
 * colours, Flash sets the colour at full strength, and OnFrame lowers it, restores the recorded
 * colours and destroys the component. Flash must come after OnCreate, as it reaches only recorded
 * sprites.
 */
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;

namespace Quenfold.Game.Shell.Flashers;

/// <summary>A colour laid over the sprites of an object, fading out on game time; it removes itself when done.</summary>
public sealed class ColorOverlayFlasher : Component
{
    private readonly List<(Sprite Sprite, Color Original)> flashDataList = [];
    private Color flashColor;
    private float duration;
    private float elapsedTime;
    private bool isFlashing;

    /// <summary>
    /// A second call during a flash starts again at full strength; the colours to restore stay
    /// those recorded at creation.
    /// </summary>
    public void Flash(Color color, float duration)
    {
        flashColor = color;
        this.duration = duration;
        elapsedTime = 0;
        isFlashing = true;
        foreach (var (sprite, _) in flashDataList)
        {
            sprite.FlashColor = color;
            sprite.Flash = 1;
        }
    }

    protected override void OnCreate()
    {
        foreach (var sprite in Owner.GetComponentsInChildren<Sprite>())
            flashDataList.Add((sprite, sprite.FlashColor));
    }

    protected override void OnFrame()
    {
        if (!isFlashing)
            return;
        elapsedTime += App.Time.DeltaTime;
        // Falls in a straight line from 1 to 0: with a duration of 0.5, the amount after 0.2 s is
        // 1 - 0.4 = 0.6.
        var amount = 1 - Math.Clamp(elapsedTime / duration, 0, 1);
        foreach (var (sprite, _) in flashDataList)
            sprite.Flash = amount;
        if (elapsedTime < duration)
            return;
        foreach (var (sprite, original) in flashDataList)
        {
            sprite.Flash = 0;
            sprite.FlashColor = original;
        }
        flashDataList.Clear();
        isFlashing = false;
        Destroy();
    }
}
