namespace Chatlore.Engine;

/// <summary>
/// A stretch of text in one style. <see cref="Color"/> null means the label's own colour, so tinting or fading the
/// label reaches every run.
/// </summary>
public readonly record struct TextRun(string Text, float Size, Color? Color, bool Bold, bool Italic);
