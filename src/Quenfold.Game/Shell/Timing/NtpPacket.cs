using System.Buffers.Binary;

namespace Quenfold.Game.Shell.Timing;

/// <summary>The 48-byte client request and the one field of the answer we use, its transmit time stamp.</summary>
public static class NtpPacket
{
    public const int Length = 48;

    /// <summary>Seconds from 1900-01-01 to 1970-01-01.</summary>
    public const ulong EpochDelta = 2208988800UL;

    /// <summary>Leap indicator 0, version 3, mode 3 (client); everything else empty.</summary>
    public static byte[] Request()
    {
        var packet = new byte[Length];
        packet[0] = 0x1B;
        return packet;
    }

    /// <summary>The answer's transmit time as UTC, or an error for a short answer or a time before 1970.</summary>
    public static DateTime ReadTransmitTime(ReadOnlySpan<byte> answer)
    {
        if (answer.Length < Length)
            throw new InvalidDataException("Incomplete NTP response");
        ulong seconds = BinaryPrimitives.ReadUInt32BigEndian(answer[40..]);
        ulong fraction = BinaryPrimitives.ReadUInt32BigEndian(answer[44..]);
        if (seconds < EpochDelta)
            throw new InvalidDataException("The NTP response holds no valid time");
        var milliseconds = (seconds - EpochDelta) * 1000.0 + fraction * 1000.0 / 4294967296.0;
        return DateTime.UnixEpoch.AddMilliseconds((long)milliseconds);
    }
}
