using Chatlore.Engine;

namespace Tollbrook.Glimmerly;

/// <summary>The rate-us button: rated, then the store page.</summary>
public sealed class ButtonRateUs : Component
{
    public void OnClikedRateUs() => RateUsManager.instance?.Rated(storePage: true);
}

/// <summary>The write-us button: rated, then the feedback mail.</summary>
public sealed class ButtonSendEmail : Component
{
    public void OnClikedSendEmail() => RateUsManager.instance?.Rated(storePage: false);
}
