/*
 * Reads and writes a window size as text, ToString giving the form TryParse accepts; the 1 to
 * Largest range is checked in TryParse, not the constructor.
 */
using System.Globalization;

namespace Chatlore.Desktop;

/// <summary>A window size given as WIDTHxHEIGHT on the command line.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int Largest = 16384;

    public static readonly WindowSize Default = new(540, 960);

    public static bool TryParse(string? text, out WindowSize size)
    {
        size = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var parts = text.Trim().Split('x', 'X', '×');
        // NumberStyles.None takes digits only, so signs and inner spaces fail: "540x960" passes,
        // "540 x 960" and "0x960" return false with size left at default.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            || w < 1 || h < 1 || w > Largest || h > Largest)
            return false;
        size = new WindowSize(w, h);
        return true;
    }

    public override string ToString() => $"{Width}x{Height}";
}
