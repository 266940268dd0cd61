namespace Chatlore.Game.Tests.Core;

[Collection(SceneCollection.Name)]
public sealed class AutoSaveTests
{
    private static void EnterChapter(GameFixture game, int story, int chapter, int line, int lines)
    {
        game.Hub.storyID = story;
        game.Hub.tm.textNumberOfLines = lines;
        game.Hub.tm.currentLine = line;
        game.Hub.tm.currentChapter = chapter;
        game.Saves.AutoSaveStory();
    }

    [Fact]
    public void Entering_a_chapter_saves_the_working_set_and_the_active_slot_and_a_jump_back_lowers_only_the_working_set()
    {
        var game = new GameFixture();
        game.Store.SetInt("ACTIVE_SAVE_PROFILE", 2);
        game.Saves.LoadSavedData();

        EnterChapter(game, story: 9, chapter: 12, line: 45, lines: 100);
        Assert.Equal((12, 45), (game.Store.GetInt("ACTIVE_STORY9_CHAPTER"), game.Store.GetInt("ACTIVE_STORY9_PROGRESS")));
        Assert.Equal((12, 45), (game.Store.GetInt("SAVE2_STORY9_CHAPTER"), game.Store.GetInt("SAVE2_STORY9_PROGRESS")));

        EnterChapter(game, story: 9, chapter: 3, line: 20, lines: 100);
        Assert.Equal((3, 20), (game.Store.GetInt("ACTIVE_STORY9_CHAPTER"), game.Store.GetInt("ACTIVE_STORY9_PROGRESS")));
        Assert.Equal((3, 45), (game.Store.GetInt("SAVE2_STORY9_CHAPTER"), game.Store.GetInt("SAVE2_STORY9_PROGRESS")));
    }

    [Theory]
    [InlineData(53, 100, 53)]   // 53f / 100 * 100 truncates to 52
    [InlineData(379, 1000, 37)]
    [InlineData(29, 29, 100)]
    [InlineData(5, 0, 0)]       // no script loaded
    public void Progress_is_whole_percent_of_the_lines_played(int line, int lines, int percent) =>
        Assert.Equal(percent, SaveGameManager.StoryProgressPercent(line, lines));

    [Fact]
    public void With_the_active_slot_outside_one_to_three_only_the_working_set_is_written()
    {
        var game = new GameFixture();
        game.Saves.activeSaveProfile = 4;

        EnterChapter(game, story: 1, chapter: 2, line: 10, lines: 40);

        Assert.Equal(25, game.Store.GetInt("ACTIVE_STORY1_PROGRESS"));
        for (var p = 1; p <= 3; p++) Assert.False(game.Store.HasKey($"SAVE{p}_STORY1_CHAPTER"));
    }

    [Fact]
    public void A_rising_skill_level_goes_into_the_active_slot_and_the_chat_start_brings_the_slot_levels_back()
    {
        var game = new GameFixture();
        game.Saves.activeSaveProfile = 3;
        game.Store.SetInt("CURRENT_LEVEL_GAME4", 12);
        game.Saves.AutoSaveSkillLvls();
        Assert.Equal(12, game.Store.GetInt("SAVE3_SKILL_LVL4"));

        game.Store.SetInt("CURRENT_LEVEL_GAME4", 30);
        game.Saves.LoadSkillLvl();
        Assert.Equal(12, game.Store.GetInt("CURRENT_LEVEL_GAME4"));
        Assert.Equal(1, game.Store.GetInt("MAX_LEVEL_GAME1"));
    }

    [Fact]
    public void A_slot_holding_level_zero_gives_level_one_to_the_mini_games()
    {
        var game = new GameFixture();
        game.Saves.activeSaveProfile = 2;
        for (var k = 1; k <= 6; k++) game.Store.SetInt($"SAVE2_SKILL_LVL{k}", 0);

        game.Saves.LoadSkillLvl();

        for (var k = 1; k <= 6; k++) Assert.Equal(1, game.Store.GetInt(SaveGameManager.SkillLevelKey(k)));
    }
}
