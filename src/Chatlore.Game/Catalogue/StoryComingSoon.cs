using Chatlore.Engine;

namespace Chatlore.Game.Catalogue;

/// <summary>The story list's card that counts down to the next story.</summary>
public sealed class StoryComingSoon : Component
{
    /// <summary>Starts the countdown to the next story; comes with the countdown card.</summary>
    public void CheckTimeTillNewStory() { }

    /// <summary>Stops the countdown; comes with the countdown card.</summary>
    public void CancelCountdownToNewStory() { }
}
