namespace Chatlore.Game.Story;

/// <summary>The background and music a story starts with before a script line changes them.</summary>
public static class StoryLook
{
    /// <summary>Shown when a background line names a picture the chat does not have.</summary>
    public const string FallbackBackground = "background_zeppelin_out";

    public static string DefaultBackground(int story) => story switch
    {
        1 => "background_zeppelin_out",
        2 => "background_kishegyek",
        3 => "background_tavern",
        4 => "background_maze",
        _ => "background_forest",
    };

    public static string DefaultMusic(int story) => story switch
    {
        1 => "sound_zeppelin",
        2 => "sound_dayforest",
        3 => "sound_silentroom",
        4 => "sound_dayforest",
        _ => "sound_dayforest",
    };
}
