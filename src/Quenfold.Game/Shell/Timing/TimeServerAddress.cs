using System.Globalization;

namespace Quenfold.Game.Shell.Timing;

/// <summary>A time server as the settings give it: "host" or "host:port", the port 123 by default.</summary>
public readonly record struct TimeServerAddress(string Host, int Port)
{
    public const int DefaultPort = 123;

    public static TimeServerAddress Parse(string text)
    {
        var colon = text.LastIndexOf(':');
        // A bare IPv6 literal has colons too; only a single colon separates a port.
        if (colon <= 0 || text.IndexOf(':') != colon)
            return new TimeServerAddress(text, DefaultPort);
        var portText = text[(colon + 1)..];
        if (!int.TryParse(portText, NumberStyles.None, CultureInfo.InvariantCulture, out var port) || port is < 1 or > 65535)
            throw new FormatException($"The time server {text} has no valid port");
        return new TimeServerAddress(text[..colon], port);
    }

    public override string ToString() => Port == DefaultPort ? Host : $"{Host}:{Port}";
}
