using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Story;

/// <summary>
/// Builds the chat screen — background pictures, the scrolling chat, the typing indicator, the offers under the chat
/// and the game-over and end-of-story panels — and wires the chat engine's fields.
/// </summary>
public static class ChatScreenView
{
    // Reading times in seconds by length band of the next speech line, normal then fast mode.
    private static readonly float[] ReadTimes = [1.0f, 1.8f, 2.6f, 3.6f, 4.8f];
    private static readonly float[] ReadTimesFast = [0.8f, 1.2f, 1.6f, 2.2f, 2.8f];

    public const float ButtonAreaHeight = 250;
    public const float ChatTopMargin = 40;
    /// <summary>Room under the newest message where the typing indicator shows.</summary>
    public const float TypingRoom = 110;
    public const float ChatPadding = 28;
    public const float MessageGap = 10;
    public const double TypingFade = 0.2;
    public const double OfferFade = 0.25;
    public const float ScrollbarWidth = 8;
    public const string MessageSound = "Audio/Sfx/Pop";

    /// <summary>
    /// Background names of the stories and the picture each shows. Every picture under "Images/Backgrounds/" is also a
    /// background of its own file name.
    /// </summary>
    private static readonly (string Name, string Picture)[] StoryBackgrounds =
    [
        ("background_zeppelin_out", "Images/Backgrounds/Defaults/ZeppelinOut"),
        ("background_kishegyek", "Images/Backgrounds/Defaults/Kishegyek"),
        ("background_tavern", "Images/Backgrounds/Defaults/Tavern"),
        ("background_maze", "Images/Backgrounds/Defaults/Maze"),
        ("background_forest", "Images/Backgrounds/Defaults/Forest"),
    ];

    private static readonly Color ScrollbarColor = new(1, 1, 1, 0.35f);
    private static readonly Color MissingBackground = new(0.12f, 0.14f, 0.2f);
    private static readonly Color Shade = new(0.02f, 0.03f, 0.06f, 0.35f);
    private static readonly Color ButtonColor = new(0.16f, 0.52f, 0.96f);
    private static readonly Color ButtonAreaColor = new(0.06f, 0.07f, 0.10f, 0.92f);
    private static readonly Color PanelShade = new(0, 0, 0, 0.7f);
    private static readonly Color CardColor = new(0.10f, 0.11f, 0.16f, 0.98f);

    public static void Build(Scene scene, GM gm)
    {
        var tm = gm.tm;
        (gm.readShortest, gm.readShort, gm.readMedium, gm.readLong, gm.readLongest) = (ReadTimes[0], ReadTimes[1], ReadTimes[2], ReadTimes[3], ReadTimes[4]);
        (gm.readShortestFastMode, gm.readShortFastMode, gm.readMediumFastMode, gm.readLongFastMode, gm.readLongestFastMode) =
            (ReadTimesFast[0], ReadTimesFast[1], ReadTimesFast[2], ReadTimesFast[3], ReadTimesFast[4]);

        var root = scene.CreateUI("ChatScreen");
        root.AddComponent<Canvas>();
        root.RectTransform.Stretch();
        var screen = root.AddComponent<ChatScreen>();
        screen.pool = root.AddComponent<ObjectPool>();
        screen.messageSound = root.AddComponent<AudioSource>();
        screen.messageSound.Clip = scene.Game.Resources.LoadClip(MessageSound);
        tm.view = screen;

        tm.backgroundImage = Stretched(scene, "BackgroundImage", root);
        foreach (var (name, picture) in Backgrounds(scene.Game.Resources))
        {
            var background = Stretched(scene, name, tm.backgroundImage);
            var image = background.AddComponent<Image>();
            image.Sprite = scene.Game.Resources.LoadSprite(picture);
            if (image.Sprite is null) image.Color = MissingBackground;
            background.SetActive(false);
        }
        Stretched(scene, "Shade", root).AddComponent<Image>().Color = Shade;

        BuildChat(scene, root, gm);
        BuildTypingIndicator(scene, root, tm);
        BuildOffers(scene, root, tm, screen);
        BuildPanels(scene, root, gm, screen);

        var music = scene.CreateUI("GameMusic", root.Transform);
        var source = music.AddComponent<AudioSource>();
        source.Loop = true;
        tm.gameMusic = music;

        tm.templateTextSpeechWithAvatar = Partner(nameof(tm.templateTextSpeechWithAvatar), withAvatar: true, endsRun: false);
        tm.templateTextSpeechWithAvatarOnly = Partner(nameof(tm.templateTextSpeechWithAvatarOnly), withAvatar: true, endsRun: true);
        tm.Panel_Speech = Partner(nameof(tm.Panel_Speech), withAvatar: false, endsRun: false);
        tm.templateTextSpeechLast = Partner(nameof(tm.templateTextSpeechLast), withAvatar: false, endsRun: true);
        for (var code = 0; code < TextBoxManager.CharacterCount; code++)
        {
            var (avatar, tint) = ChatBubbleLook.CharacterAvatar(code);
            tm.templateCharWithAvatar[code] = ChatBubbleLook.TextBubble("templateChar" + code + "WithAvatar", ChatBubbleLook.Side.Left, true,
                ChatBubbleLook.NarrationBubble, ChatBubbleLook.NarrationText, avatar, tint);
            tm.templateChar[code] = ChatBubbleLook.TextBubble("templateChar" + code, ChatBubbleLook.Side.Left, false,
                ChatBubbleLook.NarrationBubble, ChatBubbleLook.NarrationText, null, Color.White);
        }
        tm.templateImage = ChatBubbleLook.PictureBubble(nameof(tm.templateImage));
        tm.templateAudio = ChatBubbleLook.AudioBubble(nameof(tm.templateAudio));
        tm.templateSpeechMe = ChatBubbleLook.TextBubble(nameof(tm.templateSpeechMe), ChatBubbleLook.Side.Right, false,
            ChatBubbleLook.PlayerBubble, ChatBubbleLook.PlayerText, null, Color.White);
        tm.templateSpeechMiniGame = ChatBubbleLook.TextBubble(nameof(tm.templateSpeechMiniGame), ChatBubbleLook.Side.Right, false,
            ChatBubbleLook.PlayerBubble, ChatBubbleLook.PlayerText, null, Color.White);
    }

    private static Template Partner(string name, bool withAvatar, bool endsRun) =>
        ChatBubbleLook.TextBubble(name, ChatBubbleLook.Side.Left, withAvatar, ChatBubbleLook.PartnerBubble, ChatBubbleLook.PartnerText,
            ChatBubbleLook.PartnerAvatar, Color.White, endsRun);

    /// <summary>
    /// The scrolling chat between the top of the screen and the button area. The content hangs from the bottom of
    /// the view and grows upwards, so the newest message rests at the bottom; a thin bar on the right shows the position.
    /// </summary>
    private static void BuildChat(Scene scene, GameObject root, GM gm)
    {
        var tm = gm.tm;
        var viewport = Stretched(scene, "ChatScroll", root, top: ChatTopMargin, bottom: ButtonAreaHeight + TypingRoom);
        viewport.AddComponent<Image>().Color = Color.Clear;
        viewport.AddComponent<RectMask>();
        var content = scene.CreateUI("Content", viewport.Transform);
        var rt = content.RectTransform;
        (rt.AnchorMin, rt.AnchorMax, rt.Pivot, rt.SizeDelta) = (new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero);
        var column = content.AddComponent<VerticalLayoutGroup>();
        (column.Padding, column.Spacing, column.ChildForceExpandWidth) = (Thickness.All(ChatPadding), MessageGap, true);
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        var track = scene.CreateUI("ChatScrollbar", root.Transform);
        float top = ChatTopMargin + 8, bottom = ButtonAreaHeight + TypingRoom + 8;
        var trackRect = track.RectTransform;
        (trackRect.AnchorMin, trackRect.AnchorMax, trackRect.Pivot) = (new Vector2(1, 0), Vector2.One, new Vector2(1, 0.5f));
        (trackRect.SizeDelta, trackRect.AnchoredPosition) = (new Vector2(ScrollbarWidth, -(top + bottom)), new Vector2(-6, (top - bottom) / 2));
        var handle = Stretched(scene, "Handle", track);
        var handleImage = handle.AddComponent<Image>();
        (handleImage.Color, handleImage.CornerRadius, handleImage.RaycastTarget) = (ScrollbarColor, ScrollbarWidth / 2, false);
        var bar = track.AddComponent<Scrollbar>();
        bar.Handle = handle.RectTransform;
        gm.tm.view!.scrollHandle = handleImage;

        var scroll = viewport.AddComponent<ScrollRect>();
        (scroll.Content, scroll.VerticalScrollbar) = (content.RectTransform, bar);

        tm.grid = content;
        tm.scrollRect = scroll;
        tm.scrollBar = bar;
        gm.messagesGrid = content;
    }

    /// <summary>Three dots in a small bubble above the button area, faded in and out by its animator.</summary>
    private static void BuildTypingIndicator(Scene scene, GameObject root, TextBoxManager tm)
    {
        var indicator = scene.CreateUI("TypingIndicator", root.Transform);
        indicator.RectTransform.Place(new Vector2(0, 1), new Vector2(190, 90), new Vector2(ChatPadding + ChatBubbleLook.AvatarSize + ChatBubbleLook.RowGap, -ButtonAreaHeight - 14));
        indicator.RectTransform.Pivot = new Vector2(0, 1);
        var bubble = indicator.AddComponent<Image>();
        bubble.Color = ChatBubbleLook.PartnerBubble;
        bubble.CornerRadius = 45;
        bubble.RaycastTarget = false;
        var group = indicator.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        group.BlocksRaycasts = false;
        var dots = indicator.AddComponent<TypingDots>();
        for (var i = 0; i < dots.dots.Length; i++)
        {
            var dot = scene.CreateUI("Dot" + i, indicator.Transform);
            dot.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(24, 24), new Vector2(46 + i * 40, 0), new Vector2(0.5f, 0.5f));
            var image = dot.AddComponent<Image>();
            (image.Color, image.CornerRadius, image.RaycastTarget) = (new Color(0.55f, 0.58f, 0.65f), 12, false);
            dots.dots[i] = dot.Transform;
        }
        var animator = indicator.AddComponent<Animator>();
        animator.AddState("Hidden", PropertyAnimation.Set(() => group.Alpha = 0));
        animator.AddState("Shown", PropertyAnimation.Fade(group, 0, 1, TypingFade));
        animator.AddState("Gone", PropertyAnimation.Fade(group, 1, 0, TypingFade));
        animator.AddTransitionFromAny("Shown").OnTrigger("FadeIn");
        animator.AddTransitionFromAny("Gone").OnTrigger("FadeOut");
        animator.DefaultState = "Hidden";
        tm.typingGif = indicator;
        tm.animatorTypingGif = animator;
    }

    /// <summary>The button area under the chat: the two choice buttons, the one-option button and the challenge offer.</summary>
    private static void BuildOffers(Scene scene, GameObject root, TextBoxManager tm, ChatScreen screen)
    {
        var area = scene.CreateUI("ChatButtons", root.Transform);
        var rt = area.RectTransform;
        (rt.AnchorMin, rt.AnchorMax, rt.Pivot, rt.SizeDelta) = (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, ButtonAreaHeight));
        area.AddComponent<Image>().Color = ButtonAreaColor;
        var offers = Stretched(scene, "Offers", area);
        var group = offers.AddComponent<CanvasGroup>();
        group.Alpha = 0;

        var pair = Stretched(scene, "ChoiceButtons", offers, 40, 50, 40, 50);
        var row = pair.AddComponent<HorizontalLayoutGroup>();
        (row.Spacing, row.ChildForceExpandWidth, row.ChildForceExpandHeight) = (30, true, true);
        tm.buttonLeft = OfferButton(scene, "ButtonLeft", pair, stretch: false);
        tm.buttonRight = OfferButton(scene, "ButtonRight", pair, stretch: false);
        tm.buttonOneOption = OfferButton(scene, "ButtonOneOption", offers, stretch: true);

        var challenge = Stretched(scene, "ChallengeOffer", offers, 40, 50, 40, 50);
        var challengeRow = challenge.AddComponent<HorizontalLayoutGroup>();
        (challengeRow.Spacing, challengeRow.ChildForceExpandWidth, challengeRow.ChildForceExpandHeight) = (30, true, true);
        screen.challengeSkill = OfferButton(scene, "ButtonSkill", challenge, stretch: false);
        screen.challengePlay = OfferButton(scene, "ButtonPlay", challenge, stretch: false);
        screen.challengeSkill.SetActive(true);
        screen.challengePlay.SetActive(true);
        challenge.SetActive(false);
        screen.challengeOffer = challenge;

        // The challenge offer is activated together with the one-option button; its state keeps that button out
        // of sight and out of reach, so it neither shows between the two challenge buttons nor takes their taps.
        var oneOption = tm.buttonOneOption.AddComponent<CanvasGroup>();
        PropertyAnimation Offer(bool oneOptionShown) => PropertyAnimation.Together(
            PropertyAnimation.Fade(group, 0, 1, OfferFade),
            PropertyAnimation.Set(() => (oneOption.Alpha, oneOption.BlocksRaycasts) = (oneOptionShown ? 1 : 0, oneOptionShown)));
        var animator = offers.AddComponent<Animator>();
        animator.AddState("Hidden", PropertyAnimation.Set(() => group.Alpha = 0));
        animator.AddState("Shown", Offer(oneOptionShown: true));
        animator.AddState("ShownMiniGame", Offer(oneOptionShown: false));
        animator.AddState("Gone", PropertyAnimation.Fade(group, 1, 0, OfferFade));
        animator.AddTransitionFromAny("Shown").OnTrigger("FadeIn");
        animator.AddTransitionFromAny("Shown").OnTrigger("FadeInOneOption");
        animator.AddTransitionFromAny("ShownMiniGame").OnTrigger("FadeInMiniGame");
        animator.AddTransitionFromAny("Gone").OnTrigger("FadeOut");
        animator.DefaultState = "Hidden";
        tm.animatorButtons = animator;

        var previous = OfferButton(scene, "LoadPreviousMessagesButton", root, stretch: false);
        previous.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(560, 100), new Vector2(0, ChatTopMargin + 10));
        Label(previous).Value = "Load previous messages";
        previous.GetComponent<Button>()!.OnClick.AddListener(tm.LoadPreviousMessages);
        tm.loadPreviousMessagesButton = previous;
    }

    /// <summary>The game-over and end-of-story panels over the whole chat.</summary>
    private static void BuildPanels(Scene scene, GameObject root, GM gm, ChatScreen screen)
    {
        var gameOver = Panel(scene, root, "PanelGameOver", "GAME OVER", "Your story ends here... for now.", 520);
        var respawn = OfferButton(scene, "RespawnButton", gameOver.Transform.GetChild(0).GameObject, stretch: false);
        respawn.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(480, 120), new Vector2(0, -60));
        Label(respawn).Value = "Respawn";
        respawn.SetActive(true);
        respawn.GetComponent<Button>()!.OnClick.AddListener(gm.RespawnButtonClick);
        gm.sm.panelGameOver ??= gameOver;

        // The end-of-story panel leaves the button area free for its "Other stories!" offer.
        screen.panelEndOfStory = Panel(scene, root, "PanelEndOfStory", "THE END", "Thank you for playing this story.", 380);
        screen.panelEndOfStory.RectTransform.Stretch(bottom: ButtonAreaHeight);
    }

    private static GameObject Panel(Scene scene, GameObject root, string name, string title, string message, float height)
    {
        var panel = Stretched(scene, name, root);
        panel.AddComponent<Image>().Color = PanelShade;
        var card = scene.CreateUI("Card", panel.Transform);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(820, height));
        var image = card.AddComponent<Image>();
        (image.Color, image.CornerRadius) = (CardColor, 40);
        var heading = scene.CreateUI("Title", card.Transform);
        heading.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(760, 110), new Vector2(0, 60));
        var headingText = heading.AddComponent<Text>();
        (headingText.Value, headingText.FontSize, headingText.Alignment, headingText.Color) = ("<b>" + title + "</b>", 72, Alignment.MiddleCenter, Color.White);
        var body = scene.CreateUI("Message", card.Transform);
        body.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(720, 140), new Vector2(0, 190));
        var bodyText = body.AddComponent<Text>();
        (bodyText.Value, bodyText.FontSize, bodyText.Alignment, bodyText.Color) = (message, 40, Alignment.MiddleCenter, ChatBubbleLook.NarrationText);
        panel.SetActive(false);
        return panel;
    }

    private static GameObject OfferButton(Scene scene, string name, GameObject parent, bool stretch)
    {
        var button = stretch ? Stretched(scene, name, parent, 40, 50, 40, 50) : scene.CreateUI(name, parent.Transform);
        var image = button.AddComponent<Image>();
        (image.Color, image.CornerRadius) = (ButtonColor, 60);
        button.AddComponent<Button>().TargetGraphic = image;
        var label = Stretched(scene, "Text", button, 24, 0, 24, 0).AddComponent<Text>();
        (label.FontSize, label.Alignment, label.Color, label.RaycastTarget) = (42, Alignment.MiddleCenter, Color.White, false);
        button.SetActive(false);
        return button;
    }

    internal static Text Label(GameObject button) => button.GetComponentInChildren<Text>(includeInactive: true)!;

    private static GameObject Stretched(Scene scene, string name, GameObject parent, float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        var go = scene.CreateUI(name, parent.Transform);
        go.RectTransform.Stretch(left, top, right, bottom);
        return go;
    }

    /// <summary>The stories' backgrounds and every picture under "Images/Backgrounds/", by name.</summary>
    private static IEnumerable<(string Name, string Picture)> Backgrounds(ResourceLoader resources)
    {
        foreach (var background in StoryBackgrounds) yield return background;
        var folder = Path.Combine(resources.ContentRoot, "Images", "Backgrounds");
        if (!Directory.Exists(folder)) yield break;
        foreach (var file in Directory.EnumerateFiles(folder, "*.png").Order(StringComparer.Ordinal))
            yield return (Path.GetFileNameWithoutExtension(file), "Images/Backgrounds/" + Path.GetFileNameWithoutExtension(file));
    }
}
