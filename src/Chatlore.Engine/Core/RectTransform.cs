using System.Numerics;

namespace Chatlore.Engine;

/// <summary>
/// The transform of a UI element: a rectangle placed inside its parent's rectangle by anchors, pivot,
/// anchored position and size delta. UI space has its origin top-left and y growing downwards;
/// anchor (0,0) is the parent's top-left corner, (1,1) its bottom-right.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);

    internal RectTransform(GameObject gameObject) : base(gameObject) { }

    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; Changed(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; Changed(); } }
    public Vector2 Pivot { get => _pivot; set { _pivot = value; Changed(); } }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; Changed(); } }
    public Vector2 SizeDelta { get => _sizeDelta; set { _sizeDelta = value; Changed(); } }

    /// <summary>Stretches the element over its whole parent, inset by the given margins.</summary>
    public void Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _pivot = new(0.5f, 0.5f);
        _sizeDelta = new(-(left + right), -(top + bottom));
        _anchoredPosition = new((left - right) / 2, (top - bottom) / 2);
        Changed();
    }

    /// <summary>Anchors and pivots the element at one point of its parent (e.g. (0.5, 0) = top centre) with a fixed size.</summary>
    public void Place(Vector2 anchor, Vector2 size, Vector2 position = default, Vector2? pivot = null)
    {
        _anchorMin = _anchorMax = anchor;
        _pivot = pivot ?? anchor;
        _sizeDelta = size;
        _anchoredPosition = position;
        Changed();
    }

    /// <summary>The parent's rectangle in canvas units (the canvas's own size for a top element).</summary>
    public Rect ParentRect => Parent is RectTransform p ? p.WorldRect : GameObject.Scene.Game.Ui.RootRectOf(this);

    /// <summary>The size this element has after anchoring inside its parent.</summary>
    public Vector2 Size
    {
        get
        {
            var p = ParentRect;
            return new((_anchorMax.X - _anchorMin.X) * p.Width + _sizeDelta.X, (_anchorMax.Y - _anchorMin.Y) * p.Height + _sizeDelta.Y);
        }
    }

    /// <summary>Sets the size along one axis the way layouts do (keeping the anchors).</summary>
    public void SetSize(float? width = null, float? height = null)
    {
        var p = ParentRect;
        if (width is { } w) _sizeDelta.X = w - (_anchorMax.X - _anchorMin.X) * p.Width;
        if (height is { } h) _sizeDelta.Y = h - (_anchorMax.Y - _anchorMin.Y) * p.Height;
        Changed();
    }

    /// <summary>
    /// The element's rectangle in canvas units. Local scale applies about the pivot and carries to the
    /// children; the local position is an extra offset on top of the anchored position (tweens move it).
    /// </summary>
    public Rect WorldRect
    {
        get
        {
            var p = ParentRect;
            var amin = new Vector2(p.X + _anchorMin.X * p.Width, p.Y + _anchorMin.Y * p.Height);
            var amax = new Vector2(p.X + _anchorMax.X * p.Width, p.Y + _anchorMax.Y * p.Height);
            var parentScale = Parent is RectTransform pr ? pr.ScaleFactor : Vector2.One;
            var size = amax - amin + _sizeDelta * parentScale;
            var pivotPoint = amin + (amax - amin) * _pivot + (_anchoredPosition + LocalPosition) * parentScale;
            var scaled = size * LocalScale;
            var origin = pivotPoint - scaled * _pivot;
            return new(origin.X, origin.Y, scaled.X, scaled.Y);
        }
    }

    /// <summary>Accumulated local scale of this element and its UI parents.</summary>
    internal Vector2 ScaleFactor => Parent is RectTransform p ? LocalScale * p.ScaleFactor : LocalScale;

    public bool ContainsPoint(Vector2 canvasPoint) => WorldRect.Contains(canvasPoint);
}
