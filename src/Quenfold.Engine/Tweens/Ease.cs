namespace Quenfold.Engine.Tweens;

/// <summary>
/// Easing kinds. The numbers are stored in content, so they never change. <see cref="Once"/>, <see cref="Clamp"/>,
/// <see cref="PingPong"/>, <see cref="Curve"/> and <see cref="None"/> ease linearly.
/// </summary>
public enum Ease
{
    None = 0,
    Linear = 1,
    OutQuad = 2,
    InQuad = 3,
    InOutQuad = 4,
    InCubic = 5,
    OutCubic = 6,
    InOutCubic = 7,
    InQuart = 8,
    OutQuart = 9,
    InOutQuart = 10,
    InQuint = 11,
    OutQuint = 12,
    InOutQuint = 13,
    InSine = 14,
    OutSine = 15,
    InOutSine = 16,
    InExpo = 17,
    OutExpo = 18,
    InOutExpo = 19,
    InCirc = 20,
    OutCirc = 21,
    InOutCirc = 22,
    InBounce = 23,
    OutBounce = 24,
    InOutBounce = 25,
    InBack = 26,
    OutBack = 27,
    InOutBack = 28,
    InElastic = 29,
    OutElastic = 30,
    InOutElastic = 31,
    Spring = 32,

    /// <summary>Shakes about the start and ends there.</summary>
    Shake = 33,

    /// <summary>Swings out towards the target and settles back at the start.</summary>
    Punch = 34,
    Once = 35,
    Clamp = 36,
    PingPong = 37,

    /// <summary>Marks a tween that eases with a keyed curve.</summary>
    Curve = 38,
}
