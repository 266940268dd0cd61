using System.Numerics;

namespace Chatlore.Engine;

/// <summary>
/// A bar whose <see cref="Handle"/> shows and sets a position from 0 to 1. Vertical bars read like their scroll
/// view: 1 = handle at the top. <see cref="Size"/> is the handle's share of the track. The handle is placed by its
/// anchors inside its parent (the track).
/// </summary>
public sealed class Scrollbar : Selectable, IBeginDragHandler, IDragHandler
{
    private float _value;
    private float _size = 0.2f;
    private float _grab;

    public RectTransform? Handle { get; set; }
    public bool Vertical { get; set; } = true;

    public float Value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (v == _value) return;
            _value = v;
            UpdateVisuals();
            OnValueChanged.Invoke(v);
        }
    }

    public float Size
    {
        get => _size;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (v == _size) return;
            _size = v;
            UpdateVisuals();
        }
    }

    public UiEvent<float> OnValueChanged { get; } = new();

    public void SetValueWithoutNotify(float value)
    {
        var v = Math.Clamp(value, 0f, 1f);
        if (v == _value) return;
        _value = v;
        UpdateVisuals();
    }

    protected internal override void Start() => UpdateVisuals();

    private void UpdateVisuals()
    {
        if (Handle is null) return;
        var start = (Vertical ? 1 - _value : _value) * (1 - _size);
        if (Vertical)
        {
            Handle.AnchorMin = new(0, start);
            Handle.AnchorMax = new(1, start + _size);
        }
        else
        {
            Handle.AnchorMin = new(start, 0);
            Handle.AnchorMax = new(start + _size, 1);
        }
    }

    private Rect Track => Handle?.Parent is RectTransform p ? p.WorldRect : RectTransform.WorldRect;

    public void OnBeginDrag(PointerEventData e)
    {
        if (!IsInteractable() || Handle is null) return;
        var handle = Handle.WorldRect;
        // Keep the point where the handle was grabbed under the finger; grabbing outside centres it.
        _grab = Vertical
            ? (handle.Contains(e.PressPosition) ? e.PressPosition.Y - handle.Y : handle.Height / 2)
            : (handle.Contains(e.PressPosition) ? e.PressPosition.X - handle.X : handle.Width / 2);
        Follow(e.Position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (!IsInteractable()) return;
        Follow(e.Position);
    }

    private void Follow(Vector2 pointer)
    {
        var track = Track;
        if (Vertical)
        {
            var room = track.Height * (1 - _size);
            if (room <= 0) return;
            Value = 1 - (pointer.Y - _grab - track.Y) / room;
        }
        else
        {
            var room = track.Width * (1 - _size);
            if (room <= 0) return;
            Value = (pointer.X - _grab - track.X) / room;
        }
    }
}
