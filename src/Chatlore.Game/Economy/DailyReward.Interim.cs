namespace Chatlore.Game.Economy;

// The smallest form until the services' full network time lands.
public sealed partial class DailyReward
{
    /// <summary>The game's one ready flag of network time, kept by <see cref="Clockmere"/>.</summary>
    public bool gotNetworkTime;
}
