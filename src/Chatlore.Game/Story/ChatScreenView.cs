using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Story;

/// <summary>
/// Builds the chat screen — background pictures, the scrolling chat, the typing indicator, the offers under the chat
/// and the game-over and end-of-story panels — hands its objects to the screen's <see cref="ChatScreen"/> and the
/// bubble templates to the chat engine.
/// </summary>
public static class ChatScreenView
{
    // Reading times in seconds by length band of the next speech line, normal then fast mode.
    private static readonly float[] ReadTimes = [1.0f, 1.8f, 2.6f, 3.6f, 4.8f];
    private static readonly float[] ReadTimesFast = [0.8f, 1.2f, 1.6f, 2.2f, 2.8f];

    public const float ButtonAreaHeight = 250;
    /// <summary>
    /// The chat starts under the buttons floating at its top (the hourly reward and the gift on the left, Ruzaro's
    /// portrait on the right), so no message scrolls under them where it could not be read.
    /// </summary>
    public const float ChatTopMargin = ChatWidgetsView.FeelPanelMargin + ChatWidgetsView.FeelPanelSize + FloatingButtonsGap;
    public const float FloatingButtonsGap = 16;
    /// <summary>Room under the newest message where the typing indicator shows.</summary>
    public const float TypingRoom = 110;
    public const float ChatPadding = 28;
    public const float MessageGap = 10;
    public const double TypingFade = 0.2;
    public const double OfferFade = 0.25;
    public const float ScrollbarWidth = 8;
    public const string MessageSound = "Audio/Sfx/Pop";
    /// <summary>The bar's track stops this short of the chat's top and bottom edges.</summary>
    public const float ScrollbarInset = 8;
    /// <summary>Room between the bar and the screen's right edge.</summary>
    public const float ScrollbarRightGap = 6;

    // The typing indicator: a small partner bubble of three dots, just above the button area.
    private static readonly Vector2 TypingBubbleSize = new(190, 90);
    public const float TypingBubbleLift = 14;
    public const float DotSize = 24;
    public const float FirstDotX = 46;
    public const float DotSpacing = 40;
    private static readonly Color DotColor = new(0.55f, 0.58f, 0.65f);

    // The offers under the chat.
    /// <summary>Room between the button area's edges and its buttons, at the sides and above and below.</summary>
    public const float OfferInsetX = 40, OfferInsetY = 50;
    public const float OfferButtonGap = 30;
    /// <summary>The countdown bar of a timed choice spans the buttons' width.</summary>
    public const float CountdownWidth = 1000;
    public const float ButtonCornerRadius = 60;
    public const float ButtonLabelInset = 24;
    public const float ButtonFontSize = 42;
    private static readonly Vector2 PreviousMessagesButtonSize = new(560, 100);
    /// <summary>The previous-messages button sits this far below the top of the chat, over its first message.</summary>
    public const float PreviousMessagesButtonDrop = 20;
    /// <summary>
    /// The room above the chat's first message while the button shows: the button and a drop above and under it, so
    /// scrolled to its top the chat shows its first message whole under the button.
    /// </summary>
    public static readonly float PreviousMessagesRoom = PreviousMessagesButtonSize.Y + 2 * PreviousMessagesButtonDrop;

    // The game-over and end-of-story cards.
    public const float CardWidth = 820;
    public const float CardCornerRadius = 40;
    public const float GameOverCardHeight = 520;
    /// <summary>Shorter than the game-over card: it leaves the button area free for its "Other stories!" offer.</summary>
    public const float EndOfStoryCardHeight = 380;
    private static readonly Vector2 CardTitleSize = new(760, 110);
    public const float CardTitleTop = 60;
    public const float CardTitleFontSize = 72;
    private static readonly Vector2 CardMessageSize = new(720, 140);
    public const float CardMessageTop = 190;
    private static readonly Vector2 RespawnButtonSize = new(480, 120);
    /// <summary>The respawn button's lower edge stands this far above the game-over card's.</summary>
    public const float RespawnButtonLift = 60;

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
        root.AddComponent<Canvas>().SortOrder = ShellView.ChatOrder;
        root.RectTransform.Stretch();
        var screen = root.AddComponent<ChatScreen>();
        screen.pool = root.AddComponent<ObjectPool>();
        screen.messageSound = root.AddComponent<AudioSource>();
        screen.messageSound.Clip = scene.Game.Resources.LoadClip(MessageSound);
        tm.view = screen;

        screen.backgroundImage = Stretched(scene, "BackgroundImage", root);
        foreach (var (name, picture) in Backgrounds(scene.Game.Resources))
        {
            var background = Stretched(scene, name, screen.backgroundImage);
            var image = background.AddComponent<Image>();
            image.Sprite = scene.Game.Resources.LoadSprite(picture);
            if (image.Sprite is null) image.Color = MissingBackground;
            background.SetActive(false);
        }
        Stretched(scene, "Shade", root).AddComponent<Image>().Color = Shade;
        ChatWidgetsView.BuildBackgroundFlashes(scene, root, gm);

        // The chat lies between the shell's top bar and its bottom navigation.
        var frame = Stretched(scene, "ChatFrame", root, top: ShellView.TopBarHeight, bottom: ShellView.NavigationHeight);
        BuildChat(scene, frame, gm, screen);
        BuildTypingIndicator(scene, frame, screen);
        BuildOffers(scene, frame, tm, screen);
        BuildPanels(scene, frame, gm, screen);
        ChatWidgetsView.BuildLowSkillNotice(scene, frame, gm);
        ChatWidgetsView.BuildFeelPanel(scene, frame, gm);

        var music = scene.CreateUI("GameMusic", root.Transform);
        var source = music.AddComponent<AudioSource>();
        source.Loop = true;
        // Switched on again after music was off, the source plays its clip from the start.
        source.PlayOnAwake = true;
        screen.gameMusic = music;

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
        tm.templateSpeechMe = ChatBubbleLook.PlayerSpeech(nameof(tm.templateSpeechMe));
        tm.templateSpeechMiniGame = ChatBubbleLook.MiniGameSpeech(nameof(tm.templateSpeechMiniGame));
    }

    private static Template Partner(string name, bool withAvatar, bool endsRun) =>
        ChatBubbleLook.TextBubble(name, ChatBubbleLook.Side.Left, withAvatar, ChatBubbleLook.PartnerBubble, ChatBubbleLook.PartnerText,
            ChatBubbleLook.PartnerAvatar, Color.White, endsRun);

    /// <summary>
    /// The scrolling chat between the top of the screen and the button area. The content hangs from the bottom of
    /// the view and grows upwards, so the newest message rests at the bottom; a thin bar on the right shows the position.
    /// </summary>
    private static void BuildChat(Scene scene, GameObject root, GM gm, ChatScreen screen)
    {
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
        float top = ChatTopMargin + ScrollbarInset, bottom = ButtonAreaHeight + TypingRoom + ScrollbarInset;
        var trackRect = track.RectTransform;
        (trackRect.AnchorMin, trackRect.AnchorMax, trackRect.Pivot) = (new Vector2(1, 0), Vector2.One, new Vector2(1, 0.5f));
        (trackRect.SizeDelta, trackRect.AnchoredPosition) = (new Vector2(ScrollbarWidth, -(top + bottom)), new Vector2(-ScrollbarRightGap, (top - bottom) / 2));
        var handle = Stretched(scene, "Handle", track);
        var handleImage = handle.AddComponent<Image>();
        (handleImage.Color, handleImage.CornerRadius, handleImage.RaycastTarget) = (ScrollbarColor, ScrollbarWidth / 2, false);
        var bar = track.AddComponent<Scrollbar>();
        bar.Handle = handle.RectTransform;
        screen.scrollHandle = handleImage;

        var scroll = viewport.AddComponent<ScrollRect>();
        (scroll.Content, scroll.VerticalScrollbar) = (content.RectTransform, bar);

        screen.grid = content;
        screen.scrollRect = scroll;
        screen.scrollBar = bar;
        gm.messagesGrid = content;
    }

    /// <summary>Three dots in a small bubble above the button area, faded in and out by its animator.</summary>
    private static void BuildTypingIndicator(Scene scene, GameObject root, ChatScreen screen)
    {
        var indicator = scene.CreateUI("TypingIndicator", root.Transform);
        var left = ChatPadding + ChatBubbleLook.AvatarSize + ChatBubbleLook.RowGap; // in line with the partner's bubbles
        indicator.RectTransform.Place(new Vector2(0, 1), TypingBubbleSize, new Vector2(left, -ButtonAreaHeight - TypingBubbleLift));
        indicator.RectTransform.Pivot = new Vector2(0, 1);
        var bubble = indicator.AddComponent<Image>();
        bubble.Color = ChatBubbleLook.PartnerBubble;
        bubble.CornerRadius = TypingBubbleSize.Y / 2;
        bubble.RaycastTarget = false;
        var group = indicator.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        group.BlocksRaycasts = false;
        var dots = indicator.AddComponent<TypingDots>();
        for (var i = 0; i < dots.dots.Length; i++)
        {
            var dot = scene.CreateUI("Dot" + i, indicator.Transform);
            dot.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(DotSize, DotSize), new Vector2(FirstDotX + i * DotSpacing, 0), new Vector2(0.5f, 0.5f));
            var image = dot.AddComponent<Image>();
            (image.Color, image.CornerRadius, image.RaycastTarget) = (DotColor, DotSize / 2, false);
            dots.dots[i] = dot.Transform;
        }
        var animator = indicator.AddComponent<Animator>();
        animator.AddState("Hidden", PropertyAnimation.Set(() => group.Alpha = 0));
        animator.AddState("Shown", PropertyAnimation.Fade(group, 0, 1, TypingFade));
        animator.AddState("Gone", PropertyAnimation.Fade(group, 1, 0, TypingFade));
        animator.AddTransitionFromAny("Shown").OnTrigger("FadeIn");
        animator.AddTransitionFromAny("Gone").OnTrigger("FadeOut");
        animator.DefaultState = "Hidden";
        screen.typingGif = indicator;
        screen.animatorTypingGif = animator;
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

        var pair = OfferRow(scene, "ChoiceButtons", offers);
        screen.buttonLeft = OfferButton(scene, "ButtonLeft", pair, stretch: false);
        screen.buttonRight = OfferButton(scene, "ButtonRight", pair, stretch: false);
        screen.buttonOneOption = OfferButton(scene, "ButtonOneOption", offers, stretch: true);

        var gm = GM.gm;
        var left = screen.buttonLeft.AddComponent<OptionButtonClick>();
        var right = screen.buttonRight.AddComponent<OptionButtonClick>();
        screen.buttonLeft.GetComponent<Button>()!.OnClick.AddListener(left.OnLeftButtonClick);
        screen.buttonRight.GetComponent<Button>()!.OnClick.AddListener(right.OnRightButtonClick);
        var one = screen.buttonOneOption.AddComponent<OneOptionButton>();
        one.textOneOption = Label(screen.buttonOneOption);
        screen.buttonOneOption.GetComponent<Button>()!.OnClick.AddListener(one.OnOneOptionButtonClick);
        gm.buttonOneOption = screen.buttonOneOption;
        (gm.buttonGameTextLeft, gm.buttonGameTextRightMiniGame) = (Label(screen.buttonLeft), Label(screen.buttonRight));

        // The challenge offer is activated together with the one-option button; its state keeps that button out
        // of sight and out of reach, so it neither shows between the two challenge buttons nor takes their taps.
        var oneOption = screen.buttonOneOption.AddComponent<CanvasGroup>();
        // Offers take taps only while shown: a faded-out or hidden offer lets them through to the chat.
        PropertyAnimation Offer(bool oneOptionShown) => PropertyAnimation.Together(
            PropertyAnimation.Fade(group, 0, 1, OfferFade),
            PropertyAnimation.Set(() => (group.Interactable, group.BlocksRaycasts) = (true, true)),
            PropertyAnimation.Set(() => (oneOption.Alpha, oneOption.BlocksRaycasts) = (oneOptionShown ? 1 : 0, oneOptionShown)));
        PropertyAnimation Untappable() => PropertyAnimation.Set(() => (group.Interactable, group.BlocksRaycasts) = (false, false));
        (group.Interactable, group.BlocksRaycasts) = (false, false);
        var animator = offers.AddComponent<Animator>();
        animator.AddState("Hidden", PropertyAnimation.Together(PropertyAnimation.Set(() => group.Alpha = 0), Untappable()));
        animator.AddState("Shown", Offer(oneOptionShown: true));
        animator.AddState("ShownMiniGame", Offer(oneOptionShown: false));
        animator.AddState("Gone", PropertyAnimation.Together(PropertyAnimation.Fade(group, 1, 0, OfferFade), Untappable()));
        animator.AddTransitionFromAny("Shown").OnTrigger("FadeIn");
        animator.AddTransitionFromAny("Shown").OnTrigger("FadeInOneOption");
        animator.AddTransitionFromAny("ShownMiniGame").OnTrigger("FadeInMiniGame");
        animator.AddTransitionFromAny("Gone").OnTrigger("FadeOut");
        animator.DefaultState = "Hidden";
        screen.animatorButtons = animator;
        ChatWidgetsView.BuildCountdown(scene, area, gm);

        var previous = OfferButton(scene, "LoadPreviousMessagesButton", root, stretch: false);
        previous.RectTransform.Place(new Vector2(0.5f, 0), PreviousMessagesButtonSize, new Vector2(0, ChatTopMargin + PreviousMessagesButtonDrop));
        Label(previous).Value = "Load previous messages";
        previous.GetComponent<Button>()!.OnClick.AddListener(tm.LoadPreviousMessages);
        screen.loadPreviousMessagesButton = previous;
    }

    /// <summary>The game-over and end-of-story panels over the whole chat.</summary>
    private static void BuildPanels(Scene scene, GameObject root, GM gm, ChatScreen screen)
    {
        var gameOver = Panel(scene, root, "PanelGameOver", "GAME OVER", "Your story ends here... for now.", GameOverCardHeight);
        var respawn = OfferButton(scene, "RespawnButton", gameOver.Transform.GetChild(0).GameObject, stretch: false);
        respawn.RectTransform.Place(new Vector2(0.5f, 1), RespawnButtonSize, new Vector2(0, -RespawnButtonLift));
        Label(respawn).Value = "Respawn";
        respawn.SetActive(true);
        respawn.GetComponent<Button>()!.OnClick.AddListener(gm.RespawnButtonClick);
        gm.sm.panelGameOver ??= gameOver;

        // The end-of-story panel leaves the button area free for its "Other stories!" offer.
        screen.panelEndOfStory = Panel(scene, root, "PanelEndOfStory", "THE END", "Thank you for playing this story.", EndOfStoryCardHeight);
        screen.panelEndOfStory.RectTransform.Stretch(bottom: ButtonAreaHeight);
    }

    private static GameObject Panel(Scene scene, GameObject root, string name, string title, string message, float height)
    {
        var panel = Stretched(scene, name, root);
        panel.AddComponent<Image>().Color = PanelShade;
        var card = scene.CreateUI("Card", panel.Transform);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(CardWidth, height));
        var image = card.AddComponent<Image>();
        (image.Color, image.CornerRadius) = (CardColor, CardCornerRadius);
        var heading = scene.CreateUI("Title", card.Transform);
        heading.RectTransform.Place(new Vector2(0.5f, 0), CardTitleSize, new Vector2(0, CardTitleTop));
        var headingText = heading.AddComponent<Text>();
        (headingText.Value, headingText.FontSize, headingText.Alignment, headingText.Color) = ("<b>" + title + "</b>", CardTitleFontSize, Alignment.MiddleCenter, Color.White);
        var body = scene.CreateUI("Message", card.Transform);
        body.RectTransform.Place(new Vector2(0.5f, 0), CardMessageSize, new Vector2(0, CardMessageTop));
        var bodyText = body.AddComponent<Text>();
        (bodyText.Value, bodyText.FontSize, bodyText.Alignment, bodyText.Color) = (message, ChatBubbleLook.FontSize, Alignment.MiddleCenter, ChatBubbleLook.NarrationText);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A row of two offer buttons side by side, inset like the one-option button.</summary>
    private static GameObject OfferRow(Scene scene, string name, GameObject offers)
    {
        var pair = Stretched(scene, name, offers, OfferInsetX, OfferInsetY, OfferInsetX, OfferInsetY);
        var row = pair.AddComponent<HorizontalLayoutGroup>();
        (row.Spacing, row.ChildForceExpandWidth, row.ChildForceExpandHeight) = (OfferButtonGap, true, true);
        return pair;
    }

    private static GameObject OfferButton(Scene scene, string name, GameObject parent, bool stretch)
    {
        var button = stretch ? Stretched(scene, name, parent, OfferInsetX, OfferInsetY, OfferInsetX, OfferInsetY) : scene.CreateUI(name, parent.Transform);
        var image = button.AddComponent<Image>();
        (image.Color, image.CornerRadius) = (ButtonColor, ButtonCornerRadius);
        button.AddComponent<Button>().TargetGraphic = image;
        var label = Stretched(scene, "Text", button, ButtonLabelInset, 0, ButtonLabelInset, 0).AddComponent<Text>();
        (label.FontSize, label.Alignment, label.Color, label.RaycastTarget) = (ButtonFontSize, Alignment.MiddleCenter, Color.White, false);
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
        foreach (var background in StoryLook.NamedBackgrounds) yield return background;
        var folder = Path.Combine(resources.ContentRoot, "Images", "Backgrounds");
        if (!Directory.Exists(folder)) yield break;
        foreach (var file in Directory.EnumerateFiles(folder, "*.png").Order(StringComparer.Ordinal))
            yield return (Path.GetFileNameWithoutExtension(file), "Images/Backgrounds/" + Path.GetFileNameWithoutExtension(file));
    }
}
