/*
 * Runs a screenshot from capture to share sheet as a small state machine: closed, icon, share
 * window. TakeScreenshot captures a frame, plays the flash and, when that ends, stores the picture
 * on a holder object; DoAnimOpenScreenshotAsAButton then grows the icon from it, a tap on the icon
 * opens the window, and ShareNative writes the PNG and hands it over. The steps are coroutines
 * that share the busy flag, which makes taps on the icon and the close button do nothing until the
 * icon has settled. Callers must leave time between the steps, since a later one relies on what an
 * earlier one leaves behind.
 */
using System.Numerics;
using Chatlore.Engine;
using Chatlore.Game.Core;

namespace Tollbrook.SharingSystem;

/// <summary>
/// Screenshot sharing: captures the screen (flash and camera sound), keeps the picture on a holder that outlives scene
/// loads, shows it as an icon, opens it as a share window and hands it with the share text to the share sheet. The
/// static entry points act on the component that ran its start step, and do nothing before it.
/// </summary>
public sealed class Snapwick : Component
{
    public const string ScreenshotName = "ScreenshotSnapwick.png";
    /// <summary>
    /// Used for the flash as well as the icon. Sharing.ShareFlowSequence waits 0.5 seconds between
    /// its steps, so a flash or icon tween longer than that would leave the next step without the
    /// new picture, or have its tap ignored as busy.
    /// </summary>
    private const float IconSeconds = 0.3f;
    private const float CloseButtonSeconds = 0.2f;
    private const float CloseButtonAlpha = 0.7f;

    /// <summary>
    /// Set in Start and cleared in OnDestroy; the static entry points go through it.
    /// </summary>
    public static Snapwick? self;

    /// <summary>
    /// Static events keep their handlers across scene loads, so a subscriber with a shorter life
    /// must unsubscribe.
    /// </summary>
    public static event Action? OnButtonShareIsClosed, OnButtonShareisIcon, OnButtonShareIsShareWindow;
    public static event Action<Sprite>? OnScreenshotTaken;

    public Animator? shareAnim;
    public CommonAppSettings commonAppSettings = new();
    public bool useCustomShareText;
    public string customShareText = "";
    public ShareSettings shareSettings = new();
    public List<GameObject?> ToHideOnTheScreenshot = new();
    public List<GameObject?> ToDisplayOnTheScreenshot = new();
    public Button? buttonOpenOrShareScreenshot;
    public Button? buttonClose;
    public AudioClip? photoSound;
    public ScreenshotElement shareElement = null!;
    public Image flash = null!;
    /// <summary>
    /// The last capture made by this component. After a scene reload it is null while the holder
    /// still has the picture, so readers use GetScreenshotTexture instead.
    /// </summary>
    public Sprite? createdTexture;

    /// <summary>
    /// Set on the frames of the flash, icon and closing tweens, and cleared only in OnIconShown and
    /// OnIconHidden. It therefore stays set between the end of the flash and the icon's arrival.
    /// </summary>
    private bool busy;
    private GameObject? screenshotHolder;
    private AudioSource? audioSource;
    /// <summary>The panel's resting place, kept and restored as a local position so closing the window never moves it.</summary>
    private Vector2 startPosition;

    public bool Busy => busy;

    public string ShareText => useCustomShareText ? customShareText : commonAppSettings.ShareText;

    public static string ScreenshotPath(Game game) => Path.Combine(game.Services.DataDirectory, ScreenshotName);

    public static void DOTakeScreenShot() => self?.TakeScreenshot();
    /// <summary>
    /// False when no component has started or no picture is held.
    /// </summary>
    public static bool DOOpenScreenshotButton() => self?.DoAnimOpenScreenshotAsAButton() ?? false;
    public static void DOOnclickedOnIconScreenshot() => self?.OnClickedOnIconScreenshot();
    public static void DOCloseShareWindow() => self?.OnClickedButtonCloseShareWindow();
    public static void DOHideScreenshotIcon() => self?.OnClickedHideScreenshotIcon();
    /// <summary>
    /// Only hides the icon; the share state and the busy flag stay as they are.
    /// </summary>
    public static void DODesactivate() => self?.shareElement.GameObject.SetActive(false);
    public static void DOShareScreenshot(string text, ShareTarget target) => self?.ShareScreenshot(text, target);
    public static ShareButtonState GetButtonShareState() => self?.shareSettings.state ?? ShareButtonState.isClosed;
    public static bool haveScreenshotAvailable => self?.GetScreenshotHolder() is not null;

    /// <summary>
    /// Puts everything in the closed look. The state is reset here because it lives in the settings
    /// record, so a value read from the settings file does not count.
    /// </summary>
    protected override void Awake()
    {
        audioSource = GetComponent<AudioSource>() ?? AddComponent<AudioSource>();
        ResetFlash();
        shareElement.GameObject.SetActive(false);
        shareElement.localScale = Vector2.Zero;
        buttonClose?.GameObject.SetActive(false);
        SetShareState(ShareButtonState.isClosed);
        SetDisplayObjectsActive(false);
    }

    protected override void Start()
    {
        self = this;
        // Read before any window opens, because opening moves the panel to the centre and closing
        // must bring it back here.
        startPosition = Transform.LocalPosition;
        if (GetScreenshotTexture() is not { } held) return;
        shareElement.GameObject.SetActive(true);
        SetThumbnailSprite(shareElement.image, held);
        // With the setting off, the icon object is active but stays invisible at the zero scale
        // set in Awake.
        if (shareSettings.showButtonShareWhenSceneRestartIfScreenshotAvailable) DoAnimOpenScreenshotAsAButton();
    }

    protected override void OnDestroy()
    {
        // A newer component may already have taken over in its Start; the check keeps the old one
        // from clearing it.
        if (self == this) self = null;
    }

    public void TakeScreenshot()
    {
        // Removes only the PNG on disk; the picture on the holder stays until the new capture
        // replaces it.
        DeleteOldScreenshot();
        StartCoroutine(CaptureSequence());
    }

    private IEnumerator<Wait> CaptureSequence()
    {
        SetDisplayObjectsActive(true);
        SetHiddenObjectsActive(false);
        // The switched objects must be drawn in their new state before the frame is read, hence
        // the wait for its end.
        yield return Wait.EndOfFrame;
        createdTexture = Game.FrameCapture.Capture("Screenshot");
        SetDisplayObjectsActive(false);
        // Switches on the whole list, whatever the objects' state was before, so the list suits
        // objects that are normally visible.
        SetHiddenObjectsActive(true);
        // Starts after the capture, so this flash is not in the picture.
        PlayFlash(OnCaptureDone);
        yield return Wait.NextFrame;
    }

    private void PlayFlash(Action onDone)
    {
        ResetFlash();
        flash.GameObject.SetActive(true);
        // The share layer never switches off (this component lives on it), so the shot says that it opened: the
        // flash, the icon and the share window then lie over whatever was open.
        Game.Ui.BringToFront(flash.GameObject);
        if (photoSound is not null) audioSource?.PlayOneShot(photoSound);
        // The end callback sets busy again rather than clearing it; OnIconShown releases it once
        // the icon has grown.
        StartCoroutine(FadeImageTween(flash, 1, 0, IconSeconds, () => SetBusy(true), () => { SetBusy(true); onDone(); }));
    }

    private void ResetFlash()
    {
        flash.Alpha = 1;
        flash.GameObject.SetActive(false);
    }

    private void OnCaptureDone()
    {
        // A capture that gave nothing leaves the previously held picture in place and raises no
        // event.
        if (createdTexture is null) return;
        // Finding the holder by name before creating one keeps a single holder, whose picture each
        // new shot replaces.
        var holder = Scene.Find(TextureContainer.HolderName) ?? Scene.Create(TextureContainer.HolderName);
        holder.SurvivesSceneLoad = true;
        (holder.GetComponent<TextureContainer>() ?? holder.AddComponent<TextureContainer>()).texture = createdTexture;
        screenshotHolder = holder;
        OnScreenshotTaken?.Invoke(createdTexture);
    }

    /// <summary>
    /// Returns whether a picture was there to show, not whether the animation is done; the state
    /// becomes isIcon only when the tween ends.
    /// </summary>
    public bool DoAnimOpenScreenshotAsAButton()
    {
        if (GetScreenshotTexture() is not { } picture)
        {
            shareElement.GameObject.SetActive(false);
            SetShareState(ShareButtonState.isClosed);
            return false;
        }
        shareElement.GameObject.SetActive(true);
        SetThumbnailSprite(shareElement.image, picture);
        shareElement.localScale = Vector2.Zero;
        StartCoroutine(ScaleTween(shareElement, 0, 1, IconSeconds, () => SetBusy(true), OnIconShown));
        return true;
    }

    public void OnClickedOnIconScreenshot()
    {
        if (busy) return;
        switch (shareSettings.state)
        {
            case ShareButtonState.isShareWindows:
                // The icon shares the settings text, even when a custom text is set.
                ShareNative(commonAppSettings.ShareText);
                break;
            case ShareButtonState.isIcon:
                // A visible close button means the window is open or still closing, so the opening
                // trigger is not sent a second time.
                if (buttonClose is null || !buttonClose.GameObject.ActiveSelf)
                {
                    shareAnim?.SetTrigger("ShareIn");
                    SetShareState(ShareButtonState.isShareWindows);
                }
                ShowCloseButton(true);
                break;
        }
    }

    public void OnClickedButtonCloseShareWindow()
    {
        // The click sounds even when the busy check then ignores it.
        GM.gm.sm.PlayClickSoundOnClick();
        if (busy) return;
        shareAnim?.SetTrigger("ShareIdle");
        ShowCloseButton(false);
        StartCoroutine(RotateTween(shareElement, shareElement.rotation, shareElement.defaultRotation, IconSeconds));
        // Starts from zero because the opening animation leaves the panel at the centre.
        StartCoroutine(MoveTween(RectTransform, Vector2.Zero, startPosition, IconSeconds));
        StartCoroutine(SizeTween(shareElement, shareElement.sizeDelta, shareElement.defaultSizeDelta, IconSeconds, () => SetBusy(true), OnIconShown));
        // The tweens are coroutines of this component, so they go on restoring place, turn and
        // size while the icon is out of sight. The state ends as isIcon, and the icon object stays
        // off until DoAnimOpenScreenshotAsAButton switches it on.
        shareElement.GameObject.SetActive(false);
    }

    public void OnClickedHideScreenshotIcon() =>
        StartCoroutine(ScaleTween(shareElement, 1, 0, IconSeconds, () => SetBusy(true), OnIconHidden));

    public void OnClickedNativeSharing() => ShareNative(ShareText);
    public void OnClickedOnFacebook() => ShareNativeWithoutText();
    public void OnClickedOnTwitter() => ShareNativeWithoutText();
    public void OnClickedOnWhatsapp() => ShareNativeWithoutText();

    public void ShareScreenshot() => ShareNative(ShareText);

    /// <summary>
    /// The text is used for the Native target only; the other targets open the same share sheet
    /// with an empty text.
    /// </summary>
    public void ShareScreenshot(string text, ShareTarget target)
    {
        if (target == ShareTarget.Native) ShareNative(text);
        else ShareNativeWithoutText();
    }

    private void ShareNativeWithoutText() => ShareNative("");

    /// <summary>Writes the held picture as a PNG to the data folder and hands it with <paramref name="text"/> to the share sheet.</summary>
    public void ShareNative(string text)
    {
        var path = ScreenshotPath(Game);
        // Comes before the check for a picture, so a call with nothing held still removes the old
        // file.
        DeleteOldScreenshot();
        if (GetScreenshotTexture() is not { } picture)
        {
            Log.Warning("No screenshot is held; nothing was shared.");
            return;
        }
        // If the PNG cannot be saved, the share sheet does not open.
        if (!Game.FrameCapture.SavePng(picture, path)) return;
        Game.Services.Share.ShareImage(path, "Share", text);
    }

    private void DeleteOldScreenshot()
    {
        var path = ScreenshotPath(Game);
        if (!File.Exists(path)) return;
        Log.Info("old screenshot deetcted ==> deleting...");
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The old screenshot '{path}' could not be deleted ({e.Message}); it is written over instead.");
        }
    }

    private void SetBusy(bool b)
    {
        busy = b;
        if (buttonOpenOrShareScreenshot is not null) buttonOpenOrShareScreenshot.Interactable = !b;
    }

    /// <summary>
    /// The event is raised before the new state is stored, so a handler that calls
    /// GetButtonShareState still sees the old one: isIcon, for example, while the window opens. It
    /// is raised even when the state does not change.
    /// </summary>
    private void SetShareState(ShareButtonState s)
    {
        (s switch
        {
            ShareButtonState.isClosed => OnButtonShareIsClosed,
            ShareButtonState.isIcon => OnButtonShareisIcon,
            _ => OnButtonShareIsShareWindow,
        })?.Invoke();
        shareSettings.state = s;
    }

    private void OnIconShown()
    {
        SetBusy(false);
        SetShareState(ShareButtonState.isIcon);
    }

    private void OnIconHidden()
    {
        SetBusy(false);
        SetShareState(ShareButtonState.isClosed);
        shareElement.GameObject.SetActive(false);
    }

    private void SetDisplayObjectsActive(bool b)
    {
        foreach (var go in ToDisplayOnTheScreenshot) go?.SetActive(b);
    }

    private void SetHiddenObjectsActive(bool b)
    {
        foreach (var go in ToHideOnTheScreenshot) go?.SetActive(b);
    }

    /// <summary>
    /// The cached holder counts only while it is not destroyed; otherwise the scene is searched by
    /// name, which is how a new component finds the picture taken before a reload.
    /// </summary>
    private GameObject? GetScreenshotHolder()
    {
        if (screenshotHolder is { IsDestroyed: false }) return screenshotHolder;
        return screenshotHolder = Scene.Find(TextureContainer.HolderName);
    }

    private Sprite? GetScreenshotTexture() => GetScreenshotHolder()?.GetComponent<TextureContainer>()?.texture;

    private static void SetThumbnailSprite(Image? image, Sprite picture)
    {
        if (image is null) return;
        image.Sprite = null;
        image.Sprite = Sprite.Whole(picture.Texture);
    }

    /// <summary>
    /// The button is switched on for both directions, since a fade-out needs a visible object;
    /// HideCloseButton switches it off when that fade ends.
    /// </summary>
    private void ShowCloseButton(bool show)
    {
        if (buttonClose is not { } close) return;
        close.GameObject.SetActive(true);
        (close.Enabled, close.Interactable) = (true, true);
        if (close.TargetGraphic is not Image face) return;
        if (show) StartCoroutine(FadeImageTween(face, 0, CloseButtonAlpha, CloseButtonSeconds));
        else StartCoroutine(FadeImageTween(face, CloseButtonAlpha, 0, CloseButtonSeconds, onEnd: HideCloseButton));
    }

    private void HideCloseButton()
    {
        if (buttonClose is not { } close) return;
        close.GameObject.SetActive(false);
        (close.Enabled, close.Interactable) = (false, false);
    }

    // The tweens step once a frame; t starts at 0 and advances by the frame time while it is below the duration.

    private IEnumerator<Wait> ScaleTween(ScreenshotElement rect, float from, float to, float duration, Action onStep, Action onEnd)
    {
        // With 0.125-second frames and a duration of 0.3, growing from 0 to 1 gives 0, 0.42 and
        // 0.83 before the loop stops, so the line after it is what lands on the exact end value.
        for (var t = 0f; t < duration; t += Time.DeltaTime)
        {
            // Repeating the step call each frame keeps busy set even if another tween that ends
            // meanwhile has cleared it.
            onStep();
            var s = from + (to - from) * (t / duration);
            rect.localScale = new(s, s);
            yield return Wait.NextFrame;
        }
        rect.localScale = new(to, to);
        onEnd();
    }

    private IEnumerator<Wait> RotateTween(ScreenshotElement rect, float from, float to, float duration)
    {
        rect.rotation = from;
        for (var t = 0f; t < duration; t += Time.DeltaTime)
        {
            rect.rotation = from + (to - from) * MathF.Min(1, t / duration);
            yield return Wait.NextFrame;
        }
        rect.rotation = to;
    }

    private IEnumerator<Wait> MoveTween(RectTransform rect, Vector2 from, Vector2 to, float duration)
    {
        rect.LocalPosition = from;
        for (var t = 0f; t < duration; t += Time.DeltaTime)
        {
            rect.LocalPosition = Vector2.Lerp(from, to, MathF.Min(1, t / duration));
            yield return Wait.NextFrame;
        }
        rect.LocalPosition = to;
    }

    private IEnumerator<Wait> SizeTween(ScreenshotElement rect, Vector2 from, Vector2 to, float duration, Action onStep, Action onEnd)
    {
        rect.sizeDelta = from;
        for (var t = 0f; t < duration; t += Time.DeltaTime)
        {
            rect.sizeDelta = Vector2.Lerp(from, to, MathF.Min(1, t / duration));
            onStep();
            yield return Wait.NextFrame;
        }
        rect.sizeDelta = to;
        // Lets one frame pass at the final size before the end callback clears busy.
        yield return Wait.NextFrame;
        onEnd();
    }

    private IEnumerator<Wait> FadeImageTween(Image image, float from, float to, float duration, Action? onStep = null, Action? onEnd = null)
    {
        for (var t = 0f; t < duration; t += Time.DeltaTime)
        {
            image.Alpha = from + (to - from) * MathF.Min(1, t / duration);
            onStep?.Invoke();
            yield return Wait.NextFrame;
        }
        image.Alpha = to;
        yield return Wait.NextFrame;
        // The image is switched off one frame after reaching alpha 0, and the end callback follows
        // a frame later, so a fade takes slightly longer than its duration. Fades to another alpha
        // leave the object on.
        if (to == 0) image.GameObject.SetActive(false);
        yield return Wait.NextFrame;
        onEnd?.Invoke();
    }
}
