using Chatlore.Engine;

namespace Tollbrook.Twangle;

public delegate void TouchHandler(TouchSide side);

/// <summary>
/// The dexterity game's touch reader: each frame it turns the first finger's press into <see cref="OnTouched"/> with
/// the half of the screen it began on, and its release into <see cref="TouchSide.none"/>. Presses a button or another
/// control took, and every touch while a shop, reward or rating panel is up, are left alone.
/// </summary>
public sealed class InputTouch : Component
{
    private static TouchHandler? _onTouched;

    /// <summary>Raised on the main thread; adding and removing swap the handler list atomically.</summary>
    public static event TouchHandler? OnTouched
    {
        add
        {
            TouchHandler? seen, now = _onTouched;
            do
            {
                seen = now;
                now = Interlocked.CompareExchange(ref _onTouched, (TouchHandler?)Delegate.Combine(seen, value), seen);
            } while (now != seen);
        }
        remove
        {
            TouchHandler? seen, now = _onTouched;
            do
            {
                seen = now;
                now = Interlocked.CompareExchange(ref _onTouched, (TouchHandler?)Delegate.Remove(seen, value), seen);
            } while (now != seen);
        }
    }

    protected override void Update()
    {
        if (MiniGameRules.InputBlocked || Game.Ui.PressTakenByUi) return;
        var input = Game.Input;
        if (input.PointerPressedThisFrame)
            _onTouched?.Invoke(input.PointerFromBottom.X < Game.ScreenSize.X / 2 ? TouchSide.left : TouchSide.right);
        else if (input.PointerReleasedThisFrame)
            _onTouched?.Invoke(TouchSide.none);
    }
}
