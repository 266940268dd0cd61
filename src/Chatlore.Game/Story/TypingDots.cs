using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Story;

/// <summary>The typing indicator's three dots, bobbing one after the other.</summary>
public sealed class TypingDots : Component
{
    public const float Period = 1.2f;
    public const float Lift = 10;

    public readonly Transform[] dots = new Transform[3];
    private CanvasGroup? _group;

    protected override void Awake() => _group = GetComponent<CanvasGroup>();

    protected override void Update()
    {
        // Hidden dots stay still, so a chat waiting without the indicator lays out nothing.
        if (_group is { Alpha: <= 0 }) return;
        var t = (float)Time.UnscaledTime;
        for (var i = 0; i < dots.Length; i++)
        {
            var phase = (t / Period - i * 0.18f) * MathF.Tau;
            dots[i].LocalPosition = new Vector2(0, -Lift * MathF.Max(0, MathF.Sin(phase)));
        }
    }
}
