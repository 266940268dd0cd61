namespace Chatlore.Engine;

/// <summary>Canvases, layout, pointer events and drawing of the UI. (Filled in by the UI toolkit.)</summary>
public sealed class UiSystem
{
    private readonly Game _game;
    private bool _dirty = true;

    internal UiSystem(Game game) => _game = game;

    public void MarkDirty() => _dirty = true;

    /// <summary>The rectangle a top UI element is placed in: its canvas's, in canvas units.</summary>
    internal Rect RootRectOf(RectTransform rt) => new(0, 0, 1080, 1920);

    internal void ProcessInput(Input input) { }

    internal bool IsDirty => _dirty;

    internal void Layout() => _dirty = false;

    internal void Draw(IRenderer renderer) { _ = _game; }
}
