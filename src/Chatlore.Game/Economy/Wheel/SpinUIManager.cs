using System.Globalization;
using System.Numerics;
using Chatlore.Engine;

namespace Ruvelle;

public enum SpinMode { PaidOnly, FreeOnly, Both }

/// <summary>
/// The wheel-of-fortune screen around the wheel: its set-up on opening, the spin counter, the paid-spin button (one
/// spin from the wallet per turn, counted for achievement 3) and the optional free-spin button.
/// </summary>
public sealed class SpinUIManager : Component
{
    /// <summary>How far the wheel rises on a wide screen (width over height above 0.65), in canvas units.</summary>
    public const float WideScreenLift = 120;
    public const float DimmedAlpha = 100 / 255f;
    public const double CostShownSeconds = 1.2;

    /// <summary>The object that carries the wheel; placed by screen shape.</summary>
    public GameObject? spinTransform;
    public SpinTurnTimer? spinTimer;
    public SpinMode spinMode;
    public Text? spinsText;
    public Text? animTextCost;
    public GameObject? _animCost;
    public Text? textSpin;
    /// <summary>The paid-spin label's shadow, on exactly while a spin can be paid.</summary>
    public GameObject? textSpinEffects;
    // The theme sets the wheel copies, indexed by theme.
    public Sprite?[] chunkSp = [], dotSp = [], circleBorderSp = [], arrowSp = [];
    public Button? spinBtnPaid;
    /// <summary>The free-spin button, shown exactly while the settings offer free spins.</summary>
    public Button? spinBtnFree;

    private int _spins;
    private Vector2 _wheelHome;
    private bool _homeKnown;
    private Coroutine? _costShown;

    /// <summary>The spin count last loaded; setting it writes the counter.</summary>
    public int Spins
    {
        get => _spins;
        set
        {
            _spins = value;
            if (spinsText is not null) spinsText.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static SpinWheel? Wheel => GM.gm._SpinWheel;
    private static bool Spinning => Wheel is { isSpinning: true };
    private SpinWheelSetup Setup => Wheel?.Setup ?? SpinWheelSetup.Load(Game.Resources, Log);

    protected override void Awake() => InitSpinScreen();

    public void InitSpinScreen()
    {
        var size = Game.ScreenSize;
        var ratio = size.Y > 0 ? size.X / size.Y : 0;
        Log.Info("ratio: " + ratio.ToString(CultureInfo.InvariantCulture));
        if (spinTransform is not null)
        {
            var rt = spinTransform.RectTransform;
            if (!_homeKnown) (_wheelHome, _homeKnown) = (rt.AnchoredPosition, true);
            rt.AnchoredPosition = ratio > 0.65f ? _wheelHome - new Vector2(0, WideScreenLift) : _wheelHome;
        }
        var cm = GM.gm.cm;
        cm.CheckCurrentSpins();
        Spins = cm._currentSpins;
        CheckSpinButton();
        DecideSpinMode();
        var paidShown = spinMode != SpinMode.FreeOnly;
        spinBtnPaid?.GameObject.SetActive(paidShown);
        spinTimer?.GameObject.SetActive(spinMode == SpinMode.Both);
        spinBtnFree?.GameObject.SetActive(Setup.freeTurn);
    }

    public void DecideSpinMode()
    {
        var setup = Setup;
        spinMode = !setup.paidTurn ? SpinMode.FreeOnly : setup.freeTurn ? SpinMode.Both : SpinMode.PaidOnly;
    }

    /// <summary>The paid-spin button from the spins held; it stays off while the wheel turns.</summary>
    public void CheckSpinButton()
    {
        var n = GM.gm.cm._currentSpins;
        SetPaidButton(n > 0 && !Spinning);
    }

    public bool CanPaySpin() => Spins >= Setup.spinTurnCost;

    /// <summary>The buttons at the end of a spin and on opening.</summary>
    public void SpinCompleted()
    {
        if (spinMode == SpinMode.FreeOnly) return;
        if (spinMode == SpinMode.Both)
        {
            spinBtnPaid?.GameObject.SetActive(true);
            spinTimer?.GameObject.SetActive(true);
        }
        if (spinBtnPaid is not null) spinBtnPaid.Interactable = CanPaySpin() && !Spinning;
        if (CanPaySpin() && !Spinning) SetPaidLabel(true);
    }

    private void SetPaidButton(bool on)
    {
        if (spinBtnPaid is not null) spinBtnPaid.Interactable = on;
        SetPaidLabel(on);
    }

    private void SetPaidLabel(bool on)
    {
        if (textSpin is not null) textSpin.Color = Color.White with { A = on ? 1 : DimmedAlpha };
        textSpinEffects?.SetActive(on);
    }

    /// <summary>One spin from the wallet, then the wheel turns; a tap while it turns, or without spins, does nothing.</summary>
    public void OnClickPaidSpin()
    {
        var gm = GM.gm;
        if (gm.cm._currentSpins < 1 || Spinning || Wheel is not { } wheel) return;
        ManipulateSpins(-1);
        SetPaidButton(false);
        wheel.StartSpin();
        gm.totalSpins += 1;
        gm.savem.SaveGameInt(gm.savem.TOTAL_SPINS_USED, gm.totalSpins);
        gm.acm.CheckAch3TierNewReachedOrNot();
    }

    public void OnClickFreeSpin() => Wheel?.StartSpin();

    /// <summary>Changes the wallet's spins by <paramref name="delta"/> and shows the change for a moment.</summary>
    public void ManipulateSpins(int delta)
    {
        var cm = GM.gm.cm;
        if (animTextCost is not null) animTextCost.Value = string.Format(CultureInfo.InvariantCulture, "{0} {1}", delta > 0 ? "+" : "", delta);
        if (_animCost is not null)
        {
            _animCost.SetActive(true);
            StopCoroutine(_costShown);
            if (IsActiveAndEnabled) _costShown = StartCoroutine(HideCost());
        }
        cm.CheckCurrentSpins();
        cm._addSpins = delta;
        cm.AddSpins();
        Spins = cm._currentSpins;
    }

    private IEnumerator<Wait> HideCost()
    {
        yield return Wait.Seconds(CostShownSeconds);
        _animCost?.SetActive(false);
    }

    public void ActivateFreeSpin() => spinBtnPaid?.GameObject.SetActive(false);

    /// <summary>
    /// Going to the background stores the spins held. They are read from the store first, so a count cached before a
    /// later change can never write fewer spins than the player has.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        var gm = GM.gm;
        gm.cm.CheckCurrentSpins();
        gm.savem.SaveGameInt(SaveGameManager.SPINS, gm.cm._currentSpins);
    }
}
