using Chatlore.Engine;

namespace Tollbrook.Twangle;

/// <summary>The ball: it shows the gem of its colour and takes a random colour after every point.</summary>
public sealed class Player : DotBase
{
    public GameObject? blueGem, pinkGem;
    public IRandomSource colorRandom = null!;

    protected override void Awake()
    {
        base.Awake();
        colorRandom = Game.Random;
        SetColor(DotColor.Blue);
    }

    /// <summary>Blue or Pink with equal chance.</summary>
    public void RandomColor() => SetColor(colorRandom.Range(0, 2) == 1 ? DotColor.Blue : DotColor.Pink);
}
