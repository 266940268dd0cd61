using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>
/// Stacks buttons one under another from a line in their card and fits the card's height to them. A button whose own
/// canvas is switched off (the rating button once the player has rated) is left out, so it leaves no gap.
/// </summary>
public sealed class StackedButtons : Component
{
    public RectTransform[] buttons = [];
    /// <summary>Where the first button's top stands in the card, the room between buttons and the room under the last.</summary>
    public float top, gap, bottom;

    protected override void LateUpdate()
    {
        var y = top;
        foreach (var button in buttons)
        {
            if (!button.GameObject.ActiveSelf || button.GameObject.GetComponent<Canvas>() is { Enabled: false }) continue;
            button.AnchoredPosition = new Vector2(button.AnchoredPosition.X, y);
            y += button.SizeDelta.Y + gap;
        }
        RectTransform.SizeDelta = new Vector2(RectTransform.SizeDelta.X, y - gap + bottom);
    }
}
