/*
 * Turns a press or drag along a track into a number and shows it by moving the anchors of a fill
 * and a handle. Pointer input goes through Follow to a 0 to 1 share, then NormalizedValue and
 * Value to Set, where limits, rounding and notification are applied. Changes to the limits or
 * rounding go through Set too, so they can also raise OnValueChanged.
 */
using System.Numerics;

namespace Chatlore.Engine;

public enum SliderDirection { LeftToRight, BottomToTop }

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging along its track
/// (the parent of its handle, else of its fill, else the slider itself). <see cref="FillRect"/> is stretched up to
/// the value, <see cref="HandleRect"/> sits at it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _min;
    private float _max = 1;
    private float _value;
    private bool _wholeNumbers;

    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }
    public SliderDirection Direction { get; set; }

    /// <summary>
    /// The current value is pulled into the new range at once: from the defaults, setting 5 here
    /// gives the range 1 to 5 and moves the value from 0 to 1.
    /// </summary>
    public float MinValue { get => _min; set { _min = value; Set(_value, notify: true); } }
    public float MaxValue { get => _max; set { _max = value; Set(_value, notify: true); } }
    public bool WholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, notify: true); } }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        get => _max > _min ? (_value - _min) / (_max - _min) : 0;
        set => Value = _min + (_max - _min) * value;
    }

    public UiEvent<float> OnValueChanged { get; } = new();

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private void Set(float value, bool notify)
    {
        // Math.Clamp throws when its lower bound exceeds the upper, which can happen while the
        // limits are set one by one.
        var lo = MathF.Min(_min, _max);
        var hi = MathF.Max(_min, _max);
        var v = Math.Clamp(value, lo, hi);
        if (_wholeNumbers) v = MathF.Round(v);
        // An unchanged value can still need redrawing: at 0.5, raising the maximum from 1 to 2
        // moves the handle from 0.5 to 0.25.
        if (v == _value)
        {
            UpdateVisuals();
            return;
        }
        _value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    protected internal override void Start() => UpdateVisuals();

    private void UpdateVisuals()
    {
        var n = Math.Clamp(NormalizedValue, 0f, 1f);
        var vertical = Direction == SliderDirection.BottomToTop;
        if (FillRect is { } fill)
        {
            // Y grows downwards, so a quarter-full vertical fill spans anchors 0.75 to 1.
            fill.AnchorMin = vertical ? new(0, 1 - n) : Vector2.Zero;
            fill.AnchorMax = vertical ? Vector2.One : new(n, 1);
        }
        if (HandleRect is { } handle)
        {
            handle.AnchorMin = vertical ? new(0, 1 - n) : new(n, 0);
            handle.AnchorMax = vertical ? new(1, 1 - n) : new(n, 1);
        }
    }

    private Rect Track =>
        HandleRect?.Parent is RectTransform hp ? hp.WorldRect
        : FillRect?.Parent is RectTransform fp ? fp.WorldRect
        : RectTransform.WorldRect;

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable()) Follow(e.Position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable()) Follow(e.Position);
    }

    private void Follow(Vector2 pointer)
    {
        var track = Track;
        // A track without length gives 0 instead of dividing by zero.
        var n = Direction == SliderDirection.BottomToTop
            ? (track.Height > 0 ? 1 - (pointer.Y - track.Y) / track.Height : 0)
            : (track.Width > 0 ? (pointer.X - track.X) / track.Width : 0);
        NormalizedValue = Math.Clamp(n, 0f, 1f);
    }
}
