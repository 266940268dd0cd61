namespace Ruvelle;

/// <summary>
/// Where the pointer stands on the wheel and which slice, peg and boundary it meets at a given wheel angle. The
/// pointer is fixed at the top; the wheel's angle counts counter-clockwise, and slice i is laid out i slice angles
/// clockwise from the top, so at angle a the pointer is over the slice laid out a degrees clockwise.
/// Each slice carries <see cref="PegsPerSlice"/> pegs on its rim, evenly spaced with the middle one on its centre line.
/// </summary>
public static class WheelGeometry
{
    public const int PegsPerSlice = 3;

    /// <summary>The slice under the pointer at wheel angle <paramref name="angle"/>.</summary>
    public static int SliceAt(double angle, float sliceAngle, int sliceCount)
    {
        if (sliceCount <= 0 || sliceAngle <= 0) return 0;
        var index = (int)Math.Floor(angle / sliceAngle + 0.5);
        return ((index % sliceCount) + sliceCount) % sliceCount;
    }

    /// <summary>Angle of peg <paramref name="peg"/> of a slice, clockwise from the slice's centre line.</summary>
    public static float PegOffset(int peg, float sliceAngle) => (peg - (PegsPerSlice - 1) / 2f) * sliceAngle / PegsPerSlice;

    /// <summary>One thing the pointer meets while the wheel turns.</summary>
    public readonly record struct Contact(double Angle, bool IsPeg, int Slice, int Peg);

    /// <summary>
    /// Every peg and slice boundary the pointer meets while the wheel turns forward from <paramref name="from"/> to
    /// <paramref name="to"/> (after <paramref name="from"/>, up to and with <paramref name="to"/>), in the order met.
    /// For a boundary, <see cref="Contact.Slice"/> is the slice the pointer enters.
    /// </summary>
    public static void Crossings(double from, double to, float sliceAngle, int sliceCount, List<Contact> into)
    {
        into.Clear();
        if (!(to > from) || sliceAngle <= 0 || sliceCount <= 0) return;
        // Pegs stand at whole multiples of the peg step (a slice's middle peg on its centre line), boundaries halfway
        // between two slices' centre lines; walking half steps meets both in order.
        const int p = PegsPerSlice;
        var half = sliceAngle / p / 2.0;
        var pegs = sliceCount * p;
        for (var h = (long)Math.Floor(from / half) + 1; h * half <= to; h++)
        {
            if (h % 2 == 0)
            {
                var q = (int)(((h / 2 + (p - 1) / 2) % pegs + pegs) % pegs);
                into.Add(new(h * half, true, q / p, q % p));
            }
            else if (((h % (2 * p)) + 2 * p) % (2 * p) == p)
            {
                var entered = (int)((((h - p) / (2 * p) + 1) % sliceCount + sliceCount) % sliceCount);
                into.Add(new(h * half, false, entered, -1));
            }
        }
    }
}
