using System.Numerics;

namespace Chatlore.Engine;

/// <summary>
/// The root of a UI tree. Its reference resolution (portrait 1080×1920) is scaled to fit the window:
/// scale = min(w / refW, h / refH), and the canvas covers the whole window, so its size in canvas units is
/// the window size divided by the scale. Canvases draw by ascending <see cref="SortOrder"/> and take taps
/// from the highest down. Switching the component off hides the canvas and stops its taps while the
/// objects below keep running. A canvas below another canvas is drawn as part of it.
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

    public int SortOrder { get; set; }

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

    protected internal override void OnDestroy()
    {
        Game.Ui.Unregister(this);
        Game.Ui.MarkDirty();
    }
}
