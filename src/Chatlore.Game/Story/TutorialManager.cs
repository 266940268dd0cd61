using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Story;

/// <summary>
/// The first story's tutorial: at fixed positions of story 1 a guide comes onto the chat, types a hint, darkens the
/// screen and points at the control to use. The chat asks <see cref="CheckTutorialLine"/> after each advance within
/// <see cref="tutorialEndLine"/>; closing the profile after the robe ends the tutorial.
/// </summary>
public sealed partial class TutorialManager : Component
{
    /// <summary>
    /// Position of story 1's profile step ("+Tutorial+7"). Once the robe is on no tutorial runs there any more, and the
    /// chat passes the line over instead of stopping for a step that will not show.
    /// </summary>
    public const int ProfileStepLine = 69;
    /// <summary>The profile step's id, the last step of the tutorial.</summary>
    public const string ProfileStep = "7";
    /// <summary>The last position the chat asks about: past the profile step, the last one, with a little room to spare.</summary>
    public const int DefaultEndLine = 75;

    /// <summary>A tutorial step is in progress.</summary>
    public bool tutorialOn;
    /// <summary>The current step "1" to "7", or "" when none.</summary>
    public string tutorialID = "";
    /// <summary>The chat asks about tutorial steps only while its line position is at most this.</summary>
    public int tutorialEndLine = DefaultEndLine;

    // The guide on the left (or in the middle) with its bubble, and the guide on the right with the bubble on the left.
    public GameObject? tutorialCharacter, tutorialCharacterRight;
    public GameObject? tutorialMessageBubble, tutorialMessageBubbleLeft;
    public Text? textTutorialDescription, textTutorialDescriptionLeft;
    public GameObject? tutorialDarkenBg;
    /// <summary>The bubble's button; its caption is its first text label.</summary>
    public GameObject? buttonTutorial;

    // The pointers.
    public GameObject? tutorialMiddle, tutorialTwoButtons, tutorialLeftButton, tutorialRightButton, tutorialProfileFinger;
    /// <summary>The hint on the profile's weapon slot.</summary>
    public GameObject? tutorialProfileWeapon;
    /// <summary>The pointer to the item list's close button.</summary>
    public GameObject? tutorialProfileClose;
    /// <summary>The pointer to the profile's close button that ends the tutorial's last step.</summary>
    public GameObject? tutorialCancel;

    /// <summary>Seconds the step display takes to go out before it is hidden.</summary>
    public const double OutSeconds = 0.3;
    /// <summary>Seconds the second step's display takes to go out when its button is tapped.</summary>
    public const double StepTwoOutSeconds = 0.5;

    private enum Guide { Left, Right }

    /// <summary>
    /// Where a guide or a bubble stands: its centre's distance from the top of the screen, or from the bottom, in canvas
    /// units. Each keeps to the edge of what it stays clear of, so it keeps clear on any window shape.
    /// </summary>
    private readonly record struct Height(float FromEdge, bool FromBottom = false);

    /// <summary>One step: where its guide stands and its bubble shows, its text and what shows once the text is typed.</summary>
    private sealed record Step(Guide Guide, Height GuideY, Height BubbleY, string Text, Func<TutorialManager, GameObject?> ShowWhenTyped,
        bool GuideAtOnce = true, bool TypeAtOnce = false, bool Darken = true, bool HidesButton = false, string Caption = "Okay!");

    // The first two steps show the chat itself: guide and bubble stand under it, over the empty offer area, clear of the
    // newest messages. The others stand clear of the pointer and the control it shows: at the top of the screen for the
    // offers under the chat, and for Ruzaro's portrait at the top right, the bubble on the left and the guide under the
    // pointer. The right guide keeps to the right edge, beside the chat's bubbles, so over the offers it covers none of
    // the newest messages, and it stands there rather than at the top, where Ruzaro's portrait is. The places at the
    // top are those the guides always had on a screen 1920 units high.
    private static readonly Height UnderTheChat = new(330, FromBottom: true), BubbleUnderTheChat = new(340, FromBottom: true);
    private static readonly Height GuideAtTop = new(215), GuideUnderTop = new(269), BubbleAtTop = new(185), BubbleUnderTop = new(226);
    private static readonly Height OverTheOffers = new(720, FromBottom: true), UnderThePortrait = new(680);

    /// <summary>Story 1's seven steps by id.</summary>
    private static readonly Dictionary<string, Step> Steps = new(StringComparer.Ordinal)
    {
        ["1"] = new(Guide.Left, UnderTheChat, BubbleUnderTheChat, "Welcome to Vellmora! You are a powerful GOD here, who can shape the fate of our world!",
            t => t.buttonTutorial, Darken: false, HidesButton: true),
        ["2"] = new(Guide.Left, UnderTheChat, BubbleUnderTheChat, "You are about to be summoned… come and get to know your powers!",
            t => t.buttonTutorial, TypeAtOnce: true, Darken: false, HidesButton: true, Caption: "Sure!"),
        ["3"] = new(Guide.Right, OverTheOffers, BubbleAtTop, "Your decisions shape the story... Choose carefully!", t => t.tutorialTwoButtons),
        ["4"] = new(Guide.Left, GuideAtTop, BubbleAtTop, "You can unlock challenges by clicking right!", t => t.tutorialRightButton,
            GuideAtOnce: false, HidesButton: true),
        ["5"] = new(Guide.Right, OverTheOffers, BubbleAtTop, "If your skill level is high enough, you can unlock challanges instantly by clicking left!", t => t.tutorialLeftButton),
        ["6"] = new(Guide.Left, GuideUnderTop, BubbleUnderTop, "You can also collect items on your journey! They are magical, so they increase your skill levels!",
            t => t.tutorialMiddle, HidesButton: true),
        ["7"] = new(Guide.Right, UnderThePortrait, BubbleAtTop, "Let’s try that new robe on! Click on Ruzaro first!", t => t.tutorialProfileFinger),
    };

    /// <summary>The text step <paramref name="id"/> types, or null for an id that is no step.</summary>
    public static string? StepText(string id) => Steps.TryGetValue(id, out var step) ? step.Text : null;

    /// <summary>Shows story 1's step at the chat's line position, or ends the step shown.</summary>
    public void CheckTutorialLine()
    {
        var gm = GM.gm;
        if (gm.storyID != 1) return;
        var shown = gm.tm.gameView;
        switch (gm.tm.currentLine)
        {
            case 7 or 8 or 68:
                tutorialOn = true;
                tutorialID = gm.tm.currentLine switch { 7 => "1", 8 => "2", _ => "6" };
                if (shown) HandleTutorial();
                break;
            case 21 or 22 or 58 or 61:
                tutorialOn = true;
                if (!shown) break;
                tutorialID = gm.tm.currentLine switch { 58 => "4", 61 => "5", _ => "3" };
                HandleTutorial();
                break;
            case 14:
                tutorialOn = true;
                if (shown) tutorialMiddle?.SetActive(true);
                break;
            case ProfileStepLine:
                if (Game.Store.GetInt(gm.savem.TUTORIAL7_SHOWN, 0) == 2)
                {
                    tutorialOn = false;
                    break;
                }
                tutorialOn = true;
                tutorialID = ProfileStep;
                if (shown) HandleTutorial();
                break;
            default:
                tutorialOn = false;
                tutorialID = "";
                HideTutorialFingers();
                break;
        }
    }

    /// <summary>Shows the step <see cref="tutorialID"/>.</summary>
    public void HandleTutorial()
    {
        tutorialOn = true;
        if (!Steps.TryGetValue(tutorialID, out var step)) return;
        var (guide, bubble, label) = step.Guide == Guide.Left
            ? (tutorialCharacter, tutorialMessageBubble, textTutorialDescription)
            : (tutorialCharacterRight, tutorialMessageBubbleLeft, textTutorialDescriptionLeft);
        PlaceAt(guide, step.GuideY);
        PlaceAt(bubble, step.BubbleY);
        FitBubble(bubble, label, step.Text, withButton: step.ShowWhenTyped(this) == buttonTutorial, step.BubbleY.FromBottom);
        if (step.Guide == Guide.Left && step.GuideAtOnce) guide?.SetActive(true);
        if (step.Guide == Guide.Right) guide?.SetActive(true);
        if (!step.GuideAtOnce) guide?.SetActive(false);
        tutorialDarkenBg?.SetActive(step.Darken);
        if (step.Darken) tutorialDarkenBg?.GetComponent<TutorialDarkening>()?.KeepClear(step.ShowWhenTyped(this)?.GetComponent<TutorialPointer>()?.shows);
        if (step.HidesButton) buttonTutorial?.SetActive(false);
        if (step.TypeAtOnce)
        {
            bubble?.SetActive(true);
            Type(label, step.Text, step.ShowWhenTyped(this), step.Caption);
        }
        else if (step.Guide == Guide.Left) StartCoroutine(DelayedTutorialStart(step.Text, step.ShowWhenTyped(this), step.Caption));
        else StartCoroutine(DelayedTutorialStartLeft(step.Text, step.ShowWhenTyped(this)));
    }

    /// <summary>Puts an object's centre at a height, keeping its horizontal place.</summary>
    private static void PlaceAt(GameObject? go, Height y)
    {
        if (go?.Transform is not RectTransform rect) return;
        (rect.AnchorMin, rect.AnchorMax) = (new Vector2(rect.AnchorMin.X, y.FromBottom ? 1 : 0), new Vector2(rect.AnchorMax.X, y.FromBottom ? 1 : 0));
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y.FromBottom ? -y.FromEdge : y.FromEdge);
    }

    /// <summary>
    /// Fits a bubble to its text, with the room for its button under the text when it shows one, so no empty band stands
    /// under the hint and no text runs out. It keeps the edge it is placed from (its top, or its bottom) where the full
    /// bubble's is.
    /// </summary>
    private static void FitBubble(GameObject? bubble, Text? label, string text, bool withButton, bool fromBottom)
    {
        if (bubble?.Transform is not RectTransform rect || label is null) return;
        var full = ChatWidgetsView.BubbleSize;
        var (insetX, insetY) = (ChatWidgetsView.BubbleInsetX, ChatWidgetsView.BubbleInsetY);
        var under = withButton ? ChatWidgetsView.BubbleButtonRoom : insetY;
        label.RectTransform.Stretch(insetX, insetY, insetX, under);
        var typed = label.Value;
        label.Value = text;
        var height = insetY + label.PreferredHeightFor(full.X - 2 * insetX) + under;
        label.Value = typed;
        rect.SizeDelta = new Vector2(full.X, height);
        var shift = (full.Y - height) / 2;
        rect.AnchoredPosition += new Vector2(0, fromBottom ? shift : -shift);
    }

    /// <summary>The tutorial's own layer: it shows only while the chat is what the player sees.</summary>
    public Canvas? tutorialLayer;

    /// <summary>
    /// A step belongs to the chat: over a screen, a mini-game or a reward it would point at what is not there, so the
    /// layer hides while one is open (a step's delayed start may come due meanwhile) and shows again with the chat.
    /// </summary>
    protected override void LateUpdate()
    {
        var gm = GM.gm;
        var inSight = gm.tm.gameView && !gm.REWARD_OPEN && !gm.mgm.IsPlaying;
        if (tutorialLayer is { } layer && layer.Enabled != inSight) layer.Enabled = inSight;
    }

    public IEnumerator<Wait> DelayedTutorialStart(string text, GameObject? followUp, string caption = "Okay!")
    {
        yield return Wait.Seconds(0.1);
        tutorialCharacter?.SetActive(true);
        yield return Wait.Seconds(0.5);
        tutorialMessageBubble?.SetActive(true);
        Type(textTutorialDescription, text, followUp, caption);
    }

    public IEnumerator<Wait> DelayedTutorialStartLeft(string text, GameObject? followUp)
    {
        yield return Wait.Seconds(0.6);
        tutorialMessageBubbleLeft?.SetActive(true);
        Type(textTutorialDescriptionLeft, text, followUp, caption: null);
    }

    private void Type(Text? label, string text, GameObject? followUp, string? caption)
    {
        if (label is null) return;
        label.Enabled = true;
        label.Value = text;
        if (caption is not null && ChatScreen.LabelOf(buttonTutorial) is { } buttonLabel) buttonLabel.Value = caption;
        if (label.GetComponent<UITextTypeWriter>() is not { } writer) return;
        writer.showWhenTextFinished = followUp;
        writer.story = text;
        writer.StartAutoTypingTutorial();
    }

    public void OnTutorialButtonClick()
    {
        var gm = GM.gm;
        gm.sm.PlayClickSoundOnClick();
        tutorialOn = false;
        switch (tutorialID)
        {
            case "1":
                buttonTutorial?.SetActive(false);
                if (textTutorialDescription is not null) textTutorialDescription.Value = "";
                tutorialID = "";
                gm.tm.NextTextLine();
                Game.Analytics.CustomEvent("tutorial_started");
                break;
            case "2":
                buttonTutorial?.SetActive(false);
                if (textTutorialDescription is not null) textTutorialDescription.Value = "";
                gm.sm.practiceExpandAnimator?.SetTrigger("DiamondShow");
                foreach (var shown in (GameObject?[])[tutorialCharacter, tutorialMessageBubble, tutorialDarkenBg]) GoOut(shown, StepTwoOutSeconds);
                tutorialID = "";
                gm.tm.NextTextLine();
                break;
            default:
                gm.tm.NextTextLine();
                break;
        }
    }

    /// <summary>Hides every pointer, the button, the guides, the bubbles and the darkening; the step itself stays.</summary>
    public void HideTutorialFingers()
    {
        foreach (var pointer in (GameObject?[])[tutorialMiddle, tutorialTwoButtons, tutorialLeftButton, tutorialRightButton, tutorialProfileFinger, buttonTutorial])
            if (pointer is { ActiveSelf: true }) pointer.SetActive(false);
        if (textTutorialDescription is { Value.Length: > 0 } description) description.Value = "";
        if (tutorialCharacter is { ActiveSelf: true } guide)
        {
            if (tutorialID == "4") guide.SetActive(false);
            else GoOut(guide, OutSeconds);
        }
        foreach (var shown in (GameObject?[])[tutorialCharacterRight, tutorialMessageBubble, tutorialMessageBubbleLeft, tutorialDarkenBg])
            if (shown is { ActiveSelf: true }) GoOut(shown, OutSeconds);
    }

    /// <summary>Ends whatever step is shown or pending: a story-view restart does so.</summary>
    public void EndTutorialStep()
    {
        StopAllCoroutines();
        tutorialOn = false;
        tutorialID = "";
        HideTutorialFingers();
    }

    private void GoOut(GameObject? go, double seconds)
    {
        if (go is null) return;
        go.GetComponent<Animator>()?.SetTrigger("Out");
        StartCoroutine(DisableAfterXSec(go, seconds));
    }

    /// <summary>Waits the seconds, then deactivates the object; run on whichever component starts it.</summary>
    public IEnumerator<Wait> DisableAfterXSec(GameObject go, double seconds)
    {
        yield return Wait.Seconds(seconds);
        go.SetActive(false);
    }
}
