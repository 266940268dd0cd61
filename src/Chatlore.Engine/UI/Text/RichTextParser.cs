using System.Globalization;
using System.Text;

namespace Chatlore.Engine;

/// <summary>
/// Turns label text with the tags &lt;b&gt;, &lt;i&gt;, &lt;color=…&gt; (a name or #hex) and &lt;size=…&gt; (units or a
/// percentage) into styled runs. Tags may nest; an unknown or broken tag, or a closing tag with nothing open,
/// is shown as written. An opening tag left open styles the rest of the text. A size is kept within
/// <see cref="MaxSizeScale"/> times the label's own size either way, nested percentages included, so a script's
/// markup can neither blow a line up past the screen nor shrink it out of sight.
/// </summary>
internal sealed class RichTextParser
{
    /// <summary>How many times larger (or smaller) than the label's own size a &lt;size&gt; tag may make its text.</summary>
    public const float MaxSizeScale = 4;

    private readonly StringBuilder _text = new();
    private readonly List<Color> _colors = new();
    private readonly List<float> _sizes = new();
    private int _bold;
    private int _italic;

    public void Parse(string source, bool rich, float baseSize, List<TextRun> into)
    {
        into.Clear();
        _text.Clear();
        _colors.Clear();
        _sizes.Clear();
        _bold = _italic = 0;

        var i = 0;
        while (i < source.Length)
        {
            var ch = source[i];
            if (rich && ch == '<')
            {
                var close = source.IndexOf('>', i + 1);
                if (close > i && TryTag(source.AsSpan(i + 1, close - i - 1), baseSize, into))
                {
                    i = close + 1;
                    continue;
                }
            }
            _text.Append(ch == Text.EscapedLessThan ? '<' : ch);
            i++;
        }
        Flush(baseSize, into);
    }

    private float CurrentSize(float baseSize) => _sizes.Count > 0 ? _sizes[^1] : baseSize;

    private void Flush(float baseSize, List<TextRun> into)
    {
        if (_text.Length == 0) return;
        into.Add(new TextRun(_text.ToString(), CurrentSize(baseSize), _colors.Count > 0 ? _colors[^1] : null, _bold > 0, _italic > 0));
        _text.Clear();
    }

    private bool TryTag(ReadOnlySpan<char> tag, float baseSize, List<TextRun> into)
    {
        var closing = tag.Length > 0 && tag[0] == '/';
        if (closing)
        {
            var name = tag[1..].Trim();
            if (Is(name, "b") && _bold > 0) { Flush(baseSize, into); _bold--; return true; }
            if (Is(name, "i") && _italic > 0) { Flush(baseSize, into); _italic--; return true; }
            if (Is(name, "color") && _colors.Count > 0) { Flush(baseSize, into); _colors.RemoveAt(_colors.Count - 1); return true; }
            if (Is(name, "size") && _sizes.Count > 0) { Flush(baseSize, into); _sizes.RemoveAt(_sizes.Count - 1); return true; }
            return false;
        }
        if (Is(tag, "b")) { Flush(baseSize, into); _bold++; return true; }
        if (Is(tag, "i")) { Flush(baseSize, into); _italic++; return true; }

        var eq = tag.IndexOf('=');
        if (eq <= 0) return false;
        var key = tag[..eq].Trim();
        var value = tag[(eq + 1)..].Trim().Trim('"').Trim('\'');
        if (Is(key, "color"))
        {
            if (value.Length == 0 || !Color.TryParse(value.ToString(), out var c)) return false;
            Flush(baseSize, into);
            _colors.Add(c);
            return true;
        }
        if (Is(key, "size"))
        {
            var percent = value.EndsWith("%");
            var number = percent ? value[..^1] : value;
            if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || v <= 0 || float.IsInfinity(v)) return false;
            Flush(baseSize, into);
            _sizes.Add(ClampSize(percent ? CurrentSize(baseSize) * v / 100f : v, baseSize));
            return true;
        }
        return false;
    }

    // Each nested size is clamped as it opens, so a product of percentages stays in range too.
    private static float ClampSize(float size, float baseSize)
    {
        var (least, most) = (MathF.Abs(baseSize) / MaxSizeScale, MathF.Abs(baseSize) * MaxSizeScale);
        return MathF.Min(MathF.Max(size, least), most);
    }

    private static bool Is(ReadOnlySpan<char> s, string name) => s.Equals(name, StringComparison.OrdinalIgnoreCase);
}
