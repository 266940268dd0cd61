using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Story;

/// <summary>
/// Builds the chat's widgets beside the chat screen: the timed choice's countdown bar, the low-skill notice, the
/// background's flashes, the feeling panel, the quiz and name panels and the first story's tutorial overlay, and
/// wires them to the hub and the managers.
/// </summary>
public static class ChatWidgetsView
{
    /// <summary>Seconds of a timed choice; a full bar stands for the same time, so it runs from full to empty.</summary>
    public const float TimedChoiceSeconds = 8;
    public const string TicTacSound = "Audio/Sfx/TicTac";
    public const string TimeOverSound = "Audio/Sfx/TimeOver";

    public const float CountdownHeight = 18;
    /// <summary>The most characters a name holds, typed in the story or on the profile.</summary>
    public const int NameFieldLimit = 16;
    public const float FeelPanelSize = 190;
    public const float FeelIconSize = 70;
    public const float PanelWidth = 900;
    public const float AnswerHeight = 120;
    public const float AnswerGap = 24;
    public const double FlashSeconds = 0.5;
    public const double GuideSeconds = 0.25;
    /// <summary>The guide's picture, which is cut to the drawing: its rectangle is what the player sees.</summary>
    private static readonly Vector2 GuideSize = new(214, 322);
    /// <summary>The bubble as the steps' places are reckoned for; each step fits its height to the step's text.</summary>
    public static readonly Vector2 BubbleSize = new(560, 330);
    /// <summary>Room between a bubble's edges and its text, and under the text for the button.</summary>
    public const float BubbleInsetX = 30, BubbleInsetY = 26, BubbleButtonRoom = 120;
    /// <summary>
    /// The left guide's and the bubbles' horizontal places, from the screen's middle: at the top of a phone's screen a
    /// bubble stands between the left guide and Ruzaro's portrait.
    /// </summary>
    public const float GuideX = 355, BubbleX = 40;
    /// <summary>
    /// The right guide keeps to the screen's right edge: there it stands beside the chat's bubbles, which end
    /// <see cref="ChatBubbleLook.FreeSide"/> and more short of that edge on any window.
    /// </summary>
    public const float RightGuideMargin = 12;
    public const float PointerSize = 110;
    /// <summary>How far a pointer bobs towards what it shows; the room between a turned pointer and the portrait above it.</summary>
    public const float PointerBob = 18, PointerGap = 24;
    /// <summary>Room the darkening leaves around the control a pointer shows.</summary>
    public const float DarkenMargin = 14;
    /// <summary>Room between Ruzaro's portrait and the chat frame's top and right edges.</summary>
    public const float FeelPanelMargin = 24;

    public const string FeelingIcons = "Images/UI/Feelings/Feel";
    public const string RuzaroLayers = "Images/UI/Ruzaro/";
    public const string GuidePicture = "Images/UI/Tutorial/Guide";
    public const string PointerPicture = "Images/UI/Tutorial/Pointer";

    private static readonly Color CountdownTrack = new(1, 1, 1, 0.15f);
    private static readonly Color CountdownFill = new(1.0f, 0.62f, 0.22f);
    private static readonly Color DarkenColor = new(0, 0, 0, 0.5f);
    private static readonly Color FieldColor = new(0.95f, 0.96f, 0.98f);
    private static readonly Color FieldText = new(0.10f, 0.11f, 0.14f);

    /// <summary>The countdown bar along the top of the button area, its time-up sparks, and the two sounds.</summary>
    public static void BuildCountdown(Scene scene, GameObject area, GM gm)
    {
        var bar = ShellLook.Placed(scene, "TimedButtonSlider", area, new(0.5f, 0), new(ChatScreenView.CountdownWidth, CountdownHeight), new(0, 16));
        ShellLook.Fill(bar, CountdownTrack, CountdownHeight / 2).RaycastTarget = false;
        var fill = ShellLook.Stretched(scene, "Fill", bar);
        ShellLook.Fill(fill, CountdownFill, CountdownHeight / 2).RaycastTarget = false;
        var slider = bar.AddComponent<Slider>();
        (slider.FillRect, slider.Interactable) = (fill.RectTransform, false);
        var countdown = bar.AddComponent<TimedButtonSlider>();
        (countdown.slider, countdown.timeAmt) = (slider, TimedChoiceSeconds);
        gm.timeToAnswerButtonSec = TimedChoiceSeconds;

        var sparks = ShellLook.Placed(scene, "TimeIsUpEffect", area, new(0.5f, 0), new(ChatScreenView.CountdownWidth, CountdownHeight), new(0, 16));
        var effect = sparks.AddComponent<ParticleEmitter>();
        (effect.PlayOnAwake, effect.Life, effect.Speed, effect.StartSize, effect.EndSize) = (false, new FloatRange(0.4f, 0.8f), new FloatRange(200, 420), 18, 2);
        (effect.StartColor, effect.EndColor) = (CountdownFill, CountdownFill with { A = 0 });
        countdown.timeIsUpEffect = effect;
        bar.SetActive(false);
        gm.timedButtonSlider = bar;

        AudioSource Sound(string name, string clip, bool loop)
        {
            var source = scene.Create(name, area.Transform).AddComponent<AudioSource>();
            (source.Clip, source.Loop) = (scene.Game.Resources.LoadClip(clip), loop);
            return source;
        }
        gm.audioTicTac = Sound("AudioTicTac", TicTacSound, loop: true);
        gm.audioTimeOver = Sound("AudioTimeOver", TimeOverSound, loop: false);

        var difficulty = ShellLook.Label(scene, "TextMiniGameDifficulty", area, "", ShellLook.SmallSize, Alignment.MiddleCenter, ShellLook.DimTextColor);
        difficulty.RectTransform.Place(new(0.5f, 0), new(ChatScreenView.CountdownWidth, 40), new(0, 2));
        gm.textMiniGameDifficulty = difficulty;
    }

    /// <summary>The notice of a failed skill check, over the chat just above the buttons.</summary>
    public static void BuildLowSkillNotice(Scene scene, GameObject frame, GM gm)
    {
        var notice = ShellLook.Placed(scene, "LowSkillNotice", frame, new(0.5f, 1), new(PanelWidth, 200), new(0, -(ChatScreenView.ButtonAreaHeight + 24)));
        notice.RectTransform.Pivot = new(0.5f, 1);
        ShellLook.Fill(notice, ShellLook.CardColor, ShellLook.CardRadius);
        var text = ShellLook.Label(scene, "Text", notice, "<b>Your skill is too low!</b>\nPlay the challenge, or train on the practice screen.",
            ShellLook.BodySize, Alignment.MiddleCenter);
        text.RectTransform.Stretch(40, 20, 120, 20);
        text.Wrap = true;
        ShellLook.IconButton(scene, notice, "LowSkillCloseButton", "Close", gm.sm.OnLowSkillCloseButtonClick, 80)
            .RectTransform.Place(new(1, 0.5f), new(80, 80), new(-24, 0));
        var animator = notice.AddComponent<Animator>();
        animator.AddState("Shown", PropertyAnimation.Scale(notice.Transform, new(0.9f, 0.9f), Vector2.One, 0.15));
        animator.AddTransitionFromAny("Shown").OnTrigger("LowSkill");
        notice.SetActive(false);
        gm.animatorLowSkill = animator;
    }

    /// <summary>Two flashes over the background: the blink of a background change and the effect line's.</summary>
    public static void BuildBackgroundFlashes(Scene scene, GameObject root, GM gm)
    {
        gm.backgroundBlinkAnim = Flash(scene, root, "BackgroundBlink", new Color(0, 0, 0, 1));
        gm.backgroundEffect1 = Flash(scene, root, "BackgroundEffect1", new Color(1, 1, 1, 1));
    }

    private static Animator Flash(Scene scene, GameObject root, string name, Color color)
    {
        var flash = ShellLook.Stretched(scene, name, root);
        var image = ShellLook.Fill(flash, color);
        (image.RaycastTarget, image.Alpha) = (false, 0);
        var animator = flash.AddComponent<Animator>();
        animator.AddState("Rest", PropertyAnimation.Set(() => image.Alpha = 0));
        animator.AddState("Fade", new PropertyAnimation(FlashSeconds, false, t => image.Alpha = 0.8f * MathF.Sin(t * MathF.PI)));
        animator.AddTransitionFromAny("Fade").OnTrigger("Fade");
        animator.DefaultState = "Rest";
        return animator;
    }

    /// <summary>Ruzaro in his outfit with his feeling's icon on a tinted ground, at the chat's top right; a tap opens the profile.</summary>
    public static void BuildFeelPanel(Scene scene, GameObject frame, GM gm)
    {
        var fm = gm.fm;
        var resources = scene.Game.Resources;
        var panel = ShellLook.Placed(scene, "FeelPanel", frame, new(1, 0), new(FeelPanelSize, FeelPanelSize), new(-FeelPanelMargin, FeelPanelMargin));
        panel.RectTransform.Pivot = new(1, 0);
        fm._feelBG = ShellLook.Fill(panel, FeelManager.FeelColor(1), FeelPanelSize / 2);
        fm.currentColor = fm._feelBG.Color;
        panel.AddComponent<Button>().OnClick.AddListener(gm.sm.OnProfileOpenClick);

        GameObject Layer(GameObject parent, string name, string? picture)
        {
            var layer = ShellLook.Stretched(scene, name, parent, 14, 14, 14, 14);
            if (picture is not null)
            {
                var image = layer.AddComponent<Image>();
                (image.Sprite, image.PreserveAspect, image.RaycastTarget) = (resources.LoadSprite(RuzaroLayers + picture), true, false);
            }
            return layer;
        }
        var layers = fm.chat;
        layers.ruzaroBody = Layer(panel, "RuzaroBody", null);
        layers.ruzaroHoodie = Layer(panel, "RuzaroHoodie", null);
        layers.ruzaroFace = Layer(panel, "RuzaroFace", null);
        GameObject Part(GameObject? baseLayer, string name) => Layer(baseLayer!, name, name);
        (layers.body_blue, layers.body_red, layers.body_brown, layers.body_black, layers.body_lightBlue) =
            (Part(layers.ruzaroBody, "body_blue"), Part(layers.ruzaroBody, "body_red"), Part(layers.ruzaroBody, "body_brown"), Part(layers.ruzaroBody, "body_black"), Part(layers.ruzaroBody, "body_lightBlue"));
        (layers.hoodie_blue, layers.hoodie_red, layers.hoodie_brown, layers.hoodie_lightBlue) =
            (Part(layers.ruzaroHoodie, "hoodie_blue"), Part(layers.ruzaroHoodie, "hoodie_red"), Part(layers.ruzaroHoodie, "hoodie_brown"), Part(layers.ruzaroHoodie, "hoodie_lightBlue"));
        (layers.hoodie_black, layers.hoodie_renegade, layers.hoodie_guardian, layers.hoodie_zombie) =
            (Part(layers.ruzaroHoodie, "hoodie_black"), Part(layers.ruzaroHoodie, "hoodie_renegade"), Part(layers.ruzaroHoodie, "hoodie_guardian"), Part(layers.ruzaroHoodie, "hoodie_zombie"));
        (layers.face_white, layers.face_zombie) = (Part(layers.ruzaroFace, "face_white"), Part(layers.ruzaroFace, "face_zombie"));
        foreach (var layer in layers.Outfits) layer?.SetActive(false);

        var icons = ShellLook.Placed(scene, "FeelIcon", panel, new(0, 1), new(FeelIconSize, FeelIconSize), new(-6, 6));
        icons.RectTransform.Pivot = new(0, 1);
        for (var id = 1; id <= FeelManager.FeelingCount; id++)
        {
            var icon = ShellLook.Stretched(scene, "Feel" + id, icons);
            var image = icon.AddComponent<Image>();
            (image.Sprite, image.PreserveAspect, image.RaycastTarget) = (resources.LoadSprite(FeelingIcons + id.ToString("00", System.Globalization.CultureInfo.InvariantCulture)), true, false);
            icon.SetActive(false);
            fm._feel[id - 1] = icon;
        }
        var sleep = ShellLook.Label(scene, "SleepText", panel, "<b>Zzz</b>", ShellLook.BodySize, Alignment.TopRight);
        sleep.RectTransform.Stretch(0, 8, 16, 0);
        sleep.GameObject.SetActive(false);
        fm.sleepText = sleep.GameObject;
    }

    /// <summary>The quiz panel and the name panel on a layer of their own; each shows over whatever was open.</summary>
    public static void BuildPanels(Scene scene, GM gm)
    {
        var layer = scene.CreateUI("ChatPanels");
        layer.AddComponent<Canvas>().HoldsPanels = true;
        layer.RectTransform.Stretch();
        BuildQuizPanel(scene, layer, gm);
        BuildNamePanel(scene, layer, gm);
    }

    private static (GameObject Shade, GameObject Card) Card(Scene scene, GameObject layer, string name, float height)
    {
        var shade = ShellLook.Stretched(scene, name, layer);
        ShellLook.Fill(shade, ShellLook.DialogShade);
        var card = ShellLook.Placed(scene, "Box", shade, new(0.5f, 0.5f), new(PanelWidth, height));
        ShellLook.Fill(card, ShellLook.CardColor, ShellLook.CardRadius);
        ShellLook.PopIn(card);
        shade.SetActive(false);
        return (shade, card);
    }

    private static void BuildQuizPanel(Scene scene, GameObject layer, GM gm)
    {
        const float questionHeight = 240;
        var height = questionHeight + 4 * (AnswerHeight + AnswerGap) + ShellLook.Margin * 2;
        var (shade, card) = Card(scene, layer, "PanelQuestion", height);
        var question = ShellLook.Label(scene, "QuestionText", card, "", ShellLook.BodySize + 4, Alignment.MiddleCenter);
        question.RectTransform.Stretch(ShellLook.Margin + 60, ShellLook.Margin, ShellLook.Margin + 60, height - ShellLook.Margin - questionHeight);
        question.Wrap = true;
        gm.questionText = question;
        var buttons = new GameObject[4];
        for (var i = 0; i < 4; i++)
        {
            QuestionAnswerButton? answer = null;
            var button = ShellLook.Button(scene, card, "ButtonAnswer" + (i + 1), "", () => answer!.OnAnswerButtonClick());
            button.RectTransform.Place(new(0.5f, 0), new(PanelWidth - 2 * ShellLook.Margin, AnswerHeight),
                new(0, ShellLook.Margin + questionHeight + i * (AnswerHeight + AnswerGap)));
            button.RectTransform.Pivot = new(0.5f, 0);
            answer = button.AddComponent<QuestionAnswerButton>();
            (answer.textButton, answer.grid) = (ChatScreen.LabelOf(button), gm.messagesGrid);
            buttons[i] = button;
        }
        (gm.buttonAnswer1, gm.buttonAnswer2, gm.buttonAnswer3, gm.buttonAnswer4) = (buttons[0], buttons[1], buttons[2], buttons[3]);
        ShellLook.IconButton(scene, card, "QuestionCloseButton", "Close", gm.sm.OnQuestionCloseButtonClick, 80)
            .RectTransform.Place(new(1, 0), new(80, 80), new(-24, 24));
        gm.sm.panelQuestion = shade;
    }

    private static void BuildNamePanel(Scene scene, GameObject layer, GM gm)
    {
        const float height = 520;
        var (shade, card) = Card(scene, layer, "PanelName", height);
        var input = shade.AddComponent<TextInput>();
        ShellLook.Label(scene, "Title", card, "<b>" + gm.nameInputString + "</b>", ShellLook.TitleSize, Alignment.MiddleCenter)
            .RectTransform.Stretch(ShellLook.Margin, ShellLook.Margin, ShellLook.Margin, height - ShellLook.Margin - 100);

        var field = ShellLook.Placed(scene, "NameInputField", card, new(0.5f, 0), new(PanelWidth - 2 * ShellLook.Margin, 120), new(0, 190));
        field.RectTransform.Pivot = new(0.5f, 0);
        var box = ShellLook.Fill(field, FieldColor, 24);
        var text = ShellLook.Label(scene, "Text", field, "", ShellLook.BodySize + 6, Alignment.MiddleLeft, FieldText);
        text.RectTransform.Stretch(30, 0, 30, 0);
        var placeholder = ShellLook.Label(scene, "Placeholder", field, "Your name", ShellLook.BodySize + 6, Alignment.MiddleLeft, ShellLook.DimTextColor);
        placeholder.RectTransform.Stretch(30, 0, 30, 0);
        var inputField = field.AddComponent<InputField>();
        (inputField.TextComponent, inputField.Placeholder, inputField.CharacterLimit, inputField.TargetGraphic) = (text, placeholder, NameFieldLimit, box);

        var confirm = ShellLook.Button(scene, card, "NameInputButton", "CONFIRM", input.OnConfirmClick);
        confirm.RectTransform.Place(new(0.5f, 1), new(480, ShellLook.ButtonHeight), new(0, -ShellLook.Margin));
        (input.nameInputField, input.nameInputButton) = (inputField, confirm.GetComponent<Button>());
        input.nameCloseButton = ShellLook.IconButton(scene, card, "NameCloseButton", "Close", input.OnNameCloseClick, 80);
        input.nameCloseButton.RectTransform.Place(new(1, 0), new(80, 80), new(-24, 24));
        input.nameCloseButton.SetActive(false);
        gm.sm.panelName = shade;
    }

    /// <summary>The tutorial overlay: the darkening, the two guides with their bubbles, the bubble's button and the pointers.</summary>
    public static void BuildTutorial(Scene scene, GM gm)
    {
        var tut = gm.tut;
        var layer = scene.CreateUI("TutorialLayer");
        tut.tutorialLayer = layer.AddComponent<Canvas>();
        layer.RectTransform.Stretch();

        // The darkening only dims, and not what the step's pointer shows: that control stays bright and tappable.
        var darken = ShellLook.Stretched(scene, "TutorialDarkenBg", layer);
        var darkening = darken.AddComponent<TutorialDarkening>();
        darkening.margin = DarkenMargin;
        RectTransform Shade(string name)
        {
            var shade = ShellLook.Placed(scene, name, darken, Vector2.Zero, Vector2.Zero);
            ShellLook.Fill(shade, DarkenColor).RaycastTarget = false;
            return shade.RectTransform;
        }
        (darkening.above, darkening.below, darkening.left, darkening.right) = (Shade("Above"), Shade("Below"), Shade("Left"), Shade("Right"));
        InAndOut(darken);
        tut.tutorialDarkenBg = darken;

        tut.tutorialCharacter = Guide(scene, layer, "TutorialCharacter", new(0.5f, 0.5f), -GuideX);
        tut.tutorialCharacterRight = Guide(scene, layer, "TutorialCharacterRight", new(1, 0.5f), -RightGuideMargin);
        (tut.tutorialMessageBubble, tut.textTutorialDescription) = Bubble(scene, layer, "TutorialMessageBubble", BubbleX);
        (tut.tutorialMessageBubbleLeft, tut.textTutorialDescriptionLeft) = Bubble(scene, layer, "TutorialMessageBubbleLeft", -BubbleX);

        var button = ShellLook.Button(scene, tut.tutorialMessageBubble, "ButtonTutorial", "Okay!", tut.OnTutorialButtonClick);
        button.RectTransform.Place(new(0.5f, 1), new(300, 90), new(0, -24));
        button.SetActive(false);
        tut.buttonTutorial = button;

        // Pointers above the offers under the chat, in line with their buttons on any width (the pair shares the row
        // less its insets and the gap between them), and one under Ruzaro's portrait, turned to point up at it.
        var screen = gm.tm.view!;
        var aboveOffers = -(Core.ShellView.NavigationHeight + ChatScreenView.ButtonAreaHeight);
        var pairShift = ChatScreenView.OfferInsetX / 2 - ChatScreenView.OfferButtonGap / 4;
        var (leftSpot, rightSpot) = (new Spot(new(0.25f, 1), new(pairShift, aboveOffers)), new Spot(new(0.75f, 1), new(-pairShift, aboveOffers)));
        RectTransform Control(GameObject? go) => go!.RectTransform;
        tut.tutorialMiddle = Pointers(scene, layer, "TutorialMiddle", [Control(screen.buttonOneOption)], new Spot(new(0.5f, 1), new(0, aboveOffers)));
        tut.tutorialTwoButtons = Pointers(scene, layer, "TutorialTwoButtons", [Control(screen.buttonLeft), Control(screen.buttonRight)], leftSpot, rightSpot);
        tut.tutorialLeftButton = Pointers(scene, layer, "TutorialLeftButton", [Control(screen.buttonLeft)], leftSpot);
        tut.tutorialRightButton = Pointers(scene, layer, "TutorialRightButton", [Control(screen.buttonRight)], rightSpot);
        var underPortrait = new Vector2(-(FeelPanelMargin + FeelPanelSize / 2), Core.ShellView.TopBarHeight + FeelPanelMargin + FeelPanelSize + PointerGap);
        tut.tutorialProfileFinger = Pointers(scene, layer, "TutorialProfileFinger", [gm.fm._feelBG!.RectTransform], new Spot(new(1, 0), underPortrait, Up: true));
    }

    private static GameObject Guide(Scene scene, GameObject layer, string name, Vector2 anchor, float x)
    {
        var guide = ShellLook.Placed(scene, name, layer, anchor, GuideSize, new(x, 0));
        var image = guide.AddComponent<Image>();
        (image.Sprite, image.PreserveAspect, image.RaycastTarget) = (scene.Game.Resources.LoadSprite(GuidePicture), true, false);
        InAndOut(guide);
        return guide;
    }

    private static (GameObject Bubble, Text Label) Bubble(Scene scene, GameObject layer, string name, float x)
    {
        var bubble = ShellLook.Placed(scene, name, layer, new(0.5f, 0.5f), BubbleSize, new(x, 0));
        ShellLook.Fill(bubble, ChatBubbleLook.PartnerBubble, ChatBubbleLook.CornerRadius);
        var label = ShellLook.Label(scene, "TextTutorialDescription", bubble, "", ShellLook.BodySize, Alignment.TopLeft, ChatBubbleLook.PartnerText);
        label.RectTransform.Stretch(BubbleInsetX, BubbleInsetY, BubbleInsetX, BubbleButtonRoom);
        label.Wrap = true;
        label.GameObject.AddComponent<UITextTypeWriter>();
        InAndOut(bubble);
        return (bubble, label);
    }

    /// <summary>The guide's tweens: it fades in each time it is shown, and out on "Out".</summary>
    private static void InAndOut(GameObject go)
    {
        var group = go.AddComponent<CanvasGroup>();
        var animator = go.AddComponent<Animator>();
        animator.AddState("In", PropertyAnimation.Fade(group, 0, 1, GuideSeconds));
        animator.AddState("Gone", PropertyAnimation.Fade(group, 1, 0, GuideSeconds));
        animator.AddTransitionFromAny("Gone").OnTrigger("Out");
        animator.DefaultState = "In";
        go.SetActive(false);
    }

    /// <summary>
    /// Where a pointer stands: the screen point it is anchored to, and the point of its tip from there in canvas units.
    /// A pointer points down at what lies under its tip, or, turned, up at what lies above it.
    /// </summary>
    private readonly record struct Spot(Vector2 Anchor, Vector2 Tip, bool Up = false);

    /// <summary>One pointer, or a pair, bobbing towards the controls it shows.</summary>
    private static GameObject Pointers(Scene scene, GameObject layer, string name, RectTransform[] shows, params Spot[] spots)
    {
        var holder = ShellLook.Stretched(scene, name, layer);
        holder.AddComponent<TutorialPointer>().shows = shows;
        foreach (var spot in spots)
        {
            var pointer = scene.CreateUI("Pointer", holder.Transform);
            // Placed by its centre, about which the turned one turns.
            var (rest, towards) = (spot.Tip + new Vector2(0, spot.Up ? PointerSize / 2 : -PointerSize / 2), spot.Up ? -1 : 1);
            pointer.RectTransform.Place(spot.Anchor, new(PointerSize, PointerSize), rest, new(0.5f, 0.5f));
            if (spot.Up) pointer.Transform.LocalRotation = 180;
            var image = pointer.AddComponent<Image>();
            (image.Sprite, image.PreserveAspect, image.RaycastTarget) = (scene.Game.Resources.LoadSprite(PointerPicture), true, false);
            var bob = pointer.AddComponent<Animator>();
            bob.AddState("Bob", new PropertyAnimation(0.8, true, t => pointer.RectTransform.AnchoredPosition = rest + new Vector2(0, towards * PointerBob * MathF.Sin(t * MathF.PI))));
        }
        holder.SetActive(false);
        return holder;
    }
}
