using Chatlore.Engine;

namespace Tollbrook.Skipjar;

/// <summary>
/// Shows the jump world exactly while the jump panel is shown. The world cannot sit under the panel itself: the 3D
/// view draws only 3D objects outside the UI tree.
/// </summary>
public sealed class JumpWorldSwitch : Component
{
    public GameObject? world;

    protected override void OnEnable() => world?.SetActive(true);

    protected override void OnDisable() => world?.SetActive(false);
}
