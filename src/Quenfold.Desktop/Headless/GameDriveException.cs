namespace Quenfold.Desktop.Headless;

/// <summary>Something asked of a headless game could not be done as a player would: covered, disabled, or never came.</summary>
public sealed class GameDriveException(string message) : Exception(message);
