/*
 * Runs the story checker on the console streams, returning its exit code.
 */
using Chatlore.StoryCheck;

return StoryCheckCli.Run(args, Console.Out, Console.Error);
