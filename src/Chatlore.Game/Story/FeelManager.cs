using Chatlore.Engine;

namespace Chatlore.Game.Story;

/// <summary>The character-feeling panel of the chat screen.</summary>
public sealed partial class FeelManager : Component
{
    /// <summary>The feeling to show, 1 to 15.</summary>
    public int feelID;
    /// <summary>The feeling shown before the last feeling line.</summary>
    public int previousFeelID;

    /// <summary>Shows the feeling stored for the active slot (called by the chat's start step).</summary>
    public void InitializeFeelPanel() { }

    /// <summary>Shows <see cref="feelID"/>.</summary>
    public void UpdateCharacterFeeling() { }
}
