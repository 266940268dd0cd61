using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.MiniGames;

/// <summary>
/// Builds the sliding puzzle: its panel over the chat (a backdrop around the board, title, level, countdown, counters,
/// level arrows, instant clear, give-up and close), its 3D view (the board seen by <c>CameraPuzzle</c>) and the
/// subtitle of the hub's failure panel. The panel leaves the middle of the screen open for the board.
/// </summary>
public static class PuzzleView
{
    public const string PicturePath = "Images/Puzzle/puzzleImage";
    /// <summary>The camera stands this far in front of the board: a board about 10.5 units wide fills most of a phone's width.</summary>
    public const float CameraDistance = 18.5f;
    private static readonly Vector2 ArrowButton = new(300, ShellLook.ButtonHeight);
    private static readonly Vector2 WideButton = new(460, ShellLook.ButtonHeight);

    public static (Text Gems, Text Potions) Build(Scene scene, GameObject layer, GM gm)
    {
        var mgm = gm.mgm;
        var board = BuildWorld(scene, gm);

        var root = ShellLook.Stretched(scene, "MiniGame" + MiniGameInfo.Puzzle, layer);
        root.AddComponent<Animator>();
        var backdrop = root.AddComponent<PuzzleBackdrop>();
        (backdrop.puzzleCamera, backdrop.board) = (board.puzzleWorld!.GetComponentInChildren<Camera3D>(includeInactive: true), board.Transform3D);
        RectTransform Band(string name) => ShellLook.Fill(ShellLook.Stretched(scene, name, root), MiniGameView.BackdropColor).RectTransform;
        (backdrop.top, backdrop.bottom, backdrop.left, backdrop.right) = (Band("BackdropTop"), Band("BackdropBottom"), Band("BackdropLeft"), Band("BackdropRight"));
        (mgm._puzzleGame, gm.puzzleGamePanel) = (root, root);
        mgm.games[MiniGameInfo.Puzzle] = board;
        var info = MiniGameInfo.Of(MiniGameInfo.Puzzle);
        ShellLook.Label(scene, "Title", ShellLook.Strip(scene, "TitleStrip", root, 90, 60), "<b>" + info.Name + "</b>", ShellLook.TitleSize, Alignment.MiddleCenter);
        mgm.puzzleLevelInGame = ShellLook.Label(scene, "Level", ShellLook.Strip(scene, "LevelStrip", root, 64, 160), "", ShellLook.BodySize, Alignment.MiddleCenter);
        board.textTimeLeft = ShellLook.Label(scene, "TimeLeft", ShellLook.Strip(scene, "TimeStrip", root, 64, 228), "", ShellLook.BodySize, Alignment.MiddleCenter,
            ShellLook.SpinColor);
        var counters = ShellLook.Counters(scene, root, new(0.5f, 0), new(0, 312));

        mgm._puzzlePreviousLevel = MiniGameView.Button(scene, root, "PreviousLevelButton4", "PREVIOUS", mgm.OnPuzzlePreviousLevelClick, new(-200, 1470), ArrowButton, ShellLook.QuietButtonColor);
        mgm._puzzleNextLevel = MiniGameView.Button(scene, root, "NextLevelButton4", "NEXT", mgm.OnPuzzleNextLevelClick, new(200, 1470), ArrowButton, ShellLook.QuietButtonColor);
        // The button's own label shows the price (the hub writes it); the words sit beside it.
        var instant = MiniGameView.Button(scene, root, "InstantButton4", "", () => { }, new(0, 1610), WideButton, ShellLook.GemColor);
        ChatScreen.LabelOf(instant)!.Alignment = Alignment.MiddleRight;
        ChatScreen.LabelOf(instant)!.RectTransform.Stretch(0, 0, 48, 0);
        ShellLook.Label(scene, "Caption", instant, "CLEAR NOW", ShellLook.BodySize).RectTransform.Stretch(48, 0, 120, 0);
        MiniGameView.MakeInstantClear(mgm, MiniGameInfo.Puzzle, instant);
        mgm.buttonGiveUp[MiniGameInfo.Puzzle] = MiniGameView.Button(scene, root, "GiveUpButton4", "GIVE UP", mgm.OnGiveUpButtonClick, new(0, 1750), WideButton, ShellLook.DangerColor);
        var close = ShellLook.IconButton(scene, root, "CloseGameButton4", "Close", mgm.OnPuzzleGameCloseClickPart1);
        close.RectTransform.Place(new(1, 0), new(96, 96), new(-ShellLook.Margin, 40));
        root.SetActive(false);
        return counters;
    }

    /// <summary>
    /// The puzzle's 3D view, off until the puzzle opens: the board at the origin turned as its tiles are (so they lie flat
    /// in it), and the camera in front of it, rolled so that a solved board shows its picture upright.
    /// </summary>
    private static ST_PuzzleDisplay BuildWorld(Scene scene, GM gm)
    {
        var world = scene.Create3D("PuzzleWorld");
        var eye = scene.Create3D("CameraPuzzle", world.Transform);
        (eye.Transform3D.LocalPosition, eye.Transform3D.LocalEulerAngles) = (new(0, 0, -CameraDistance), new(0, 0, 180));
        var camera = eye.AddComponent<Camera3D>();
        (camera.ClearFlags, camera.BackgroundColor, camera.Depth) = (CameraClear.SolidColor, MiniGameView.BackdropColor, 0);
        var boardObject = scene.Create3D("PuzzleBoard", world.Transform);
        boardObject.Transform3D.LocalEulerAngles = ST_PuzzleDisplay.TileTurn;
        var board = boardObject.AddComponent<ST_PuzzleDisplay>();
        board.puzzleWorld = world;
        gm.puzzleGameManager = board;
        world.SetActive(false);
        return board;
    }

    /// <summary>
    /// The failure panel's title and a subtitle under it, which the puzzle writes when its time runs out. The hub builds
    /// that panel after the games, so the board asks for them at its creation step.
    /// </summary>
    public static void BuildFailureTexts(GM gm, ST_PuzzleDisplay board)
    {
        if (gm.sm.panelFailedToComplete?.Transform.Find("Card")?.GameObject is not { } card) return;
        // The title moves up a little to make room for the two lines of the subtitle above the buttons.
        if (card.Transform.Find("TitleStrip") is RectTransform title) title.AnchoredPosition = new(0, 30);
        board.textOverlayTitle = card.Transform.Find("TitleStrip/Title")?.GameObject.GetComponent<Text>();
        board.textOverlaySubTitle = ShellLook.Label(card.Scene, "SubTitle", ShellLook.Strip(card.Scene, "SubTitleStrip", card, 76, 130), "",
            ShellLook.CaptionSize + 3, Alignment.MiddleCenter, ShellLook.DimTextColor);
    }
}
