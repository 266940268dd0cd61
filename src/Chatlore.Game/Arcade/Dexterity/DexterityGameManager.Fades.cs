using Chatlore.Engine;
using Tollbrook.UI;

namespace Tollbrook.Twangle;

// Showing and fading the dots, the ball and the score labels, the level label and the practice arrows.
public sealed partial class DexterityGameManager
{
    public const double FadeSeconds = 0.5;

    /// <summary>The four dots and the ball together.</summary>
    public void SetInGameElementsActive(bool on)
    {
        foreach (var dot in Dots) dot.GameObject.SetActive(on);
        player.GameObject.SetActive(on);
    }

    public void DoFadeIn() => DoFadeIn(null);

    public void DoFadeOut() => DoFadeOut(null);

    public void DoFadeIn(Action? callback) => Fade(0, 1, callback);

    public void DoFadeOut(Action? callback) => Fade(1, 0, callback);

    private void Fade(float from, float to, Action? callback)
    {
        SetInGameElementsActive(true);
        var tween = Game.Tweens.Value(from, to, FadeSeconds, SetSpritesAlpha).SetOwner(this);
        if (callback is not null) tween.OnComplete(callback);
    }

    /// <summary>The in-game score label and the five sprites.</summary>
    public void SetSpritesAlpha(float a)
    {
        SetInGameScoreAlpha(a);
        foreach (var sr in (SpriteRenderer[])[_dotUpPinkSR, _dotUpBlueSR, _dotDownPinkSR, _dotDownBlueSR, _playerSR]) DexterityUtil.SetAlpha(sr, a);
    }

    private void SetInGameScoreAlpha(float a)
    {
        if (GetInGameScoreText() is { } label) label.Alpha = a;
    }

    public Text? GetInGameScoreText() => m_textInGame ??= UIController.instance?.scoreIngame;

    public void SetFadeAlpha(float a)
    {
        if (textScore is not null) textScore.Alpha = a;
        SetSpritesAlpha(a);
    }

    public void OnUIAnimOutStarted() => UIController.instance?.HidePixelpost();

    public void NextLevelClick() => StepLevel(+1);

    public void PreviousLevelClick() => StepLevel(-1);

    /// <summary>
    /// A practice arrow: the level in play moves by one; neither the store nor the hub's level changes. While an
    /// attempt runs the arrows take no press (as the jump game's in flight): a tap there is the player's swap.
    /// </summary>
    private void StepLevel(int by)
    {
        if (isStarted) return;
        GM.gm.sm.PlayClickSoundOnClick();
        dexterityLevel = Math.Clamp(dexterityLevel + by, MiniGameInfo.LowestLevel, MiniGameInfo.HighestLevel);
        DexterityUtil.ApplyLevelSettings();
        DexterityUtil.UpdateLevelArrows();
        ShowLevel();
    }

    private static void SetArrowsUsable(bool usable)
    {
        LevelButtonLook.SetUsable(GM.gm.buttonPreviousDexterity, usable);
        LevelButtonLook.SetUsable(GM.gm.buttonNextDexterity, usable);
    }

    public void ShowLevel()
    {
        if (textDexterityLevel is not null) textDexterityLevel.Value = DexterityUtil.LevelLabel(dexterityLevel);
    }
}
