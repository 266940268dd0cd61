namespace Chatlore.Game.Story;

/// <summary>Builds the chat screen's objects and wires the chat engine's fields.</summary>
public static class ChatScreenView
{
    public static void Build(Chatlore.Engine.Scene scene, GM gm)
    {
    }
}
