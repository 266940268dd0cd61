namespace Chatlore.Game.MiniGames;

/// <summary>The spell-casting game's store keys and its one shared duration.</summary>
public static class DaggerGameConstants
{
    /// <summary>The highest level played in practice.</summary>
    public const string MaxLevelKey = "LEVEL_GAME2";
    /// <summary>The level last played in practice.</summary>
    public const string LastPlayedLevelKey = "LEVEL_PLAYED_GAME2";
    /// <summary>Kept with the keys; the sound switch is the chat's.</summary>
    public const string SoundOnKey = "SOUND_ON";
    /// <summary>Losses counted towards the game-over break.</summary>
    public const string GameOverCountKey = "GAMEOVER_COUNT";
    /// <summary>Seconds of the dots' fades, the camera slides and the loss shake.</summary>
    public const float AnimationTime = 0.3f;
}
