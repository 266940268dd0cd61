using Chatlore.Engine;

namespace Chatlore.Game.Economy;

/// <summary>The hourly reward, and the countdowns that offer the rating question.</summary>
public sealed class DailyReward : Component
{
    // Rating prompt pacing: the question is offered again after secondsToShow, and forced after secondsToForcedShow.
    public int secondsToShow = 180;
    public float secondsLeftToShow;
    public int secondsToForcedShow = 3000;
    public float secondsLeftToForcedShow;
    /// <summary>The canvas of a rating button; hidden once the player rates or says no to the like-the-game question.</summary>
    public Canvas? rateButtonCanvas;
    public bool alreadyRated;
    /// <summary>
    /// The game's one ready flag of network time: set after every good answer and cleared after every failed attempt
    /// (by <see cref="Clockmere"/>); read <c>Clockmere.Instance.time</c> only while it is true.
    /// </summary>
    public bool gotNetworkTime;

    /// <summary>Starts both rating countdowns from full. The once-a-second tick that runs them comes with the hourly reward.</summary>
    protected override void Start()
    {
        secondsLeftToShow = secondsToShow;
        secondsLeftToForcedShow = secondsToForcedShow;
        if (Game.Store.GetInt(SaveGameManager.APP_RATED, SaveGameManager.APP_RATED_DEF) == 2) alreadyRated = true;
    }
}
