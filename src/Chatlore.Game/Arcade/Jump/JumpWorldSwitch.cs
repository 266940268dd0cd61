using Chatlore.Engine;

namespace Tollbrook.Skipjar;

/// <summary>
/// Shows the jump world exactly while the jump panel is shown. The world cannot sit under the panel itself: the 3D
/// view draws only 3D objects outside the UI tree, and it draws before every canvas. So the panel has no backdrop, and
/// the canvases under it (the shell's reward buttons, for one) are switched off while it shows, lest they float over
/// the world and take its taps; each comes back when the panel goes.
/// </summary>
public sealed class JumpWorldSwitch : Component
{
    public GameObject? world;

    private readonly List<Canvas> _hidden = new();

    protected override void OnEnable()
    {
        world?.SetActive(true);
        var own = UiSystem.RootCanvasOf(GameObject);
        if (own is null) return;
        foreach (var canvas in Game.Ui.Canvases)
        {
            if (canvas == own || !canvas.IsRootCanvas || !canvas.IsActiveAndEnabled || canvas.SortOrder >= own.SortOrder) continue;
            _hidden.Add(canvas);
        }
        foreach (var canvas in _hidden) canvas.Enabled = false;
    }

    protected override void OnDisable()
    {
        world?.SetActive(false);
        foreach (var canvas in _hidden)
            if (!canvas.IsDestroyed) canvas.Enabled = true;
        _hidden.Clear();
    }
}
