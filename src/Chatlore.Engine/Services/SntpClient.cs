using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;

namespace Chatlore.Engine;

/// <summary>
/// A simple network time client (SNTP over UDP): each <see cref="Query"/> makes one request on a socket of its own,
/// in the address family of the server's address, and reads one reply. The answer sets the clock that gates the
/// game's rewards, so a reply counts only when every check passes: it comes from the server's address and port, is
/// exactly 48 bytes, is a server's (mode 4) from stratum 1 to 15 (0 is a kiss-o'-death), with a synchronised clock
/// (leap indicator not 3), echoes our random transmit timestamp as its originate timestamp, and carries a transmit
/// time. The server's address is looked up once and kept while exchanges succeed; after a failure the name is
/// looked up again and an address other than the one that failed is preferred (an IPv6 address first in the answer
/// on a machine without IPv6 routes must not end network time for the run).
/// </summary>
public sealed class SntpClient : INetworkTimeSource
{
    public const int PacketLength = 48;
    /// <summary>Leap indicator 0, version 3, mode 3 (client).</summary>
    private const byte RequestHeader = 0x1B;

    private readonly Func<string, IPAddress[]> _lookUp;
    private volatile Server? _server;
    private volatile IPEndPoint? _lastFailed;

    private sealed record Server(string Host, int Port, IPEndPoint EndPoint);

    /// <param name="lookUp">Host-name lookup; the system's resolver when not given.</param>
    public SntpClient(Func<string, IPAddress[]>? lookUp = null) => _lookUp = lookUp ?? Dns.GetHostAddresses;

    public NetworkTimeAnswer Query(string host, int port, TimeSpan timeout)
    {
        if (string.IsNullOrWhiteSpace(host)) return NetworkTimeAnswer.Failed("no time server is set");
        if (port is < IPEndPoint.MinPort + 1 or > IPEndPoint.MaxPort) return NetworkTimeAnswer.Failed($"the port {port} is not a UDP port");
        var known = _server;
        var endPoint = known is not null && known.Host == host && known.Port == port ? known.EndPoint : null;
        if (endPoint is null)
        {
            IPAddress[] addresses;
            try
            {
                addresses = _lookUp(host);
            }
            catch (Exception e) when (e is SocketException or ArgumentException)
            {
                return NetworkTimeAnswer.Failed($"the time server '{host}' could not be looked up ({e.Message})");
            }
            if (addresses.Length == 0) return NetworkTimeAnswer.Failed($"the time server '{host}' has no address");
            var failed = _lastFailed;
            var address = addresses.FirstOrDefault(a => failed is null || !new IPEndPoint(a, port).Equals(failed)) ?? addresses[0];
            endPoint = new IPEndPoint(address, port);
            _server = new Server(host, port, endPoint);
        }
        var answer = Exchange(endPoint, timeout);
        if (!answer.Ok) (_server, _lastFailed) = (null, endPoint);
        return answer with { Failure = answer.Failure is { } why ? $"{why} (server {host} at {endPoint})" : null };
    }

    private static NetworkTimeAnswer Exchange(IPEndPoint server, TimeSpan timeout)
    {
        var milliseconds = (int)Math.Clamp(timeout.TotalMilliseconds, 1, int.MaxValue);
        try
        {
            using var socket = new Socket(server.AddressFamily, SocketType.Dgram, ProtocolType.Udp)
            {
                SendTimeout = milliseconds,
                ReceiveTimeout = milliseconds,
            };
            socket.Connect(server);
            var request = new byte[PacketLength];
            request[0] = RequestHeader;
            // Our transmit timestamp is a nonce: only a reply to this very request echoes it.
            RandomNumberGenerator.Fill(request.AsSpan(40, 8));
            socket.Send(request);

            // Room for more than a packet, so a longer reply shows its true length.
            var reply = new byte[PacketLength * 4];
            EndPoint from = new IPEndPoint(server.AddressFamily == AddressFamily.InterNetworkV6 ? IPAddress.IPv6Any : IPAddress.Any, 0);
            var length = socket.ReceiveFrom(reply, ref from);
            return Check(reply.AsSpan(0, length), request.AsSpan(40, 8), (IPEndPoint)from, server);
        }
        catch (SocketException e)
        {
            return NetworkTimeAnswer.Failed(e.SocketErrorCode == SocketError.TimedOut
                ? $"no reply within {milliseconds} ms"
                : $"socket error {e.SocketErrorCode} ({e.Message})");
        }
    }

    /// <summary>The time of a reply that passes every check, or the first check it fails.</summary>
    public static NetworkTimeAnswer Check(ReadOnlySpan<byte> reply, ReadOnlySpan<byte> sentTransmit, IPEndPoint from, IPEndPoint server)
    {
        if (!from.Equals(server)) return NetworkTimeAnswer.Failed($"a reply came from {from}, not from the server");
        if (reply.Length != PacketLength) return NetworkTimeAnswer.Failed($"the reply is {reply.Length} bytes long, not {PacketLength}");
        var leap = reply[0] >> 6;
        var mode = reply[0] & 7;
        var stratum = reply[1];
        if (mode != 4) return NetworkTimeAnswer.Failed($"the reply has mode {mode}, not a server's 4");
        if (stratum == 0) return NetworkTimeAnswer.Failed($"the server sent a kiss-o'-death ({KissCode(reply.Slice(12, 4))})");
        if (stratum > 15) return NetworkTimeAnswer.Failed($"the reply has stratum {stratum}, outside 1 to 15");
        if (leap == 3) return NetworkTimeAnswer.Failed("the server's clock is not synchronised (leap indicator 3)");
        if (!reply.Slice(24, 8).SequenceEqual(sentTransmit)) return NetworkTimeAnswer.Failed("the reply's originate timestamp is not our request's");
        var seconds = BinaryPrimitives.ReadUInt32BigEndian(reply.Slice(40, 4));
        var fraction = BinaryPrimitives.ReadUInt32BigEndian(reply.Slice(44, 4));
        if (seconds == 0 && fraction == 0) return NetworkTimeAnswer.Failed("the reply carries no transmit time");
        return NetworkTimeAnswer.Time(NtpTime.ToMilliseconds(seconds, fraction));
    }

    private static string KissCode(ReadOnlySpan<byte> code)
    {
        Span<char> text = stackalloc char[4];
        for (var i = 0; i < 4; i++) text[i] = code[i] is >= 0x20 and < 0x7F ? (char)code[i] : '?';
        return "code " + new string(text);
    }
}
