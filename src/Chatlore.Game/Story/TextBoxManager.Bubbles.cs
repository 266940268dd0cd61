using Chatlore.Engine;
using Chatlore.Game.Story.Script;

namespace Chatlore.Game.Story;

// The four lines that put a message into the chat: partner speech, description, picture, audio message.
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
    /// <summary>The chat content container: every bubble becomes its child.</summary>
    public GameObject? grid;
    /// <summary>The chat's scroll view and its vertical bar.</summary>
    public ScrollRect? scrollRect;
    public Scrollbar? scrollBar;
    /// <summary>The chat screen's drawing side: labels, pictures, scrolling, offers and panels.</summary>
    public ChatScreen? view;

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
        // At the last line typeOfLineAfter still holds an older line's type; nothing follows, so the run ends here.
        var nextIsSpeech = script.IsValidLine(currentLine + 1) && typeOfLineAfter == LineTypes.Speech;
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
        StartCoroutine(WaitGifNext());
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
        StartCoroutine(WaitGifNext());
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
        StartCoroutine(WaitGifNext());
    }

    /// <summary>An audio-message bubble; its widget loads "Audio/" + the clip name when tapped.</summary>
    public void InstantiateAudio()
    {
        var bubble = Spawn(templateAudio);
        audioName = script[currentLine].Text;
        if (bubble?.GetComponentInChildren<AudioMessage>(includeInactive: true) is { } message) message.audioFileName = audioName;
        if (soundFXOn) calls.PlayMessageSound();
        StartCoroutine(WaitGifNext());
    }

    private void ShowTextBubble(GameObject? bubble, string text)
    {
        textBox = bubble;
        theText = ChatScreen.LabelOf(bubble);
        if (theText is not null) theText.Value = text;
        if (soundFXOn) calls.PlayMessageSound();
    }

    /// <summary>
    /// Makes a bubble from <paramref name="template"/> as the last child of <see cref="grid"/>, keeping its local placement.
    /// A scene without that template (or without a chat container) shows nothing and the chat goes on.
    /// </summary>
    public GameObject? Spawn(Template? template)
    {
        if (template is null || grid is null || view is null) return null;
        return view.Spawn(template, grid);
    }
}
