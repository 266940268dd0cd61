using System.Numerics;
using Chatlore.Engine;

namespace Tollbrook.Pellum;

public delegate void CellDestroyedHandler(Cell cell);

/// <summary>
/// A brick: a count of hits it can take, shown on its label and in its colour. Each ball touch takes one; at 0 it breaks,
/// tells the board and leaves an explosion behind.
/// </summary>
public sealed class Cell : Component
{
    public SpriteRenderer? gem1, gem2, gem3, gem4;
    public SpriteRenderer spriteRenderer = null!;
    public WorldText number = null!;
    public Template? explosionEffect;
    public int _count;
    public Vector2 baseScale = Vector2.One;
    private Color[] _colors = [Color.White];
    private int _step = 10;
    /// <summary>Seconds into the punch of the last hit; negative when the picture rests.</summary>
    private double _punchTime = -1;

    /// <summary>Raised when a ball takes the last point.</summary>
    public event CellDestroyedHandler? OnDestroyedByBall;

    public const double PunchSeconds = 0.05;
    public const float PunchScale = 0.9f;

    public int Count
    {
        get => _count;
        set
        {
            _count = value;
            SetCount(value);
        }
    }

    /// <summary>Writes <paramref name="n"/> into the label only.</summary>
    public void SetCount(int n) => number.Value = CountText(n);

    private static readonly string?[] CountTexts = new string?[1000];

    // Hits happen many times a second: each count's text is made once.
    private static string CountText(int n) =>
        n >= 0 && n < CountTexts.Length ? CountTexts[n] ??= Text(n) : Text(n);

    private static string Text(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public Color Color
    {
        get => spriteRenderer.Color;
        set => spriteRenderer.Color = value;
    }

    protected override void Awake()
    {
        baseScale = spriteRenderer.Transform.LocalScale;
        SpriteRenderer?[] gems = [gem1, gem2, gem3, gem4];
        var shown = Game.Random.Range(0, gems.Length);
        for (var i = 0; i < gems.Length; i++) gems[i]?.GameObject.SetActive(i == shown);
    }

    public void SetColors(Color[] colors, int step)
    {
        _colors = colors.Length > 0 ? colors : [Color.White];
        _step = Math.Max(1, step);
        Color = ColorForCount(Count);
    }

    /// <summary>
    /// Counts below one step blend from the first colour to the second; each further band of a step shows its upper
    /// colour; past the last band, the last colour.
    /// </summary>
    public Color ColorForCount(int n) => ColorForCount(n, _colors, _step);

    public static Color ColorForCount(int n, Color[] colors, int step)
    {
        for (var i = 1; i < colors.Length; i++)
            if (step * i > n) return Color.Lerp(colors[i - 1], colors[i], Math.Clamp((float)n / step, 0, 1));
        return colors[^1];
    }

    /// <summary>A ball touched the brick.</summary>
    public void BallHit()
    {
        // Two balls may touch a brick in one step; the second finds it already broken.
        if (GameObject.IsDestroyed || _count <= 0) return;
        Count--;
        Color = ColorForCount(Count);
        _punchTime = 0;
        if (Count > 0) return;
        GM.gm.dodgeGameManager.MinusOneGem();
        OnDestroyedByBall?.Invoke(this);
        Explode(explosionEffect, Transform);
        GameObject.Destroy();
    }

    /// <summary>
    /// The punch of a hit: the picture shrinks to 0.9 of its size in 0.05 s and grows back in 0.05 s. Run as a frame
    /// step rather than a timed sequence so a volley's many hits allocate nothing.
    /// </summary>
    protected override void Update()
    {
        if (_punchTime < 0) return;
        var picture = spriteRenderer.Transform;
        if (_punchTime >= 2 * PunchSeconds)
        {
            picture.LocalScale = baseScale;
            _punchTime = -1;
            return;
        }
        var k = _punchTime < PunchSeconds ? _punchTime / PunchSeconds : 2 - _punchTime / PunchSeconds;
        picture.LocalScale = baseScale * (1 - (1 - PunchScale) * (float)k);
        _punchTime += Time.DeltaTimeD;
    }

    /// <summary>A copy of a board object's break effect at its place, under the board's root.</summary>
    internal static void Explode(Template? effect, Transform at)
    {
        if (effect is null) return;
        var copy = at.GameObject.Game.Templates.Instantiate(effect, at.Parent);
        copy.Transform.Position = at.Position;
    }
}
