using System.Numerics;

namespace Chatlore.Engine;

/// <summary>
/// Turns the frame's pointer state into pointer events. A press goes to every down handler of the nearest object at
/// or above the hit graphic that has one (a button and its press animation both hear it), and the release to every up
/// handler there; moving beyond the drag threshold starts a drag on the nearest drag handler (a button inside a
/// scroll view hands the gesture to the scroll view and will not click); a release clicks when it lands on the
/// same click handler the press found. Handlers under a non-interactable canvas group get no down, up or click.
/// </summary>
internal sealed class PointerDispatcher(UiSystem ui, Game game)
{
    private enum Kind { InitializeDrag, Down, Up, Click, BeginDrag, Drag, EndDrag, Scroll }

    private readonly PointerEventData _data = new();
    private readonly PointerEventData _scroll = new();
    private bool _pressed;
    private bool _dragging;
    private bool _eligibleForClick;
    private float _scale = 1;
    private Vector2 _pressPixel;
    private GameObject? _down;
    private bool _heldByDrag;
    private Component? _click;
    private Component? _drag;

    /// <summary>The current (or just released) gesture began on a handler.</summary>
    public bool PressTaken { get; private set; }

    public void Process(Input input)
    {
        var pixel = input.PointerPosition;
        if (!input.PointerDown && !input.PointerReleasedThisFrame) PressTaken = false;
        if (input.PointerPressedThisFrame) Press(pixel);
        else if (_pressed && input.PointerDown) Move(pixel);
        else if (_pressed && !input.PointerDown) Release(pixel);

        if (input.Wheel != 0) Scroll(pixel, input.Wheel);
    }

    private void Press(Vector2 pixel)
    {
        var hit = ui.Raycast(pixel, out var canvas, out var p);
        _scale = canvas?.Scale ?? 1;
        _pressed = true;
        _dragging = false;
        _eligibleForClick = true;
        _pressPixel = pixel;
        _data.Position = p;
        _data.PressPosition = p;
        _data.Delta = Vector2.Zero;
        _data.ScrollDelta = Vector2.Zero;
        _data.Button = PointerButton.Left;
        _data.Dragging = false;
        _data.PressTarget = hit?.GameObject;
        ui.PressedOn(hit?.GameObject);
        if (hit is null)
        {
            _down = null;
            _click = _drag = null;
            PressTaken = false;
            return;
        }
        var go = hit.GameObject;
        _down = Nearest<IPointerDownHandler>(go)?.GameObject;
        _heldByDrag = false;
        _click = Nearest<IPointerClickHandler>(go);
        _drag = Nearest<IDragHandler>(go);
        if (_down is not null && !CanvasGroup.AllowsInteraction(_down)) _down = null;
        if (_click is not null && !CanvasGroup.AllowsInteraction(_click.GameObject)) _click = null;
        PressTaken = _down is not null || _click is not null || _drag is not null;
        Send(_drag, Kind.InitializeDrag, _data);
        SendAll<IPointerDownHandler>(_down, Kind.Down, _data, except: null);
    }

    private void Move(Vector2 pixel)
    {
        var p = pixel / _scale;
        _data.Delta = p - _data.Position;
        _data.Position = p;
        if (!_dragging && _drag is not null && Vector2.Distance(pixel, _pressPixel) >= ui.DragThresholdPixels)
        {
            _dragging = true;
            _data.Dragging = true;
            _eligibleForClick = false;
            if (_down is not null)
            {
                // The gesture is a drag now: what was pressed lets go, except the drag handler itself (a slider's
                // handle), which hears the release.
                SendAll<IPointerUpHandler>(_down, Kind.Up, _data, except: _drag);
                _heldByDrag = _drag is IPointerDownHandler && _drag.GameObject == _down;
                _down = null;
            }
            Send(_drag, Kind.BeginDrag, _data);
        }
        if (_dragging && _data.Delta != Vector2.Zero) Send(_drag, Kind.Drag, _data);
    }

    private void Release(Vector2 pixel)
    {
        Move(pixel);
        _pressed = false;
        if (_down is not null) SendAll<IPointerUpHandler>(_down, Kind.Up, _data, except: null);
        else if (_heldByDrag) Send(_drag, Kind.Up, _data);
        if (_eligibleForClick && _click is not null)
        {
            var hit = ui.Raycast(pixel);
            if (hit is not null && Nearest<IPointerClickHandler>(hit.GameObject) == _click) Send(_click, Kind.Click, _data);
        }
        if (_dragging)
        {
            _dragging = false;
            _data.Dragging = false;
            Send(_drag, Kind.EndDrag, _data);
        }
        _down = null;
        _click = _drag = null;
        _heldByDrag = false;
    }

    private void Scroll(Vector2 pixel, float wheel)
    {
        var hit = ui.Raycast(pixel, out _, out var p);
        if (hit is null) return;
        _scroll.Position = p;
        _scroll.PressPosition = p;
        _scroll.Delta = Vector2.Zero;
        _scroll.ScrollDelta = new Vector2(0, wheel);
        _scroll.PressTarget = hit.GameObject;
        Send(Nearest<IScrollHandler>(hit.GameObject), Kind.Scroll, _scroll);
    }

    /// <summary>The nearest active, enabled component at or above <paramref name="go"/> that handles <typeparamref name="T"/>.</summary>
    internal static Component? Nearest<T>(GameObject go) where T : class
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i].IsActiveAndEnabled) return comps[i];
        }
        return null;
    }

    /// <summary>Sends the event to every active, enabled <typeparamref name="T"/> handler on <paramref name="go"/> but <paramref name="except"/>.</summary>
    private void SendAll<T>(GameObject? go, Kind kind, PointerEventData e, Component? except) where T : class
    {
        if (go is null) return;
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is T && comps[i] != except) Send(comps[i], kind, e);
    }

    private void Send(Component? target, Kind kind, PointerEventData e)
    {
        if (target is null || !target.IsActiveAndEnabled) return;
        try
        {
            switch (kind)
            {
                case Kind.InitializeDrag: (target as IInitializePotentialDragHandler)?.OnInitializePotentialDrag(e); break;
                case Kind.Down: ((IPointerDownHandler)target).OnPointerDown(e); break;
                case Kind.Up: (target as IPointerUpHandler)?.OnPointerUp(e); break;
                case Kind.Click: ((IPointerClickHandler)target).OnPointerClick(e); break;
                case Kind.BeginDrag: (target as IBeginDragHandler)?.OnBeginDrag(e); break;
                case Kind.Drag: ((IDragHandler)target).OnDrag(e); break;
                case Kind.EndDrag: (target as IEndDragHandler)?.OnEndDrag(e); break;
                case Kind.Scroll: ((IScrollHandler)target).OnScroll(e); break;
            }
        }
        catch (EngineStepException)
        {
            throw;
        }
        catch (Exception ex)
        {
            game.ReportException(target, $"pointer {kind} handler", ex);
        }
    }
}
