namespace Chatlore.Game.Story;

/// <summary>
/// Why the chat is waiting, held in <see cref="TextBoxManager.chatState"/>. The chat loop sets it from the answer of
/// the line handler that ended a pass (each line kind says what its stop waits for); the two ways of going on set it
/// again: <see cref="TextBoxManager.NextTextLine"/> at once and <see cref="TextBoxManager.WaitGifNext"/> after the
/// reading delay. A widget that answers a stopped line reads it to know what it answers, and goes on by one of those two.
/// </summary>
public enum ChatState
{
    /// <summary>Nothing is pending: the story has not begun, or a restart stopped the chat's timed sequences.</summary>
    Idle,
    /// <summary>Inside a pass: the loop is playing lines.</summary>
    Playing,
    /// <summary>A reading delay runs; when it ends the chat shows the next line by itself.</summary>
    ReadingDelay,
    /// <summary>A choice block waits for a choice button, or a timed choice for its time-over.</summary>
    Choice,
    /// <summary>A challenge line waits for the skill check or for its mini-game.</summary>
    Challenge,
    /// <summary>The name offer waits for the one-option button and the name input.</summary>
    NameOffer,
    /// <summary>A reward line waits for the one-option button and the reward overlay.</summary>
    RewardOffer,
    /// <summary>A quiz line waits for the one-option button and an answer.</summary>
    QuizOffer,
    /// <summary>A tutorial line waits for the tutorial to go on.</summary>
    Tutorial,
    /// <summary>The game-over panel waits for the respawn button.</summary>
    GameOver,
    /// <summary>The end of the story waits for the player to pick another story.</summary>
    EndOfStory,
    /// <summary>The last line has been played; nothing more comes.</summary>
    Ended,
}
