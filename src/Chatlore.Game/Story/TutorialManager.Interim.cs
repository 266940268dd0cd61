using Chatlore.Engine;

namespace Chatlore.Game.Story;

// The smallest form of the tutorial's step-4 objects until the tutorial's full one lands.
public sealed partial class TutorialManager
{
    public GameObject? tutorialMessageBubble, tutorialCharacter, tutorialDarkenBg;
}
