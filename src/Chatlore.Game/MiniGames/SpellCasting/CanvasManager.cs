using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.MiniGames;

/// <summary>
/// The spell-casting game's screen: builds the level in play, shows its label, runs the practice arrows and the camera
/// slides between levels, replays a level after a loss and hands a cleared level on (story: the level-cleared panel;
/// practice: the level-up rule and the next level). It is the game the hub drives.
/// </summary>
public sealed class CanvasManager : Singleton<CanvasManager>, IMiniGame
{
    /// <summary>How far the camera slides out to one side and comes back in from the other between two levels.</summary>
    public const float SlideDistance = 50;
    public const float CameraSize = 20;
    public const double ShakeTime = DaggerGameConstants.AnimationTime;
    public const float ShakeStrength = 2, ShakeRandomness = 90;
    public const int ShakeVibrato = 20;

    public Text? levelText;
    public Button? buttonNextLevel, buttonLastLevel;
    public AudioSource? music;
    /// <summary>The level being built is a replay after a loss: the enemy stays.</summary>
    public bool levelReplayed;
    public int numberOfPlayToShowInterstitial = 10;
    /// <summary>The board's world objects, shown while the game is open.</summary>
    public GameObject? board;

    private bool _buttonsWired;
    private CameraClear _storyClear;
    private Color _storyBackground;

    private static MiniGameManager Mgm => GM.gm.mgm;
    private static DaggerGameManager Dgm => GM.gm.daggerGameManager;
    private static bool StoryView => GM.gm.tm.gameView;
    private Camera? MainCamera => Mgm.CameraStory;

    /// <summary>The level last played in practice.</summary>
    public int lastLevel => Game.Store.GetInt(DaggerGameConstants.LastPlayedLevelKey, 1);
    /// <summary>The highest level played in practice.</summary>
    public int maxLevel => Game.Store.GetInt(DaggerGameConstants.MaxLevelKey, 1);

    protected override void Awake()
    {
        base.Awake();
        var store = Game.Store;
        if (!store.HasKey(DaggerGameConstants.LastPlayedLevelKey)) store.SetInt(DaggerGameConstants.LastPlayedLevelKey, 1);
        if (!store.HasKey(DaggerGameConstants.MaxLevelKey)) store.SetInt(DaggerGameConstants.MaxLevelKey, 1);
        store.Save();
        SetButtons();
        ButtonLogic();
    }

    // The hub's side.

    /// <summary>The hub opened the game: the board shows on the story camera, then the level is built.</summary>
    public void OpenGame(int level)
    {
        board?.SetActive(true);
        // The board is drawn by the camera under the canvases; the enemy's colour is the backdrop.
        Mgm.backgroundOverlay?.SetActive(false);
        if (MainCamera is { } camera)
        {
            (_storyClear, _storyBackground) = (camera.ClearFlags, camera.BackgroundColor);
            camera.ClearFlags = CameraClear.SolidColor;
        }
        if (StoryView)
        {
            SetButtonEnabled(buttonNextLevel, false);
            SetButtonEnabled(buttonLastLevel, false);
        }
        else SetButtons();
        PlayLevel(level, 1);
    }

    /// <summary>Play stops: no turn, pulse, slide or shake goes on; the board and the music go and the camera is the story's again.</summary>
    public void StopGame()
    {
        Dgm.StopPlay();
        Game.Tweens.KillAll(this);
        StopAllCoroutines();
        Dgm.ClearDots();
        board?.SetActive(false);
        music?.Stop();
        levelReplayed = false;
        if (MainCamera is { } camera) (camera.ClearFlags, camera.BackgroundColor) = (_storyClear, _storyBackground);
    }

    public void InstantClear(bool storyMode)
    {
        if (storyMode)
        {
            Dgm.StopPlay();
            Mgm.rules.ShowLevelCleared(withOverlay: true);
            return;
        }
        Dgm.success = true;
        Dgm.PlaySoundSuccess();
        Dgm.isGameOver = true;
        AnimationCameraSuccess();
    }

    /// <summary>No slide or shake is moving the camera.</summary>
    public bool AtRest => MainCamera is null || !Game.Tweens.IsTweening(MainCamera.Transform);

    // The level.

    /// <summary>Builds <paramref name="level"/> (in story mode the line's level); practice keeps it as the level last played.</summary>
    public void PlayLevel(int level, int flag)
    {
        if (StoryView) level = MiniGameRules.ParseLevel(Mgm.miniGameLevel, "Spell casting", Log);
        if (levelText is not null) levelText.Value = "LEVEL\n" + level + "/100";
        if (!StoryView)
        {
            var store = Game.Store;
            if (maxLevel < level) store.SetInt(DaggerGameConstants.MaxLevelKey, level);
            store.SetInt(DaggerGameConstants.LastPlayedLevelKey, level);
            store.Save();
        }
        ButtonLogic();
        Dgm.CreateGame(level, flag);
        levelReplayed = false;
    }

    /// <summary>The arrows' handlers (attached once), the music by the chat's switch, the theme.</summary>
    public void SetButtons()
    {
        if (!_buttonsWired)
        {
            _buttonsWired = true;
            buttonNextLevel?.OnClick.AddListener(OnNextLevelButton);
            buttonLastLevel?.OnClick.AddListener(OnPreviousLevelButton);
        }
        if (music is not null)
        {
            if (GM.gm.tm.musicOn && GM.gm.mgm.OpenGameNumber == MiniGameInfo.Spell) music.Play();
            else music.Stop();
        }
        Dgm.RefreshColors();
    }

    /// <summary>Previous above level 1 in practice; next below the highest level played in practice, else the instant clear with its price.</summary>
    public void ButtonLogic()
    {
        var story = Mgm.miniGameFromStory;
        var level = story ? MiniGameRules.ParseLevel(Mgm.miniGameLevel, "Spell casting", new Log()) : lastLevel;
        var buttons = Mgm.rules.LevelButtons(MiniGameInfo.Spell, level, frontier: maxLevel);
        SetButtonEnabled(buttonLastLevel, !story && buttons.Previous);
        if (!story) SetButtonEnabled(buttonNextLevel, buttons.Next);
        if (Mgm.buttonInstant[MiniGameInfo.Spell] is not { } instant) return;
        instant.SetActive(buttons.Instant);
        if (ChatScreen.LabelOf(instant) is { } caption) caption.Value = "CLEAR NOW " + buttons.Cost;
    }

    public static void SetButtonEnabled(Button? button, bool enabled)
    {
        if (button is null) return;
        button.GameObject.SetActive(enabled);
        button.Interactable = enabled;
    }

    /// <summary>Stores the skill level and copies it into the active save slot.</summary>
    public void SetCurrentLevel(int level)
    {
        Game.Store.SetInt(MiniGameInfo.Of(MiniGameInfo.Spell).LevelKey, level);
        GM.gm.savem.AutoSaveSkillLvls();
    }

    /// <summary>
    /// After a clear or a next click. Story: the level-cleared panel over the overlay. Practice: the level-up rule at
    /// once, and a slide to the next level (never past 100).
    /// </summary>
    public void PlayNextLevel(int flag)
    {
        if (StoryView)
        {
            Mgm.rules.ShowLevelCleared(withOverlay: true);
            return;
        }
        var next = Math.Min(lastLevel + 1, MiniGames.Level.maxLevel);
        Slide(+1, next, flag);
        Mgm.rules.PracticeLevelUp(MiniGameInfo.Spell, lastLevel);
        if (GM.gm.videoShownAfter < 1) GM.gm.shopm.GetComponent<NimboAds>()?.ShowVideoInSkillMode();
    }

    public void PlayPreviousLevel()
    {
        GM.gm.sm.PlayClickSoundOnClick();
        Dgm.RefreshColors();
        Slide(-1, Math.Max(lastLevel - 1, 1), 0);
    }

    /// <summary>The camera leaves to one side, comes in from the other with <paramref name="level"/> built.</summary>
    private void Slide(int direction, int level, int flag)
    {
        if (MainCamera is not { } camera) return;
        var eye = camera.Transform;
        Game.Tweens.Move(eye, new(direction * SlideDistance, 0), DaggerGameConstants.AnimationTime).SetOwner(this).OnComplete(() =>
        {
            eye.LocalPosition = new(-direction * SlideDistance, 0);
            camera.OrthographicSize = CameraSize;
            PlayLevel(level, flag);
            Game.Tweens.Move(eye, Vector2.Zero, DaggerGameConstants.AnimationTime).SetOwner(this);
        });
    }

    public void OnClickedButtonNextLevel()
    {
        GM.gm.sm.PlayClickSoundOnClick();
        Dgm.RefreshColors();
        PlayNextLevel(0);
    }

    public void OnNextLevelButton()
    {
        ButtonLogic();
        OnClickedButtonNextLevel();
        ButtonLogic();
    }

    public void OnPreviousLevelButton()
    {
        ButtonLogic();
        PlayPreviousLevel();
        ButtonLogic();
    }

    /// <summary>Six hits: shooting stops and the next-level step runs.</summary>
    public void AnimationCameraSuccess()
    {
        Dgm.canShoot = false;
        PlayNextLevel(1);
    }

    /// <summary>A loss: counted, the camera shakes, then the same level is built again with its dots fading in.</summary>
    public void AnimationCameraGameOver()
    {
        ShowAds();
        Dgm.canShoot = false;
        if (MainCamera is not { } camera)
        {
            ReplayLevelAfterGameOver();
            return;
        }
        Game.Tweens.Shake(camera.Transform, ShakeTime, ShakeStrength, ShakeVibrato, ShakeRandomness).SetOwner(this).OnComplete(ReplayLevelAfterGameOver);
    }

    private void ReplayLevelAfterGameOver()
    {
        if (MainCamera is { } camera) camera.Transform.LocalPosition = Vector2.Zero;
        levelReplayed = true;
        PlayLevel(lastLevel, 0);
        FadeDots(0, 0);
        FadeDotsDelayed(1);
    }

    /// <summary>Counts a loss towards the game-over break; every tenth sets the count back to 0.</summary>
    public void ShowAds()
    {
        var store = Game.Store;
        var count = store.GetInt(DaggerGameConstants.GameOverCountKey, 0) + 1;
        store.SetInt(DaggerGameConstants.GameOverCountKey, count >= numberOfPlayToShowInterstitial ? 0 : count);
        store.Save();
    }

    public void FadeDots(float alpha) => FadeDots(alpha, DaggerGameConstants.AnimationTime);

    public void FadeDotsDelayed(float alpha)
    {
        foreach (var dot in Dgm.AllDots())
            if (dot.DotSprite is { } sprite)
                Game.Tweens.Fade(sprite, alpha, DaggerGameConstants.AnimationTime).SetDelay(DaggerGameConstants.AnimationTime).SetOwner(this);
    }

    private void FadeDots(float alpha, double seconds)
    {
        foreach (var dot in Dgm.AllDots())
        {
            if (dot.DotSprite is not { } sprite) continue;
            if (seconds <= 0) sprite.Alpha = alpha;
            else Game.Tweens.Fade(sprite, alpha, seconds).SetOwner(this);
        }
    }
}
