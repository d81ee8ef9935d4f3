using System.Numerics;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Ui;
using SkiaSharp;

namespace Quenfold.Engine.Particles;

/// <summary>
/// Draws an emitter's particles in the UI, over its object's rectangle: a particle at (x, y) sits that many canvas
/// units from the rectangle's pivot.
/// </summary>
public sealed class ParticleGraphic : Graphic
{
    private readonly ParticleAtlas atlas = new();
    private readonly Func<int, (SKPoint, float)> place;
    private SKPoint pivot;

    public ParticleGraphic()
    {
        RaycastTarget = false;
        place = Place;
    }

    public required ParticleEmitter Emitter { get; init; }

    protected internal override void Draw(DrawContext context, Rect rect)
    {
        if (!Emitter.IsActiveAndEnabled)
            return;
        pivot = DrawContext.ToSkia(rect.PointAt(Emitter.Owner.GetComponent<RectTransform>()?.Pivot ?? new Vector2(0.5f)));
        var rasterWidth = Emitter.Settings.Size.Largest;
        atlas.Draw(context, Emitter, rasterWidth, Emitter.Particles.Length, place);
    }

    private (SKPoint, float) Place(int index)
    {
        var p = Emitter.Particles[index];
        return (new SKPoint(pivot.X + p.Position.X, pivot.Y - p.Position.Y), p.Size);
    }
}
