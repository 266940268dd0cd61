/*
 * Checks an SNTP client over real UDP on loopback: which replies it refuses and why, how a
 * timestamp becomes a date, and how it moves on to another address. A test starts a Responder with
 * one Reply case, queries its port and compares the time or the failure text. The Responder serves
 * on a background thread until it is disposed, so it has to outlive the queries. The rollover test
 * needs no network and calls NtpTime directly.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Xunit;

namespace Chatlore.Engine.Tests.Services;

/// <summary>The time client against a responder on 127.0.0.1 that answers each request as a case asks.</summary>
public sealed class SntpClientTests
{
    /// <summary>
    /// The None case expects this value in its failure text ("within 400 ms"), so the two change
    /// together.
    /// </summary>
    private static readonly TimeSpan ShortTimeout = TimeSpan.FromMilliseconds(400);
    // 2026-01-01 00:00:00.5 UTC as an NTP timestamp.
    private const uint Seconds = 3_976_214_400;
    /// <summary>
    /// The fraction counts in units of 1/2^32 second: 0x80000000 / 2^32 = 0.5, which is 500 ms.
    /// </summary>
    private const uint HalfSecond = 0x8000_0000;

    public enum Reply { Good, WrongOrigin, OtherPort, Short, Long, Stratum0, Stratum16, ModeNot4, Leap3, ZeroTransmit, None }

    [Theory]
    [InlineData(Reply.WrongOrigin, "originate timestamp")]
    [InlineData(Reply.OtherPort, "no reply")]
    [InlineData(Reply.Short, "47 bytes")]
    [InlineData(Reply.Long, "49 bytes")]
    [InlineData(Reply.Stratum0, "kiss-o'-death (code RATE)")]
    [InlineData(Reply.Stratum16, "stratum 16")]
    [InlineData(Reply.ModeNot4, "mode 3")]
    [InlineData(Reply.Leap3, "leap indicator 3")]
    [InlineData(Reply.ZeroTransmit, "no transmit time")]
    [InlineData(Reply.None, "no reply within 400 ms")]
    public void A_hostile_reply_fails_the_exchange_with_its_reason(Reply reply, string reason)
    {
        using var server = new Responder(reply);
        var answer = new SntpClient().Query("127.0.0.1", server.Port, ShortTimeout);
        Assert.False(answer.Ok);
        Assert.Equal(0UL, answer.MillisecondsSince1900);
        // For OtherPort a well-formed answer does arrive, but from a port that was not asked, so
        // the client must pass over it and end as if none had come.
        Assert.Contains(reason, answer.Failure);
        Assert.Contains($"127.0.0.1:{server.Port}", answer.Failure);
    }

    [Fact]
    public void A_good_reply_gives_its_transmit_time_with_the_fraction_truncated()
    {
        using var server = new Responder(Reply.Good);
        var answer = new SntpClient().Query("127.0.0.1", server.Port, ShortTimeout);
        Assert.True(answer.Ok, answer.Failure);
        Assert.Equal(new DateTime(2026, 1, 1, 0, 0, 0, 500, DateTimeKind.Utc), NtpTime.ToDateTime(answer.MillisecondsSince1900));
        // The request is a client's (version 3, mode 3) with a random transmit timestamp and nothing else.
        var request = server.Requests.Single();
        Assert.Equal(48, request.Length);
        // In bits 0x1B is 00 011 011: leap indicator 0, then the version, then the mode.
        Assert.Equal(0x1B, request[0]);
        Assert.All(request[1..40], b => Assert.Equal(0, b));
        // Bytes 40 to 47 are the transmit timestamp. The responder echoes them as the originate
        // timestamp, which is how the client can tell a reply to its own request.
        Assert.NotEqual(0UL, BinaryPrimitives.ReadUInt64BigEndian(request.AsSpan(40)));
    }

    [Theory]
    [InlineData(3_786_825_600u, 0x8000_0000u, 3_786_825_600_500ul, "2020-01-01 00:00:00.500")]
    [InlineData(0xFFFF_FFFFu, 0u, 4_294_967_295_000ul, "2036-02-07 06:28:15.000")]
    // After the 2036 rollover the seconds start again from 0: the era after it.
    [InlineData(0u, 0u, 4_294_967_296_000ul, "2036-02-07 06:28:16.000")]
    [InlineData(1_000u, 0xFFFF_FFFFu, 4_294_968_296_999ul, "2036-02-07 06:44:56.999")]
    public void Timestamps_decode_on_both_sides_of_the_2036_rollover(uint seconds, uint fraction, ulong milliseconds, string utc)
    {
        // Milliseconds are seconds * 1000 plus the fraction rounded down, so 0xFFFFFFFF gives 999
        // and not 1000. Low seconds count from 2^32: 1,000 becomes 4,294,968,296 seconds, hence
        // 4,294,968,296,999 ms in the last case.
        Assert.Equal(milliseconds, NtpTime.ToMilliseconds(seconds, fraction));
        Assert.Equal(utc, NtpTime.ToDateTime(milliseconds).ToString("yyyy-MM-dd HH:mm:ss.fff"));
    }

    [Fact]
    public void A_failed_exchange_looks_the_name_up_again_and_tries_the_next_address()
    {
        using var server = new Responder(Reply.Good);
        var lookups = 0;
        // An address first that nothing answers on (a port with no listener), then the responder.
        var client = new SntpClient(_ => { lookups++; return [IPAddress.Parse("127.0.0.2"), IPAddress.Loopback]; });
        Assert.False(client.Query("time.test", server.Port, ShortTimeout).Ok);
        var second = client.Query("time.test", server.Port, ShortTimeout);
        Assert.True(second.Ok, second.Failure);
        Assert.True(client.Query("time.test", server.Port, ShortTimeout).Ok);
        Assert.Equal(2, lookups);
    }

    [Fact]
    public void An_IPv6_address_is_asked_on_an_IPv6_socket()
    {
        if (!Socket.OSSupportsIPv6) Assert.Skip("This machine has no IPv6.");
        using var server = new Responder(Reply.Good, IPAddress.IPv6Loopback);
        var answer = new SntpClient(_ => [IPAddress.IPv6Loopback]).Query("time.test", server.Port, ShortTimeout);
        Assert.True(answer.Ok, answer.Failure);
    }

    /// <summary>Answers every request on a loopback port in the way of its case, on a thread of its own.</summary>
    private sealed class Responder : IDisposable
    {
        private readonly Socket _socket;
        /// <summary>
        /// Bound to a port of its own and used just for sending, so that the OtherPort answer comes
        /// from the wrong source port.
        /// </summary>
        private readonly Socket _other;
        private readonly Thread _thread;
        private readonly Reply _reply;

        public Responder(Reply reply, IPAddress? address = null)
        {
            _reply = reply;
            var at = address ?? IPAddress.Loopback;
            _socket = new Socket(at.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
            // Port 0 lets the system pick a free port, which Port reads back. Binding comes before
            // the thread starts, so a request sent right after construction is already queued for
            // it.
            _socket.Bind(new IPEndPoint(at, 0));
            _other = new Socket(at.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
            _other.Bind(new IPEndPoint(at, 0));
            _thread = new Thread(Serve) { IsBackground = true };
            _thread.Start();
        }

        public int Port => ((IPEndPoint)_socket.LocalEndPoint!).Port;
        /// <summary>
        /// Filled by the serving thread before it answers, so a test that has received its answer
        /// finds its request here.
        /// </summary>
        public List<byte[]> Requests { get; } = new();

        private void Serve()
        {
            var buffer = new byte[512];
            while (true)
            {
                // ReceiveFrom needs an endpoint of the socket's own address family, and overwrites
                // it with the sender's address.
                EndPoint from = new IPEndPoint(_socket.AddressFamily == AddressFamily.InterNetworkV6 ? IPAddress.IPv6Any : IPAddress.Any, 0);
                int length;
                try
                {
                    length = _socket.ReceiveFrom(buffer, ref from);
                }
                catch (Exception e) when (e is SocketException or ObjectDisposedException)
                {
                    // Disposing the socket makes the blocked receive throw, and that is how the
                    // loop ends.
                    return;
                }
                // The range makes a copy, so the next receive into the buffer doesn't change a
                // recorded request.
                var request = buffer[..length];
                lock (Requests) Requests.Add(request);
                if (_reply == Reply.None) continue;
                var answer = Answer(request);
                (_reply == Reply.OtherPort ? _other : _socket).SendTo(answer, from);
            }
        }

        private byte[] Answer(byte[] request)
        {
            var size = _reply switch { Reply.Short => 47, Reply.Long => 49, _ => 48 };
            var reply = new byte[size];
            var (leap, mode, stratum) = _reply switch
            {
                Reply.Leap3 => (3, 4, 2),
                Reply.ModeNot4 => (0, 3, 2),
                Reply.Stratum0 => (0, 4, 0),
                Reply.Stratum16 => (0, 4, 16),
                _ => (0, 4, 2),
            };
            // Leap indicator in the top two bits, version 4 in the next three, mode in the low
            // three. A good reply is 0x24; with leap 3 it is 0xE4.
            reply[0] = (byte)((leap << 6) | (4 << 3) | mode);
            reply[1] = (byte)stratum;
            // With stratum 0 the reference identifier at bytes 12 to 15 carries a four-letter
            // code, which the client quotes in its failure.
            if (stratum == 0) "RATE"u8.CopyTo(reply.AsSpan(12));
            request.AsSpan(40, 8).CopyTo(reply.AsSpan(24));
            // Spoils the last byte of the echoed timestamp and leaves the other seven right, so a
            // partial comparison would not catch it.
            if (_reply == Reply.WrongOrigin) reply[31] ^= 0xFF;
            // The fraction ends at byte 47, so a 47-byte reply has no room for it; writing it
            // would throw on the serving thread.
            if (_reply != Reply.ZeroTransmit && size >= 48)
            {
                BinaryPrimitives.WriteUInt32BigEndian(reply.AsSpan(40), Seconds);
                BinaryPrimitives.WriteUInt32BigEndian(reply.AsSpan(44), HalfSecond);
            }
            return reply;
        }

        public void Dispose()
        {
            // The sockets close first because that ends Serve; joining before it would just wait
            // out the two seconds.
            _socket.Dispose();
            _other.Dispose();
            _thread.Join(TimeSpan.FromSeconds(2));
        }
    }
}
