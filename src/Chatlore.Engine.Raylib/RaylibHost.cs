using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Chatlore.Engine.Raylib;

/// <summary>How the window opens and how long a run lasts.</summary>
public sealed record RaylibHostOptions
{
    public string Title { get; init; } = "Chatlore";
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public int TargetFps { get; init; } = 60;

    /// <summary>Stop after this many frames (scripted runs); null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Where to save a PNG of the last frame of a run with <see cref="Frames"/>, if anywhere.</summary>
    public string? ScreenshotPath { get; init; }
}

/// <summary>
/// The game window. Opening it starts the window, the fonts, the texture factory and the sound output, which the
/// program hands to the game's services; <see cref="Run"/> then feeds the one frame loop with real time and input.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    private static readonly (KeyboardKey Raylib, Key Engine, bool Repeats)[] KeyMap =
    [
        (KeyboardKey.Enter, Key.Enter, false),
        (KeyboardKey.KpEnter, Key.Enter, false),
        (KeyboardKey.Backspace, Key.Backspace, true),
        (KeyboardKey.Delete, Key.Delete, false),
        (KeyboardKey.Escape, Key.Escape, false),
        (KeyboardKey.Left, Key.Left, false),
        (KeyboardKey.Right, Key.Right, false),
        (KeyboardKey.Up, Key.Up, false),
        (KeyboardKey.Down, Key.Down, false),
        (KeyboardKey.Home, Key.Home, false),
        (KeyboardKey.End, Key.End, false),
        (KeyboardKey.Tab, Key.Tab, false),
        (KeyboardKey.Space, Key.Space, false),
    ];

    private readonly RaylibHostOptions _options;
    private readonly Log _log;
    private readonly RaylibFonts _fonts;
    private readonly X11ButtonEvents? _buttons;
    private readonly List<bool> _buttonChanges = new(16);
    private int _carriedChanges;
    private bool _buttonDown;
    private readonly GarbageBudget _garbage = new();
    private volatile bool _closeRequested;
    private bool _disposed;

    /// <summary>
    /// Opens the window on <paramref name="display"/> (which it closes once the window is open), or on a display it
    /// opens itself. A window that cannot open ends the program with one logged message and exit code 1
    /// (<see cref="WindowOpening"/>).
    /// </summary>
    /// <exception cref="InvalidOperationException">No display can be opened.</exception>
    public RaylibHost(RaylibHostOptions options, Log log, WindowDisplay? display = null)
    {
        _options = options;
        _log = log;
        _buttons = X11ButtonEvents.Open(out var whyNot);
        // The font files are found and read while the window opens: that needs no window, only the first glyph does.
        var fonts = Task.Run(() => RaylibFonts.Load(log));
        try
        {
            // The display stays held until the window has its own connection: an X server that resets when its
            // last client leaves (Xvfb does) would otherwise reset in between and refuse the window.
            using (var held = display ?? WindowDisplay.Open())
            {
                SetTraceLogLevel(TraceLogLevel.Warning);
                SetConfigFlags(ConfigFlags.ResizableWindow);
                WindowOpening.InitWindow(options.Width, options.Height, options.Title, held.Name, log);
            }
            if (!IsWindowReady())
                throw new InvalidOperationException("The game window could not be opened (is there a display? try xvfb-run -a).");
        }
        catch
        {
            _buttons?.Dispose();
            throw;
        }
        // Escape belongs to the game (closing panels), not to Raylib's quit shortcut.
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(options.TargetFps);

        _fonts = fonts.GetAwaiter().GetResult();
        TextMeasurer = new RaylibTextMeasurer(_fonts);
        Renderer = new RaylibRenderer(_fonts);
        Textures = new RaylibTextureFactory();
        Audio = AudioDeviceOpener.OpenOrSilent(() => new RaylibAudioDevice(), log);
        if (_buttons is null)
            log.Warning($"Mouse clicks are read once a frame ({whyNot}): a click pressed and released within one frame, as a touchpad tap is, may be missed.");
        // Raw clicks from before the first frame may have been on other windows; one held on this window still shows in its own state.
        _buttons?.Drain(_buttonChanges);
        _buttonChanges.Clear();
    }

    public ITextMeasurer TextMeasurer { get; }
    public RaylibRenderer Renderer { get; }
    public ITextureFactory Textures { get; }
    public IAudioDevice Audio { get; }

    /// <summary>Ends <see cref="Run"/> after the current frame as if the window were closed; safe from any thread (signal handlers).</summary>
    public void RequestClose() => _closeRequested = true;

    /// <summary>The window's size in pixels now.</summary>
    public Vector2 ScreenSize => new(GetScreenWidth(), GetScreenHeight());

    /// <summary>Frames run by <see cref="Run"/> so far.</summary>
    public long FramesRun { get; private set; }

    /// <summary>Frames <see cref="Run"/> drew and presented so far: a frame that shows nothing new is run but not drawn.</summary>
    public long FramesPresented { get; private set; }

    /// <summary>
    /// Runs frames until the window is closed, the game quits or the frame limit is reached; then closes the game
    /// (<see cref="Game.Close"/>: pause notification, then a save) while the window still exists. Returns false when a
    /// screenshot was asked for and not written (it could not be, or the window closed before the last frame).
    /// Every frame reads input and runs the game at the frame rate; only a frame the game drew (<see cref="Game.FrameDrawn"/>)
    /// is presented, so a still screen costs the CPU next to nothing. The wait for the next frame sleeps: it never spins.
    /// </summary>
    public bool Run(Game game)
    {
        game.Renderer = Renderer;
        bool focused = IsWindowFocused();
        bool minimised = IsWindowMinimized();
        var screenshotSaved = _options.ScreenshotPath is null;
        var frameTime = 1.0 / _options.TargetFps;
        var frameStart = GetTime();
        var due = frameStart;

        while (!_closeRequested && !WindowShouldClose() && !game.QuitRequested)
        {
            var now = GetTime();
            var delta = FramesRun == 0 ? 0 : now - frameStart;
            frameStart = now;

            // What the window shows may be gone after these (a restored or resized window, a focus change the desktop repaints).
            bool nowFocused = IsWindowFocused();
            if (nowFocused != focused)
            {
                game.SendApplicationFocus(focused = nowFocused);
                game.RedrawNextFrame();
            }
            bool nowMinimised = IsWindowMinimized();
            if (nowMinimised != minimised)
            {
                game.SendApplicationPause(minimised = nowMinimised);
                game.RedrawNextFrame();
            }
            if (IsWindowResized()) game.RedrawNextFrame();

            FeedInput(game.Input);
            game.ScreenSize = new Vector2(GetScreenWidth(), GetScreenHeight());

            var last = _options.Frames is { } limit && FramesRun + 1 >= limit;
            if (last && _options.ScreenshotPath is not null) game.RedrawNextFrame();
            BeginDrawing();
            game.Frame(delta);
            FramesRun++;
            if (game.FrameDrawn)
            {
                if (last && _options.ScreenshotPath is { } path) screenshotSaved = SaveScreenshot(path);
                Rlgl.DrawRenderBatchActive();
                SwapScreenBuffer();
                if (FramesPresented++ == 0) LogFirstFrame();
            }
            _garbage.Step();
            if (last) break;
            due = WaitForFrame(due + frameTime, frameTime);
            PollInputEvents();
        }

        game.Close();
        return screenshotSaved;
    }

    /// <summary>Sleeps until <paramref name="due"/>, the start of the next frame; returns it, or now when the frames fell more than one behind.</summary>
    private static double WaitForFrame(double due, double frameTime)
    {
        var now = GetTime();
        if (due < now - frameTime) return now;
        if (due > now) Thread.Sleep(TimeSpan.FromSeconds(due - now));
        return due;
    }

    private void LogFirstFrame()
    {
        _log.Info($"First frame after {ProcessAge.Now().TotalMilliseconds:F0} ms.");
    }

    private void FeedInput(Input input)
    {
        FeedPointer(input);
        var wheel = GetMouseWheelMove();
        if (wheel != 0) input.AddWheel(wheel);

        StringBuilder? typed = null;
        for (var c = GetCharPressed(); c != 0; c = GetCharPressed())
            if (Rune.IsValid(c) && !Rune.IsControl(new Rune(c))) (typed ??= new()).Append(new Rune(c).ToString());
        if (typed is not null) input.AddText(typed.ToString());

        // Raylib's queue of pressed keys keeps a key struck and let go within one frame, which its key state misses.
        for (var k = GetKeyPressed(); k != 0; k = GetKeyPressed())
            foreach (var (raylibKey, key, _) in KeyMap)
                if ((int)raylibKey == k) input.AddKey(key);
        foreach (var (raylibKey, key, repeats) in KeyMap)
            if (repeats && IsKeyPressedRepeat(raylibKey)) input.AddKey(key);
    }

    /// <summary>
    /// Hands the game every press and release of the button, in order. The window's own edges come first: a change it
    /// saw that the raw events did not (a click before they were asked for) is taken from it; the raw events, never
    /// behind the window's, then bring what it missed. A press counts while the pointer is over the window, and the
    /// release of a press that counted wherever it happens; a press read before the window has heard that the pointer
    /// came in is looked at once more in the next frame.
    /// </summary>
    private void FeedPointer(Input input)
    {
        var at = GetMousePosition();
        if (_buttons is null)
        {
            input.SetPointer(at, IsMouseButtonDown(MouseButton.Left));
            return;
        }
        if (IsMouseButtonPressed(MouseButton.Left) && !_buttonDown) ChangeButton(input, at, true);
        else if (IsMouseButtonReleased(MouseButton.Left) && _buttonDown) ChangeButton(input, at, false);

        _buttons.Drain(_buttonChanges);
        var carry = 0;
        for (var i = 0; i < _buttonChanges.Count; i++)
        {
            var down = _buttonChanges[i];
            if (down == _buttonDown) continue;
            if (down && !IsCursorOnScreen())
            {
                if (i >= _carriedChanges)
                {
                    carry = _buttonChanges.Count - i;
                    break;
                }
                continue;
            }
            ChangeButton(input, at, down);
        }
        _buttonChanges.RemoveRange(0, _buttonChanges.Count - carry);
        _carriedChanges = carry;
        input.SetPointer(at, _buttonDown);
    }

    private void ChangeButton(Input input, Vector2 at, bool down)
    {
        _buttonDown = down;
        input.SetPointer(at, down);
    }

    /// <summary>Writes what has been drawn this frame to a PNG, before the buffers swap.</summary>
    private bool SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"The screenshot folder for '{full}' could not be made: {e.Message}.");
            return false;
        }
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        bool ok = ExportImage(image, full);
        UnloadImage(image);
        if (ok) _log.Info($"Screenshot saved to '{full}'.");
        else _log.Error($"The screenshot could not be written to '{full}'.");
        return ok;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Audio.Dispose();
        _buttons?.Dispose();
        Renderer.Dispose();
        _fonts.Dispose();
        CloseWindow();
    }
}
