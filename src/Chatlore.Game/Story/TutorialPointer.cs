using Chatlore.Engine;

namespace Chatlore.Game.Story;

/// <summary>A tutorial pointer's record of the controls it shows, which the tutorial's darkening leaves undimmed.</summary>
public sealed class TutorialPointer : Component
{
    public RectTransform[] shows = [];
}
