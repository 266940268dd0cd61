using System.Numerics;

namespace Chatlore.Engine;

/// <summary>
/// Checks, the way a player's finger would find out, whether an element can be tapped or dragged at its centre,
/// and says why not: a switched-off canvas, a canvas group that lets taps through or is not interactable, a
/// viewport that clips it away, another element on top, or nothing that handles the gesture.
/// </summary>
internal static class TapCheck
{
    public enum Gesture { Tap, Drag, Wheel }

    /// <summary>Null when the gesture can land; otherwise the reason, naming the element and what is in the way.</summary>
    public static string? Explain(UiSystem ui, GameObject target, Gesture gesture, out Vector2 pixel)
    {
        pixel = default;
        var who = $"'{target.Path}'";
        if (target.Transform is not RectTransform rt) return $"{who} is not a UI element.";
        var canvas = UiSystem.RootCanvasOf(target);
        if (canvas is null) return $"{who} is not on a canvas.";
        for (var t = target.Transform; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            foreach (var c in go.Components)
            {
                if (c is Canvas { Enabled: false }) return $"{who} cannot be tapped: its canvas '{go.Path}' is switched off.";
                if (c is CanvasGroup { Enabled: true, BlocksRaycasts: false }) return $"{who} cannot be tapped: the canvas group on '{go.Path}' lets taps through (BlocksRaycasts is false).";
                if (gesture == Gesture.Tap && c is CanvasGroup { Enabled: true, Interactable: false }) return $"{who} cannot be tapped: the canvas group on '{go.Path}' is not interactable.";
            }
        }

        ui.ForceLayout();
        var rect = rt.WorldRect;
        if (rect.Width <= 0 || rect.Height <= 0) return $"{who} has no area to tap (size {rect.Width}×{rect.Height}).";
        var centre = rect.Center;
        pixel = centre * canvas.Scale;
        for (var t = target.Transform.Parent; t is not null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (c is IClipper clip && c.Enabled && !clip.ClipRect.Contains(centre))
                    return $"{who} is clipped away by the viewport '{t.GameObject.Path}' (scroll it into view first).";
        var screen = ui.Game.ScreenSize;
        if (pixel.X < 0 || pixel.Y < 0 || pixel.X >= screen.X || pixel.Y >= screen.Y)
            return $"{who} lies outside the window (its centre is at {pixel.X:0},{pixel.Y:0} px in a {screen.X:0}×{screen.Y:0} window).";

        var hit = ui.Raycast(pixel);
        if (hit is null)
            return $"Nothing takes taps at the centre of {who}: it and its children have no graphic with RaycastTarget on (or they are switched off).";
        if (!hit.Transform.IsChildOf(target.Transform))
        {
            // An ancestor's own graphic is behind the element, not over it; only a later element covers it.
            if (target.Transform.IsChildOf(hit.Transform))
                return $"{who} takes no taps itself: the tap lands on its parent '{hit.GameObject.Path}' (no graphic with RaycastTarget on in {who}).";
            return $"{who} is covered by '{hit.GameObject.Path}'.";
        }

        if (gesture == Gesture.Wheel)
        {
            return PointerDispatcher.Nearest<IScrollHandler>(hit.GameObject) is null
                ? $"Nothing at {who} handles the mouse wheel (no scroll handler on it or above it)."
                : null;
        }
        if (gesture == Gesture.Drag)
        {
            return PointerDispatcher.Nearest<IDragHandler>(hit.GameObject) is null
                ? $"Nothing at {who} handles a drag (no drag handler on it or above it)."
                : null;
        }
        var handler = PointerDispatcher.Nearest<IPointerClickHandler>(hit.GameObject)
                      ?? PointerDispatcher.Nearest<IPointerDownHandler>(hit.GameObject)
                      ?? PointerDispatcher.Nearest<IPointerUpHandler>(hit.GameObject);
        if (handler is null) return $"Nothing at {who} handles a tap (no click, down or up handler on '{hit.GameObject.Path}' or above it).";
        if (handler is Selectable s && !s.IsInteractable()) return $"{who} cannot be tapped: '{handler.GameObject.Path}' is not interactable.";
        return null;
    }
}
