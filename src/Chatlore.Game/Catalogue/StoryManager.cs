using Chatlore.Engine;

namespace Chatlore.Game.Catalogue;

/// <summary>The story chooser: the eleven stories' statuses and the selection rule.</summary>
public sealed class StoryManager : Component
{
    /// <summary>The story list's background; its pager fades it by page.</summary>
    public Image? storyBG;
    /// <summary>The line under the story list about new stories.</summary>
    public Text? textCrossSell;
    /// <summary>The countdown card of the next story.</summary>
    public StoryComingSoon? storyPanelComingSoon;
    /// <summary>The guide on the story list, his bubble and his cancel button.</summary>
    public GameObject? zevorStory, zevorBubbleStory, zevorCancelStory;

    /// <summary>Redraws the story cards by status; comes with the story cards.</summary>
    public void OnStoryOpenClick() { }

    /// <summary>Unlocks each story after one whose progress is above 90; comes with the story cards.</summary>
    public void UnlockStoriesByProgress() { }

    /// <summary>
    /// Makes story <paramref name="id"/> (1 to 11) the selected one (status 3) and demotes the first other
    /// selected story, in order 1 to 11, to unlocked; each write is saved at once. Any other id changes nothing.
    /// </summary>
    public void SelectStory(int id)
    {
        if (!SaveGameManager.IsStory(id)) return;
        var savem = GM.gm.savem;
        savem.SaveGameInt(SaveGameManager.StoryStatusKey(id), 3);
        for (var k = 1; k <= SaveGameManager.StoryCount; k++)
        {
            if (k == id) continue;
            if (Game.Store.GetInt(SaveGameManager.StoryStatusKey(k), savem.StoryStatusDefault(k)) != 3) continue;
            savem.SaveGameInt(SaveGameManager.StoryStatusKey(k), 2);
            return;
        }
    }
}
