using System.Numerics;

namespace Chatlore.Engine;

/// <summary>
/// The real frame loop on a fake clock, with no window, on the services it is given (tests and benchmarks take
/// <see cref="FakeServices.Create"/>: silent, recording services). A test advances the
/// clock with <see cref="Step"/>; every frame is <see cref="FrameTime"/> long, so runs are repeatable. The UI
/// helpers act as a player would: a tap presses in one frame and releases in the next through the real event
/// system, after checking that the element can take it (and failing with the reason when it cannot).
/// </summary>
public sealed class HeadlessHost
{
    private double _owed;

    public HeadlessHost(GameServices services, double frameTime = 1.0 / 60)
    {
        Game = new Game(services) { RethrowExceptions = true, KeepsPlayRecords = true };
        FrameTime = frameTime;
    }

    public Game Game { get; }
    public double FrameTime { get; }

    /// <summary>Runs as many whole frames as fit in <paramref name="seconds"/> (at least one).</summary>
    public void Step(double seconds)
    {
        _owed += seconds;
        var frames = Math.Max(1, (int)Math.Floor(_owed / FrameTime + 1e-6));
        _owed = Math.Max(0, _owed - frames * FrameTime);
        for (var i = 0; i < frames; i++) Game.Frame(FrameTime);
    }

    /// <summary>Closes the game as the window's close does (<see cref="Game.Close"/>); false when its save failed.</summary>
    public bool Close() => Game.Close();

    /// <summary>Runs exactly <paramref name="count"/> frames.</summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Game.Frame(FrameTime);
    }

    /// <summary>The one active object whose name or path (or path ending) matches; throws when none or several do.</summary>
    public GameObject Find(string nameOrPath)
    {
        var matches = Game.Scene.FindAll(nameOrPath, includeInactive: false);
        if (matches.Count == 1) return matches[0];
        if (matches.Count == 0)
        {
            var inactive = Game.Scene.FindAll(nameOrPath, includeInactive: true);
            var note = inactive.Count > 0 ? $" Inactive matches: {Paths(inactive)}." : "";
            throw new InvalidOperationException($"No active object matches '{nameOrPath}'.{note}");
        }
        throw new InvalidOperationException($"'{nameOrPath}' is ambiguous: {matches.Count} active objects match ({Paths(matches)}). Use a longer path.");
    }

    /// <summary>Taps the centre of an element: press in one frame, release in the next.</summary>
    public void Tap(string nameOrPath)
    {
        var pixel = Aim(nameOrPath, TapCheck.Gesture.Tap);
        Game.Input.SetPointer(pixel, true);
        Game.Frame(FrameTime);
        Game.Input.SetPointer(pixel, false);
        Game.Frame(FrameTime);
    }

    /// <summary>
    /// Taps the centre of an element as a touchpad does: the press and the release both come before the next frame
    /// (the game sees the down in that frame and the up in the one after).
    /// </summary>
    public void QuickTap(string nameOrPath)
    {
        var pixel = Aim(nameOrPath, TapCheck.Gesture.Tap);
        Game.Input.SetPointer(pixel, true);
        Game.Input.SetPointer(pixel, false);
        Game.Frame(FrameTime);
        Game.Frame(FrameTime);
    }

    /// <summary>
    /// Presses the centre of an element, moves the pointer by <paramref name="deltaPixels"/> evenly over
    /// <paramref name="seconds"/>, and releases (a scroll view keeps the release speed as its velocity).
    /// </summary>
    public void Drag(string nameOrPath, Vector2 deltaPixels, double seconds)
    {
        var start = Aim(nameOrPath, TapCheck.Gesture.Drag);
        var steps = Math.Max(2, (int)Math.Round(seconds / FrameTime));
        Game.Input.SetPointer(start, true);
        Game.Frame(FrameTime);
        for (var i = 1; i <= steps; i++)
        {
            Game.Input.SetPointer(start + deltaPixels * i / steps, true);
            Game.Frame(FrameTime);
        }
        Game.Input.SetPointer(start + deltaPixels, false);
        Game.Frame(FrameTime);
    }

    /// <summary>
    /// Turns the mouse wheel over the centre of an element by <paramref name="notches"/> (positive = up, away from the
    /// player) in one frame, with the button up, as a mouse would.
    /// </summary>
    public void Wheel(string nameOrPath, float notches)
    {
        var pixel = Aim(nameOrPath, TapCheck.Gesture.Wheel);
        Game.Input.SetPointer(pixel, false);
        Game.Input.AddWheel(notches);
        Game.Frame(FrameTime);
    }

    /// <summary>Types into the focused input field in one frame.</summary>
    public void Type(string text)
    {
        if (Game.Ui.FocusedInput is null) throw new InvalidOperationException($"Cannot type \"{text}\": no input field is focused (tap one first).");
        Game.Input.AddText(text);
        Game.Frame(FrameTime);
    }

    /// <summary>Presses a key for one frame.</summary>
    public void PressKey(Key key)
    {
        Game.Input.AddKey(key);
        Game.Frame(FrameTime);
    }

    /// <summary>The plain texts a player sees: active, enabled labels with visible alpha on enabled canvases, inside the window and their viewports, in draw order.</summary>
    public List<string> VisibleTexts() => Game.Ui.VisibleTexts();

    private Vector2 Aim(string nameOrPath, TapCheck.Gesture gesture)
    {
        var target = Find(nameOrPath);
        var problem = TapCheck.Explain(Game.Ui, target, gesture, out var pixel);
        if (problem is not null) throw new InvalidOperationException(problem);
        return pixel;
    }

    private static string Paths(List<GameObject> objects)
    {
        var paths = new string[objects.Count];
        for (var i = 0; i < paths.Length; i++) paths[i] = objects[i].Path;
        return string.Join(", ", paths);
    }
}
