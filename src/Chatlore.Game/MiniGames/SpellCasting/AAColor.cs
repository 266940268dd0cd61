using Chatlore.Engine;

namespace Chatlore.Game.MiniGames;

/// <summary>A bright and a dark colour of the spell-casting screen's theme.</summary>
public sealed record AAColor(Color colorBright, Color colorDark)
{
    public AAColor() : this(Color.White, Color.White) { }
}

public delegate void ColorChangedHandler(AAColor pair);
