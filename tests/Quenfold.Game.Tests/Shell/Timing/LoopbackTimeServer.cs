using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Quenfold.Game.Tests.Shell.Timing;

/// <summary>A time server on loopback that answers well, short, or not at all.</summary>
public sealed class LoopbackTimeServer : IDisposable
{
    public enum Behaviour { Answers, Short, Silent }

    private readonly UdpClient socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly Thread serving;

    /// <summary>
    /// It answers from a thread of its own: on the thread pool, a machine busy with the other tests could hold its
    /// answer past the client's wait.
    /// </summary>
    public LoopbackTimeServer(Behaviour behaviour, DateTime time)
    {
        Port = ((IPEndPoint)socket.Client.LocalEndPoint!).Port;
        serving = new Thread(() => Serve(behaviour, time)) { IsBackground = true, Name = "Loopback time server" };
        serving.Start();
    }

    public int Port { get; }
    public string Address => $"127.0.0.1:{Port}";
    private int requests;

    public int Requests => Volatile.Read(ref requests);

    /// <summary>
    /// The requests heard once at least this many have come, or after a few seconds: a silent server's receipt runs on
    /// its own loop, which a busy machine may not have run yet when the client has already given up on it.
    /// </summary>
    public async Task<int> HeardAsync(int atLeast)
    {
        for (var waited = 0; Requests < atLeast && waited < 5000; waited += 10)
            await Task.Delay(10);
        return Requests;
    }

    /// <summary>A port nothing listens on.</summary>
    public static string DeadAddress()
    {
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return $"127.0.0.1:{((IPEndPoint)probe.Client.LocalEndPoint!).Port}";
    }

    public static byte[] Answer(DateTime utc, uint fraction = 0)
    {
        var packet = new byte[48];
        var seconds = (uint)((utc - DateTime.UnixEpoch).TotalSeconds + 2208988800UL);
        BinaryPrimitives.WriteUInt32BigEndian(packet.AsSpan(40), seconds);
        BinaryPrimitives.WriteUInt32BigEndian(packet.AsSpan(44), fraction);
        return packet;
    }

    private void Serve(Behaviour behaviour, DateTime time)
    {
        try
        {
            while (true)
            {
                var from = new IPEndPoint(IPAddress.Any, 0);
                socket.Receive(ref from);
                Interlocked.Increment(ref requests);
                if (behaviour == Behaviour.Silent)
                    continue;
                var answer = Answer(time);
                if (behaviour == Behaviour.Short)
                    answer = answer[..47];
                socket.Send(answer, answer.Length, from);
            }
        }
        catch (SocketException)
        {
            // Closed by Dispose.
        }
        catch (ObjectDisposedException)
        {
        }
    }

    public void Dispose()
    {
        socket.Dispose();
        serving.Join(TimeSpan.FromSeconds(5));
    }
}
