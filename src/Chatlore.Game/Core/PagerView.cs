/*
 * Builds a horizontal pager and returns its ScrollSnapRect, already connected to its dots and
 * buttons. Build first creates the pages and lets the caller's callback fill each card, then adds
 * the scrolling components to the viewport, and last the strip of controls below it. The viewport
 * and the controls are siblings under the parent, so their heights have to add up. CardTitle is a
 * separate helper for callers that fill a card.
 */
using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>
/// Builds a page-snapping pager: a horizontal scroll view whose pages each hold one card, with a row of page dots
/// and previous and next buttons under it.
/// </summary>
public static class PagerView
{
    public const string SelectedIcon = "Images/UI/Circle";
    public const string UnselectedIcon = "Images/UI/Ring";
    /// <summary>
    /// Used both for the strip's height and for the space the viewport leaves free, so the two stay
    /// in step.
    /// </summary>
    public const float ControlsHeight = 150;
    private const float DotSize = 22;
    private const float DotGap = 16;
    public const float CardInset = 60;
    private static readonly Color DotColor = new(0.80f, 0.84f, 0.92f);

    /// <summary>
    /// A pager of <paramref name="pageCount"/> pages over <paramref name="parent"/>, <paramref name="bottom"/> units above its
    /// foot. <paramref name="fillCard"/> fills page i's card.
    /// </summary>
    public static ScrollSnapRect Build(Scene scene, GameObject parent, string name, int pageCount, Action<GameObject, int> fillCard, float bottom = 0)
    {
        // With a bottom of 110 the viewport ends 260 units above the parent's foot, and the
        // controls fill the 150 units from 110 to 260.
        var viewport = ShellLook.Stretched(scene, name, parent, 0, 0, 0, bottom + ControlsHeight);
        ShellLook.Fill(viewport, Color.Clear);
        var content = scene.CreateUI("Pages", viewport.Transform);
        for (var i = 0; i < pageCount; i++)
        {
            var page = scene.CreateUI("Page" + (i + 1), content.Transform);
            var card = ShellLook.Stretched(scene, "Card", page, CardInset, 20, CardInset, 20);
            ShellLook.Fill(card, ShellLook.CardColor, ShellLook.CardRadius).RaycastTarget = false;
            // The callback runs before the pager component exists; code that needs the pager has
            // to use the returned value afterwards.
            fillCard(card, i);
        }
        var scroll = viewport.AddComponent<ScrollRect>();
        (scroll.Content, scroll.Horizontal, scroll.Vertical) = (content.RectTransform, true, false);
        var pager = viewport.AddComponent<ScrollSnapRect>();

        var controls = ShellLook.Strip(scene, name + "Controls", parent, ControlsHeight, bottom, atBottom: true);
        // Six pages give a width of 6 * 38 = 228, while the dots and the gaps between them take 6
        // * 22 + 5 * 16 = 212; the row centres them in the rest.
        var dots = ShellLook.Placed(scene, "PageIcons", controls, new(0.5f, 0.5f), new(pageCount * (DotSize + DotGap), DotSize));
        var row = dots.AddComponent<HorizontalLayoutGroup>();
        (row.Spacing, row.ChildAlignment, row.ControlChildWidth, row.ControlChildHeight) = (DotGap, Alignment.MiddleCenter, false, false);
        var resources = scene.Game.Resources;
        (pager.selectedPage, pager.unselectedPage) = (resources.LoadSprite(SelectedIcon), resources.LoadSprite(UnselectedIcon));
        // One dot per page in page order, all with the unselected sprite at first.
        for (var i = 0; i < pageCount; i++)
        {
            var dot = scene.CreateUI("Dot" + (i + 1), dots.Transform);
            dot.RectTransform.SizeDelta = new(DotSize, DotSize);
            var image = dot.AddComponent<Image>();
            (image.Sprite, image.Color, image.RaycastTarget) = (pager.unselectedPage, DotColor, false);
        }
        pager.pageSelectionIcons = dots.Transform;
        // The pager's name is part of the button names, so two pagers in one scene keep distinct
        // ones, such as StoryPagerNextButton and PracticePagerNextButton.
        ShellLook.IconButton(scene, controls, name + "PreviousButton", "Back", pager.PreviousScreen)
            .RectTransform.Place(new(0, 0.5f), new(96, 96), new(ShellLook.Margin, 0));
        ShellLook.IconButton(scene, controls, name + "NextButton", "Forward", pager.NextScreen)
            .RectTransform.Place(new(1, 0.5f), new(96, 96), new(-ShellLook.Margin, 0));
        return pager;
    }

    /// <summary>A card's title line at its top.</summary>
    public static Text CardTitle(Scene scene, GameObject card, string title, float top = 50)
    {
        // With the default top of 50 the title takes the units from 50 to 130 below the card's
        // upper edge, so other content should start lower than that.
        var strip = ShellLook.Strip(scene, "Title", card, 80, top);
        return ShellLook.Label(scene, "Label", strip, "<b>" + title + "</b>", ShellLook.TitleSize, Alignment.MiddleCenter);
    }
}
