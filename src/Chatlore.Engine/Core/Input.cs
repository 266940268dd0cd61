using System.Numerics;
using System.Text;

namespace Chatlore.Engine;

public enum Key { None, Enter, Backspace, Delete, Escape, Left, Right, Home, End, Tab, Space, Up, Down }

/// <summary>
/// The pointer and keyboard state of the current frame, fed by the host before each frame.
/// The mouse stands in for one finger: its position is in window pixels.
/// </summary>
public sealed class Input
{
    private readonly StringBuilder _typed = new();
    private readonly HashSet<Key> _keysPressed = new();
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

    public bool WasPressed(Key key) => _keysPressed.Contains(key);

    /// <summary>Host: where the pointer is and whether it is held down this frame.</summary>
    public void SetPointer(Vector2 windowPosition, bool down)
    {
        PointerPosition = windowPosition;
        PointerDown = down;
        PointerPressedThisFrame = down && !_wasDown;
        PointerReleasedThisFrame = !down && _wasDown;
    }

    public void AddWheel(float amount) => Wheel += amount;
    public void AddText(string text) => _typed.Append(text);
    public void AddKey(Key key) => _keysPressed.Add(key);

    /// <summary>Called by the game after each frame: per-frame edges and typed text are consumed.</summary>
    internal void EndFrame()
    {
        _wasDown = PointerDown;
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
        Wheel = 0;
        _typed.Clear();
        _keysPressed.Clear();
    }
}
