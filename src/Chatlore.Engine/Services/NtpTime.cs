namespace Chatlore.Engine;

/// <summary>
/// Network time as milliseconds since 1900-01-01 00:00 UTC, and the NTP timestamp's 32-bit seconds, which wrap in
/// February 2036: a seconds value with its top bit clear is read as the era after the wrap (2036 to 2104).
/// </summary>
public static class NtpTime
{
    public static readonly DateTime Epoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The first second of the era after the wrap: 2036-02-07 06:28:16 UTC.</summary>
    public const ulong EraLength = 1UL << 32;

    /// <summary>Milliseconds of a timestamp; the fraction (units of 2^-32 s) is truncated, not rounded.</summary>
    public static ulong ToMilliseconds(uint seconds, uint fraction)
    {
        var wholeSeconds = (seconds & 0x8000_0000u) != 0 ? seconds : seconds + EraLength;
        return wholeSeconds * 1000 + (((ulong)fraction * 1000) >> 32);
    }

    public static ulong ToMilliseconds(DateTime utc) => (ulong)((utc.ToUniversalTime() - Epoch).Ticks / TimeSpan.TicksPerMillisecond);

    /// <summary>UTC: no time zone is applied.</summary>
    public static DateTime ToDateTime(ulong milliseconds) => Epoch.AddTicks((long)milliseconds * TimeSpan.TicksPerMillisecond);
}
