using Chatlore.Engine;

namespace Chatlore.Game.Story;

/// <summary>Builds the chat screen's objects and wires the chat engine's fields.</summary>
public static class ChatScreenView
{
    // Reading times in seconds (normal, then fast mode), by length band of the next speech line.
    private static readonly float[] ReadTimes = [1.0f, 1.8f, 2.6f, 3.6f, 4.8f];
    private static readonly float[] ReadTimesFast = [0.8f, 1.2f, 1.6f, 2.2f, 2.8f];

    public static void Build(Chatlore.Engine.Scene scene, GM gm)
    {
        var tm = gm.tm;
        (gm.readShortest, gm.readShort, gm.readMedium, gm.readLong, gm.readLongest) = (ReadTimes[0], ReadTimes[1], ReadTimes[2], ReadTimes[3], ReadTimes[4]);
        (gm.readShortestFastMode, gm.readShortFastMode, gm.readMediumFastMode, gm.readLongFastMode, gm.readLongestFastMode) =
            (ReadTimesFast[0], ReadTimesFast[1], ReadTimesFast[2], ReadTimesFast[3], ReadTimesFast[4]);

        var root = scene.CreateUI("ChatScreen");
        var screen = root.AddComponent<ChatScreen>();
        tm.view = screen;

        tm.backgroundImage = scene.CreateUI("BackgroundImage", root.Transform);
        foreach (var name in BackgroundNames(scene.Game.Resources))
            scene.CreateUI(name, tm.backgroundImage.Transform).SetActive(false);

        var content = scene.CreateUI("Content", scene.CreateUI("ChatScroll", root.Transform).Transform);
        tm.grid = content;
        gm.messagesGrid = content;

        screen.typingGif = scene.CreateUI("TypingIndicator", root.Transform);
        screen.typingGif.SetActive(false);

        var buttons = scene.CreateUI("ChatButtons", root.Transform);
        tm.buttonLeft = Button(scene, "ButtonLeft", buttons);
        tm.buttonRight = Button(scene, "ButtonRight", buttons);
        tm.buttonOneOption = Button(scene, "ButtonOneOption", buttons);
        screen.challengeOffer = Button(scene, "ChallengeOffer", buttons);
        tm.loadPreviousMessagesButton = Button(scene, "LoadPreviousMessagesButton", root);

        screen.panelGameOver = Button(scene, "PanelGameOver", root);
        screen.panelEndOfStory = Button(scene, "PanelEndOfStory", root);

        tm.templateTextSpeechWithAvatar = TextBubble(nameof(tm.templateTextSpeechWithAvatar));
        tm.templateTextSpeechWithAvatarOnly = TextBubble(nameof(tm.templateTextSpeechWithAvatarOnly));
        tm.Panel_Speech = TextBubble(nameof(tm.Panel_Speech));
        tm.templateTextSpeechLast = TextBubble(nameof(tm.templateTextSpeechLast));
        for (var code = 0; code < TextBoxManager.CharacterCount; code++)
        {
            tm.templateCharWithAvatar[code] = TextBubble("templateChar" + code + "WithAvatar");
            tm.templateChar[code] = TextBubble("templateChar" + code);
        }
        tm.templateImage = TextBubble(nameof(tm.templateImage));
        tm.templateAudio = new ChatTemplate(nameof(tm.templateAudio), s =>
        {
            var bubble = s.CreateUI("Bubble");
            bubble.AddComponent<AudioMessage>();
            return bubble;
        });
        tm.templateSpeechMe = TextBubble(nameof(tm.templateSpeechMe));
        tm.templateSpeechMiniGame = TextBubble(nameof(tm.templateSpeechMiniGame));
    }

    private static ChatTemplate TextBubble(string name) => new(name, s =>
    {
        var bubble = s.CreateUI("Bubble");
        s.CreateUI("Text", bubble.Transform).AddComponent<ChatLabel>();
        return bubble;
    });

    private static GameObject Button(Chatlore.Engine.Scene scene, string name, GameObject parent)
    {
        var button = scene.CreateUI(name, parent.Transform);
        scene.CreateUI("Text", button.Transform).AddComponent<ChatLabel>();
        button.SetActive(false);
        return button;
    }

    /// <summary>Every background picture under "Images/" (files named "background_…"), and always the fallback one.</summary>
    private static IEnumerable<string> BackgroundNames(ResourceLoader resources)
    {
        var names = new SortedSet<string>(StringComparer.Ordinal) { StoryLook.FallbackBackground };
        var folder = Path.Combine(resources.ContentRoot, "Images");
        if (Directory.Exists(folder))
            foreach (var file in Directory.EnumerateFiles(folder, "background_*.png"))
                names.Add(Path.GetFileNameWithoutExtension(file));
        return names;
    }
}
