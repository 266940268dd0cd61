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

    // World rect, size and accumulated scale, valid while the UI's change counter has not moved.
    private long _cacheVersion = -1;
    private Rect _worldRect;
    private Vector2 _size;
    private Vector2 _scaleFactor = Vector2.One;

    internal RectTransform(GameObject gameObject) : base(gameObject) { }

    public Vector2 AnchorMin { get => _anchorMin; set { if (_anchorMin == value) return; _anchorMin = value; Changed(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { if (_anchorMax == value) return; _anchorMax = value; Changed(); } }
    public Vector2 Pivot { get => _pivot; set { if (_pivot == value) return; _pivot = value; Changed(); } }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { if (_anchoredPosition == value) return; _anchoredPosition = value; Changed(); } }
    public Vector2 SizeDelta { get => _sizeDelta; set { if (_sizeDelta == value) return; _sizeDelta = value; Changed(); } }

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

    /// <summary>The size this element has after anchoring inside its parent, in its parent's units (before scale).</summary>
    public Vector2 Size
    {
        get
        {
            Refresh();
            return _size;
        }
    }

    /// <summary>Sets the size along one axis the way layouts do (keeping the anchors).</summary>
    public void SetSize(float? width = null, float? height = null)
    {
        var p = ParentSize;
        var d = _sizeDelta;
        if (width is { } w) d.X = w - (_anchorMax.X - _anchorMin.X) * p.X;
        if (height is { } h) d.Y = h - (_anchorMax.Y - _anchorMin.Y) * p.Y;
        SizeDelta = d;
    }

    /// <summary>
    /// The element's rectangle in canvas units. Local scale applies about the pivot and carries to the
    /// children; the local position is an extra offset on top of the anchored position (tweens move it).
    /// </summary>
    public Rect WorldRect
    {
        get
        {
            Refresh();
            return _worldRect;
        }
    }

    /// <summary>Accumulated local scale of this element and its UI parents.</summary>
    internal Vector2 ScaleFactor
    {
        get
        {
            Refresh();
            return _scaleFactor;
        }
    }

    /// <summary>Canvas units per local unit of this element's parent (what a drag in canvas units is divided by).</summary>
    internal Vector2 ParentScaleFactor => Parent is RectTransform p ? p.ScaleFactor : Vector2.One;

    private Vector2 ParentSize => Parent is RectTransform p ? p.Size : GameObject.Scene.Game.Ui.RootRectOf(this).Size;

    public bool ContainsPoint(Vector2 canvasPoint) => WorldRect.Contains(canvasPoint);

    /// <summary>
    /// Where a point of the laid-out canvas (rotations left out, as layout and hit tests see it) is drawn once this element's
    /// rotation and its UI parents' have turned it, each about its own pivot; in canvas units.
    /// </summary>
    public Vector2 ToDrawn(Vector2 canvasPoint) => Vector2.Transform(canvasPoint, DrawnTurn);

    /// <summary>The centre of the element's rectangle where it is drawn, in canvas units.</summary>
    public Vector2 DrawnCenter => ToDrawn(WorldRect.Center);

    /// <summary>The element's pivot where it is drawn, in canvas units (its own rotation turns about it).</summary>
    public Vector2 DrawnPivot => ToDrawn(PivotPoint);

    /// <summary>The element's own rotation plus its UI parents', in degrees counter-clockwise.</summary>
    public float DrawnRotation => Parent is RectTransform p ? LocalRotation + p.DrawnRotation : LocalRotation;

    private Vector2 PivotPoint
    {
        get
        {
            var r = WorldRect;
            return new(r.X + r.Width * _pivot.X, r.Y + r.Height * _pivot.Y);
        }
    }

    /// <summary>This element's own rotation about its pivot, in canvas units (y down, so counter-clockwise is a negative angle).</summary>
    internal Matrix3x2 OwnTurn => Matrix3x2.CreateRotation(-LocalRotation * MathF.PI / 180f, PivotPoint);

    internal Matrix3x2 DrawnTurn
    {
        get
        {
            var own = LocalRotation != 0 ? OwnTurn : Matrix3x2.Identity;
            return Parent is RectTransform p ? own * p.DrawnTurn : own;
        }
    }

    private void Refresh()
    {
        var ui = GameObject.Scene.Game.Ui;
        var version = ui.Version;
        if (_cacheVersion == version) return;

        Rect parentWorld;
        Vector2 parentSize, parentScale;
        if (Parent is RectTransform p)
        {
            parentWorld = p.WorldRect;
            parentSize = p.Size;
            parentScale = p.ScaleFactor;
        }
        else
        {
            parentWorld = ui.RootRectOf(this);
            if (ui.IsCanvasRoot(this))
            {
                // A canvas always covers its whole area, whatever its own anchors say.
                _worldRect = parentWorld;
                _size = parentWorld.Size;
                _scaleFactor = Vector2.One;
                _cacheVersion = version;
                return;
            }
            parentSize = parentWorld.Size;
            parentScale = Vector2.One;
        }

        var amin = _anchorMin * parentSize;
        var amax = _anchorMax * parentSize;
        var size = amax - amin + _sizeDelta;
        var pivotPoint = amin + (amax - amin) * _pivot + _anchoredPosition + LocalPosition;
        var scaled = size * LocalScale;
        var topLeft = pivotPoint - scaled * _pivot;
        var origin = parentWorld.Position + topLeft * parentScale;
        var worldSize = scaled * parentScale;
        _worldRect = new(origin.X, origin.Y, worldSize.X, worldSize.Y);
        _size = size;
        _scaleFactor = parentScale * LocalScale;
        _cacheVersion = version;
    }
}
