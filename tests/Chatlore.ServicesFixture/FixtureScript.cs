using Chatlore.Engine;
using Chatlore.Game.Core;
using Tollbrook.SharingSystem;

namespace Chatlore.ServicesFixture;

/// <summary>
/// Drives the game as a player would: "share" taps the share button and then shares from the share window;
/// "sponsor" watches the free-gems video. Each step is logged, so the test can read what happened.
/// </summary>
public sealed class FixtureScript : Component
{
    public string Mode = "";

    protected override void Start() => StartCoroutine(Mode == "share" ? Share() : Sponsor());

    private IEnumerator<Wait> Share()
    {
        yield return Wait.Realtime(0.5);
        GM.gm.shar.OnShareClick();
        yield return Wait.Until(() => Snapwick.GetButtonShareState() == ShareButtonState.isShareWindows);
        yield return Wait.Realtime(0.4);
        Snapwick.self!.OnClickedNativeSharing();
        Log.Info("Fixture: shared from the share window.");
    }

    private IEnumerator<Wait> Sponsor()
    {
        yield return Wait.Realtime(0.5);
        GM.gm.shopm.GetComponent<NimboAds>()!.ShowRewardedAdVideoGem();
        Log.Info("Fixture: the free-gems video was asked for.");
    }
}
