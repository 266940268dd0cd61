/*
 * Assembles the shell's object tree in code and hands the pieces to the components that run it
 * afterwards. Build first copies panels and music from the chat side into the settings controller,
 * then adds sounds, bars, overlays, dialogs and the note. The steps share state through gm: gm.sm
 * takes the sounds and supplies the click handlers, gm.not receives the badges and gm.screenm the
 * animators, so these must exist before the call. Later steps use what earlier ones made, such as
 * the top bar passed to SharingView and the dialog layer passed to ProfileView.
 */
using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>
/// Builds the UI shell around the chat: the top bar with the settings button, the bottom navigation with its
/// badges, every overlay screen, the settings panel and the dialogs, and wires <see cref="SettingsController"/>,
/// its sounds and the panels the chat screen made. The chat lies between the two bars.
/// </summary>
public static class ShellView
{
    public const float TopBarHeight = 140;
    /// <summary>
    /// ShellNoteView places its note 30 units above this height, so a change here moves the note as
    /// well as the bar.
    /// </summary>
    public const float NavigationHeight = 160;

    // The chrome that is there from the start lies under everything the player opens, in this order. Every screen,
    // panel, overlay and dialog keeps the default sort order, where the one opened last is drawn on top.
    public const int ChatOrder = -3;
    public const int RewardButtonsOrder = -2;
    public const int BarsOrder = -1;

    public const string Title = "Chatlore";

    private const float NavIconSize = 62;
    private const float NavCaptionSize = 26;
    /// <summary>
    /// The alpha of 0.55 equals the peak of the pulse in PracticeGlow, whose animator sets the
    /// image's alpha itself.
    /// </summary>
    private static readonly Color GlowColor = ShellLook.AccentColor with { A = 0.55f };

    // The UI sounds and the clip each plays.
    public const string ClickSound = "Audio/Sfx/Click";
    public const string PanelSound = "Audio/Sfx/Open";
    public const string ChainSound = "Audio/Sfx/Chain";
    public const string LevelUpSound = "Audio/Sfx/LevelUp";
    public const string SuccessSound = "Audio/Sfx/Success";
    public const string BonusSound = "Audio/Sfx/Coin";
    public const string LowSkillSound = "Audio/Sfx/Error";
    public const string GameOverSound = "Audio/Sfx/GameOver";
    public const string BackgroundSound = "Audio/Sfx/Whoosh";
    public const string MapSound = "Audio/Sfx/Chime";
    public const string PlingSound = "Audio/Sfx/Tick";

    public static void Build(Scene scene, GM gm)
    {
        var sm = gm.sm;
        var tm = gm.tm;
        // Has to be set before AddEndOfStoryClose, which reads this field. It becomes null when
        // the chat has no view, and then no close button is made.
        sm.panelEndOfStory = tm.view?.panelEndOfStory;
        sm.panelBackgrounds = tm.backgroundImage;
        sm.gameMusic = tm.gameMusic;
        BuildSounds(scene, sm);
        AddEndOfStoryClose(scene, sm);

        // Both bars share this one canvas, so a single sort order keeps them over the chat and the
        // reward buttons and under whatever the player opens.
        var bars = scene.CreateUI("ShellBars");
        bars.AddComponent<Canvas>().SortOrder = BarsOrder;
        bars.RectTransform.Stretch();
        gm.screenm.frameAnimator = bars.AddComponent<Animator>();
        var topBar = BuildTopBar(scene, bars, sm);
        BuildNavigation(scene, bars, gm);

        SharingView.Build(scene, gm, topBar);
        OverlayViews.Build(scene, gm);
        // The layer is made ahead of ProfileView because that builder needs it too; the two dialog
        // builders below then fill the same layer.
        var dialogs = DialogsView.Layer(scene);
        ProfileView.Build(scene, gm, dialogs);
        SettingsPanelView.Build(scene, gm);
        DialogsView.Build(scene, gm, dialogs);
        CatalogueDialogsView.Build(scene, gm, dialogs);
        ShellNoteView.Build(scene, gm);
        (gm.screenm.shopAnimator, gm.screenm.profileAnimator) = (sm.canvasShopAnimator, sm.canvasProfileAnimator);
    }

    private static void BuildSounds(Scene scene, SettingsController sm)
    {
        var resources = scene.Game.Resources;
        // The click source sits on the controller's own object, while the other sounds get a child
        // object each, so every source keeps its own clip.
        sm.GameObject.AddComponent<AudioSource>().Clip = resources.LoadClip(ClickSound);
        AudioSource Source(string name, string clip)
        {
            var source = scene.Create(name, sm.Transform).AddComponent<AudioSource>();
            source.Clip = resources.LoadClip(clip);
            return source;
        }
        sm.woodOpenSound = Source("WoodOpenSound", PanelSound);
        sm.chainOpenSound = Source("ChainOpenSound", ChainSound);
        sm.levelUpSound = Source("LevelUpSound", LevelUpSound);
        sm.successSound = Source("SuccessSound", SuccessSound);
        sm.bonusSound = Source("BonusSound", BonusSound);
        sm.lowSkillSound = Source("LowSkillSound", LowSkillSound);
        sm.gameOverSound = Source("GameOverSound", GameOverSound);
        sm.backgroundSwitchSound = Source("BackgroundSwitchSound", BackgroundSound);
        sm.mapNotificationSound = Source("MapNotificationSound", MapSound);
        sm.plingSound = Source("PlingSound", PlingSound);
    }

    /// <summary>A close button on the end-of-story panel's card.</summary>
    private static void AddEndOfStoryClose(Scene scene, SettingsController sm)
    {
        // Leaves without a button when there is no panel or the panel has no child named "Card";
        // renaming that child would silently drop the close button.
        if (sm.panelEndOfStory?.Transform.Find("Card")?.GameObject is not { } card) return;
        ShellLook.IconButton(scene, card, "EndOfStoryCloseButton", "Close", sm.OnEndOfStoryCancelClick, 84)
            .RectTransform.Place(new(1, 0), new(84, 84), new(-24, 24));
    }

    private static GameObject BuildTopBar(Scene scene, GameObject bars, SettingsController sm)
    {
        var bar = ShellLook.Strip(scene, "TopBar", bars, TopBarHeight);
        ShellLook.Fill(bar, ShellLook.BarColor);
        // Takes no taps, like the logo and the icon, so decoration never stands between a tap and
        // what lies under it.
        ShellLook.Fill(ShellLook.Strip(scene, "Separator", bar, 2, atBottom: true), ShellLook.SeparatorColor).RaycastTarget = false;
        var logo = ShellLook.Placed(scene, "Logo", bar, new(0, 0.5f), new(76, 76), new(ShellLook.Margin, 0));
        ShellLook.Fill(logo, ShellLook.AccentColor, 38).RaycastTarget = false;
        ShellLook.Icon(scene, "Icon", logo, "Send", Color.White).RectTransform.Stretch(18, 18, 16, 18);
        // The left inset is 40 + 100 = 140 units, past the 76-wide logo; the 200 on the right
        // keeps the title clear of the settings button.
        ShellLook.Label(scene, "Title", bar, "<b>" + Title + "</b>", ShellLook.TitleSize).RectTransform.Stretch(ShellLook.Margin + 100, 0, 200, 0);
        ShellLook.IconButton(scene, bar, "SettingsButton", "Settings", sm.OnSettingsExpandCollapseClick, 100)
            .RectTransform.Place(new(1, 0.5f), new(100, 100), new(-ShellLook.Margin + 10, 0));
        return bar;
    }

    private static void BuildNavigation(Scene scene, GameObject bars, GM gm)
    {
        var sm = gm.sm;
        var not = gm.not;
        var nav = ShellLook.Strip(scene, "Navigation", bars, NavigationHeight, atBottom: true);
        ShellLook.Fill(nav, ShellLook.BarColor);
        ShellLook.Fill(ShellLook.Strip(scene, "Separator", nav, 2), ShellLook.SeparatorColor).RaycastTarget = false;
        var row = ShellLook.Stretched(scene, "Buttons", nav, 12, 0, 12, 0);
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        (layout.ChildForceExpandWidth, layout.ChildForceExpandHeight) = (true, true);
        var bar = nav.AddComponent<NavigationBar>();
        bar.screenOnTop = sm.ScreenOnTop;

        // Makes one navigation button and registers it with the bar, so the order of the calls
        // below is also the order of bar.items. The screen is passed as a function because Build
        // makes the navigation before the overlays: reading the canvas here would be too early.
        // Returns the icon's holder, not the button, so that badges and the glow sit on the icon.
        GameObject Item(string name, string caption, string icon, Action onClick, Func<Canvas?> screen)
        {
            var go = scene.CreateUI(name, row.Transform);
            // The face is clear, yet it is what catches taps across the whole button, since the
            // icon and the caption take none. The white pressed tint keeps it clear while held;
            // the press shows through ButtonClickAnimation instead.
            var face = ShellLook.Fill(go, Color.Clear);
            var button = go.AddComponent<Button>();
            (button.TargetGraphic, button.PressedColor) = (face, Color.White);
            button.OnClick.AddListener(onClick);
            go.AddComponent<ButtonClickAnimation>();
            var holder = ShellLook.Placed(scene, "IconHolder", go, new(0.5f, 0), new(NavIconSize, NavIconSize), new(0, 26));
            var image = ShellLook.Icon(scene, "Icon", holder, icon, ShellLook.DimTextColor);
            var label = ShellLook.Label(scene, "Caption", go, caption, NavCaptionSize, Alignment.MiddleCenter, ShellLook.DimTextColor);
            label.RectTransform.Place(new(0.5f, 1), new(200, 44), new(0, -18));
            bar.items.Add(new NavigationBar.Item(image, label, screen));
            return holder;
        }

        // The badge's centre lands 4 units right of and 4 below the icon's top-right corner. It
        // starts hidden, and the reference goes to gm.not so that it can be switched on later.
        not.dotBottomNavStory = ShellLook.Badge(scene, Item("NavStoriesButton", "Stories", "Book", sm.OnBottomNavStoriesClick, () => sm.MapScreen.Canvas), new(4, 4));
        Item("NavMapButton", "Map", "Pin", sm.OnNewMapClick, () => sm.NewMapScreen.Canvas);
        var practice = Item("NavPracticeButton", "Practice", "Bolt", sm.OnPracticeModeClick, () => sm.PracticeScreen.Canvas);
        sm.practiceExpandAnimator = PracticeGlow(scene, practice);
        Item("NavShopButton", "Shop", "Bag", sm.OnShopBottomOpenClick, () => sm.ShopScreen.Canvas);
        not.dotBottomNavProfile = ShellLook.Badge(scene, Item("NavProfileButton", "Profile", "Person", sm.OnProfileOpenClick, () => sm.ProfileScreen.Canvas), new(4, 4));
        not.dotBottomNavSpin = ShellLook.Badge(scene, Item("NavWheelButton", "Wheel", "Wheel", sm.OnSpinOpenClick, () => sm.panelSpin?.GetComponent<Canvas>()), new(4, 4));
    }

    /// <summary>
    /// The practice button's glow: it pulses while the chat offers a challenge or a timed choice ("ShowMiniGame",
    /// "TimeChallenge") and rests otherwise.
    /// </summary>
    private static Animator PracticeGlow(Scene scene, GameObject iconHolder)
    {
        // The glow is 62 + 44 = 106 units wide, 22 more than the icon on each side, and the radius
        // of 53 makes it a circle.
        var glow = ShellLook.Placed(scene, "Glow", iconHolder, new(0.5f, 0.5f), new(NavIconSize + 44, NavIconSize + 44));
        // The icon is already a child of the holder, so without this the glow would be drawn over
        // it instead of behind it.
        glow.Transform.SetAsFirstSibling();
        var image = ShellLook.Fill(glow, GlowColor, (NavIconSize + 44) / 2);
        image.RaycastTarget = false;
        var animator = glow.AddComponent<Animator>();
        animator.AddState("Resting", PropertyAnimation.Set(() => image.Alpha = 0));
        // Loops every 1.2 seconds without a jump, because the sine is 0 at both ends: alpha is
        // 0.15 at t = 0, 0.55 at t = 0.5 and 0.15 again at t = 1.
        animator.AddState("Pulsing", new PropertyAnimation(1.2, true, t => image.Alpha = 0.15f + 0.4f * MathF.Sin(t * MathF.PI)));
        // These transitions start from any state, so a trigger takes effect whether the glow is
        // pulsing or resting. The names must match the triggers fired on sm.practiceExpandAnimator
        // exactly.
        foreach (var trigger in (string[])["DiamondShow", "DiamondHide", "HideMiniGame", "Tutorial"])
            animator.AddTransitionFromAny("Resting").OnTrigger(trigger);
        foreach (var trigger in (string[])["ShowMiniGame", "TimeChallenge"])
            animator.AddTransitionFromAny("Pulsing").OnTrigger(trigger);
        animator.DefaultState = "Resting";
        return animator;
    }
}
