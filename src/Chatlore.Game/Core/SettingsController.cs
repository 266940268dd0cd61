using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>
/// The UI shell: the overlay screens over the chat and the bottom navigation that opens them, the settings and
/// their switches, the UI sounds, the currency counters on every panel, the small dialogs and outside links, and
/// the registry of panels other features show and hide through it. Overlays are opened and closed only here.
/// </summary>
public sealed partial class SettingsController : Component
{
    public const double PanelDeactivateDelay = 0.2;

    // Overlays. The practice screen, the shop and the profile are canvases that are enabled and disabled; the
    // other panels are objects that are activated and deactivated. Each open flag is true while its overlay is meant
    // to be shown; its panel stays shown 0.2 s after closing while the closing animation plays.
    public bool settingsExpanded;
    public GameObject? panelSettings;
    public Animator? settingsExpandAnimator;
    public bool practiceExpanded;
    public Canvas? panelPractice;
    public Animator? canvasPracticeAnimator;
    public bool mapExpanded;
    public GameObject? panelMap;
    public Animator? canvasMapAnimator;
    public bool newMapExpanded;
    public GameObject? panelNewMap;
    public Animator? canvasNewMapAnimator;
    public bool shopExpanded;
    public Canvas? panelShop;
    public Animator? canvasShopAnimator;
    public bool profileExpanded;
    public Canvas? panelProfile;
    public Animator? canvasProfileAnimator;
    /// <summary>The wheel of fortune: no flag and no trigger, its panel's active state is its state.</summary>
    public GameObject? panelSpin;

    /// <summary>The chat's backgrounds, hidden behind the opaque profile.</summary>
    public bool backgroundExpanded;
    public GameObject? panelBackgrounds;
    /// <summary>The practice button's animator ("DiamondHide" off the chat view, "DiamondShow" and "HideMiniGame" back on it).</summary>
    public Animator? practiceExpandAnimator;
    public GameObject[] skillEffects = [];
    public GameObject[] shopEffects = [];

    // Panels shown and hidden by other features.
    public GameObject? panelGameOver;
    public GameObject? panelEndOfStory;
    public GameObject? panelName;
    public GameObject? panelQuestion;
    public GameObject? panelLevelCleared;
    public GameObject? panelFailedToComplete;
    public GameObject? panelUpgrade;
    public GameObject? panelItemA, panelItemB, panelItemC;
    public GameObject? panelSellItem;
    public GameObject? panelSaveGame;
    public GameObject? panelLoadSaveGame;
    public GameObject? panelDeleteGame;
    public GameObject? panelLoadStory, panelContinueStory;
    public GameObject? panelDailyGifts;
    public GameObject? panelLikeTheGame, panelFacebookLike, panelRateUs, panelRestart, panelPacksInfo;
    /// <summary>The note over everything that tells what could not be opened or what was copied.</summary>
    public ShellNote? shellNote;
    /// <summary>The object carrying the music's audio source.</summary>
    public GameObject? gameMusic;

    private OverlayScreen? _settings, _practice, _map, _newMap, _shop, _profile;
    private OverlayScreen[]? _overlays;

    public OverlayScreen SettingsScreen => _settings ??= new("settings panel", () => settingsExpanded, v => settingsExpanded = v,
        () => panelSettings?.SetActive(true), () => CanvasOf(panelSettings), () => settingsExpandAnimator, "Panel_Expand", "Panel_Collapse", SetInactiveNotUsedCanvasesSettings);

    public OverlayScreen PracticeScreen => _practice ??= new("practice screen", () => practiceExpanded, v => practiceExpanded = v,
        () => Enable(panelPractice), () => panelPractice, () => canvasPracticeAnimator, "PracticeIn", "PracticeOut", SetInactiveNotUsedCanvasesPractice);

    /// <summary>The story chooser (the "Map" panel).</summary>
    public OverlayScreen MapScreen => _map ??= new("story chooser", () => mapExpanded, v => mapExpanded = v,
        () => panelMap?.SetActive(true), () => CanvasOf(panelMap), () => canvasMapAnimator, "MapIn", "MapOut", SetInactiveNotUsedCanvasesMap);

    /// <summary>The location map (the "NewMap" panel).</summary>
    public OverlayScreen NewMapScreen => _newMap ??= new("location map", () => newMapExpanded, v => newMapExpanded = v,
        () => panelNewMap?.SetActive(true), () => CanvasOf(panelNewMap), () => canvasNewMapAnimator, "MapIn", "MapOut", SetInactiveNotUsedCanvasesNewMap);

    public OverlayScreen ShopScreen => _shop ??= new("shop", () => shopExpanded, v => shopExpanded = v,
        () => Enable(panelShop), () => panelShop, () => canvasShopAnimator, "ShopIn", "ShopOut", SetInactiveNotUsedCanvasesShop);

    public OverlayScreen ProfileScreen => _profile ??= new("profile", () => profileExpanded, v => profileExpanded = v,
        () => Enable(panelProfile), () => panelProfile, () => canvasProfileAnimator, "ProfileIn", "ProfileOut", SetInactiveNotUsedCanvasesProfile);

    /// <summary>The overlays with an open flag, in the order the cancel operation closes them.</summary>
    public IReadOnlyList<OverlayScreen> Overlays => _overlays ??= [PracticeScreen, SettingsScreen, MapScreen, NewMapScreen, ShopScreen, ProfileScreen];

    private static void Enable(Canvas? canvas)
    {
        if (canvas is not null) canvas.Enabled = true;
    }

    private static Canvas? CanvasOf(GameObject? panel) => panel?.GetComponent<Canvas>();

    /// <summary>
    /// The open overlay screen drawn on top (the wheel counts while it is shown), or null when none is: the one the
    /// player sees and whose tab the navigation lights.
    /// </summary>
    public Canvas? ScreenOnTop()
    {
        Canvas? top = null;
        void Consider(Canvas? c)
        {
            if (c is { IsActiveAndEnabled: true } && (top is null || Game.Ui.IsDrawnAbove(c, top))) top = c;
        }
        foreach (var screen in Overlays)
            if (screen.IsOpen) Consider(screen.Canvas);
        if (panelSpin is { ActiveInHierarchy: true }) Consider(CanvasOf(panelSpin));
        return top;
    }

    /// <summary>The shell's start step: applies the three stored settings.</summary>
    protected override void Start() => ApplyStoredSettings();
}
