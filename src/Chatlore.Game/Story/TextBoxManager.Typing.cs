using Chatlore.Engine;
using Chatlore.Game.Story.Script;

namespace Chatlore.Game.Story;

// The reading delay between lines, the typing indicator, scrolling and the limit of visible messages.
public sealed partial class TextBoxManager
{
    /// <summary>Messages kept visible in the chat; older ones (except the first) are hidden.</summary>
    public const int MessageLimit = 50;

    public GameObject? typingGif;
    /// <summary>Fades the typing indicator in and out ("FadeIn", "FadeOut"); without it the indicator is switched on and off.</summary>
    public Animator? animatorTypingGif;
    /// <summary>The typing indicator is wanted.</summary>
    public bool activeTypingGif;
    /// <summary>The typing indicator has been faded in.</summary>
    public bool activatedTypingGif;

    /// <summary>The delayed continue: typing indicator on, wait the reading time of the next line, then <see cref="NextTextLine"/>.</summary>
    public IEnumerator<Wait> WaitGifNext()
    {
        SwitchOnTypingGif();
        TypingTime();
        yield return Wait.Seconds(waitSecForNextLine);
        NextTextLine();
    }

    /// <summary>After a choice: the delayed continue and a scroll to the newest message.</summary>
    public void CallWaitGifNextFromButtonClick()
    {
        StartCoroutine(WaitGifNext());
        StartCoroutine(ScrollToBottom());
    }

    /// <summary>
    /// Sets <see cref="waitSecForNextLine"/> from the line after <see cref="currentLine"/> and classifies that line into
    /// <see cref="typeOfLine"/>. Speech is timed by its length as written; anything else, and the last line of the
    /// script (which has no line after it), waits 1.5 s.
    /// </summary>
    public void TypingTime()
    {
        waitSecForNextLine = TypingDelay.Floor;
        if (!script.IsValidLine(currentLine + 1)) return;
        var next = script[currentLine + 1];
        typeOfLine = next.TypeOfLine;
        if (next.Kind == LineKind.Speech)
            waitSecForNextLine = TypingDelay.For(next.Raw.Length, this, Game.Random);
    }

    public void SwitchOnTypingGif()
    {
        activeTypingGif = true;
        activatedTypingGif = false;
    }

    public void SwitchOffTypingGif()
    {
        activeTypingGif = false;
        activatedTypingGif = true;
    }

    protected override void Update()
    {
        if (gameView)
        {
            if (activeTypingGif && !activatedTypingGif)
            {
                FadeTypingGif("FadeIn");
                activatedTypingGif = true;
            }
            else if (!activeTypingGif && activatedTypingGif)
            {
                FadeTypingGif("FadeOut");
                activatedTypingGif = false;
            }
        }
        else if (activatedTypingGif && animatorTypingGif is not null)
        {
            FadeTypingGif("FadeOut");
            activatedTypingGif = false;
        }
    }

    private void FadeTypingGif(string trigger)
    {
        if (animatorTypingGif is not null) animatorTypingGif.SetTrigger(trigger);
        else typingGif?.SetActive(trigger == "FadeIn");
    }

    /// <summary>Speed of the fling that carries the chat to its newest message, in canvas units per second.</summary>
    public const float FlingSpeed = 1000;

    /// <summary>Flings the chat to its newest message once the messages no longer fit the view.</summary>
    public IEnumerator<Wait> ScrollToBottom()
    {
        yield return Wait.Seconds(0.05);
        if (scrollRect is null) yield break;
        if (scrollBar is { Size: < 0.99f } || currentMessages is 6 or 7 or 8) FlingToNewest();
    }

    /// <summary>After a story-view restart: jump the scroll view to its end and fling twice.</summary>
    public IEnumerator<Wait> ScrollToBottomOnLoad()
    {
        yield return Wait.Seconds(0.05);
        if (scrollRect is null) yield break;
        scrollBar?.SetValueWithoutNotify(0);
        scrollRect.VerticalScrollbar?.SetValueWithoutNotify(0);
        scrollRect.VerticalNormalizedPosition = 0;
        FlingToNewest();
        yield return Wait.Seconds(0.1);
        FlingToNewest();
    }

    // The newest message is at the bottom; the content moves up (y grows downwards) to show it.
    private void FlingToNewest()
    {
        if (scrollRect is not null) scrollRect.Velocity = new System.Numerics.Vector2(0, -FlingSpeed);
    }

    /// <summary>Keeps the first message and the newest 49 visible.</summary>
    public void CheckNumberOfMessages()
    {
        var container = GM.gm.messagesGrid ?? grid;
        if (container is null) return;
        var n = container.Transform.ChildCount;
        currentMessages = n;
        if (n > MessageLimit) container.Transform.GetChild(n - MessageLimit).GameObject.SetActive(false);
    }
}
