using static Raylib_cs.Raylib;

namespace Chatlore.Engine.Raylib;

/// <summary>The system clipboard of the window (needs the window to be open).</summary>
public sealed class RaylibClipboard : IClipboard
{
    public string Text
    {
        get => GetClipboardText_() ?? "";
        set => SetClipboardText(value);
    }
}
