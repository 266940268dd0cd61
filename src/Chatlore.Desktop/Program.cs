/*
 * Parses the arguments, runs the game and returns its exit code.
 */
using Chatlore.Desktop;

return DesktopCommandLine.Create(DesktopGame.Run).Parse(args).Invoke();
