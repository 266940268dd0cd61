using Chatlore.Engine;

namespace Chatlore.Game.Story;

// The smallest form of the timed choice's countdown until the chat widgets' full one lands.
public sealed partial class TimedButtonSlider : Component
{
    public void InitializeTimedSlider() { }
}
