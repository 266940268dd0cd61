using System.Numerics;
using Chatlore.Engine;

namespace Tollbrook.Pellum;

/// <summary>
/// Turns the finger (or mouse) into aiming gestures in world units: where a touch began, then each frame the vector from
/// the finger back to that point (dragging down aims up), and the same on release. A gesture that began on a button or
/// another UI control belongs to the UI and is not reported; nothing is reported while a shop, reward or rating panel is up.
/// </summary>
public sealed class InputManager : Component
{
    public static event Action<Vector2>? OnSwipeStarted, OnSwipe, OnSwipeEnded;

    public Camera? dodgeCamera;
    public Vector2 touchStart;
    /// <summary>The current gesture began outside the UI and is reported.</summary>
    private bool _tracking;

    /// <summary>How many handlers listen to the release, for the launcher's single subscription.</summary>
    public static int SwipeEndedListeners => OnSwipeEnded?.GetInvocationList().Length ?? 0;

    // The notifications are static: a new scene starts with none from the one before.
    protected override void Awake() => OnSwipeStarted = OnSwipe = OnSwipeEnded = null;

    protected override void Update()
    {
        if (MiniGameRules.InputBlocked || dodgeCamera is null)
        {
            _tracking = false;
            return;
        }
        var input = Game.Input;
        if (input.PointerPressedThisFrame)
        {
            _tracking = !Game.Ui.PressTakenByUi;
            if (!_tracking) return;
            touchStart = dodgeCamera.ScreenToWorld(input.PointerPosition);
            OnSwipeStarted?.Invoke(touchStart);
        }
        else if (!_tracking)
        {
            return;
        }
        else if (input.PointerDown)
        {
            OnSwipe?.Invoke(touchStart - dodgeCamera.ScreenToWorld(input.PointerPosition));
        }
        else if (input.PointerReleasedThisFrame)
        {
            _tracking = false;
            OnSwipeEnded?.Invoke(touchStart - dodgeCamera.ScreenToWorld(input.PointerPosition));
        }
    }
}
