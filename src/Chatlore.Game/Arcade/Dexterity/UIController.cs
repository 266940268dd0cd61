using Chatlore.Engine;
using Tollbrook.Twangle;

namespace Tollbrook.UI;

/// <summary>
/// The dexterity game's menu layer: the start button with its potion gate, and the four menu events the scene binds
/// (the start button's <see cref="OnUIAnimOutEnd"/> starts an attempt). Its layout components are switched off so
/// nothing re-lays the menu while the game runs.
/// </summary>
public sealed class UIController : Component
{
    /// <summary>The last menu created; the scene has one.</summary>
    public static UIController? instance;

    public RectTransform? buttonPixelpost;
    public bool doAnimInAtStart = true;
    /// <summary>The in-game score label that fades with the sprites.</summary>
    public Text? scoreIngame;
    public LayoutGroup[] layoutGroupToDesactivateAtStart = [];
    public ContentSizeFitter[] contentSizeFitterToDesactivateAtStart = [];
    public LayoutElement[] layoutElementToDesactivate = [];
    public RectTransform[] toAnimateFromTop = [], toAnimateHorizontaly = [];
    public Text? textLast, textBest;

    public readonly UiEvent OnUIAnimInStart = new(), OnUIAnimInEnd = new(), OnUIAnimOutStart = new(), OnUIAnimOutEnd = new();

    protected override void Awake()
    {
        DesactivateUIFitter();
        instance = this;
        SetInGameScoreOut();
    }

    protected override void Start()
    {
        if (doAnimInAtStart) DOAnimIN();
    }

    public void DOAnimIN()
    {
        DesactivateUIFitter();
        OnUIAnimInEnd.Invoke();
    }

    private void DesactivateUIFitter()
    {
        foreach (var c in layoutGroupToDesactivateAtStart) c.Enabled = false;
        foreach (var c in contentSizeFitterToDesactivateAtStart) c.Enabled = false;
        foreach (var c in layoutElementToDesactivate) c.Enabled = false;
    }

    /// <summary>The in-game score label waits out of sight, twice the screen's height up.</summary>
    private void SetInGameScoreOut()
    {
        if (scoreIngame is null) return;
        var t = scoreIngame.Transform;
        t.LocalPosition = t.LocalPosition with { Y = 2 * Game.ScreenSize.Y };
    }

    /// <summary>
    /// The start button: with a potion in hand the in-game elements show and the attempt starts; without one the
    /// out-of-potions offer opens. Ignored while a shop or reward panel is up or while an attempt's dots are out.
    /// </summary>
    public void OnStartButtonClick()
    {
        var gm = GM.gm;
        gm.sm.PlayClickSoundOnClick();
        var game = gm.dexterityGameManager;
        if (gm.SHOP_OPEN || gm.REWARD_OPEN || game.dotDownBlue.GameObject.ActiveSelf) return;
        if (!gm.mgm.rules.CanStartAttempt()) return;
        // The dots and the ball are switched on first, so the attempt finds them awake.
        game.SetInGameElementsActive(true);
        game.buttonStart?.SetActive(false);
        // The hint lies across the ball's path; the ending shows it again on the low levels.
        game.startTutorial?.SetActive(false);
        OnUIAnimOutEnd.Invoke();
    }

    /// <summary>The share icon is not part of this game's screen; a share button bound here is hidden.</summary>
    public void HidePixelpost() => buttonPixelpost?.GameObject.SetActive(false);
}
