using System.Numerics;

namespace Chatlore.Engine;

public enum MovementType
{
    /// <summary>The content can move anywhere.</summary>
    Unrestricted,
    /// <summary>The content can be pulled past its edges and springs back.</summary>
    Elastic,
    /// <summary>The content stops at its edges.</summary>
    Clamped,
}

/// <summary>
/// Moves <see cref="Content"/> inside <see cref="Viewport"/> (which clips it) by dragging, the mouse wheel and
/// inertia. <see cref="VerticalNormalizedPosition"/> is 1 with the content's top at the viewport's top and 0 with
/// its bottom at the viewport's bottom, as players expect from a scroll bar; horizontally 0 is the left edge.
/// Content smaller than the viewport rests where its pivot puts it (pivot y 0 = at the top, 1 = at the bottom).
/// Velocity is in the content's units per second; the movement runs on unscaled time, so it continues while the
/// game is paused. Defaults: vertical only, elastic.
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? _viewport;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private Vector2 _lastReported = new(float.NaN, float.NaN);
    private bool _scrolling;
    private Scrollbar? _boundVertical, _boundHorizontal;
    private readonly Action<float> _onVerticalBar;
    private readonly Action<float> _onHorizontalBar;

    public ScrollRect()
    {
        _onVerticalBar = v => VerticalNormalizedPosition = v;
        _onHorizontalBar = v => HorizontalNormalizedPosition = v;
    }

    public RectTransform? Content { get; set; }

    /// <summary>The clipping area; the scroll view's own rect when not set. It gets a <see cref="RectMask"/> if it has none.</summary>
    public RectTransform Viewport
    {
        get => _viewport ?? RectTransform;
        set => _viewport = value;
    }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the content takes, roughly, to spring back after being pulled past an edge.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the velocity left after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Content units moved per notch of the mouse wheel.</summary>
    public float ScrollSensitivity { get; set; } = 80;

    public Scrollbar? VerticalScrollbar { get; set; }
    public Scrollbar? HorizontalScrollbar { get; set; }

    public Vector2 Velocity { get; set; }
    public bool IsDragging { get; private set; }

    /// <summary>Called with the normalised position whenever the content moved.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>The drag gesture, for paging and the like: <see cref="PointerEventData.TotalDelta"/> is its direction so far.</summary>
    public UiEvent<PointerEventData> OnDragBegin { get; } = new();
    public UiEvent<PointerEventData> OnDragStep { get; } = new();
    public UiEvent<PointerEventData> OnDragEnd { get; } = new();

    /// <summary>The mouse wheel over the scroll view (<see cref="PointerEventData.ScrollDelta"/>, positive = up), told before it moves anything.</summary>
    public UiEvent<PointerEventData> OnWheel { get; } = new();

    /// <summary>False hands the wheel to <see cref="OnWheel"/> alone: the content stays where it is (a pager turns pages instead).</summary>
    public bool WheelMovesContent { get; set; } = true;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    public float VerticalNormalizedPosition
    {
        get
        {
            if (Content is null) return 1;
            var content = Content.WorldRect;
            var view = Viewport.WorldRect;
            var hidden = content.Height - view.Height;
            return hidden <= 0.001f ? 1 : 1 - (view.Y - content.Y) / hidden;
        }
        set
        {
            if (Content is null) return;
            Game.Ui.ForceLayout();
            var content = Content.WorldRect;
            var view = Viewport.WorldRect;
            var hidden = content.Height - view.Height;
            if (hidden <= 0.001f) return;
            var targetY = view.Y - (1 - value) * hidden;
            MoveContent(new Vector2(0, targetY - content.Y));
        }
    }

    public float HorizontalNormalizedPosition
    {
        get
        {
            if (Content is null) return 0;
            var content = Content.WorldRect;
            var view = Viewport.WorldRect;
            var hidden = content.Width - view.Width;
            return hidden <= 0.001f ? 0 : (view.X - content.X) / hidden;
        }
        set
        {
            if (Content is null) return;
            Game.Ui.ForceLayout();
            var content = Content.WorldRect;
            var view = Viewport.WorldRect;
            var hidden = content.Width - view.Width;
            if (hidden <= 0.001f) return;
            var targetX = view.X - value * hidden;
            MoveContent(new Vector2(targetX - content.X, 0));
        }
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    protected internal override void Awake() => EnsureMask();
    protected internal override void Start() => EnsureMask();

    private void EnsureMask()
    {
        if (Viewport.GameObject.GetComponent<IClipper>() is null) Viewport.GameObject.AddComponent<RectMask>();
    }

    // Moves the content by a distance in canvas units.
    private void MoveContent(Vector2 canvasDelta)
    {
        if (Content is null) return;
        Content.AnchoredPosition += canvasDelta / Content.ParentScaleFactor;
    }

    private void SetContentPosition(Vector2 position)
    {
        if (Content is null) return;
        var current = Content.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        Content.AnchoredPosition = position;
    }

    /// <summary>
    /// How far the content must move (in its own units) to be back inside its bounds, were it moved by
    /// <paramref name="delta"/> first. Zero for unrestricted movement.
    /// </summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == MovementType.Unrestricted || Content is null) return Vector2.Zero;
        var s = Content.ParentScaleFactor;
        var content = Content.WorldRect;
        var view = Viewport.WorldRect;
        var moved = new Vector2(content.X, content.Y) + delta * s;
        var offset = Vector2.Zero;
        if (Horizontal) offset.X = AxisOffset(moved.X, content.Width, view.X, view.Width, Content.Pivot.X) / s.X;
        if (Vertical) offset.Y = AxisOffset(moved.Y, content.Height, view.Y, view.Height, Content.Pivot.Y) / s.Y;
        return offset;
    }

    private static float AxisOffset(float min, float size, float viewMin, float viewSize, float pivot)
    {
        if (size <= viewSize) return viewMin + (viewSize - size) * pivot - min;
        if (min > viewMin) return viewMin - min;
        if (min + size < viewMin + viewSize) return viewMin + viewSize - (min + size);
        return 0;
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    public void OnInitializePotentialDrag(PointerEventData e) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        if (Content is null) return;
        IsDragging = true;
        _pointerStart = e.Position;
        _contentStart = Content.AnchoredPosition;
        OnDragBegin.Invoke(e);
    }

    public void OnDrag(PointerEventData e)
    {
        if (!IsDragging || Content is null) return;
        var position = _contentStart + (e.Position - _pointerStart) / Content.ParentScaleFactor;
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            var view = Viewport.WorldRect.Size / Content.ParentScaleFactor;
            if (offset.X != 0) position.X -= RubberDelta(offset.X, view.X);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, view.Y);
        }
        SetContentPosition(position);
        OnDragStep.Invoke(e);
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (!IsDragging) return;
        IsDragging = false;
        OnDragEnd.Invoke(e);
    }

    public void OnScroll(PointerEventData e)
    {
        OnWheel.Invoke(e);
        if (!WheelMovesContent || Content is null) return;
        var wheel = e.ScrollDelta.Y;
        var position = Content.AnchoredPosition;
        // Wheel up shows what is above: the content moves down (y grows downwards).
        if (Vertical) position.Y += wheel * ScrollSensitivity;
        else if (Horizontal) position.X += wheel * ScrollSensitivity;
        if (MovementType == MovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentPosition(position);
        _scrolling = true;
    }

    protected internal override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        BindScrollbars();
        if (Content is null) return;
        var dt = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        var velocity = Velocity;
        if (!IsDragging && dt > 0 && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var off = axis == 0 ? offset.X : offset.Y;
                var speed = axis == 0 ? velocity.X : velocity.Y;
                var pos = axis == 0 ? position.X : position.Y;
                if (MovementType == MovementType.Elastic && off != 0)
                {
                    var smoothTime = _scrolling ? Elasticity * 3 : Elasticity;
                    pos = SmoothDamp(pos, pos + off, ref speed, smoothTime, dt);
                    if (MathF.Abs(speed) < 1) speed = 0;
                }
                else if (Inertia)
                {
                    speed *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(speed) < 1) speed = 0;
                    pos += speed * dt;
                }
                else
                {
                    speed = 0;
                }
                if (axis == 0) { position.X = pos; velocity.X = speed; }
                else { position.Y = pos; velocity.Y = speed; }
            }
            if (MovementType == MovementType.Clamped)
            {
                var clamp = CalculateOffset(position - Content.AnchoredPosition);
                position += clamp;
                if (clamp.X != 0) velocity.X = 0;
                if (clamp.Y != 0) velocity.Y = 0;
            }
            SetContentPosition(position);
            Velocity = velocity;
        }
        if (IsDragging && Inertia && dt > 0)
        {
            var fresh = (Content.AnchoredPosition - _previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, fresh, MathF.Min(1, dt * 10));
        }
        _previousPosition = Content.AnchoredPosition;
        _scrolling = false;
        UpdateScrollbars();
        var now = Content.AnchoredPosition;
        if (now != _lastReported)
        {
            var first = float.IsNaN(_lastReported.X);
            _lastReported = now;
            if (!first) OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    private void BindScrollbars()
    {
        if (_boundVertical != VerticalScrollbar)
        {
            _boundVertical?.OnValueChanged.RemoveListener(_onVerticalBar);
            _boundVertical = VerticalScrollbar;
            _boundVertical?.OnValueChanged.AddListener(_onVerticalBar);
        }
        if (_boundHorizontal != HorizontalScrollbar)
        {
            _boundHorizontal?.OnValueChanged.RemoveListener(_onHorizontalBar);
            _boundHorizontal = HorizontalScrollbar;
            _boundHorizontal?.OnValueChanged.AddListener(_onHorizontalBar);
        }
    }

    private void UpdateScrollbars()
    {
        if (Content is null) return;
        var content = Content.WorldRect;
        var view = Viewport.WorldRect;
        if (VerticalScrollbar is { } v)
        {
            v.Size = content.Height > 0 ? Math.Clamp(view.Height / content.Height, 0, 1) : 1;
            v.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
        if (HorizontalScrollbar is { } h)
        {
            h.Size = content.Width > 0 ? Math.Clamp(view.Width / content.Width, 0, 1) : 1;
            h.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }
    }

    // A critically damped spring towards target (the usual game-programming smoothing step).
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        if (target - current > 0 == result > target)
        {
            result = target;
            velocity = (result - target) / dt;
        }
        return result;
    }
}
