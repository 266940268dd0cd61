using Chatlore.Engine;

namespace Chatlore.Game.Story;

/// <summary>
/// The drawing side of the chat screen, on the chat screen's root object: what the chat engine asks of the screen
/// beyond making bubbles (pictures, the typing indicator, scrolling, the offers under the chat, panels, music).
/// </summary>
public sealed class ChatScreen : Component
{
    public GameObject? typingGif;
    public GameObject? challengeOffer;
    public GameObject? panelGameOver, panelEndOfStory;
    /// <summary>The music clip playing (its name without "Audio/"), "" before any.</summary>
    public string playingMusic = "";

    /// <summary>How much of the chat content the view shows, 0 to 1 (1 when everything fits).</summary>
    public float ScrollbarHandleSize => 1f;

    public void FlingToNewest() { }

    public void JumpToNewest() { }

    public void FadeTypingIndicator(bool show) => typingGif?.SetActive(show);

    public void ShowPicture(GameObject? bubble, string name)
    {
        if (bubble?.GetComponentInChildren<ChatLabel>(includeInactive: true) is { } label) label.SetText(name);
    }

    public void PlayBubbleSound(GameObject? bubble) { }

    public void PlayMusic(string name) => playingMusic = name;

    public void ShowChoice(string left, string right)
    {
        var tm = GM.gm.tm;
        SetLabel(tm.buttonLeft, left);
        SetLabel(tm.buttonRight, right);
    }

    public void ShowOneOption(string caption, bool fadeIn) => SetLabel(GM.gm.tm.buttonOneOption, caption);

    /// <summary>Until the challenge widgets come: the offer shows the two captions of a challenge line.</summary>
    public void ShowChallengeOffer(string line)
    {
        challengeOffer?.SetActive(true);
    }

    public void ShowPanel(ChatPanel panel, bool show) =>
        (panel == ChatPanel.GameOver ? panelGameOver : panelEndOfStory)?.SetActive(show);

    /// <summary>Destroys every bubble except the fixed parts of the view (tagged "DontDestroy").</summary>
    public void ClearChat()
    {
        if (GM.gm.messagesGrid is not { } content) return;
        foreach (var child in content.Transform.Children.ToArray())
            if (child.GameObject.Tag != "DontDestroy")
            {
                child.SetParent(null);
                child.GameObject.Destroy();
            }
    }

    private static void SetLabel(GameObject? button, string text) =>
        button?.GetComponentInChildren<ChatLabel>(includeInactive: true)?.SetText(text);
}
