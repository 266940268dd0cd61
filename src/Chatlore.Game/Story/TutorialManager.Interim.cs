using Chatlore.Engine;

namespace Chatlore.Game.Story;

// The smallest form of the profile step's close pointer until the tutorial lands with its own.
public sealed partial class TutorialManager
{
    public GameObject? tutorialProfileClose;
}
