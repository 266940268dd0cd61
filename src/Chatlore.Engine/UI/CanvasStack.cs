namespace Chatlore.Engine;

/// <summary>
/// The order the UI draws in and takes taps in, lowest first: by <see cref="Canvas.SortOrder"/>, and among canvases of
/// one sort order, the one opened last on top. A canvas opens when it is shown (its object or the canvas itself is
/// switched on) and when it starts to show something: an object directly on it is switched on while nothing else
/// there is. A canvas that <see cref="Canvas.HoldsPanels"/> is no single layer: each object directly on it opens on
/// its own when it is switched on, so a dialog on a shared layer lies above everything opened before it, on any
/// canvas. So whatever the player opened last is drawn on top and takes the taps until it closes, and a new panel
/// takes part without a number of its own. Ties keep the order the canvases were made in and the children's order.
/// A canvas that <see cref="Canvas.HidesBelow"/> and shows something leaves out every layer below it.
/// </summary>
internal sealed class CanvasStack
{
    /// <summary>
    /// One place in the stack: a whole canvas, or one panel of a canvas that holds panels (and that canvas's own
    /// graphics, <see cref="Panel"/> null, under its panels).
    /// </summary>
    internal readonly struct Layer(Canvas canvas, Transform? panel, long opened, long panelOpened, int sibling)
    {
        public readonly Canvas Canvas = canvas;
        public readonly Transform? Panel = panel;
        public readonly long Opened = opened;
        public readonly long PanelOpened = panelOpened;
        public readonly int Sibling = sibling;

        /// <summary>The canvas's own graphics alone, without its children: the base of a canvas that holds panels.</summary>
        public bool OwnGraphicsOnly => Panel is null && Canvas.HoldsPanels;

        public Transform Root => Panel ?? Canvas.Transform;
    }

    private readonly List<Layer> _layers = new();
    private long _openings;

    /// <summary>A stamp later than every one given before.</summary>
    public long NextOpening() => ++_openings;

    /// <summary>The layers of the canvases that draw, lowest first. The list is reused by the next call.</summary>
    public IReadOnlyList<Layer> Ordered(IReadOnlyList<Canvas> canvases)
    {
        _layers.Clear();
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsActiveAndEnabled || !c.IsRootCanvas) continue;
            _layers.Add(new Layer(c, null, c.OpenedAt, 0, -1));
            if (!c.HoldsPanels) continue;
            var panels = c.Transform.ActiveChildren;
            for (var k = 0; k < panels.Count; k++)
            {
                var shown = panels[k].GameObject.ShownAt;
                _layers.Add(new Layer(c, panels[k], Math.Max(c.OpenedAt, shown), shown, k));
            }
        }
        // Stable insertion sort: the list is short and mostly in order from the last frame's; no allocation.
        for (var i = 1; i < _layers.Count; i++)
        {
            var layer = _layers[i];
            var j = i - 1;
            while (j >= 0 && Below(layer, _layers[j]))
            {
                _layers[j + 1] = _layers[j];
                j--;
            }
            _layers[j + 1] = layer;
        }
        for (var i = _layers.Count - 1; i > 0; i--)
        {
            var c = _layers[i].Canvas;
            if (_layers[i].Panel is not null || !c.HidesBelow || c.Transform.ActiveChildren.Count == 0) continue;
            _layers.RemoveRange(0, i);
            break;
        }
        return _layers;
    }

    private static bool Below(in Layer a, in Layer b)
    {
        if (a.Canvas.SortOrder != b.Canvas.SortOrder) return a.Canvas.SortOrder < b.Canvas.SortOrder;
        if (a.Opened != b.Opened) return a.Opened < b.Opened;
        if (a.PanelOpened != b.PanelOpened) return a.PanelOpened < b.PanelOpened;
        if (a.Canvas != b.Canvas) return a.Canvas.RegistrationIndex < b.Canvas.RegistrationIndex;
        return a.Sibling < b.Sibling;
    }

    /// <summary>True when canvas <paramref name="a"/> as a whole lies above canvas <paramref name="b"/>.</summary>
    public static bool Above(Canvas a, Canvas b) =>
        Below(new Layer(b, null, b.OpenedAt, 0, -1), new Layer(a, null, a.OpenedAt, 0, -1));

    /// <summary><paramref name="go"/> was switched on, or placed on a canvas switched on: it opens what it belongs to.</summary>
    public void Shown(GameObject go)
    {
        if (go.Transform.Parent is not { } parent || parent.GameObject.GetComponent<Canvas>() is not { } canvas || !canvas.IsRootCanvas) return;
        go.ShownAt = NextOpening();
        // The first thing a layer shows opens it; what shows beside it joins it.
        if (!canvas.HoldsPanels && parent.ActiveChildren.Count == 1) canvas.OpenedAt = go.ShownAt;
    }

    /// <summary>Opens again what <paramref name="go"/> belongs to: its panel on a canvas that holds panels, else its canvas.</summary>
    public void BringToFront(GameObject go)
    {
        if (UiSystem.RootCanvasOf(go) is not { } canvas) return;
        if (canvas.HoldsPanels)
            for (var t = go.Transform; t.Parent is { } p; t = p)
                if (p == canvas.Transform)
                {
                    t.GameObject.ShownAt = NextOpening();
                    return;
                }
        canvas.OpenedAt = NextOpening();
    }
}
