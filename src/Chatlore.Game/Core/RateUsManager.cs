using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>The rating dialog's own logic. Its stars, rate and write-us buttons come with the rating prompt.</summary>
public sealed class RateUsManager : Component
{
    /// <summary>The manager of the loaded scene; set anew by every scene build.</summary>
    public static RateUsManager? instance;

    /// <summary>The rating dialog.</summary>
    public GameObject? panel;

    protected override void Awake() => instance = this;

    public static void ShowRateUsWindows() => instance?.ShowRateUs(true);

    public static void HideRateUsWindows() => instance?.ShowRateUs(false);

    /// <summary>Notes the request in the developer log; the dialog itself is shown and hidden by the UI shell.</summary>
    public void ShowRateUs(bool show) => Log.Info("ShowRateUs ; " + (show ? "True" : "False"));
}
