namespace Quenfold.Desktop.Hosting;

/// <summary>What the loop needs of the window's events: to handle them, whether it is minimised, and a quit asked for.</summary>
internal interface IWindowEvents
{
    bool Minimised { get; }

    /// <summary>Taps, keys, text and moves of the mouse handed to the game so far, for telling whether the player is there.</summary>
    long InputEvents { get; }

    /// <summary>Why the desktop asked the game to quit, or null while it has not.</summary>
    string? QuitReason { get; }

    /// <summary>Handles every waiting event, first waiting up to the given time for one to arrive.</summary>
    void Pump(int waitMilliseconds = 0);
}
