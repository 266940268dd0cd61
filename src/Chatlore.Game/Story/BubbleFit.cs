using Chatlore.Engine;

namespace Chatlore.Game.Story;

/// <summary>
/// Sizes a text bubble to its text: as wide as the text on one line, up to <see cref="MaxWidth"/>, beyond which
/// the text wraps. The chat's rows then know each bubble's width before they measure its height.
/// </summary>
public sealed class BubbleFit : Component
{
    public float MaxWidth = 700;
    public Text? text;
    public LayoutElement? size;
    public float padding;
    private string? _fitted;

    protected override void LateUpdate()
    {
        if (text is null || size is null || ReferenceEquals(text.Value, _fitted)) return;
        _fitted = text.Value;
        size.PreferredWidth = MathF.Min(MaxWidth, text.PreferredWidth + padding);
    }
}
