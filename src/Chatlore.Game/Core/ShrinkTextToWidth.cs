using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>
/// Keeps a one-line label within its width: whenever its text changes, a text too wide for the label is drawn
/// smaller, down to <see cref="minFontSize"/>. A player's name can be any length; a slot card still shows it on
/// one line above the time of the save.
/// </summary>
public sealed class ShrinkTextToWidth : Component
{
    public Text? label;
    public float maxFontSize;
    public float minFontSize;

    private string? _fitted;

    protected override void LateUpdate()
    {
        if (label is null || label.Value == _fitted) return;
        _fitted = label.Value;
        label.FontSize = maxFontSize;
        var width = label.RectTransform.Size.X;
        var needed = label.PreferredWidth;
        if (needed > width) label.FontSize = MathF.Max(minFontSize, MathF.Floor(maxFontSize * width / needed));
    }
}
