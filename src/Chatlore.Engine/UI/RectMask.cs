namespace Chatlore.Engine;

/// <summary>Clips the drawing and the taps of everything below its object to the object's rect (scroll viewports).</summary>
public sealed class RectMask : Component, IClipper
{
    public Rect ClipRect => RectTransform.WorldRect;
}
