using System.Globalization;
using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Catalogue;

/// <summary>
/// Fills the story chooser's pages: one story card per page (its scenery, title, status, progress and button), the
/// new-story countdown card beside story 11's, and the guide's greeting over the cards. Wires <see cref="StoryManager"/>.
/// </summary>
public static class StoryListView
{
    /// <summary>The release and the version the countdown card stands in for story 11 in, from "NewStory.json".</summary>
    public sealed record NewStorySettings
    {
        public const string AssetName = "NewStory";
        public string stringStoryDate { get; init; } = "";
        public string versionNumber { get; init; } = "";
    }

    public const string GuideGreeting = "Pick a chapter and I'll meet you there. Finish one to open the next!";
    public const string ComingSoonTitle = "A new chapter is on its way";
    private const float InfoHeight = 560;
    private const float Inset = 40;
    private const float CardGap = 20;
    /// <summary>Story 11's card takes this many shares of page 11's width to the countdown card's one.</summary>
    private const float Story11Share = 2;
    private const float ComingSoonInset = 24;
    private const float ComingSoonButtonWidth = 240;
    private const float CounterSize = 72;
    private static readonly Color ArtMissingColor = new(0.16f, 0.18f, 0.26f);
    private static readonly Color ArtShade = new(0.05f, 0.06f, 0.09f, 0.55f);
    private static readonly Color BarBack = new(1, 1, 1, 0.12f);
    private static readonly Color BarFill = new(0.36f, 0.78f, 0.44f);
    private static readonly Color CheckColor = new(0.45f, 0.85f, 0.50f);
    private static readonly Color GuideBubbleColor = new(0.20f, 0.22f, 0.31f, 0.97f);

    /// <summary>Fills page <paramref name="story"/>'s card (1 to 11) and hands the card to the story manager.</summary>
    public static void BuildCard(Scene scene, GM gm, GameObject card, int story)
    {
        var panel = card.AddComponent<StoryPanel>();
        panel.storyNumber = story;
        var (title, art) = CardHead(scene.Game, story);
        BuildArt(scene, card, art);

        var info = BottomRow(scene, "Info", card, 0, InfoHeight, 0);
        var chapter = "CHAPTER " + story.ToString(CultureInfo.InvariantCulture) + (story <= 3 ? "  ·  MAIN STORY" : "");
        ShellLook.Label(scene, "Chapter", BottomRow(scene, "ChapterRow", info, 500, 40, Inset), chapter, ShellLook.CaptionSize,
            color: ShellLook.AccentColor);
        var titleText = ShellLook.Label(scene, "Title", BottomRow(scene, "TitleRow", info, 390, 110, Inset), "<b>" + Text.Escape(title) + "</b>",
            46);
        titleText.Wrap = true;

        var status = BottomRow(scene, "StatusRow", info, 310, 64, Inset);
        panel.imageLock = ShellLook.Icon(scene, "Lock", status, "Lock", ShellLook.DimTextColor);
        panel.imageLock.RectTransform.Place(new(0, 0.5f), new(52, 52), new(0, 0));
        panel.imageCheckmark = ShellLook.Icon(scene, "Checkmark", status, "Check", CheckColor);
        panel.imageCheckmark.RectTransform.Place(new(0, 0.5f), new(52, 52), new(0, 0));
        panel.textChapterStatus = ShellLook.Label(scene, "Status", status, "", ShellLook.BodySize);
        panel.textChapterStatus.RectTransform.Stretch(72, 0, 0, 0);

        var middle = BottomRow(scene, "Middle", info, 170, 120, Inset);
        panel.chapterStatusMessage = ShellLook.Stretched(scene, "LockedMessage", middle);
        panel.textChapterStatusMessage = ShellLook.Label(scene, "Text", panel.chapterStatusMessage, "", ShellLook.SmallSize, color: ShellLook.DimTextColor);
        panel.textChapterStatusMessage.Wrap = true;
        panel.chapterProgressBar = ShellLook.Stretched(scene, "Progress", middle);
        panel.textProgress = ShellLook.Label(scene, "Text", panel.chapterProgressBar, "", ShellLook.SmallSize, color: ShellLook.DimTextColor);
        panel.textProgress.RectTransform.Stretch(0, 0, 0, 60);
        var track = ShellLook.Fill(ShellLook.Stretched(scene, "Bar", panel.chapterProgressBar, 0, 76, 0, 16), BarBack, 14);
        var fill = ShellLook.Fill(ShellLook.Stretched(scene, "Fill", track.GameObject), BarFill, 14);
        var slider = track.GameObject.AddComponent<Slider>();
        // A progress display: the player cannot drag it, and it is not greyed out for that.
        (slider.FillRect, slider.Interactable, slider.DisabledColor) = (fill.RectTransform, false, Color.White);
        panel.sliderProgress = slider;

        var button = ShellLook.Button(scene, info, "Story" + story + "Button", "START", panel.OnStorySelectButtonClick);
        button.RectTransform.Place(new(0.5f, 1), new(440, ShellLook.ButtonHeight), new(0, -Inset));
        panel.buttonChapter = button;
        panel.buttonText = button.GetComponentInChildren<Text>(includeInactive: true);
        Assign(gm.storym, story, panel);
    }

    /// <summary>
    /// Page 11 holds story 11's card and the countdown card side by side, story 11's the wider, so each keeps the whole
    /// height of a card and story 11's its whole picture; whichever is hidden gives its room to the other. The countdown
    /// card's lines stand one above the other in its middle, each within its width.
    /// </summary>
    public static void BuildComingSoon(Scene scene, GM gm, ScrollSnapRect pager)
    {
        var pages = pager.GetComponent<ScrollRect>()!.Content!;
        var page = pages.GetChild(SaveGameManager.StoryCount - 1).GameObject;
        var story11 = page.Transform.GetChild(0).GameObject;
        var row = page.AddComponent<HorizontalLayoutGroup>();
        (row.Padding, row.Spacing) = (new Thickness(PagerView.CardInset, 20, PagerView.CardInset, 20), CardGap);
        (row.ControlChildWidth, row.ControlChildHeight, row.ChildForceExpandWidth, row.ChildForceExpandHeight) = (true, true, false, true);
        story11.AddComponent<LayoutElement>().FlexibleWidth = Story11Share;

        var card = scene.CreateUI("ComingSoon", page.Transform);
        var size = card.AddComponent<LayoutElement>();
        size.FlexibleWidth = 1;
        ShellLook.Fill(card, ShellLook.CardColor, ShellLook.CardRadius).RaycastTarget = false;
        var soon = card.AddComponent<StoryComingSoon>();
        var settings = scene.Game.Resources.LoadSettings(NewStorySettings.AssetName, SettingsJson.Default.NewStorySettings) ?? new NewStorySettings();
        (soon.stringStoryDate, soon.versionNumber) = (settings.stringStoryDate, settings.versionNumber);
        soon.commonAppSettings = scene.Game.Resources.LoadSettings(CommonAppSettings.NAME, SettingsJson.Default.CommonAppSettings) ?? new CommonAppSettings();

        // Rows placed from the card's middle, inset at both sides.
        GameObject Row(string name, float fromMiddle, float height)
        {
            var go = scene.CreateUI(name, card.Transform);
            var rt = go.RectTransform;
            (rt.AnchorMin, rt.AnchorMax, rt.Pivot) = (new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f, 0.5f));
            (rt.SizeDelta, rt.AnchoredPosition) = (new(-2 * ComingSoonInset, height), new(0, fromMiddle));
            return go;
        }
        var icons = Row("IconRow", -270, 96);
        soon.imageLock = ShellLook.Icon(scene, "Lock", icons, "Lock", ShellLook.DimTextColor);
        soon.imageCheckmark = ShellLook.Icon(scene, "Checkmark", icons, "Check", CheckColor);
        soon.imageCheckmark.Enabled = false;
        var title = ShellLook.Label(scene, "Title", Row("TitleRow", -125, 180), "<b>" + ComingSoonTitle + "</b>", ShellLook.BodySize, Alignment.MiddleCenter);
        title.Wrap = true;
        soon.textStatus = ShellLook.Label(scene, "Status", Row("StatusRow", 35, 90), StoryComingSoon.CountingStatus,
            ShellLook.SmallSize, Alignment.MiddleCenter, ShellLook.DimTextColor);
        soon.textStatus.Wrap = true;
        soon.textCounter = ShellLook.Label(scene, "Counter", Row("CounterRow", 150, 100), "--:--:--", CounterSize, Alignment.MiddleCenter);
        var fit = soon.textCounter.GameObject.AddComponent<ShrinkTextToWidth>();
        (fit.label, fit.maxFontSize, fit.minFontSize) = (soon.textCounter, CounterSize, ShellLook.SmallSize);
        soon.buttonUpdateApp = ShellLook.Button(scene, card, "UpdateAppButton", "UPDATE", soon.OnUpdateAppButtonClick);
        soon.buttonUpdateApp.RectTransform.Place(new(0.5f, 1), new(ComingSoonButtonWidth, ShellLook.ButtonHeight), new(0, -30));
        soon.buttonUpdateApp.SetActive(false);
        gm.storym.storyPanelComingSoon = soon;
    }

    /// <summary>The guide over the cards: his portrait and a bubble with a close button, shown each time the chooser opens.</summary>
    public static void BuildGuide(Scene scene, GM gm, GameObject content)
    {
        var storym = gm.storym;
        var guide = ShellLook.Placed(scene, "Guide", content, new(0, 0), new(150, 150), new(ShellLook.Margin, 30));
        var portrait = ShellLook.Fill(guide, Color.White, 75);
        (portrait.Sprite, portrait.RaycastTarget) = (scene.Game.Resources.LoadSprite(ChatBubbleLook.PartnerAvatar), false);
        var bubble = ShellLook.Placed(scene, "GuideBubble", content, new(0, 0), new(760, 150), new(ShellLook.Margin + 170, 30));
        ShellLook.Fill(bubble, GuideBubbleColor, 30).RaycastTarget = false;
        var text = ShellLook.Label(scene, "Text", bubble, GuideGreeting, ShellLook.SmallSize);
        text.Wrap = true;
        text.RectTransform.Stretch(30, 16, 90, 16);
        var close = ShellLook.IconButton(scene, content, "GuideCloseButton", "Close", storym.OnZevorStoryPanelCloseClick, 64);
        close.RectTransform.Place(new(0, 0), new(64, 64), new(ShellLook.Margin + 170 + 760 - 78, 30 + 14));
        (storym.zevorStory, storym.zevorBubbleStory, storym.zevorCancelStory) = (guide, bubble, close);
        foreach (var go in (GameObject[])[guide, bubble, close]) go.SetActive(false);
    }

    /// <summary>
    /// The story's title (its script's first line, else "Chapter n") and the picture of its first background, read from
    /// the script's first lines only: the whole script is read when the story is played.
    /// </summary>
    private static (string Title, string? Art) CardHead(Engine.Game game, int story)
    {
        var head = StoryScripts.ReadHead(game.Resources, game.Log, story);
        var title = head is { Title.Length: > 0 } ? head.Title : "Chapter " + story.ToString(CultureInfo.InvariantCulture);
        return (title, head?.Background is { } background ? StoryLook.BackgroundPicture(background) : null);
    }

    /// <summary>The story's scenery over the card's upper part, cropped to it, with the card's colour fading in below.</summary>
    private static void BuildArt(Scene scene, GameObject card, string? art)
    {
        var frame = ShellLook.Stretched(scene, "Art", card, 24, 24, 24, InfoHeight);
        frame.AddComponent<RectMask>();
        ShellLook.Fill(frame, ArtMissingColor).RaycastTarget = false;
        var picture = ShellLook.Placed(scene, "Picture", frame, new(0.5f, 0.5f), Vector2.Zero);
        picture.AddComponent<CoverPicture>();
        var image = picture.AddComponent<Image>();
        (image.Sprite, image.RaycastTarget) = (art is null ? null : scene.Game.Resources.LoadSprite(art), false);
        if (image.Sprite is null) image.Color = Color.Clear;
        ShellLook.Fill(ShellLook.Strip(scene, "Shade", frame, 90, atBottom: true), ArtShade).RaycastTarget = false;
    }

    /// <summary>A row <paramref name="bottom"/> units above its parent's foot, inset <paramref name="inset"/> at both sides.</summary>
    private static GameObject BottomRow(Scene scene, string name, GameObject parent, float bottom, float height, float inset)
    {
        var go = scene.CreateUI(name, parent.Transform);
        var rt = go.RectTransform;
        (rt.AnchorMin, rt.AnchorMax, rt.Pivot) = (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1));
        (rt.SizeDelta, rt.AnchoredPosition) = (new(-2 * inset, height), new(0, -bottom));
        return go;
    }

    private static void Assign(StoryManager storym, int story, StoryPanel panel)
    {
        switch (story)
        {
            case 1: storym.story1Panel = panel; break;
            case 2: storym.story2Panel = panel; break;
            case 3: storym.story3Panel = panel; break;
            case 4: storym.story4Panel = panel; break;
            case 5: storym.story5Panel = panel; break;
            case 6: storym.story6Panel = panel; break;
            case 7: storym.story7Panel = panel; break;
            case 8: storym.story8Panel = panel; break;
            case 9: storym.story9Panel = panel; break;
            case 10: storym.story10Panel = panel; break;
            case 11: storym.story11Panel = panel; break;
        }
    }
}
