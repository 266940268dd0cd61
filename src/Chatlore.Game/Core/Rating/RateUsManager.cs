using System.Net;
using Chatlore.Engine;
using Chatlore.Game.Core;

namespace Tollbrook.Glimmerly;

/// <summary>
/// The rating dialog's logic: a rating of at least the threshold offers the store page, a lower one a mail to the
/// developers. Either button counts as rated, for good.
/// </summary>
public sealed class RateUsManager : Component
{
    /// <summary>The manager of the loaded scene; set anew by every scene build.</summary>
    public static RateUsManager? instance;

    public CommonAppSettings commonAppSettings = new();
    public RateUsSettings rateUsSettings = new();
    public GameObject? buttonRateUs;
    public GameObject? buttonWriteUs;
    /// <summary>The inner panel with the stars and the buttons.</summary>
    public GameObject? panel;

    protected override void Awake() => instance = this;

    /// <summary>The first showing: the panel without an offer until a star is tapped.</summary>
    protected override void Start()
    {
        panel?.SetActive(true);
        StarsManager.onNewratingEvent -= OnRatingChanged;
        StarsManager.onNewratingEvent += OnRatingChanged;
        buttonRateUs?.SetActive(false);
        buttonWriteUs?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        StarsManager.onNewratingEvent -= OnRatingChanged;
        if (instance == this) instance = null;
    }

    public static void ShowRateUsWindows() => instance?.ShowRateUs(true);

    public static void HideRateUsWindows() => instance?.ShowRateUs(false);

    /// <summary>Notes the request in the developer log; the dialog itself is shown and hidden by the UI shell.</summary>
    public void ShowRateUs(bool show) => Log.Info("ShowRateUs ; " + (show ? "True" : "False"));

    public bool RateUsIsVisible() => instance?.panel is { ActiveInHierarchy: true };

    /// <summary>Exactly one of the two offers is shown after every tap.</summary>
    public void OnRatingChanged(int index)
    {
        panel?.SetActive(true);
        var rating = (index + 1) * 0.5f;
        var accepted = rating >= rateUsSettings.numberOfStarsToAcceptReview;
        buttonRateUs?.SetActive(accepted);
        buttonWriteUs?.SetActive(!accepted);
    }

    public void OpenRateUsURL() => GM.gm.sm.OpenOutsideLink(commonAppSettings.URL_STORE);

    public void SendEmail()
    {
        var s = rateUsSettings;
        // The address keeps its "@": escaped, the link is no mail address and never opens.
        var url = "mailto:" + EscapeUrl(s.email).Replace("%40", "@") + "?subject=" + EscapeUrl(s.subject) + "&body=" + EscapeUrl(s.body);
        Log.Info("url to open : " + url);
        GM.gm.sm.OpenOutsideLink(url);
    }

    /// <summary>Percent-encoding with every space as "%20", never "+".</summary>
    public static string EscapeUrl(string text) => WebUtility.UrlEncode(text ?? "").Replace("+", "%20");

    /// <summary>
    /// Rated, from the rate-us or the write-us button: stored for good, the hourly reward stops asking, the dialog
    /// closes, the link opens and the rating achievement is reached.
    /// </summary>
    public void Rated(bool storePage)
    {
        var gm = GM.gm;
        gm.RATING_OPEN = false;
        Game.Store.SetInt(SaveGameManager.APP_RATED, 2);
        gm.dr.alreadyRated = true;
        if (gm.dr.rateButtonCanvas is { } canvas) canvas.Enabled = false;
        gm.sm.panelRateUs?.SetActive(false);
        ShowRateUs(false);
        if (storePage) OpenRateUsURL();
        else SendEmail();
        gm.acm.CheckAch11TierNewReachedOrNot();
        Game.Store.Save();
    }
}
