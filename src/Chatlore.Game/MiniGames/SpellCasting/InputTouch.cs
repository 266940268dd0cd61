using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.MiniGames;

public delegate void TouchScreenHandler(Vector2 position);

/// <summary>
/// The spell-casting game's tap reader: a press (the mouse stands in for a finger) below the top 35 % of the screen,
/// not taken by a UI control, raises <see cref="OnTouchScreen"/> with the pointer counted from the bottom edge. With no
/// potion left the out-of-potions offer opens instead. It sits on the game's root, so it reads only while the game is open.
/// </summary>
public sealed class InputTouch : Component
{
    /// <summary>Presses above this share of the screen height (from the bottom) are not taps of the game.</summary>
    public const float TapZone = 0.65f;

    public static event TouchScreenHandler? OnTouchScreen;

    public bool BLOCK_INPUT;

    protected override void Update()
    {
        if (MiniGameRules.InputBlocked) return;
        var input = Game.Input;
        // A press on a level arrow, the close or the instant clear belongs to that control.
        if (!input.PointerPressedThisFrame || Game.Ui.PressTakenByUi) return;
        var position = input.PointerFromBottom;
        if (position.Y > Game.ScreenSize.Y * TapZone || OnTouchScreen is null) return;
        var gm = GM.gm;
        gm.cm.CheckCurrentPotions();
        if (gm.cm._currentHearths < 1)
        {
            if (!gm.SHOP_OPEN) gm.shopm.CheckIfPlayerIsOutOfPotions();
            return;
        }
        OnTouchScreen(position);
    }
}
