namespace Chatlore.Game.Story.Script;

/// <summary>The kinds of story-script line, in the order the classifier tests their prefixes.</summary>
public enum LineKind
{
    Buttons,
    Description,
    Chapter,
    GoToChapter,
    Wait,
    Image,
    BackgroundImage,
    Map,
    Audio,
    GameMusic,
    LoadPrevious,
    GiveMyName,
    MiniGame,
    Reward,
    Question,
    Effect,
    Video,
    Feel,
    GameOver,
    EndOfStory,
    Tutorial,
    Enter,
    Speech,
}
