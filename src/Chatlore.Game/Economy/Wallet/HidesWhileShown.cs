using Chatlore.Engine;

namespace Chatlore.Game.Economy;

/// <summary>Hides another object for as long as this one is shown, and shows it again when this one goes.</summary>
public sealed class HidesWhileShown : Component
{
    public GameObject? hidden;

    protected override void OnEnable() => hidden?.SetActive(false);

    protected override void OnDisable() => hidden?.SetActive(true);
}
