using Chatlore.Engine;

namespace Ruvelle;

/// <summary>A peg on the wheel's rim; the pointer ticks it as it passes.</summary>
public sealed class PointCollider : Component
{
    public Image? pointSprite;

    protected override void Awake() => pointSprite ??= GetComponent<Image>();
}
