/*
 * Builds the share feature's objects and wires them to a Snapwick component, which drives them
 * once the scene runs. Build makes the layer, the window with its card, the panel that carries the
 * picture icon, and the flash, then hands Snapwick the icon, flash, buttons, sound and settings.
 * The opening motion is an animator state made here and started by Snapwick's trigger, while the
 * way back is run by Snapwick's own tweens. The places and sizes set here become the rest values
 * that ScreenshotElement and Snapwick read in their Awake and Start, so they must be set before
 * those run.
 */
using System.Numerics;
using Chatlore.Engine;
using Tollbrook.SharingSystem;

namespace Chatlore.Game.Core;

/// <summary>
/// Builds the share feature: the share button in the top bar, and on a layer that each shot opens the flash, the
/// screenshot icon that rests under the top bar's right end, and the share window it grows into.
/// </summary>
public static class SharingView
{
    public const string LayerName = "ShareLayer";
    public const string PhotoSound = "Audio/Sfx/Pop";
    public const string WindowCaption = "Share this moment";
    /// <summary>
    /// Only the widths of icon and preview are fixed; Build derives the heights from the screen's
    /// shape, so the picture is not distorted.
    /// </summary>
    private const float IconWidth = 170;
    private const float PreviewWidth = 600;
    private const float Frame = 8;
    private static readonly Color FlashColor = Color.White;

    public static void Build(Scene scene, GM gm, GameObject topBar)
    {
        var share = ShellLook.IconButton(scene, topBar, "ShareButton", "Share", gm.shar.OnShareClick, 100);
        share.RectTransform.Place(new(1, 0.5f), new(100, 100), new(-ShellLook.Margin - 110, 0));

        var layer = scene.CreateUI(LayerName);
        layer.AddComponent<Canvas>();
        layer.RectTransform.Stretch();

        var window = ShellLook.Stretched(scene, "ShareWindow", layer);
        var shade = ShellLook.Fill(window, ShellLook.DialogShade);
        var card = ShellLook.Placed(scene, "Card", window, new(0.5f, 1), new(DialogsView.Width, 250), new(0, -ShellLook.Margin));
        ShellLook.Fill(card, ShellLook.CardColor, 36);
        ShellLook.Label(scene, "Caption", card, WindowCaption, ShellLook.BodySize, Alignment.MiddleCenter).RectTransform.Stretch(0, 20, 0, 150);

        // A screen size that is not positive on both axes would give a useless ratio, so 16:9
        // stands in. At that ratio the icon is 170 by about 302 and the preview 600 by about 1067.
        var aspect = scene.Game.ScreenSize is { X: > 0, Y: > 0 } screen ? screen.Y / screen.X : 16f / 9;
        var iconSize = new Vector2(IconWidth, IconWidth * aspect);
        var previewSize = new Vector2(PreviewWidth, PreviewWidth * aspect);
        var canvasHeight = Canvas.DefaultReferenceResolution.Y;
        // Measured from the canvas centre with y growing downwards: the icon's right edge lies one
        // margin from the side and its top edge 30 below the top bar.
        var rest = new Vector2(Canvas.DefaultReferenceResolution.X / 2 - ShellLook.Margin - IconWidth / 2,
            -canvasHeight / 2 + ShellView.TopBarHeight + 30 + iconSize.Y / 2);

        // The panel has no size of its own; it is the moving origin that carries the icon, so
        // moving the panel leaves the icon's own place untouched.
        var panel = ShellLook.Placed(scene, "SharePanel", layer, new(0.5f, 0.5f), Vector2.Zero);
        panel.RectTransform.LocalPosition = rest;
        var element = ShellLook.Placed(scene, "ScreenshotIcon", panel, new(0.5f, 0.5f), iconSize);
        element.RectTransform.Pivot = new(0.5f, 0.5f);
        var frame = ShellLook.Fill(element, Color.White, 14);
        var icon = element.AddComponent<ScreenshotElement>();
        icon.image = ShellLook.Stretched(scene, "Picture", element, Frame, Frame, Frame, Frame).AddComponent<Image>();
        icon.image.RaycastTarget = false;
        icon.button = element.AddComponent<Button>();
        icon.button.TargetGraphic = frame;
        icon.parent = element.AddComponent<CanvasGroup>();

        var flash = ShellLook.Stretched(scene, "Flash", layer);
        var flashImage = ShellLook.Fill(flash, FlashColor);
        flashImage.RaycastTarget = false;

        // Snapwick's Awake uses shareElement and flash without a null check, so both must be
        // assigned before it runs.
        var snapwick = panel.AddComponent<Snapwick>();
        snapwick.shareElement = icon;
        snapwick.flash = flashImage;
        snapwick.photoSound = scene.Game.Resources.LoadClip(PhotoSound);
        snapwick.commonAppSettings = scene.Game.Resources.LoadSettings(CommonAppSettings.NAME, SettingsJson.Default.CommonAppSettings) ?? new CommonAppSettings();
        snapwick.shareSettings = scene.Game.Resources.LoadSettings(ShareSettings.NAME, SettingsJson.Default.ShareSettings) ?? new ShareSettings();
        // Snapwick makes this button unclickable while it is busy.
        snapwick.buttonOpenOrShareScreenshot = share.GetComponent<Button>();
        icon.button.OnClick.AddListener(snapwick.OnClickedOnIconScreenshot);

        var shareButton = ShellLook.Button(scene, card, "ShareNowButton", "SHARE", snapwick.OnClickedNativeSharing);
        shareButton.RectTransform.Place(new(0.5f, 1), new(400, ShellLook.ButtonHeight), new(0, -24), new Vector2(0.5f, 1));
        var close = ShellLook.IconButton(scene, layer, "ShareCloseButton", "Close", snapwick.OnClickedButtonCloseShareWindow, 96);
        close.RectTransform.Place(new(1, 0), new(96, 96), new(-ShellLook.Margin, ShellLook.Margin), new Vector2(1, 0));
        snapwick.buttonClose = close.GetComponent<Button>();

        var animator = panel.AddComponent<Animator>();
        var panelRect = panel.RectTransform;
        // Idle only hides the window; Snapwick's close handler moves the panel back and shrinks
        // the icon.
        animator.AddState("Idle", PropertyAnimation.Set(() => window.SetActive(false)));
        animator.AddState("Open", new PropertyAnimation(0.3, false, t =>
        {
            window.SetActive(true);
            shade.Alpha = ShellLook.DialogShade.A * t;
            // Ease-out: halfway through, eased is 0.75, so the icon is already 492.5 wide on its
            // way from 170 to 600, while the shade has reached half its alpha.
            var eased = 1 - (1 - t) * (1 - t);
            panelRect.LocalPosition = Vector2.Lerp(rest, Vector2.Zero, eased);
            icon.sizeDelta = Vector2.Lerp(icon.defaultSizeDelta, previewSize, eased);
        }));
        // The trigger names must match the strings that Snapwick passes to SetTrigger.
        animator.AddTransitionFromAny("Open").OnTrigger("ShareIn");
        animator.AddTransitionFromAny("Idle").OnTrigger("ShareIdle");
        animator.DefaultState = "Idle";
        snapwick.shareAnim = animator;
        window.SetActive(false);
    }
}
