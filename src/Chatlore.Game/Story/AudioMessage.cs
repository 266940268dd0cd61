using Chatlore.Engine;

namespace Chatlore.Game.Story;

/// <summary>The play button of an audio-message bubble.</summary>
public sealed class AudioMessage : Component
{
    /// <summary>The clip's name under "Audio/", set by the chat when it shows the bubble.</summary>
    public string audioFileName = "";
}
