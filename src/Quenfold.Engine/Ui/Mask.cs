using Quenfold.Engine.Scenes;

namespace Quenfold.Engine.Ui;

/// <summary>Clips the children to this rectangle, for drawing and for the pointer.</summary>
public sealed class Mask : Component
{
    /// <summary>Rounds the clip's corners, in canvas units.</summary>
    public float CornerRadius { get; set; }
}
