using Chatlore.Engine;

namespace Tollbrook.Pellum;

/// <summary>The gem pickup: the first ball to fly through it credits one gem, however many touch it in that step.</summary>
public sealed class AddCoin : Component, ITriggerEnter2DHandler
{
    public Template? explosionEffect;
    public bool gemAdded;

    public event Action<AddCoin>? OnPickedUp;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.GameObject.CompareTag(BallTags.Ball)) return;
        if (OnPickedUp is not null)
        {
            OnPickedUp(this);
            if (!gemAdded) CreditGem();
        }
        GameObject.Destroy();
    }

    private void CreditGem()
    {
        var gm = GM.gm;
        gm.dodgeGamePanel?.SetTrigger("GemCollected");
        Cell.Explode(explosionEffect, Transform);
        gm.cm._addGems = 1;
        gm.cm.AddGems();
        gm.sm.SetGemsOnAllPanels();
        gemAdded = true;
    }
}
