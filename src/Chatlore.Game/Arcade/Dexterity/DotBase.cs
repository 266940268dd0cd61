using Chatlore.Engine;

namespace Tollbrook.Twangle;

/// <summary>What the dots and the ball share: a colour value, the game's manager and the object's own sprite.</summary>
public abstract class DotBase : Component
{
    public DotColor color;
    public DexterityGameManager gm = null!;
    public SpriteRenderer sr = null!;

    protected override void Awake()
    {
        gm = GM.gm.dexterityGameManager;
        sr = GetComponent<SpriteRenderer>()!;
    }

    /// <summary>Takes <paramref name="c"/> with its tint; on the ball the matching gem shows and the other hides.</summary>
    public void SetColor(DotColor c)
    {
        color = c;
        sr.Color = (c == DotColor.Blue ? gm.colorBlue : gm.colorPink) with { A = sr.Color.A };
        if (this is Player ball)
        {
            ball.pinkGem?.SetActive(c == DotColor.Pink);
            ball.blueGem?.SetActive(c == DotColor.Blue);
        }
    }
}
