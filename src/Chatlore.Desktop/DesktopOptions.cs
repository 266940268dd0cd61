namespace Chatlore.Desktop;

/// <summary>What the command line asked for.</summary>
/// <param name="DataDirectory">Null: the default data folder.</param>
/// <param name="Frames">Null: run until the window closes.</param>
/// <param name="ScreenshotPath">A PNG of the last frame of a run with <paramref name="Frames"/>.</param>
public sealed record DesktopOptions(string? DataDirectory, WindowSize Window, int? Frames, string? ScreenshotPath);
