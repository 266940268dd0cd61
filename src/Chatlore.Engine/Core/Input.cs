using System.Numerics;
using System.Text;

namespace Chatlore.Engine;

public enum Key { None, Enter, Backspace, Delete, Escape, Left, Right, Home, End, Tab, Space, Up, Down }

/// <summary>
/// The pointer and keyboard state of the current frame, fed by the host before each frame.
/// The mouse stands in for one finger: its position is in window pixels.
/// A host may see several changes of the button between two frames (a touchpad tap presses and releases at once);
/// each change is kept and they reach the game one per frame, so a press and release seen together are a down in one
/// frame and an up in the next: one tap, never none. Key presses are kept the same way, one press of a key per frame.
/// </summary>
public sealed class Input
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly StringBuilder _typed = new();
    private readonly Queue<bool> _buttonChanges = new(8);
    private readonly int[] _keysWaiting = new int[KeyCount];
    private readonly bool[] _keysPressed = new bool[KeyCount];
    private bool _latestDown;
    private bool _wasDown;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>The pointer in window pixels counted from the bottom-left corner (y up), as touch screens report it.</summary>
    public Vector2 PointerFromBottom => new(PointerPosition.X, ScreenHeight - PointerPosition.Y);

    /// <summary>The window's height, set by the game at the start of each frame.</summary>
    internal float ScreenHeight { get; set; }
    public bool PointerDown { get; private set; }
    public bool PointerPressedThisFrame { get; private set; }
    public bool PointerReleasedThisFrame { get; private set; }

    /// <summary>Scroll wheel movement this frame, positive = up.</summary>
    public float Wheel { get; private set; }

    /// <summary>Characters typed this frame.</summary>
    public string TypedText => _typed.ToString();

    public bool WasPressed(Key key) => _keysPressed[(int)key];

    /// <summary>
    /// Host: where the pointer is and whether the button is down. Called once a frame with the button's state, or once
    /// for every press and release the host saw since the last frame, in order.
    /// </summary>
    public void SetPointer(Vector2 windowPosition, bool down)
    {
        PointerPosition = windowPosition;
        if (down == _latestDown) return;
        _latestDown = down;
        _buttonChanges.Enqueue(down);
    }

    public void AddWheel(float amount) => Wheel += amount;
    public void AddText(string text) => _typed.Append(text);

    /// <summary>Host: a key was pressed (or repeated while held). A second press before the frame runs counts in the next one.</summary>
    public void AddKey(Key key) => _keysWaiting[(int)key]++;

    /// <summary>Called by the game before each frame: the next change of the button and one waiting press of each key apply.</summary>
    internal void BeginFrame()
    {
        if (_buttonChanges.TryDequeue(out var down)) PointerDown = down;
        PointerPressedThisFrame = PointerDown && !_wasDown;
        PointerReleasedThisFrame = !PointerDown && _wasDown;
        for (var k = 0; k < KeyCount; k++)
        {
            _keysPressed[k] = _keysWaiting[k] > 0;
            if (_keysPressed[k]) _keysWaiting[k]--;
        }
    }

    /// <summary>Called by the game after each frame: per-frame edges and typed text are consumed.</summary>
    internal void EndFrame()
    {
        _wasDown = PointerDown;
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
        Wheel = 0;
        _typed.Clear();
        Array.Clear(_keysPressed);
    }
}
