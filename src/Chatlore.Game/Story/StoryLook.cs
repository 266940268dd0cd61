namespace Chatlore.Game.Story;

/// <summary>The background and music a story starts with before a script line changes them.</summary>
public static class StoryLook
{
    /// <summary>Shown when a background line names a picture the chat does not have.</summary>
    public const string FallbackBackground = "background_zeppelin_out";

    /// <summary>
    /// Background names of the stories and the picture each shows. Every picture under "Images/Backgrounds/" is also a
    /// background of its own file name.
    /// </summary>
    public static readonly (string Name, string Picture)[] NamedBackgrounds =
    [
        ("background_zeppelin_out", "Images/Backgrounds/Defaults/ZeppelinOut"),
        ("background_kishegyek", "Images/Backgrounds/Defaults/Kishegyek"),
        ("background_tavern", "Images/Backgrounds/Defaults/Tavern"),
        ("background_maze", "Images/Backgrounds/Defaults/Maze"),
        ("background_forest", "Images/Backgrounds/Defaults/Forest"),
    ];

    /// <summary>The picture a background line of this name shows (before any check that the file exists).</summary>
    public static string BackgroundPicture(string name)
    {
        foreach (var (named, picture) in NamedBackgrounds)
            if (named == name) return picture;
        return "Images/Backgrounds/" + name;
    }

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
