using Chatlore.Engine;

namespace Chatlore.Game.Story;

/// <summary>
/// The countdown bar of a timed choice, on <c>GM.timedButtonSlider</c>. It counts while its object is active and
/// the chat is shown; when it empties the story takes the block's time-over jump. A tap on an option stops it for good.
/// </summary>
public sealed class TimedButtonSlider : Component
{
    /// <summary>Seconds left of the running countdown.</summary>
    public float timeToAnswer;
    /// <summary>The seconds a full bar stands for.</summary>
    public float timeAmt = 1;
    public Slider? slider;
    public ParticleEmitter? timeIsUpEffect;
    /// <summary>The time-over of the current countdown has been handled (or the countdown was stopped by a tap).</summary>
    public bool timeOverFired;

    public const int TimeIsUpParticles = 15;

    /// <summary>Starts a countdown from full, with the tic-tac.</summary>
    public void InitializeTimedSlider()
    {
        var gm = GM.gm;
        timeToAnswer = gm.timeToAnswerButtonSec;
        timeOverFired = false;
        slider?.SetValueWithoutNotify(1);
        if (gm.tm.soundFXOn) gm.audioTicTac?.Play();
    }

    /// <summary>Ends the countdown without a time-over: the bar goes, the tic-tac stops.</summary>
    public void StopCountdown()
    {
        timeToAnswer = 0;
        timeOverFired = true;
        GM.gm.audioTicTac?.Stop();
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        var gm = GM.gm;
        // Under an overlay the countdown rests; the return to the chat starts it again from full.
        if (!gm.tm.gameView)
        {
            if (gm.audioTicTac is { IsPlaying: true } ticTac) ticTac.Stop();
            return;
        }
        if (timeToAnswer > 0)
        {
            timeToAnswer -= Time.DeltaTime;
            slider?.SetValueWithoutNotify(Math.Clamp(timeToAnswer / timeAmt, 0, 1));
            timeOverFired = false;
        }
        if (timeToAnswer <= 0 && !timeOverFired)
        {
            timeOverFired = true;
            // Only a choice still waiting for its answer runs out.
            if (gm.tm.chatState != ChatState.Choice || !gm.tm.isTimedButton) return;
            gm.savem.SaveGameInt(SaveGameManager.LineButtonKey(gm.tm.currentLine, gm.storyID), 3);
            JumpToTimeOverChapter();
        }
    }

    public void JumpToTimeOverChapter()
    {
        var gm = GM.gm;
        var tm = gm.tm;
        gm.sm.PlayClickSoundOnClick();
        if (tm.soundFXOn)
        {
            gm.audioTicTac?.Stop();
            gm.audioTimeOver?.Play();
        }
        timeIsUpEffect?.Emit(TimeIsUpParticles);
        gm.sm.practiceExpandAnimator?.SetTrigger("HideMiniGame");
        tm.isTimedButton = false;
        tm.animatorButtons?.SetTrigger("FadeOut");
        // The buttons go before the chat moves on, so nothing answers the choice after its time.
        tm.view?.HideChoice();
        GameObject.SetActive(false);
        tm.NextTextLine();
    }
}
