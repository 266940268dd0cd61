namespace Chatlore.Game.Story;

/// <summary>The panels the chat shows over itself when a story stops for good.</summary>
public enum ChatPanel { GameOver, EndOfStory }
