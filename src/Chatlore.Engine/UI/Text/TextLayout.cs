/*
 * Tokenize cuts the runs into measured word, space and newline tokens, and must run before Measure
 * or Build gives a result for that text. Both of those pass through Break, which walks the tokens,
 * moves a cursor with Place and closes lines with EndLine. Build also hands in lists, so the same
 * walk emits pieces and lines, which keeps measured and drawn sizes in agreement. Cursor and line
 * state live in fields that Break resets, so one instance handles one walk at a time.
 */
using System.Numerics;
using System.Text;

namespace Chatlore.Engine;

/// <summary>
/// Breaks styled runs into lines. Words are measured once when the text changes, so sizing a label for a new
/// width (what layouts do) is arithmetic; the drawable pieces are built only when the drawn width changes.
/// Spaces at a wrap are dropped, a word wider than the box breaks between characters, '\n' starts a new line.
/// </summary>
internal sealed class TextLayout
{
    private enum TokenKind { Word, Space, Newline }

    private struct Token
    {
        public string Text;
        public int Run;
        public TokenKind Kind;
        public float Width;
        public float Height;
    }

    /// <summary>
    /// X counts from the start of the line, before alignment; Line and Run are indexes into the
    /// built lines and the tokenized runs.
    /// </summary>
    public struct Piece
    {
        public string Text;
        public float X;
        public int Line;
        public int Run;
        public float Width;
        public float Height;
    }

    public struct Line
    {
        public float Y;
        public float Width;
        public float Height;
    }

    /// <summary>
    /// Slack for float rounding, so text in a box exactly as wide as itself does not wrap.
    /// </summary>
    private const float Epsilon = 0.01f;
    private readonly List<Token> _tokens = new();
    private readonly StringBuilder _piece = new();
    /// <summary>
    /// The caller's own list, not a copy: PlaceByCharacters reads styles from it later, so it must
    /// stay unchanged until the next Tokenize.
    /// </summary>
    private List<TextRun> _runs = new();
    private ITextMeasurer? _measurer;

    // Emit state (only used while building pieces).
    private List<Piece>? _pieces;
    private List<Line>? _lines;
    /// <summary>
    /// -1 while no piece is open.
    /// </summary>
    private int _pieceRun = -1;
    private float _pieceX, _pieceW, _pieceH;

    // Line-breaking state.
    private float _x, _y, _lineH, _maxW;
    private int _line;
    /// <summary>
    /// Set once a word is placed; leading spaces alone do not count.
    /// </summary>
    private bool _lineHasContent;

    public void Tokenize(List<TextRun> runs, ITextMeasurer measurer)
    {
        _runs = runs;
        _measurer = measurer;
        _tokens.Clear();
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var s = run.Text;
            var start = 0;
            while (start < s.Length)
            {
                var kind = KindOf(s[start]);
                var end = start + 1;
                // Each '\n' stays a token of its own, so two in a row give an empty line.
                if (kind != TokenKind.Newline)
                    while (end < s.Length && KindOf(s[end]) == kind) end++;
                var text = s.Substring(start, end - start);
                // KindOf counts '\r' as a word character, so it is stripped here; "a\r\n" becomes
                // "a" and a newline.
                if (text != "\r") AddToken(text.Replace("\r", ""), r, kind, run);
                start = end;
            }
        }
    }

    private void AddToken(string text, int run, TokenKind kind, in TextRun style)
    {
        // A newline is measured as a space to give an empty line its height, but takes no width.
        var size = _measurer!.Measure(kind == TokenKind.Newline ? " " : text, style.Size, style.Bold);
        _tokens.Add(new Token { Text = text, Run = run, Kind = kind, Width = kind == TokenKind.Newline ? 0 : size.X, Height = size.Y });
    }

    private static TokenKind KindOf(char c) => c switch
    {
        '\n' => TokenKind.Newline,
        ' ' or '\t' => TokenKind.Space,
        _ => TokenKind.Word,
    };

    /// <summary>Width of the longest line and total height when broken at <paramref name="maxWidth"/>.</summary>
    public Vector2 Measure(float maxWidth, bool wrap)
    {
        _pieces = null;
        _lines = null;
        Break(maxWidth, wrap);
        return new(_maxW, _y);
    }

    /// <summary>Lays the text out for drawing into <paramref name="pieces"/> and <paramref name="lines"/>.</summary>
    public Vector2 Build(float maxWidth, bool wrap, List<Piece> pieces, List<Line> lines)
    {
        pieces.Clear();
        lines.Clear();
        _pieces = pieces;
        _lines = lines;
        Break(maxWidth, wrap);
        _pieces = null;
        _lines = null;
        return new(_maxW, _y);
    }

    private void Break(float maxWidth, bool wrap)
    {
        _x = _y = _lineH = _maxW = 0;
        _line = 0;
        _lineHasContent = false;
        _pieceRun = -1;
        var tokens = _tokens;
        // Spaces wait here as a token range until the next word shows whether they are placed or
        // dropped at a wrap.
        var pendingStart = -1;
        var pendingEnd = -1;
        var pendingW = 0f;
        var i = 0;
        while (i < tokens.Count)
        {
            var tk = tokens[i];
            if (tk.Kind == TokenKind.Newline)
            {
                // Only a line with nothing placed takes the newline's height.
                if (_lineH <= 0) _lineH = tk.Height;
                EndLine();
                pendingStart = -1;
                pendingW = 0;
                i++;
                continue;
            }
            if (tk.Kind == TokenKind.Space)
            {
                if (pendingStart < 0) pendingStart = i;
                pendingEnd = i;
                pendingW += tk.Width;
                i++;
                continue;
            }

            // Adjacent word tokens are one word whose style changes midway, so they wrap together.
            // At x 50 with a space of 10 and parts of 30 and 30, 120 exceeds a width of 100 and
            // both parts move down.
            var j = i;
            var groupW = 0f;
            while (j < tokens.Count && tokens[j].Kind == TokenKind.Word) groupW += tokens[j++].Width;

            if (wrap && _lineHasContent && _x + pendingW + groupW > maxWidth + Epsilon)
            {
                EndLine();
            }
            else if (pendingStart >= 0)
            {
                for (var k = pendingStart; k <= pendingEnd; k++) Place(tokens[k].Text, tokens[k].Run, tokens[k].Width, tokens[k].Height);
            }
            pendingStart = -1;
            pendingW = 0;

            for (var k = i; k < j; k++)
            {
                var w = tokens[k];
                // Reached with too little room only when the whole group is wider than the box, or
                // leading spaces use up the line.
                if (wrap && _x + w.Width > maxWidth + Epsilon) PlaceByCharacters(w, maxWidth);
                else Place(w.Text, w.Run, w.Width, w.Height);
            }
            _lineHasContent = true;
            i = j;
        }
        // Trailing spaces of the text stay (a field's caret sits after them) when they fit.
        if (pendingStart >= 0 && (!wrap || _x + pendingW <= maxWidth + Epsilon))
            for (var k = pendingStart; k <= pendingEnd; k++) Place(tokens[k].Text, tokens[k].Run, tokens[k].Width, tokens[k].Height);
        // Text ending in '\n' gets no extra line: "a\n" is one line.
        if (_lineHasContent || _lineH > 0) EndLine();
    }

    private void PlaceByCharacters(in Token token, float maxWidth)
    {
        var run = _runs[token.Run];
        var text = token.Text;
        for (var c = 0; c < text.Length; c++)
        {
            // A surrogate pair is kept whole, since half of one is not a character.
            var len = char.IsHighSurrogate(text[c]) && c + 1 < text.Length ? 2 : 1;
            var ch = text.Substring(c, len);
            var size = _measurer!.Measure(ch, run.Size, run.Bold);
            // The _x > 0 test puts at least one character on a line, however narrow the box. With
            // width 25 and characters of 10, each line takes two.
            if (_x > 0 && _x + size.X > maxWidth + Epsilon) EndLine();
            Place(ch, token.Run, size.X, size.Y);
            _lineHasContent = true;
            c += len - 1;
        }
    }

    private void Place(string text, int run, float width, float height)
    {
        if (_pieces is not null)
        {
            // Neighbouring tokens of one run merge into a single piece, spaces included.
            if (_pieceRun != run) FlushPiece();
            if (_pieceRun < 0)
            {
                _pieceRun = run;
                _pieceX = _x;
                _pieceW = 0;
                _pieceH = 0;
            }
            _piece.Append(text);
            _pieceW += width;
            _pieceH = MathF.Max(_pieceH, height);
        }
        _x += width;
        _lineH = MathF.Max(_lineH, height);
    }

    private void FlushPiece()
    {
        if (_pieces is null || _pieceRun < 0) return;
        _pieces.Add(new Piece { Text = _piece.ToString(), X = _pieceX, Line = _line, Run = _pieceRun, Width = _pieceW, Height = _pieceH });
        _piece.Clear();
        _pieceRun = -1;
    }

    private void EndLine()
    {
        // Must come before _line advances, because the piece records the line it belongs to.
        FlushPiece();
        _lines?.Add(new Line { Y = _y, Width = _x, Height = _lineH });
        _maxW = MathF.Max(_maxW, _x);
        _y += _lineH;
        _x = 0;
        _lineH = 0;
        _line++;
        _lineHasContent = false;
    }
}
