using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Story;

/// <summary>
/// The drawing side of the chat screen, on the chat screen's root object. It owns the screen's objects and is the
/// chat engine's only way to them: bubbles with their texts, pictures and sounds, the typing indicator, scrolling,
/// the offers under the chat, the backgrounds, the music, the previous-messages button and the panels. It knows
/// nothing of the script; the chat engine decides what to show and asks for it here.
/// </summary>
public sealed class ChatScreen : Component
{
    /// <summary>A scrollbar handle at least this long means every message fits the view.</summary>
    public const float FullHandle = 0.99f;
    /// <summary>Speed of the fling that carries the chat to its newest message, in canvas units per second.</summary>
    public const float FlingSpeed = 1000;

    public ObjectPool pool = null!;
    public AudioSource? messageSound;
    public GameObject? panelEndOfStory;
    /// <summary>The scroll bar's handle, shown only while the chat has more than fits.</summary>
    public Image? scrollHandle;

    // The objects the rest of the game knows by these names as the chat engine's (it hands them on from here).
    /// <summary>The chat content container: every bubble becomes its child.</summary>
    public GameObject? grid;
    public ScrollRect? scrollRect;
    public Scrollbar? scrollBar;
    public GameObject? typingGif;
    /// <summary>Fades the typing indicator ("FadeIn", "FadeOut"); without it the indicator is switched on and off.</summary>
    public Animator? animatorTypingGif;
    public GameObject? buttonLeft, buttonRight, buttonOneOption;
    /// <summary>The chat buttons' animator: "FadeIn" (choice), "FadeInOneOption", "FadeInMiniGame", "FadeOut".</summary>
    public Animator? animatorButtons;
    /// <summary>The object whose children are the background pictures, each named by its background's name.</summary>
    public GameObject? backgroundImage;
    /// <summary>The object with the music's audio source.</summary>
    public GameObject? gameMusic;
    public GameObject? loadPreviousMessagesButton;
    public GameObject? previousMessagesContainerEN, previousMessagesContainerDE, previousMessagesContainerHU;

    protected override void LateUpdate()
    {
        if (scrollHandle is not null && scrollBar is { } bar) scrollHandle.Enabled = bar.Size < FullHandle;
    }

    /// <summary>
    /// Makes a bubble from the pool as the last child of the chat content, keeping its local placement. Without the
    /// template (or a chat content) nothing is shown.
    /// </summary>
    public GameObject? Spawn(Template? template) => template is null || grid is null ? null : pool.Spawn(template, grid.Transform);

    /// <summary>A bubble from the pool as the last child of <paramref name="parent"/>; nothing without the template.</summary>
    public GameObject? Spawn(Template? template, GameObject parent) => template is null ? null : pool.Spawn(template, parent.Transform);

    /// <summary>A bubble's text label: the first text among its children.</summary>
    public static Text? LabelOf(GameObject? bubble) => bubble?.GetComponentInChildren<Text>(includeInactive: true);

    /// <summary>Shows <paramref name="text"/> on a bubble's label and returns the label (none for a bubble without one).</summary>
    public Text? ShowText(GameObject? bubble, string text)
    {
        var label = LabelOf(bubble);
        if (label is not null) label.Value = text;
        return label;
    }

    /// <summary>Gives an audio-message bubble its clip name, which its widget loads when tapped.</summary>
    public void ShowAudioMessage(GameObject? bubble, string clip)
    {
        if (bubble?.GetComponentInChildren<AudioMessage>(includeInactive: true) is { } message) message.audioFileName = clip;
    }

    /// <summary>Shows "Images/" + <paramref name="name"/> in a picture bubble; a missing picture leaves it empty.</summary>
    public void ShowPicture(GameObject? bubble, string name)
    {
        var holder = bubble?.Transform.Find("Panel_ImageHolder");
        if (holder is not { ChildCount: > 0 }) return;
        if (holder.GetChild(0).GameObject.GetComponentInChildren<Image>(includeInactive: true) is not { } image) return;
        image.Sprite = Game.Resources.LoadSprite("Images/" + name);
        if (image.Sprite is { Source: { Width: > 0, Height: > 0 } source } && image.GetComponent<LayoutElement>() is { } size)
        {
            var box = ChatBubbleLook.PictureSize;
            var scale = MathF.Min(box.X / source.Width, box.Y / source.Height);
            (size.PreferredWidth, size.PreferredHeight) = (source.Width * scale, source.Height * scale);
        }
    }

    public void PlayBubbleSound(GameObject? bubble)
    {
        if (bubble?.GetComponent<AudioSource>() is { } source)
        {
            source.Clip ??= messageSound?.Clip;
            source.Play();
        }
    }

    public void PlayMessageSound() => messageSound?.Play();

    /// <summary>The stories' own music names and the clip each plays; any other name is a clip under "Audio/".</summary>
    private static readonly Dictionary<string, string> StoryMusic = new(StringComparer.Ordinal)
    {
        ["sound_zeppelin"] = "Music/Zeppelin",
        ["sound_dayforest"] = "Music/DayForest",
        ["sound_silentroom"] = "Music/SilentRoom",
    };

    /// <summary>
    /// Plays "Audio/" + <paramref name="name"/> on the game music's source; a missing clip leaves the music silent.
    /// While music is switched off (the source disabled) it only sets the clip, which plays when music is switched on.
    /// </summary>
    public void PlayMusic(string name)
    {
        if (gameMusic?.GetComponent<AudioSource>() is not { } music) return;
        music.Stop();
        music.Clip = Game.Resources.LoadClip("Audio/" + StoryMusic.GetValueOrDefault(name, name));
        if (music.Clip is not null && music.IsActiveAndEnabled) music.Play();
    }

    /// <summary>The two choice buttons with their labels, faded in when <paramref name="fadeIn"/>.</summary>
    public void ShowChoice(string left, string right, bool fadeIn)
    {
        ShowChallengeLines(false);
        buttonOneOption?.SetActive(false);
        buttonLeft?.SetActive(true);
        buttonRight?.SetActive(true);
        ArmOffers();
        if (fadeIn) FadeInOffers("FadeIn");
        SetLabel(buttonLeft, left);
        SetLabel(buttonRight, right);
    }

    /// <summary>Both choice buttons hidden (and ready for the next offer).</summary>
    public void HideChoice()
    {
        ArmOffers();
        buttonLeft?.SetActive(false);
        buttonRight?.SetActive(false);
    }

    /// <summary>The one-option button, with a caption when one is given, faded in when <paramref name="fadeIn"/>.</summary>
    public void ShowOneOption(string? caption, bool fadeIn)
    {
        buttonLeft?.SetActive(false);
        buttonRight?.SetActive(false);
        buttonOneOption?.SetActive(true);
        ArmOffers();
        if (caption is not null) SetLabel(buttonOneOption, caption);
        if (fadeIn) FadeInOffers("FadeInOneOption");
    }

    /// <summary>
    /// A challenge: the skill check on the left button and the play button on the right, their captions written by
    /// the mini-game hub. The one-option button comes too; the offer's state keeps it out of sight and reach.
    /// </summary>
    public void ShowChallenge()
    {
        ShowChallengeLines(true);
        buttonOneOption?.SetActive(true);
        buttonLeft?.SetActive(true);
        buttonRight?.SetActive(true);
        ArmOffers();
    }

    /// <summary>The challenge's lower caption lines on the two offer buttons (the level, the item bonus, the line's level).</summary>
    public GameObject?[] challengeLines = [];

    /// <summary>
    /// A challenge puts its captions in the upper part of the two offer buttons, over its lower lines; a choice uses
    /// the whole button.
    /// </summary>
    public void ShowChallengeLines(bool shown)
    {
        foreach (var lines in challengeLines) lines?.SetActive(shown);
        foreach (var button in (GameObject?[])[buttonLeft, buttonRight])
            if (LabelOf(button) is { } label) (label.RectTransform.AnchorMin, label.RectTransform.AnchorMax) = (Vector2.Zero, new Vector2(1, shown ? 0.55f : 1));
    }

    /// <summary>Every offer, shown or about to be: the buttons take one tap again, none is greyed out.</summary>
    public void ArmOffers()
    {
        foreach (var button in (GameObject?[])[buttonLeft, buttonRight, buttonOneOption])
        {
            if (button is null) continue;
            if (button.GetComponent<Button>() is { } b) b.Interactable = true;
            button.GetComponent<OptionButtonClick>()?.Arm();
            if (button.GetComponent<OneOptionButton>() is { } one) one.isClicked = false;
        }
    }

    /// <summary>Every offer under the chat hidden: nothing is pending any more.</summary>
    public void HideOffers()
    {
        HideChoice();
        buttonOneOption?.SetActive(false);
    }

    /// <summary>Fires an entrance of the offers under the chat; false when the screen has no animator for them.</summary>
    public bool FadeInOffers(string trigger)
    {
        if (animatorButtons is null) return false;
        // A fade-out of the offer before, fired in this same frame before the animator could take it (a time-over
        // moving straight on to the next offer), must not hide this one.
        animatorButtons.ResetTrigger("FadeOut");
        animatorButtons.SetTrigger(trigger);
        return true;
    }

    // The typing indicator.

    /// <summary>The indicator has an animator, which fades it in and out; without one it is switched on and off.</summary>
    public bool TypingIndicatorFades => animatorTypingGif is not null;

    /// <summary>
    /// The indicator can take a fade now: false while a mini-game hides the chat (the chat view stays), when a fade
    /// would be dropped by its hidden animator.
    /// </summary>
    public bool TypingIndicatorCanFade => animatorTypingGif is not { IsActiveAndEnabled: false };

    public void ShowTypingIndicator(bool shown)
    {
        if (animatorTypingGif is not null) animatorTypingGif.SetTrigger(shown ? "FadeIn" : "FadeOut");
        else typingGif?.SetActive(shown);
    }

    // Messages and scrolling.

    /// <summary>Messages in the chat, hidden ones included.</summary>
    public int MessageCount => grid?.Transform.ChildCount ?? 0;

    /// <summary>Hides the message at <paramref name="index"/> (0 is the oldest); false when it was hidden already.</summary>
    public bool HideMessage(int index)
    {
        if (grid?.Transform.GetChild(index).GameObject is not { ActiveSelf: true } message) return false;
        message.SetActive(false);
        return true;
    }

    public bool HasScrollView => scrollRect is not null;

    /// <summary>The messages no longer fit the view.</summary>
    public bool MessagesOverflow => scrollBar is { Size: < FullHandle };

    /// <summary>Flings the chat towards its newest message.</summary>
    public void FlingToNewest()
    {
        // The newest message is at the bottom; the content moves up (y grows downwards) to show it.
        if (scrollRect is not null) scrollRect.Velocity = new Vector2(0, -FlingSpeed);
    }

    /// <summary>Puts the scroll view and its bar at the newest message at once.</summary>
    public void JumpToNewest()
    {
        if (scrollRect is null) return;
        scrollBar?.SetValueWithoutNotify(0);
        scrollRect.VerticalScrollbar?.SetValueWithoutNotify(0);
        scrollRect.VerticalNormalizedPosition = 0;
    }

    // Backgrounds and the previous messages.

    public bool HasBackground(string name)
    {
        if (backgroundImage is null) return false;
        foreach (var child in backgroundImage.Transform.Children)
            if (child.Name == name) return true;
        return false;
    }

    /// <summary>Shows the background of that name only; a name no picture bears leaves every background hidden.</summary>
    public void ShowBackground(string name)
    {
        if (backgroundImage is null) return;
        foreach (var child in backgroundImage.Transform.Children)
            child.GameObject.SetActive(child.Name == name);
    }

    public void ShowPreviousMessagesButton(bool shown)
    {
        loadPreviousMessagesButton?.SetActive(shown);
        // The button floats at the top of the chat; while it shows, the first message starts under it.
        if (grid?.GetComponent<VerticalLayoutGroup>() is { } column)
            column.Padding = column.Padding with { Top = shown ? ChatScreenView.PreviousMessagesRoom : ChatScreenView.ChatPadding };
    }

    /// <summary>
    /// The earlier messages in the language stored under "LANGUAGE": German, Hungarian, or English for any other. The
    /// stories are written in English only, so a language without its own container shows the English one.
    /// </summary>
    public void ShowPreviousMessages(string language)
    {
        var container = language switch
        {
            "GERMAN" => previousMessagesContainerDE,
            "HUNGARIAN" => previousMessagesContainerHU,
            _ => null,
        };
        (container ?? previousMessagesContainerEN)?.SetActive(true);
    }

    /// <summary>
    /// Replaces the story's previous-messages container: the old one goes and, when <paramref name="any"/>, a new empty
    /// one is made, hidden, as the chat's first child. Clearing the chat keeps it (it is tagged "DontDestroy"), and
    /// the chat hides old messages from its second child on, so it stays at the top of the chat.
    /// </summary>
    public GameObject? NewPreviousMessages(bool any)
    {
        previousMessagesContainerEN?.Destroy();
        previousMessagesContainerEN = null;
        if (!any || grid is null) return null;
        var container = GameObject.Scene.CreateUI("PreviousMessagesEN", grid.Transform);
        container.Tag = GM.DontDestroyTag;
        var column = container.AddComponent<VerticalLayoutGroup>();
        (column.Spacing, column.ChildForceExpandWidth) = (ChatScreenView.MessageGap, true);
        container.Transform.SetAsFirstSibling();
        container.SetActive(false);
        return previousMessagesContainerEN = container;
    }

    private static void SetLabel(GameObject? button, string text)
    {
        if (LabelOf(button) is { } label) label.Value = text;
    }
}
