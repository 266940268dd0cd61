using System.Numerics;

namespace Chatlore.Engine;

public enum PointerButton { Left, Right, Middle }

/// <summary>
/// What a pointer handler is told. Positions are in canvas units of the canvas that was hit at the press.
/// One instance is reused for every event, so read it in the handler and do not keep it.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous pointer event.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }
    public PointerButton Button { get; internal set; }

    /// <summary>Wheel movement for scroll events, positive = up.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>The object whose graphic was hit at the press.</summary>
    public GameObject? PressTarget { get; internal set; }

    /// <summary>The whole movement since the press: the direction of a drag.</summary>
    public Vector2 TotalDelta => Position - PressPosition;
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
/// <summary>Told at the press that a drag may follow (a scroll view stops its movement under the finger).</summary>
public interface IInitializePotentialDragHandler { void OnInitializePotentialDrag(PointerEventData e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
public interface IScrollHandler { void OnScroll(PointerEventData e); }

/// <summary>A component that clips what is drawn below its object (and the taps there) to a rectangle.</summary>
public interface IClipper
{
    /// <summary>The clip rectangle in canvas units.</summary>
    Rect ClipRect { get; }
}
