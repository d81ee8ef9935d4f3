namespace Quenfold.Desktop.Startup;

/// <summary>The game cannot start, or cannot go on; the message is shown to the user as it stands.</summary>
public sealed class StartupException(string message, Exception? inner = null) : Exception(message, inner);
