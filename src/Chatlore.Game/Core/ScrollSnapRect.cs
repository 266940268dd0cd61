using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>
/// Turns the scroll view on its object into a pager: every child of the content is a page exactly one viewport
/// wide (or tall). A drag that ends between pages glides to the nearest one, a short quick swipe turns one page,
/// and so does one notch of the mouse wheel; optional page icons mark the page shown. Sizes and thresholds are in
/// canvas units. The pages are laid out in the creation step, so a caller that has just activated the pager can
/// turn it at once, and again whenever the viewport's size changes (the window was resized).
/// </summary>
public sealed class ScrollSnapRect : Component
{
    /// <summary>Light green the story list's background takes on the middle pages.</summary>
    public static readonly Color MiddlePagesColor = Color.FromBytes(184, 255, 205);
    public const double BackgroundFadeSeconds = 0.5;

    public int startingPage;
    /// <summary>A swipe shorter in time than this (seconds) may turn a page.</summary>
    public float fastSwipeThresholdTime = 0.3f;
    /// <summary>A quick swipe must move farther than this.</summary>
    public int fastSwipeThresholdDistance = 100;
    /// <summary>Each frame a glide covers the share min(rate × frame time, 1) of its remaining way.</summary>
    public float decelerationRate = 10;
    public Sprite? unselectedPage;
    public Sprite? selectedPage;
    /// <summary>The page icons' parent: one child with an image per page.</summary>
    public Transform? pageSelectionIcons;

    /// <summary>One page's width (or height) in whole units; a quick swipe must move less than this.</summary>
    public int _fastSwipeMaxLimit;
    public int _pageCount;
    /// <summary>The page shown or being approached.</summary>
    public int _currentPage;

    private ScrollRect? _scrollRect;
    private RectTransform? _scrollRectRect;
    private RectTransform? _container;
    private bool _horizontal;
    private bool _lerp;
    private Vector2 _lerpTo;
    private readonly List<Vector2> _pagePositions = new();
    private bool _dragging;
    private double _timeStamp;
    private bool _showPageSelection;
    private int _previousPageSelectionIndex = -1;
    private readonly List<Image?> _pageSelectionImages = new();
    private int _laidOutSize = -1;
    private float _wheel;
    private Coroutine? _fade;

    /// <summary>A glide towards <see cref="_currentPage"/> is in progress.</summary>
    public bool IsGliding => _lerp;

    protected override void Awake()
    {
        _scrollRect = GetComponent<ScrollRect>();
        if (_scrollRect?.Content is null)
        {
            Log.Warning($"The pager '{GameObject.Path}' has no scroll view with content on its object; it turns no pages.");
            return;
        }
        _scrollRectRect = RectTransform;
        _container = _scrollRect.Content;
        _pageCount = _container.ChildCount;
        if (_scrollRect.Horizontal != _scrollRect.Vertical) _horizontal = _scrollRect.Horizontal;
        else
        {
            Log.Warning("Confusing setting of horizontal/vertical direction. Default set to horizontal.");
            _horizontal = true;
            (_scrollRect.Horizontal, _scrollRect.Vertical) = (true, false);
        }
        // The pager glides by itself; coasting would fight it, and the wheel turns pages instead of scrolling.
        _scrollRect.Inertia = false;
        _scrollRect.WheelMovesContent = false;
        _scrollRect.OnDragBegin.AddListener(OnDragBegin);
        _scrollRect.OnDragStep.AddListener(OnDragStep);
        _scrollRect.OnDragEnd.AddListener(OnDragEnd);
        _scrollRect.OnWheel.AddListener(OnWheel);
        _lerp = false;

        Game.Ui.ForceLayout();
        SetPagePositions();
        SetPage(startingPage);
        InitPageSelection();
        if (_showPageSelection) SetPageSelection(startingPage);
    }

    /// <summary>Starts a glide to <paramref name="page"/> (clamped to the pages there are); with no pages it does nothing.</summary>
    public void LerpToPage(int page)
    {
        if (_pagePositions.Count == 0) return;
        page = Math.Clamp(page, 0, _pagePositions.Count - 1);
        _lerpTo = _pagePositions[page];
        _lerp = true;
        _currentPage = page;
    }

    public void NextScreen() => TurnTo(_currentPage + 1);

    public void PreviousScreen() => TurnTo(_currentPage - 1);

    // A turn by the buttons, a quick swipe or the wheel clicks and fades the story list's background, also at the ends.
    private void TurnTo(int page)
    {
        LerpToPage(page);
        GM.gm.sm.PlayClickSoundOnClick();
        if (_fade is not null) StopCoroutine(_fade);
        _fade = StartCoroutine(SwitchBackgroundColor());
    }

    /// <summary>Fades the story list's background over 0.5 s: light green on pages 3 to 9, white on the others.</summary>
    public IEnumerator<Wait> SwitchBackgroundColor()
    {
        if (GM.gm.storym.storyBG is not { } background) yield break;
        var start = background.Color;
        var target = _currentPage is >= 3 and <= 9 ? MiddlePagesColor : Color.White;
        var elapsed = 0.0;
        while (elapsed < BackgroundFadeSeconds)
        {
            elapsed += Time.DeltaTimeD;
            background.Color = Color.Lerp(start, target, (float)Math.Min(1, elapsed / BackgroundFadeSeconds));
            yield return Wait.NextFrame;
        }
    }

    protected override void Update()
    {
        if (_container is null || _scrollRectRect is null) return;
        if (ViewportSize() != _laidOutSize)
        {
            SetPagePositions();
            SetPage(_currentPage);
        }
        if (!_lerp) return;
        var t = MathF.Min(decelerationRate * Time.DeltaTime, 1);
        var position = Vector2.Lerp(_container.AnchoredPosition, _lerpTo, t);
        if (Vector2.DistanceSquared(position, _lerpTo) < 0.25f)
        {
            position = _lerpTo;
            _lerp = false;
            if (_scrollRect is not null) _scrollRect.Velocity = Vector2.Zero;
        }
        _container.AnchoredPosition = position;
        if (_showPageSelection) SetPageSelection(GetNearestPage());
    }

    // Whole units, rounded: a scaled canvas gives sizes like 1439.9999 for 1440.
    private int ViewportSize() => (int)MathF.Round(_horizontal ? _scrollRectRect!.Size.X : _scrollRectRect!.Size.Y);

    /// <summary>
    /// Lays the pages side by side (or one under another), each one viewport in size, and notes the content
    /// position that shows each page.
    /// </summary>
    private void SetPagePositions()
    {
        var size = ViewportSize();
        _laidOutSize = size;
        _fastSwipeMaxLimit = size;
        var container = _container!;
        var total = size * _pageCount;
        if (_horizontal)
            (container.AnchorMin, container.AnchorMax, container.Pivot, container.SizeDelta) = (Vector2.Zero, new(0, 1), new(0, 0.5f), new(total, 0));
        else
            (container.AnchorMin, container.AnchorMax, container.Pivot, container.SizeDelta) = (Vector2.Zero, new(1, 0), new(0.5f, 0), new(0, total));
        _pagePositions.Clear();
        var offset = size / 2;
        for (var i = 0; i < _pageCount; i++)
        {
            var page = (RectTransform)container.GetChild(i);
            page.Pivot = new(0.5f, 0.5f);
            if (_horizontal)
            {
                (page.AnchorMin, page.AnchorMax, page.SizeDelta) = (Vector2.Zero, new(0, 1), new(size, 0));
                page.AnchoredPosition = new(i * size + offset, 0);
                _pagePositions.Add(new(-i * size, 0));
            }
            else
            {
                (page.AnchorMin, page.AnchorMax, page.SizeDelta) = (Vector2.Zero, new(1, 0), new(0, size));
                page.AnchoredPosition = new(0, i * size + offset);
                _pagePositions.Add(new(0, -i * size));
            }
        }
    }

    /// <summary>Shows <paramref name="page"/> (clamped) at once; with no pages it does nothing.</summary>
    private void SetPage(int page)
    {
        if (_pagePositions.Count == 0) return;
        page = Math.Clamp(page, 0, _pagePositions.Count - 1);
        _container!.AnchoredPosition = _pagePositions[page];
        _currentPage = page;
    }

    private void InitPageSelection()
    {
        _showPageSelection = unselectedPage is not null && selectedPage is not null;
        if (!_showPageSelection) return;
        if (pageSelectionIcons is null || pageSelectionIcons.ChildCount != _pageCount)
        {
            Log.Warning("Different count of pages and selection icons - will not show page selection");
            _showPageSelection = false;
            return;
        }
        _previousPageSelectionIndex = -1;
        _pageSelectionImages.Clear();
        for (var i = 0; i < pageSelectionIcons.ChildCount; i++)
        {
            var image = pageSelectionIcons.GetChild(i).GameObject.GetComponent<Image>();
            if (image is null) Log.Warning("Page selection icon at position " + i + " is missing Image component");
            _pageSelectionImages.Add(image);
        }
    }

    /// <summary>Marks the icon of <paramref name="page"/>; an icon without an image is passed over.</summary>
    private void SetPageSelection(int page)
    {
        if (page == _previousPageSelectionIndex) return;
        if (_previousPageSelectionIndex >= 0 && _pageSelectionImages[_previousPageSelectionIndex] is { } previous) previous.Sprite = unselectedPage;
        if (page >= 0 && page < _pageSelectionImages.Count && _pageSelectionImages[page] is { } icon) icon.Sprite = selectedPage;
        _previousPageSelectionIndex = page;
    }

    /// <summary>The page whose position is nearest the content's; the lower one on a tie.</summary>
    private int GetNearestPage()
    {
        if (_pagePositions.Count == 0 || _container is null) return _currentPage;
        var current = _container.AnchoredPosition;
        var nearest = 0;
        var best = float.MaxValue;
        for (var i = 0; i < _pagePositions.Count; i++)
        {
            var d = Vector2.DistanceSquared(_pagePositions[i], current);
            if (d < best) (best, nearest) = (d, i);
        }
        return nearest;
    }

    private void OnDragBegin(PointerEventData e)
    {
        _lerp = false;
        _dragging = true;
        _timeStamp = Time.UnscaledTime;
    }

    private void OnDragStep(PointerEventData e)
    {
        if (_dragging && _showPageSelection) SetPageSelection(GetNearestPage());
    }

    /// <summary>
    /// A swipe is measured by the finger: its whole way since the press, over the time since the drag began. Quick
    /// and short (but not a whole page) turns one page; anything else settles on the nearest page.
    /// </summary>
    private void OnDragEnd(PointerEventData e)
    {
        var towardsNext = _horizontal ? -e.TotalDelta.X : -e.TotalDelta.Y;
        var seconds = (float)(Time.UnscaledTime - _timeStamp);
        var distance = MathF.Abs(towardsNext);
        if (seconds < fastSwipeThresholdTime && distance > fastSwipeThresholdDistance && distance < _fastSwipeMaxLimit)
        {
            if (towardsNext > 0) NextScreen();
            else PreviousScreen();
        }
        else
        {
            LerpToPage(GetNearestPage());
        }
        _dragging = false;
    }

    /// <summary>One notch up turns back a page, one notch down forward; smaller steps (a touchpad's) add up to notches.</summary>
    private void OnWheel(PointerEventData e)
    {
        _wheel += e.ScrollDelta.Y;
        for (; _wheel >= 1; _wheel -= 1) PreviousScreen();
        for (; _wheel <= -1; _wheel += 1) NextScreen();
    }
}
