namespace Chatlore.Engine;

/// <summary>Components of a pooled object that want to know when the pool hands it out or takes it back.</summary>
public interface IPoolable
{
    /// <summary>After the object was placed and activated (creation and enable steps have run).</summary>
    void OnSpawned();

    /// <summary>Before the object is deactivated and put back under the pool.</summary>
    void OnDespawned();
}
