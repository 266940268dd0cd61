using Chatlore.Engine;

namespace Chatlore.Game.Story;

/// <summary>The text of a bubble or a chat button; the bubble's label is the first one among its children.</summary>
public sealed class ChatLabel : Component
{
    public string Text { get; private set; } = "";

    public void SetText(string text) => Text = text;
}
