using Chatlore.Engine;

namespace Chatlore.Game.MiniGames;

/// <summary>The spell-casting game's 100 levels, built once; hands one out by number.</summary>
public sealed class LevelManager : Component
{
    public List<Level> levels = new();

    /// <summary>Holds the stored last-played level at 100 at most, then builds the table.</summary>
    protected override void Awake()
    {
        var store = Game.Store;
        if (store.GetInt(DaggerGameConstants.LastPlayedLevelKey, 0) > Level.maxLevel) store.SetInt(DaggerGameConstants.LastPlayedLevelKey, Level.maxLevel);
        CreateLevels();
    }

    public void CreateLevels()
    {
        levels = new List<Level>(Level.maxLevel);
        for (var n = 1; n <= Level.maxLevel; n++) levels.Add(new Level(n));
    }

    /// <summary>The level of that number; any number outside 1 to 100 is logged and gives level 1.</summary>
    public Level GetLevel(int level)
    {
        if (levels.Count == 0) CreateLevels();
        if (level >= 1 && level <= levels.Count) return levels[level - 1];
        Log.Warning($"Spell casting: there is no level {level}; level 1 is played.");
        return levels[0];
    }
}
