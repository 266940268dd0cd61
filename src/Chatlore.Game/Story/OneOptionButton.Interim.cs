using Chatlore.Engine;

namespace Chatlore.Game.Story;

// The smallest form of the reward branch until the wallet lands with its own: nothing is paid or marked collected,
// so the reward stays due, and the story goes on after the reading delay.
public sealed partial class OneOptionButton
{
    private void RewardSteps()
    {
        var tm = GM.gm.tm;
        Log.Warning($"Story {GM.gm.storyID}, line {tm.currentLine + 1}: the wallet is not available yet; the reward stays due and the story goes on.");
        tm.animatorButtons?.SetTrigger("FadeOut");
        tm.StartCoroutine(tm.WaitGifNext());
    }
}
