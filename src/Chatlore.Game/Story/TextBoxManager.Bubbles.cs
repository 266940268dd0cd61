using Chatlore.Engine;
using Chatlore.Game.Story.Script;

namespace Chatlore.Game.Story;

// The four lines that put a message into the chat: partner speech, description, picture, audio message. Each shows
// its bubble; the chat loop then starts the reading delay.
public sealed partial class TextBoxManager
{
    /// <summary>Number of character codes of description lines: "00" to "44".</summary>
    public const int CharacterCount = 45;

    // Templates and scene objects of the chat screen, set by the chat screen view.
    public Template? templateTextSpeechWithAvatar, templateTextSpeechWithAvatarOnly, Panel_Speech, templateTextSpeechLast;
    /// <summary>Description bubbles with the avatar of character code "00" … "44" (index = code).</summary>
    public Template?[] templateCharWithAvatar = new Template?[CharacterCount];
    /// <summary>Description bubbles without avatar of character code "00" … "44".</summary>
    public Template?[] templateChar = new Template?[CharacterCount];
    public Template? templateImage, templateAudio, templateSpeechMe, templateSpeechMiniGame;
    /// <summary>The chat screen's drawing side: the engine reaches every object of the screen through it.</summary>
    public ChatScreen? view;

    // The chat screen's objects as the rest of the game knows them (the screen owns them; the engine uses the view).
    /// <summary>The chat content container: every bubble becomes its child.</summary>
    public GameObject? grid => view?.grid;
    /// <summary>The chat's scroll view and its vertical bar.</summary>
    public ScrollRect? scrollRect => view?.scrollRect;
    public Scrollbar? scrollBar => view?.scrollBar;
    public GameObject? buttonLeft => view?.buttonLeft;
    public GameObject? buttonRight => view?.buttonRight;
    public GameObject? buttonOneOption => view?.buttonOneOption;
    /// <summary>The chat buttons' animator: "FadeIn" (choice), "FadeInOneOption", "FadeInMiniGame", "FadeOut".</summary>
    public Animator? animatorButtons => view?.animatorButtons;
    public GameObject? typingGif => view?.typingGif;
    public Animator? animatorTypingGif => view?.animatorTypingGif;
    /// <summary>The object whose children are the background pictures, each named by its background's name.</summary>
    public GameObject? backgroundImage => view?.backgroundImage;
    /// <summary>The object with the music's audio source.</summary>
    public GameObject? gameMusic => view?.gameMusic;
    public GameObject? loadPreviousMessagesButton => view?.loadPreviousMessagesButton;
    public GameObject? previousMessagesContainerEN => view?.previousMessagesContainerEN;
    public GameObject? previousMessagesContainerDE => view?.previousMessagesContainerDE;
    public GameObject? previousMessagesContainerHU => view?.previousMessagesContainerHU;

    /// <summary>The next partner speech bubble opens a run and shows the avatar.</summary>
    public bool withAvatar = true;
    /// <summary>The next description bubble shows its speaker's avatar whatever the speaker.</summary>
    public bool withOtherAvatar = true;
    public string speakerCode = "";
    public string lastSpeakerCode = "";
    public GameObject? descriptionBubble;
    public GameObject? textBox;
    public Text? theText;
    public string imageName = "";
    public string audioName = "";

    /// <summary>Partner speech ("Speech" and "Wait" lines).</summary>
    public void InstantiateTextSpeech()
    {
        var line = script[currentLine];
        // At the last line nothing follows, so the run ends here.
        var nextIsSpeech = script.IsValidLine(currentLine + 1) && script[currentLine + 1].Kind == LineKind.Speech;
        Template? template;
        if (withAvatar)
        {
            template = nextIsSpeech ? templateTextSpeechWithAvatar : templateTextSpeechWithAvatarOnly;
            withAvatar = false;
        }
        else
        {
            template = nextIsSpeech ? Panel_Speech : templateTextSpeechLast;
        }
        ShowTextBubble(Spawn(template), WithPlayerName(line.Raw));
        withOtherAvatar = true;
    }

    /// <summary>A description line: narration by one of the 45 characters.</summary>
    public void InstantiateTextDescription()
    {
        var line = script[currentLine];
        descriptionBubble = null;
        speakerCode = line.Speaker;
        if (withOtherAvatar || lastSpeakerCode != speakerCode) TextDescriptionWithAvatar();
        else TextDescriptionWithoutAvatar();
        withOtherAvatar = false;
        ShowTextBubble(descriptionBubble, WithPlayerName(line.Text));
        withAvatar = true;
    }

    public void TextDescriptionWithAvatar()
    {
        lastSpeakerCode = speakerCode;
        descriptionBubble = Spawn(templateCharWithAvatar[CharacterIndex(speakerCode)]);
    }

    public void TextDescriptionWithoutAvatar() => descriptionBubble = Spawn(templateChar[CharacterIndex(speakerCode)]);

    /// <summary>The template index of a speaker code "00" to "44"; any other code speaks with code "01"'s bubble.</summary>
    public static int CharacterIndex(string code) =>
        code.Length == 2 && char.IsAsciiDigit(code[0]) && char.IsAsciiDigit(code[1]) && (code[0] - '0') * 10 + (code[1] - '0') is var n && n < CharacterCount
            ? n
            : 1;

    /// <summary>A picture bubble: "Images/" + the line's picture name; a missing picture leaves the bubble empty.</summary>
    public void InstantiateImage()
    {
        var bubble = Spawn(templateImage);
        imageName = script[currentLine].Text;
        view?.ShowPicture(bubble, imageName);
        if (soundFXOn) view?.PlayBubbleSound(bubble);
    }

    /// <summary>An audio-message bubble; its widget loads "Audio/" + the clip name when tapped.</summary>
    public void InstantiateAudio()
    {
        var bubble = Spawn(templateAudio);
        audioName = script[currentLine].Text;
        view?.ShowAudioMessage(bubble, audioName);
        if (soundFXOn) calls.PlayMessageSound();
    }

    private void ShowTextBubble(GameObject? bubble, string text)
    {
        textBox = bubble;
        theText = view?.ShowText(bubble, text);
        if (soundFXOn) calls.PlayMessageSound();
    }

    /// <summary>
    /// Makes a bubble from <paramref name="template"/> as the last child of <see cref="grid"/>, keeping its local placement.
    /// A scene without that template (or without a chat container) shows nothing and the chat goes on.
    /// </summary>
    public GameObject? Spawn(Template? template) => view?.Spawn(template);
}
