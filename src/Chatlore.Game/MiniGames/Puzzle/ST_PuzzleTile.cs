using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.MiniGames;

/// <summary>
/// One tile of the sliding puzzle: a part of the level's picture on a flat 3D plane. It glides to
/// <see cref="TargetPosition"/> in its board's space; a tap on its collider slides it into the gap when the gap is
/// beside it. The tile whose home is (0, 0) is the gap (<see cref="Active"/> false): once it has arrived anywhere it is
/// neither drawn nor tapped.
/// </summary>
public sealed class ST_PuzzleTile : Component, ITouchBeganHandler
{
    /// <summary>The glide covers this share of the way per second (10 × frame time per frame, at most all of it).</summary>
    public const float GlideRate = 10;

    /// <summary>The local position the tile glides to.</summary>
    public Vector3 TargetPosition;
    /// <summary>False for the hidden tile, the gap.</summary>
    public bool Active = true;
    /// <summary>The tile stands in its home cell; updated each time it arrives.</summary>
    public bool CorrectLocation;
    /// <summary>The home cell (column, row).</summary>
    public (int X, int Y) ArrayLocation;
    /// <summary>The cell the tile occupies now.</summary>
    public (int X, int Y) GridLocation;
    /// <summary>Its scale has been set by the current move.</summary>
    public bool scalingDone;
    /// <summary>The board the tile belongs to.</summary>
    public ST_PuzzleDisplay board = null!;

    /// <summary>Creation step (the board sets <see cref="board"/> first): the tile stays where it was made until moved.</summary>
    protected override void Awake()
    {
        TargetPosition = Transform3D.LocalPosition;
        StartCoroutine(UpdatePosition());
    }

    public void MoveToPosition(Vector3 position)
    {
        TargetPosition = position;
        scalingDone = false;
        StartCoroutine(UpdatePosition());
    }

    /// <summary>One shuffle step: the tile slides into the gap when the gap is beside it.</summary>
    public void ExecuteAdditionalMove() => MoveToPosition(board.GetTargetLocation(this));

    /// <summary>
    /// A press on the tile: the click, then, unless a dialog or the failure panel is up, a slide into the gap beside
    /// it; with no potion left the out-of-potions offer opens instead.
    /// </summary>
    public void OnTouchBegan()
    {
        var gm = GM.gm;
        gm.sm.PlayClickSoundOnClick();
        if (MiniGameRules.InputBlocked || gm.mgm.FAILED_OPEN) return;
        if (!board.HasPotion)
        {
            gm.shopm.CheckIfPlayerIsOutOfPotions();
            return;
        }
        ExecuteAdditionalMove();
    }

    /// <summary>The tile's move, one step a frame: the size for the grid, the glide, then its place and look on arrival.</summary>
    public IEnumerator<Wait> UpdatePosition()
    {
        var t = Transform3D;
        if (!scalingDone)
        {
            var size = board.Height == 3 ? 0.33f : board.Height == 4 ? 0.25f : 0.2f;
            t.LocalScale = new Vector3(size, 1, size);
            scalingDone = true;
        }
        while (Vector3.DistanceSquared(t.LocalPosition, TargetPosition) >= 1e-10f)
        {
            t.LocalPosition = Vector3.Lerp(t.LocalPosition, TargetPosition, MathF.Min(GlideRate * Time.DeltaTime, 1));
            yield return Wait.NextFrame;
        }
        CorrectLocation = ArrayLocation == GridLocation;
        if (Active) yield break;
        if (GetComponent<MeshRenderer>() is { } look) look.Enabled = false;
        if (GetComponent<BoxCollider3D>() is { } hit) hit.Enabled = false;
    }
}
