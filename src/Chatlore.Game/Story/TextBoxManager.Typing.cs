using Chatlore.Engine;
using Chatlore.Game.Story.Script;

namespace Chatlore.Game.Story;

// The reading delay between lines, the typing indicator, scrolling and the limit of visible messages.
public sealed partial class TextBoxManager
{
    /// <summary>Messages kept visible in the chat; older ones (except the first) are hidden.</summary>
    public const int MessageLimit = 50;

    /// <summary>Seconds the scroll waits for the pass's new bubble to be laid out before it measures the chat.</summary>
    public const double ScrollDelay = 0.05;
    /// <summary>After a story-view restart, the second fling follows the first by this much, once the chat has filled again.</summary>
    public const double SecondFlingDelay = 0.1;

    /// <summary>
    /// From this many messages to <see cref="LastEarlyScrollMessages"/> the chat flings to its newest message even when
    /// the bar still says everything fits: about as many as first fill the view, where the bar's measure can lag behind
    /// the bubble just added. While everything fits, a fling does nothing visible.
    /// </summary>
    public const int FirstEarlyScrollMessages = 6;
    public const int LastEarlyScrollMessages = 8;

    /// <summary>The typing indicator is wanted.</summary>
    public bool activeTypingGif;
    /// <summary>The typing indicator has been faded in.</summary>
    public bool activatedTypingGif;

    /// <summary>Reading delays started and not yet over or stopped.</summary>
    private int _pendingDelays;

    /// <summary>
    /// The delayed continue: typing indicator on, wait the reading time of the next line, then <see cref="NextTextLine"/>.
    /// While it waits the chat is in <see cref="ChatState.ReadingDelay"/>; stopped before its end (a restart or a
    /// respawn stops the chat's sequences), it leaves the chat <see cref="ChatState.Idle"/> unless another delay is pending.
    /// </summary>
    public IEnumerator<Wait> WaitGifNext()
    {
        _pendingDelays++;
        chatState = ChatState.ReadingDelay;
        SwitchOnTypingGif();
        TypingTime();
        try
        {
            yield return Wait.Seconds(waitSecForNextLine);
        }
        finally
        {
            _pendingDelays--;
            if (_pendingDelays == 0 && chatState == ChatState.ReadingDelay) chatState = ChatState.Idle;
        }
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
                // Under a mini-game the fade-in waits for the chat to show again.
                if (view is { TypingIndicatorCanFade: false }) return;
                FadeTypingGif("FadeIn");
                activatedTypingGif = true;
            }
            else if (!activeTypingGif && activatedTypingGif)
            {
                FadeTypingGif("FadeOut");
                activatedTypingGif = false;
            }
        }
        else if (activatedTypingGif && view is { TypingIndicatorFades: true })
        {
            FadeTypingGif("FadeOut");
            activatedTypingGif = false;
        }
    }

    private void FadeTypingGif(string trigger) => view?.ShowTypingIndicator(trigger == "FadeIn");

    /// <summary>Flings the chat to its newest message once the messages no longer fit the view.</summary>
    public IEnumerator<Wait> ScrollToBottom()
    {
        yield return Wait.Seconds(ScrollDelay);
        if (view is not { HasScrollView: true } screen) yield break;
        if (screen.MessagesOverflow || currentMessages is >= FirstEarlyScrollMessages and <= LastEarlyScrollMessages) screen.FlingToNewest();
    }

    /// <summary>After a story-view restart: jump the scroll view to its end and fling twice.</summary>
    public IEnumerator<Wait> ScrollToBottomOnLoad()
    {
        yield return Wait.Seconds(ScrollDelay);
        if (view is not { HasScrollView: true } screen) yield break;
        screen.JumpToNewest();
        screen.FlingToNewest();
        yield return Wait.Seconds(SecondFlingDelay);
        screen.FlingToNewest();
    }

    /// <summary>
    /// Keeps the first message and the newest 49 visible. Every message from the second to the 50th from the end is
    /// hidden, so the bubbles other parts add between passes (the player's, "Great job") never let more show. Hidden
    /// messages are never shown again, so they are the oldest ones in a row: hiding goes back from the 50th from the
    /// end only as far as the first one hidden already, and an arrival costs the same however long the chat is.
    /// </summary>
    public void CheckNumberOfMessages()
    {
        if (view is null) return;
        var n = view.MessageCount;
        currentMessages = n;
        for (var i = n - MessageLimit; i >= 1 && view.HideMessage(i); i--) { }
    }
}
