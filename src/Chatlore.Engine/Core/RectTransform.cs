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

    // World rect, size and accumulated scale, valid while the UI's change counter has not moved and no change to this
    // element or one above it has cleared it. A rect is refreshed after its parent's, so a stale rect has stale children.
    // Only active elements keep theirs: changes above clear the rects of the active elements alone (a chat's hidden
    // bubbles cost nothing when it scrolls), so a hidden element works its rect out afresh and forgets it when shown.
    private long _cacheVersion = -1;
    private Rect _worldRect;
    private Vector2 _size;
    private Vector2 _scaleFactor = Vector2.One;

    internal RectTransform(GameObject gameObject) : base(gameObject) { }

    public Vector2 AnchorMin { get => _anchorMin; set => SetSizing(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => SetSizing(ref _anchorMax, value); }
    public Vector2 Pivot { get => _pivot; set { if (_pivot == value) return; _pivot = value; Placed(); } }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { if (_anchoredPosition == value) return; _anchoredPosition = value; Placed(); } }
    public Vector2 SizeDelta { get => _sizeDelta; set => SetSizing(ref _sizeDelta, value); }

    /// <summary>Laid out in this frame's layout step as the top of what depends on it; reset by the layout step.</summary>
    internal bool LayoutQueued { get; set; }

    /// <summary>The layout passes that last read this element's current width and height (see <see cref="UiSystem.NoteSizeRead"/>).</summary>
    internal int WidthReadInPass { get; set; }
    internal int HeightReadInPass { get; set; }

    /// <summary>The layout sizes worked out for this element in the current layout pass.</summary>
    internal LayoutSizes.Memo LayoutMemo;

    /// <summary>Stretches the element over its whole parent, inset by the given margins.</summary>
    public void Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _pivot = new(0.5f, 0.5f);
        _sizeDelta = new(-(left + right), -(top + bottom));
        _anchoredPosition = new((left - right) / 2, (top - bottom) / 2);
        Resized();
    }

    /// <summary>Anchors and pivots the element at one point of its parent (e.g. (0.5, 0) = top centre) with a fixed size.</summary>
    public void Place(Vector2 anchor, Vector2 size, Vector2 position = default, Vector2? pivot = null)
    {
        _anchorMin = _anchorMax = anchor;
        _pivot = pivot ?? anchor;
        _sizeDelta = size;
        _anchoredPosition = position;
        Resized();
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

    // Local position, rotation and scale only move or scale the drawn rect: no layout size depends on them.
    protected override void Changed() => InvalidateRects();

    // Anchors and size delta set the element's size, which its own layout, its children and a layout group above read.
    private void SetSizing(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        bool width = field.X != value.X, height = field.Y != value.Y;
        field = value;
        Resized(width, height);
    }

    private void Resized(bool width = true, bool height = true)
    {
        InvalidateRects();
        GameObject.Scene.Game.Ui.OnResized(this, width, height);
    }

    // Pivot and anchored position only move the element; a layout group above it places it again.
    private void Placed()
    {
        InvalidateRects();
        if (Parent is RectTransform p && UiSystem.HasLayoutGroup(p)) GameObject.Scene.Game.Ui.MarkLayout(this);
    }

    /// <summary>Clears the cached rects of this element and the active UI elements below it (stopping where they are stale already).</summary>
    internal void InvalidateRects()
    {
        if (_cacheVersion != GameObject.Scene.Game.Ui.Version || !GameObject.ActiveInHierarchy) return;
        _cacheVersion = -1;
        var children = ActiveChildren;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child) child.InvalidateRects();
    }

    /// <summary>The element became active: its rect, kept from before, may be out of date.</summary>
    internal void ForgetRect() => _cacheVersion = -1;

    /// <summary>Clears the cached rects of every UI element in the subtree of <paramref name="t"/>, below world objects too (after a move to another parent).</summary>
    internal static void InvalidateSubtree(Transform t)
    {
        if (t is RectTransform rt) rt._cacheVersion = -1;
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) InvalidateSubtree(children[i]);
    }

    private void Refresh()
    {
        var ui = GameObject.Scene.Game.Ui;
        var version = ui.Version;
        if (_cacheVersion == version && GameObject.ActiveInHierarchy) return;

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
