using System.Numerics;

namespace Chatlore.Engine;

/// <summary>
/// A text label. With <see cref="RichText"/> on, the tags &lt;b&gt;, &lt;i&gt;, &lt;color=…&gt; and &lt;size=…&gt; style
/// the text; <see cref="Escape"/> keeps a literal string (a player's name) from being read as tags. Tags are
/// parsed and words measured once when the text or the font size changes; lines are rebuilt only when the
/// width changes.
/// </summary>
public sealed class Text : Graphic
{
    /// <summary>Stands for a literal '&lt;' inside rich text; the label shows it as '&lt;'.</summary>
    public const char EscapedLessThan = '\uE000';

    private readonly RichTextParser _parser = new();
    private readonly List<TextRun> _runs = new();
    private readonly TextLayout _layout = new();
    private readonly List<TextLayout.Piece> _pieces = new();
    private readonly List<TextLayout.Line> _lines = new();
    private string _text = "";
    private string _plain = "";
    private float _fontSize = 40;
    private bool _rich = true;
    private bool _wrap = true;
    private bool _parsed;
    private ITextMeasurer? _measurer;
    private float _builtWidth = float.NaN;
    private Vector2 _builtSize;
    private float _measuredWidth = float.NaN;
    private Vector2 _measured;

    /// <summary>Makes <paramref name="literal"/> safe to place inside rich text: its '&lt;' no longer opens tags.</summary>
    public static string Escape(string literal) => literal.Replace('<', EscapedLessThan);

    /// <summary>The label's text, tags included. (A C# class cannot have a member named like itself, hence not "Text".)</summary>
    public string Value
    {
        get => _text;
        set => SetText(value);
    }

    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (_fontSize == value) return;
            _fontSize = value;
            Invalidate();
        }
    }

    public Alignment Alignment { get; set; } = Alignment.TopLeft;

    public bool Wrap
    {
        get => _wrap;
        set
        {
            if (_wrap == value) return;
            _wrap = value;
            Invalidate();
        }
    }

    /// <summary>False: the text shows exactly as written, tags and all.</summary>
    public bool RichText
    {
        get => _rich;
        set
        {
            if (_rich == value) return;
            _rich = value;
            Invalidate();
        }
    }

    /// <summary>The text as shown, without tags.</summary>
    public string PlainText
    {
        get
        {
            EnsureParsed();
            return _plain;
        }
    }

    /// <summary>The styled runs the text was parsed into.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            EnsureParsed();
            return _runs;
        }
    }

    /// <summary>Width of the text on one line per '\n' (no wrapping).</summary>
    public float PreferredWidth => MeasureAt(float.PositiveInfinity).X;

    /// <summary>Height of the text wrapped at the label's current width.</summary>
    public float PreferredHeight => MeasureAt(RectTransform.Size.X).Y;

    /// <summary>Number of lines at the label's current width.</summary>
    public int LineCount
    {
        get
        {
            EnsureBuilt(RectTransform.Size.X);
            return _lines.Count;
        }
    }

    /// <summary>Height of the text wrapped at <paramref name="width"/>.</summary>
    public float PreferredHeightFor(float width) => MeasureAt(width).Y;

    internal override float LayoutWidth => PreferredWidth;
    internal override float LayoutHeight(float width) => MeasureAt(width).Y;

    private void SetText(string? value)
    {
        value ??= "";
        if (value == _text) return;
        _text = value;
        Invalidate();
    }

    private void Invalidate()
    {
        _parsed = false;
        if (IsAttached) Game.Ui.MarkLayout(Transform);
    }

    private void EnsureParsed()
    {
        var measurer = IsAttached ? Game.Services.TextMeasurer : _measurer ??= new MonospaceTextMeasurer();
        if (_parsed && measurer == _measurer) return;
        _parsed = true;
        _measurer = measurer;
        _parser.Parse(_text, _rich, _fontSize, _runs);
        _plain = _runs.Count switch
        {
            0 => "",
            1 => _runs[0].Text,
            _ => ConcatRuns(),
        };
        _layout.Tokenize(_runs, measurer);
        _builtWidth = float.NaN;
        _measuredWidth = float.NaN;
    }

    private string ConcatRuns()
    {
        var parts = new string[_runs.Count];
        for (var i = 0; i < parts.Length; i++) parts[i] = _runs[i].Text;
        return string.Concat(parts);
    }

    private Vector2 MeasureAt(float width)
    {
        EnsureParsed();
        if (!_wrap) width = float.PositiveInfinity;
        if (width.Equals(_builtWidth)) return _builtSize;
        if (!width.Equals(_measuredWidth))
        {
            _measured = _layout.Measure(width, _wrap);
            _measuredWidth = width;
        }
        return _measured;
    }

    private void EnsureBuilt(float width)
    {
        EnsureParsed();
        if (!_wrap) width = float.PositiveInfinity;
        if (width.Equals(_builtWidth)) return;
        _builtSize = _layout.Build(width, _wrap, _pieces, _lines);
        _builtWidth = width;
    }

    public override void DrawOnCanvas(IRenderer renderer, in CanvasDrawContext context)
    {
        var baseColor = DrawColor(context);
        if (baseColor.A <= 0) return;
        var rt = RectTransform;
        var local = rt.Size;
        EnsureBuilt(local.X);
        if (_pieces.Count == 0) return;
        var world = rt.WorldRect;
        var scale = rt.ScaleFactor;
        var ax = Alignment.Horizontal();
        var top = (local.Y - _builtSize.Y) * Alignment.Vertical();
        var tint = Tint;
        for (var i = 0; i < _pieces.Count; i++)
        {
            var p = _pieces[i];
            var line = _lines[p.Line];
            var run = _runs[p.Run];
            var x = (local.X - line.Width) * ax + p.X;
            var y = top + line.Y + (line.Height - p.Height);
            var canvasPos = new Vector2(world.X + x * scale.X, world.Y + y * scale.Y);
            var color = baseColor;
            if (run.Color is { } rc)
            {
                var c = rc * tint;
                color = c with { A = c.A * Color.A * context.Alpha };
            }
            renderer.DrawText(p.Text, context.ToScreenTurned(canvasPos), run.Size * scale.Y * context.Scale, color, run.Bold, run.Italic, context.TurnDegrees);
        }
    }

    internal override Rect DrawnBounds() => ShownRect();

    /// <summary>The label's rect grown to the text block it draws (text may overflow its rect), in canvas units.</summary>
    internal Rect ShownRect()
    {
        var rt = RectTransform;
        var local = rt.Size;
        EnsureBuilt(local.X);
        var world = rt.WorldRect;
        var scale = rt.ScaleFactor;
        var left = MathF.Min(0, (local.X - _builtSize.X) * Alignment.Horizontal());
        var top = MathF.Min(0, (local.Y - _builtSize.Y) * Alignment.Vertical());
        var width = MathF.Max(local.X, _builtSize.X);
        var height = MathF.Max(local.Y, _builtSize.Y);
        return new Rect(world.X + left * scale.X, world.Y + top * scale.Y, width * scale.X, height * scale.Y);
    }

    /// <summary>Where a caret after the last character goes, in canvas units (top of the line and its height).</summary>
    internal Rect EndCaretRect()
    {
        var rt = RectTransform;
        var local = rt.Size;
        EnsureBuilt(local.X);
        var world = rt.WorldRect;
        var scale = rt.ScaleFactor;
        float x, y, h;
        if (_lines.Count == 0)
        {
            h = _fontSize * 1.2f;
            x = local.X * Alignment.Horizontal();
            y = (local.Y - h) * Alignment.Vertical();
        }
        else
        {
            var last = _lines[^1];
            h = last.Height;
            var top = (local.Y - _builtSize.Y) * Alignment.Vertical();
            x = (local.X - last.Width) * Alignment.Horizontal() + last.Width;
            y = top + last.Y;
        }
        return new Rect(world.X + x * scale.X, world.Y + y * scale.Y, 3 * scale.X, h * scale.Y);
    }
}
