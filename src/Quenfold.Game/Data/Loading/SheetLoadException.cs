namespace Quenfold.Game.Data;

/// <summary>A sheet that cannot be loaded; the message names its folder, sheet, row and column where known.</summary>
public sealed class SheetLoadException(string message) : Exception(message);
