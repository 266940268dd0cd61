using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.MiniGames;

/// <summary>
/// The puzzle's backdrop: four bands of the backdrop colour on its panel, around the board as the puzzle camera shows
/// it. The 3D view is drawn under every canvas, so the hub's full-screen backdrop would hide the board; the bands hide
/// (and take the presses of) whatever lies under the game's layer, leaving the board itself open. They follow the
/// window's size, and so does the camera's distance on a window too narrow for the board.
/// </summary>
public sealed class PuzzleBackdrop : Component
{
    /// <summary>Half the board's width in its own units, with a small rim: every grid size stays inside it.</summary>
    public const float BoardHalfWidth = 5.4f;

    public Camera3D? puzzleCamera;
    public Transform3D? board;
    public RectTransform? top, bottom, left, right;

    private Vector2 _placedFor;

    protected override void OnEnable() => _placedFor = default;

    protected override void LateUpdate()
    {
        if (Game.ScreenSize == _placedFor || puzzleCamera is null || board is null || GameObject.GetComponentInParent<Canvas>() is not { } canvas) return;
        _placedFor = Game.ScreenSize;
        // A window narrower than a phone moves the camera back until the whole board fits its width.
        var tan = MathF.Tan(puzzleCamera.FieldOfView * MathF.PI / 360f);
        var fit = BoardHalfWidth * 1.1f / (tan * puzzleCamera.Aspect);
        puzzleCamera.Transform3D.LocalPosition = new Vector3(0, 0, -MathF.Max(PuzzleView.CameraDistance, fit));
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1, -1), (-1, 1), (1, -1), (1, 1)])
        {
            var p = puzzleCamera.WorldToScreen(board.TransformPoint(new Vector3(x * BoardHalfWidth, 0, z * BoardHalfWidth)));
            var c = canvas.ScreenToCanvas(new Vector2(p.X, p.Y));
            (min, max) = (Vector2.Min(min, c), Vector2.Max(max, c));
        }
        var size = canvas.Size;
        min = Vector2.Clamp(min, Vector2.Zero, size);
        max = Vector2.Clamp(max, Vector2.Zero, size);
        top?.Stretch(0, 0, 0, size.Y - min.Y);
        bottom?.Stretch(0, max.Y, 0, 0);
        left?.Stretch(0, min.Y, size.X - min.X, size.Y - max.Y);
        right?.Stretch(max.X, min.Y, 0, size.Y - max.Y);
    }
}
