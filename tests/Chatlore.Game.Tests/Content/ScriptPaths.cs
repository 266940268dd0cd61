using Chatlore.Game.Story.Script;

namespace Chatlore.Game.Tests.Content;

/// <summary>
/// Every way through a script as the chat plays it: the line positions one playthrough visits in order, landing on
/// each chapter label it enters. It forks at each choice option (and the time-over), both quiz answers, a challenge's
/// give-up, and a game over's respawn; a path that would enter a chapter a second time stops there.
/// </summary>
internal static class ScriptPaths
{
    public static List<List<int>> All(StoryScript script)
    {
        var paths = new List<List<int>>();
        Walk(script, script.FindChapter(script.FirstChapterLabel!), [], new HashSet<int>(), paths);
        return paths;
    }

    private static void Walk(StoryScript script, int at, List<int> path, HashSet<int> entered, List<List<int>> paths)
    {
        path = [.. path];
        entered = [.. entered];
        for (var i = at; script.IsValidLine(i); i++)
        {
            var line = script[i];
            path.Add(i);
            switch (line.Kind)
            {
                case LineKind.Chapter when !entered.Add(i):
                case LineKind.EndOfStory:
                    paths.Add(path);
                    return;
                case LineKind.Buttons:
                    var choice = script.ReadChoice(i).Block!;
                    foreach (var target in new[] { choice.LeftTarget, choice.RightTarget, choice.TimedTarget }.Where(t => t.Length > 0))
                        Walk(script, script.FindChapter(target), path, entered, paths);
                    return;
                case LineKind.Question:
                    Walk(script, i + 1, path, entered, paths);
                    Walk(script, i + 2, path, entered, paths);
                    return;
                case LineKind.GoToChapter:
                    Walk(script, script.FindChapter(line.Target), path, entered, paths);
                    return;
                case LineKind.GameOver:
                    paths.Add(path);
                    Walk(script, script.FindChapter(line.Target), path, entered, paths);
                    return;
                case LineKind.MiniGame when line.Challenge is { ShowGiveUp: true } challenge:
                    Walk(script, script.FindChapter(challenge.GiveUpChapter), path, entered, paths);
                    break;
            }
        }
        paths.Add(path);
    }
}
