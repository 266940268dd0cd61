using System.Numerics;

namespace Chatlore.Engine;

/// <summary>
/// The root of a UI tree. Its reference resolution (portrait 1080×1920) is scaled to fit the window:
/// scale = min(w / refW, h / refH), and the canvas covers the whole window, so its size in canvas units is
/// the window size divided by the scale. Canvases draw by ascending <see cref="SortOrder"/> and take taps
/// from the highest down; among canvases of one sort order the one opened last lies on top (<see cref="CanvasStack"/>).
/// Switching the component off hides the canvas and stops its taps while the objects below keep running. A canvas
/// below another canvas is drawn as part of it.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080, 1920);

    private Vector2 _referenceResolution = DefaultReferenceResolution;

    /// <summary>The canvas size the UI is designed for; every rect below follows it.</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (_referenceResolution == value) return;
            _referenceResolution = value;
            if (IsAttached) Game.Ui.MarkDirty();
        }
    }

    /// <summary>
    /// A band of the stack: a lower one always lies under a higher one. Whatever the player opens stays at the default
    /// and is ordered by when it opened; only what must lie under or over all of that (the permanent chrome, a system
    /// overlay) takes a band of its own.
    /// </summary>
    public int SortOrder { get; set; }

    /// <summary>
    /// The canvas is a shared layer of separate panels (dialogs, pop-ups): each object directly on it takes its own place
    /// in the stack, above everything opened before it, when it is switched on. The canvas's own group alpha applies to
    /// them; it must neither clip nor turn them.
    /// </summary>
    public bool HoldsPanels { get; set; }

    /// <summary>
    /// While the canvas shows anything, nothing below it in the stack draws or takes taps: it is a whole screen over a
    /// world that the cameras draw behind every canvas (a mini-game), which a screen left open beneath would cover.
    /// </summary>
    public bool HidesBelow { get; set; }

    /// <summary>When the canvas last opened (a stamp of <see cref="CanvasStack"/>); later lies higher in its sort order.</summary>
    internal long OpenedAt { get; set; }

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale => ScaleFor(Game.ScreenSize, ReferenceResolution);

    /// <summary>The canvas's size in canvas units.</summary>
    public Vector2 Size => Game.ScreenSize / Scale;

    /// <summary>True when no canvas lies above this one.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is not null) return false;
            return true;
        }
    }

    internal int RegistrationIndex { get; set; }

    public Vector2 ScreenToCanvas(Vector2 windowPixels) => windowPixels / Scale;
    public Vector2 CanvasToScreen(Vector2 canvasPoint) => canvasPoint * Scale;

    internal static float ScaleFor(Vector2 screen, Vector2 reference)
    {
        var s = MathF.Min(screen.X / reference.X, screen.Y / reference.Y);
        return s > 0 ? s : 1;
    }

    protected internal override void Awake()
    {
        Game.Ui.Register(this);
        Game.Ui.MarkDirty();
    }

    protected internal override void OnEnable() => OpenedAt = Game.Ui.Stack.NextOpening();

    protected internal override void OnDestroy()
    {
        Game.Ui.Unregister(this);
        Game.Ui.MarkDirty();
    }
}
