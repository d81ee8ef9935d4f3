namespace Quenfold.Game.Data;

public sealed class AutoSellConfig
{
    public const float MinimumDismissalBeat = 0.25f;

    public static AutoSellConfig Instance => RemoteItems.Current.Get<AutoSellConfig>();

    public bool EnableAutoSell;
    public bool HideGearChoice;

    /// <summary>Read as at least <see cref="MinimumDismissalBeat"/>.</summary>
    public float DismissalBeat = 0.6f;

    /// <summary>Read as not below 0.</summary>
    public float AutoSoldDropPause = 1f;
}
