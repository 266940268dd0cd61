using System.Numerics;

namespace Chatlore.Engine;

/// <summary>
/// Canvases, layout, pointer events and drawing of the UI. Layout runs once a frame, only over what changed: a
/// change to an element's size, content, activation or children queues the top of what depends on it (the element,
/// or the highest of the layout groups directly above it), and the layout step lays out those subtrees alone. Moving
/// an element (local position, scale, rotation) only refreshes its rect. Drawing walks each canvas depth first,
/// parents before children and siblings in order, and skips graphics wholly outside their clipping viewport; taps hit
/// the topmost graphic that takes them, in exactly the reverse of that order. The canvases (and the panels of those
/// that hold panels) are stacked by <see cref="CanvasStack"/>: the one opened last on top.
/// </summary>
public sealed class UiSystem
{
    private const int MaxLayoutPasses = 3;
    private readonly Game _game;
    private readonly List<Canvas> _canvases = new();
    private readonly List<RectTransform> _layoutRoots = new();
    private readonly PointerDispatcher _pointer;
    private readonly CanvasStack _stack = new();
    private bool _layoutAll = true;
    private bool _inLayout;
    private int _layoutPass;
    private bool _staleRead;
    private long _version;
    private Vector2 _screen;
    private int _registrations;

    internal UiSystem(Game game)
    {
        _game = game;
        _pointer = new PointerDispatcher(this, game);
    }

    /// <summary>The input field that receives typing, if any.</summary>
    public InputField? FocusedInput { get; private set; }

    /// <summary>Pointer distance in window pixels beyond which a press becomes a drag (and no longer clicks).</summary>
    public float DragThresholdPixels { get; set; } = 10;

    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal CanvasStack Stack => _stack;

    /// <summary>
    /// Brings what <paramref name="go"/> belongs to (its panel on a canvas that holds panels, else its canvas) above
    /// everything opened before, as if it had just opened: for a panel opened again while it is still shown (during its
    /// closing animation), or a layer that shows something without switching anything on.
    /// </summary>
    public void BringToFront(GameObject go) => _stack.BringToFront(go);

    /// <summary>True when canvas <paramref name="a"/> is drawn above canvas <paramref name="b"/> (each as a whole).</summary>
    public bool IsDrawnAbove(Canvas a, Canvas b) => CanvasStack.Above(a, b);

    /// <summary>
    /// True from the press to the release (both frames included) of a gesture that began on an element with a down,
    /// click or drag handler, so a game's own touch reader can leave it alone. A press on a plain image is not taken.
    /// </summary>
    public bool PressTakenByUi => _pointer.PressTaken;

    /// <summary>Something that affects every rect or layout changed: all rects are recomputed and the whole UI is laid out before the next draw.</summary>
    public void MarkDirty()
    {
        _version++;
        if (_inLayout) _staleRead = true;
        else _layoutAll = true;
    }

    /// <summary>The layout pass running now, 0 outside layout.</summary>
    internal int CurrentLayoutPass => _inLayout ? _layoutPass : 0;

    /// <summary>True while the layout step has work: something changed since the last layout.</summary>
    internal bool LayoutPending => _layoutAll || _layoutRoots.Count > 0;

    /// <summary>Counts the changes that touch every rect (window size, canvases, scene loads); rect caches compare against it.</summary>
    internal long Version
    {
        get
        {
            if (_screen != _game.ScreenSize)
            {
                _screen = _game.ScreenSize;
                _version++;
                _layoutAll = true;
            }
            return _version;
        }
    }

    /// <summary>
    /// A change at <paramref name="t"/> that layout reads (its children, activation, content or size): queues the top
    /// of what depends on it for this frame's layout step. World objects outside any UI tree queue nothing.
    /// </summary>
    internal void MarkLayout(Transform t)
    {
        // Changes made by the layout itself are followed by the stale-read check of the pass.
        if (_inLayout || _layoutAll) return;
        var rt = NearestRect(t);
        if (rt is null) return;
        // A layout group arranges its children from their sizes, so a change below one is laid out from the group.
        while (rt.Parent is RectTransform p && HasLayoutGroup(p)) rt = p;
        if (rt.LayoutQueued) return;
        rt.LayoutQueued = true;
        _layoutRoots.Add(rt);
    }

    private static RectTransform? NearestRect(Transform? t)
    {
        for (; t is not null; t = t.Parent)
            if (t is RectTransform rt) return rt;
        return null;
    }

    internal static bool HasLayoutGroup(RectTransform rt)
    {
        var comps = rt.GameObject.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is LayoutGroup { Enabled: true }) return true;
        return false;
    }

    /// <summary>A component was added to an object or removed from it: layout reads groups, fitters, sizes and graphics.</summary>
    internal void OnComponentsChanged(Component c)
    {
        if (c is LayoutGroup or ContentSizeFitter or LayoutElement or Graphic) MarkLayout(c.Transform);
    }

    /// <summary>An element's anchors or size delta changed, along the axes given.</summary>
    internal void OnResized(RectTransform rt, bool width, bool height)
    {
        if (!_inLayout) MarkLayout(rt);
        else if ((width && rt.WidthReadInPass == _layoutPass) || (height && rt.HeightReadInPass == _layoutPass)) _staleRead = true;
    }

    /// <summary>
    /// Layout read the current width (axis 0) or height (axis 1) of <paramref name="rt"/> rather than one computed from
    /// content: should the pass change it afterwards, the pass is repeated, since what was placed from it is out of date.
    /// </summary>
    internal void NoteSizeRead(RectTransform rt, int axis)
    {
        if (!_inLayout) return;
        if (axis == 0) rt.WidthReadInPass = _layoutPass;
        else rt.HeightReadInPass = _layoutPass;
    }

    /// <summary><paramref name="t"/> moved from <paramref name="oldParent"/> to its parent now.</summary>
    internal void OnParentChanged(Transform t, Transform? oldParent)
    {
        if (t.GameObject.ActiveSelf) _stack.Shown(t.GameObject);
        if (oldParent is not null) MarkLayout(oldParent);
        if (t is RectTransform || NearestRect(t.Parent) is not null)
        {
            RectTransform.InvalidateSubtree(t);
            MarkLayout(t);
        }
    }

    internal void Register(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        _canvases.Add(canvas);
        canvas.RegistrationIndex = ++_registrations;
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>The rectangle a top UI element is placed in: its canvas's, in canvas units.</summary>
    internal Rect RootRectOf(RectTransform rt)
    {
        var canvas = CanvasAbove(rt.GameObject);
        var reference = canvas?.ReferenceResolution ?? Canvas.DefaultReferenceResolution;
        var screen = _game.ScreenSize;
        var size = screen / Canvas.ScaleFor(screen, reference);
        return new Rect(0, 0, size.X, size.Y);
    }

    internal bool IsCanvasRoot(RectTransform rt) => rt.GameObject.GetComponent<Canvas>() is not null;

    /// <summary>The nearest canvas on this object or above it.</summary>
    public static Canvas? CanvasAbove(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { } c) return c;
        return null;
    }

    /// <summary>The canvas an element is drawn with: the top-most canvas above it.</summary>
    public static Canvas? RootCanvasOf(GameObject go)
    {
        Canvas? found = null;
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { } c) found = c;
        return found;
    }

    // ---- Layout -------------------------------------------------------------------------------------------

    /// <summary>Lays out now if anything changed (use before reading sizes that depend on content just added).</summary>
    public void ForceLayout() => Layout();

    internal void Layout()
    {
        _ = Version;
        if (!LayoutPending) return;
        _inLayout = true;
        try
        {
            if (_layoutAll)
            {
                for (var i = 0; i < _canvases.Count; i++)
                    if (LaidOut(_canvases[i])) LayOutUntilStable(_canvases[i].Transform);
            }
            else
            {
                for (var i = 0; i < _layoutRoots.Count; i++)
                {
                    var root = _layoutRoots[i];
                    if (root.GameObject.ActiveInHierarchy && !root.GameObject.IsDestroyed && !QueuedAbove(root)) LayOutRoot(root);
                }
            }
        }
        finally
        {
            _inLayout = false;
            _layoutAll = false;
            foreach (var root in _layoutRoots) root.LayoutQueued = false;
            _layoutRoots.Clear();
        }
    }

    private static bool LaidOut(Canvas c) => !c.IsDestroyed && c.GameObject.ActiveInHierarchy && c.IsRootCanvas;

    private static bool QueuedAbove(RectTransform rt)
    {
        for (var t = rt.Parent; t is not null; t = t.Parent)
            if (t is RectTransform { LayoutQueued: true }) return true;
        return false;
    }

    // Only what lies under a canvas is laid out: a queued element above every canvas lays out the canvases below it.
    private void LayOutRoot(RectTransform root)
    {
        if (RootCanvasOf(root.GameObject) is { } canvas)
        {
            if (_canvases.Contains(canvas) && LaidOut(canvas)) LayOutUntilStable(root);
            return;
        }
        for (var i = 0; i < _canvases.Count; i++)
            if (LaidOut(_canvases[i]) && _canvases[i].Transform.IsChildOf(root)) LayOutUntilStable(_canvases[i].Transform);
    }

    // A pass that changes a size it read earlier (a child's own fitter inside a group that keeps its children's
    // sizes) placed something from the old size: repeat it, a few times at most.
    private void LayOutUntilStable(Transform root)
    {
        for (var pass = 0; pass < MaxLayoutPasses; pass++)
        {
            _layoutPass++;
            _staleRead = false;
            LayoutNode(root);
            if (!_staleRead) break;
        }
    }

    private static void LayoutNode(Transform t)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy || go.IsDestroyed) return;
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is ContentSizeFitter { Enabled: true } f) f.Fit();
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is LayoutGroup { Enabled: true } g) g.Arrange();
        var children = t.ActiveChildren;
        for (var i = 0; i < children.Count; i++) LayoutNode(children[i]);
    }

    // ---- Drawing ------------------------------------------------------------------------------------------

    internal void Draw(IRenderer renderer)
    {
        var layers = _stack.Ordered(_canvases);
        for (var i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            if (layer.Panel is null)
                DrawNode(layer.Canvas.Transform, renderer, layer.Canvas.Scale, 1f, Matrix3x2.Identity, 0, clipped: false, default, !layer.OwnGraphicsOnly);
            else if (GroupAlpha(layer.Canvas) is var alpha and > 0)
                DrawNode(layer.Panel, renderer, layer.Canvas.Scale, alpha, Matrix3x2.Identity, 0, clipped: false, default);
        }
    }

    /// <summary>The alpha the canvas object's own groups give the panels on it.</summary>
    private static float GroupAlpha(Canvas canvas)
    {
        var alpha = 1f;
        var comps = canvas.GameObject.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is CanvasGroup { Enabled: true } g) alpha *= g.Alpha;
        return alpha;
    }

    /// <summary>False when a group on the canvas object lets taps through everything on it.</summary>
    private static bool BlocksTaps(Canvas canvas)
    {
        var comps = canvas.GameObject.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is CanvasGroup { Enabled: true, BlocksRaycasts: false }) return false;
        return true;
    }

    // Hit tests stay unturned: a turned element takes taps where it would lie unturned.
    // clip: the visible part of the viewports above, in canvas units, when clipped.
    private void DrawNode(Transform t, IRenderer renderer, float scale, float alpha, Matrix3x2 turn, float turnDegrees,
        bool clipped, Rect clip, bool withChildren = true)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy || go.IsDestroyed) return;
        var comps = go.Components;
        IClipper? clipper = null;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is CanvasGroup { Enabled: true } g) alpha *= g.Alpha;
            else if (c is Canvas { Enabled: false }) return;
            else if (c is IClipper found && c.Enabled) clipper = found;
        }
        if (alpha <= 0) return;
        if (t is RectTransform rt && rt.LocalRotation != 0)
        {
            turn = rt.OwnTurn * turn;
            turnDegrees += rt.LocalRotation;
        }
        var context = new CanvasDrawContext(scale, Vector2.Zero, alpha) { Turn = turn, TurnDegrees = turnDegrees };
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is not ICanvasDrawable d || !c.Enabled || c.IsDestroyed) continue;
            // A graphic wholly outside its viewport (a bubble scrolled out of the chat) would draw nothing visible.
            // A turned graphic's drawn bounds differ from its laid-out rect, so it is never culled.
            if (clipped && turnDegrees == 0 && c is Graphic graphic && !graphic.DrawnBounds().Overlaps(clip)) continue;
            try
            {
                d.DrawOnCanvas(renderer, context);
            }
            catch (Exception e)
            {
                _game.ReportException(c, "drawing", e);
            }
        }
        if (clipper is not null)
        {
            var own = clipper.ClipRect;
            clip = clipped ? clip.Intersect(own) : own;
            clipped = true;
            renderer.PushClip(context.ToScreen(own));
        }
        if (withChildren)
        {
            var children = t.ActiveChildren;
            for (var i = 0; i < children.Count; i++) DrawNode(children[i], renderer, scale, alpha, turn, turnDegrees, clipped, clip);
        }
        if (clipper is not null) renderer.PopClip();
    }

    /// <summary>
    /// The plain texts of active, enabled labels with visible alpha on enabled canvases, in draw order; a label lying
    /// wholly outside the window or outside a clipping viewport (scrolled out of view) is not shown, so not listed.
    /// </summary>
    public List<string> VisibleTexts()
    {
        Layout();
        var list = new List<string>();
        var layers = _stack.Ordered(_canvases);
        for (var i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            var c = layer.Canvas;
            var view = new Rect(0, 0, c.Size.X, c.Size.Y);
            if (layer.Panel is null) CollectTexts(c.Transform, 1f, view, list, !layer.OwnGraphicsOnly);
            else CollectTexts(layer.Panel, GroupAlpha(c), view, list);
        }
        return list;
    }

    private static void CollectTexts(Transform t, float alpha, Rect view, List<string> into, bool withChildren = true)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy || go.IsDestroyed) return;
        var comps = go.Components;
        var childView = view;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is CanvasGroup { Enabled: true } g) alpha *= g.Alpha;
            else if (c is Canvas { Enabled: false }) return;
            else if (c is IClipper clip && c.Enabled) childView = childView.Intersect(clip.ClipRect);
        }
        if (alpha <= 0.001f) return;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is Text { Enabled: true, IsDestroyed: false } text && text.Color.A * text.Tint.A * alpha > 0.001f
                && text.PlainText.Length > 0 && text.ShownRect().Overlaps(view))
                into.Add(text.PlainText);
        if (!withChildren) return;
        var children = t.ActiveChildren;
        for (var i = 0; i < children.Count; i++) CollectTexts(children[i], alpha, childView, into);
    }

    // ---- Hit testing --------------------------------------------------------------------------------------

    /// <summary>
    /// The topmost graphic that takes a tap at a window point: the stack's layers from the top down, graphics
    /// in reverse draw order, skipping those that take no taps, are switched off, sit under a canvas group that
    /// lets taps through, or lie outside a clipping viewport. Rotations are left out: a turned element takes taps where
    /// it would lie unturned.
    /// </summary>
    public Graphic? Raycast(Vector2 windowPoint) => Raycast(windowPoint, out _, out _);

    internal Graphic? Raycast(Vector2 windowPoint, out Canvas? canvas, out Vector2 canvasPoint)
    {
        var layers = _stack.Ordered(_canvases);
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            var layer = layers[i];
            var c = layer.Canvas;
            if (layer.Panel is not null && !BlocksTaps(c)) continue;
            var p = windowPoint / c.Scale;
            var hit = HitNode(layer.Root, p, false, default, !layer.OwnGraphicsOnly);
            if (hit is not null)
            {
                canvas = c;
                canvasPoint = p;
                return hit;
            }
        }
        canvas = null;
        canvasPoint = default;
        return null;
    }

    private static Graphic? HitNode(Transform t, Vector2 p, bool clipped, Rect clip, bool withChildren = true)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy || go.IsDestroyed) return null;
        var comps = go.Components;
        var childClipped = clipped;
        var childClip = clip;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is CanvasGroup { Enabled: true, BlocksRaycasts: false }) return null;
            if (c is Canvas { Enabled: false }) return null;
            if (c is IClipper clipper && c.Enabled)
            {
                var r = clipper.ClipRect;
                childClip = childClipped ? childClip.Intersect(r) : r;
                childClipped = true;
            }
        }
        if (withChildren && (!childClipped || childClip.Contains(p)))
        {
            var children = t.ActiveChildren;
            for (var i = children.Count - 1; i >= 0; i--)
                if (HitNode(children[i], p, childClipped, childClip) is { } hit) return hit;
        }
        if (clipped && !clip.Contains(p)) return null;
        for (var i = comps.Count - 1; i >= 0; i--)
            if (comps[i] is Graphic { Enabled: true, RaycastTarget: true, IsDestroyed: false } g && g.Raycast(p)) return g;
        return null;
    }

    // ---- Input --------------------------------------------------------------------------------------------

    internal void ProcessInput(Input input)
    {
        Layout();
        _pointer.Process(input);
        if (FocusedInput is { } field)
        {
            if (!field.IsActiveAndEnabled) Unfocus(field);
            else field.ProcessKeys(input);
        }
    }

    internal void Focus(InputField field)
    {
        if (FocusedInput == field) return;
        if (FocusedInput is { } old) Unfocus(old);
        FocusedInput = field;
        field.OnFocused();
    }

    internal void Unfocus(InputField field)
    {
        if (FocusedInput != field) return;
        FocusedInput = null;
        field.OnUnfocused();
    }

    /// <summary>A press landed on <paramref name="target"/>: a focused field elsewhere loses focus.</summary>
    internal void PressedOn(GameObject? target)
    {
        if (FocusedInput is { } field && (target is null || !target.Transform.IsChildOf(field.Transform))) Unfocus(field);
    }

    internal Game Game => _game;
}
