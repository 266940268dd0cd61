using System.Numerics;
using Chatlore.Engine;

namespace Tollbrook.Latchspin;

/// <summary>
/// The needle. This component's rectangle is a pivot at the lock's centre; its child <see cref="playerTransform"/> is
/// the tip, which turns with it. The first accepted tap sets it turning toward the dot; every later tap is a hit when
/// the tip is within the dot's width of the dot's centre and a loss otherwise. Letting the tip pass over the dot loses too.
/// </summary>
public sealed class Player : LockGameBase
{
    /// <summary>A press above this share of the screen's height (from the bottom) is not a tap on the lock.</summary>
    public const float TapAreaTop = 0.65f;

    public bool firstMove = true;
    /// <summary>Seconds per full turn; the level set-up writes it.</summary>
    public float time = 2.7f;
    /// <summary>+1 turns counter-clockwise (toward increasing angle), −1 clockwise.</summary>
    public int direction = 1;
    /// <summary>The hint for new players, on levels 1 to 5 until the first tap.</summary>
    public GameObject? tutorialText;
    public RectTransform playerTransform = null!;

    private static MiniGameManager Mgm => GM.gm.mgm;

    protected override void Update()
    {
        var gm = gameManager;
        if (!gm.gameIsStarted || gm.isGameOver || gm.dotsLeft < 1)
        {
            firstMove = true;
            StopAllCoroutines();
            return;
        }
        var input = Game.Input;
        if (!input.PointerPressedThisFrame || MiniGameRules.InputBlocked || GM.gm.sm.panelLevelCleared is { ActiveSelf: true }) return;
        // A press on a button (an arrow, the instant clear, close) belongs to that button.
        if (Game.Ui.PressTakenByUi) return;
        if (input.PointerFromBottom.Y > TapAreaTop * Game.ScreenSize.Y) return;
        if (!Mgm.rules.CanStartAttempt()) return;
        if (firstMove)
        {
            direction = dotPosition.isLeftOfScreen() ? -1 : 1;
            ReverseAndTurn();
            firstMove = false;
            tutorialText?.SetActive(false);
            return;
        }
        if (TipToDot() <= dotPosition.GetDotSize())
        {
            gm.MoveDone();
            dotPosition.GetDotTransform().LocalScale = Vector2.Zero;
            if (gm.dotsLeft > 0)
            {
                dotPosition.DoPosition();
                ReverseAndTurn();
            }
        }
        else gm.GameOver();
    }

    /// <summary>Turns the other way, from where the needle is; with no dot left it only stops.</summary>
    public void ReverseAndTurn()
    {
        StopAllCoroutines();
        if (gameManager.dotsLeft < 1) return;
        direction = -direction;
        StartCoroutine(TurnSequence());
    }

    /// <summary>Lap after lap in <see cref="direction"/> at 360° per <see cref="time"/>, watching the tip pass the dot.</summary>
    public IEnumerator<Wait> TurnSequence()
    {
        var gm = gameManager;
        var overDot = false;
        while (!gm.isGameOver)
        {
            var from = GetRotation();
            var to = from + direction * 360;
            var elapsed = 0.0;
            while (elapsed <= time)
            {
                elapsed += Time.DeltaTimeD;
                RectTransform.LocalRotation = from + (to - from) * (float)Math.Min(elapsed / time, 1);
                var near = TipToDot() <= dotPosition.GetDotSize();
                if (!overDot && near) overDot = true;
                else if (overDot && !near)
                {
                    // The tip went over the dot and out again without a tap; with no dot left the level is already won.
                    if (gm.dotsLeft > 0) gm.GameOver();
                    yield break;
                }
                if (gm.isGameOver) break;
                yield return Wait.NextFrame;
            }
        }
    }

    /// <summary>How far the tip is from the dot's centre, in canvas units.</summary>
    public float TipToDot() => Vector2.Distance(GetDotPosition(), dotPosition.GetPosition());

    /// <summary>The tip's centre where it is drawn, in canvas units.</summary>
    public Vector2 GetDotPosition() => playerTransform.DrawnCenter;

    public float GetRotation() => Angle.Normalized(RectTransform.LocalRotation);

    public RectTransform GetTransform() => playerTransform;
}
