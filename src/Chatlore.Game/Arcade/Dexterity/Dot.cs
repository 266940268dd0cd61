namespace Tollbrook.Twangle;

/// <summary>One of the four dots: its row and its colour are fixed; only its sideways place changes.</summary>
public sealed class Dot : DotBase
{
    public DotRow dotPos;

    protected override void Awake()
    {
        base.Awake();
        GameObject.Name = dotPos + "_" + color;
        sr.Color = (color == DotColor.Blue ? gm.colorBlue : gm.colorPink) with { A = sr.Color.A };
    }
}
