using System.Globalization;
using Chatlore.Engine;

namespace Ruvelle;

/// <summary>
/// The wheel of fortune: eight slices turning under a fixed pointer at the top. A spin turns it along an easing curve
/// for 2 to 3 s; every peg the pointer passes ticks and lights, the slice the pointer enters lights and becomes the
/// selected one, and the slice under the pointer when the wheel stops is paid. Contacts are worked out from the
/// wheel's angle each frame, so a fast frame misses none. While idle the slices and pegs run light patterns.
/// </summary>
public sealed class SpinWheel : Component
{
    public const int TickPlayers = 5;
    /// <summary>How far past a peg the pointer still touches it.</summary>
    public const float PegContactDegrees = 3;

    public Image? circleBorderSpRend, arrowBgSpRend;
    public AudioClip? pointHitSound;
    public GameObject? chunksParent;
    /// <summary>[0] normal, [1] lit; entry 0 comes from the theme.</summary>
    public Sprite?[] pointSp = new Sprite?[2];
    public Sprite?[] chunkSp = new Sprite?[2];
    public Sprite? circleBorderSp, arrowBgSp;
    public Func<double, double> animationCurve = t => Easing.Evaluate(Ease.OutCubic, t);
    public bool isSpinning;
    public float sliceAngle;
    public AudioSource[] hitSources = [];
    public List<ChunkSlice> slices = [];
    public int blinkRounds;

    private int _selectedReward;
    private SpinWheelSetup? _setup;
    private Coroutine? _spin;
    private Coroutine? _lights;
    private double _target;
    private readonly List<WheelGeometry.Contact> _contacts = [];
    // Lit pegs with the wheel angle at which the pointer met them.
    private readonly List<(Image Peg, double Angle)> _touched = [];

    /// <summary>The wheel's settings, read once per scene from the content folder.</summary>
    public SpinWheelSetup Setup => _setup ??= SpinWheelSetup.Load(Game.Resources, Log);

    /// <summary>The selected slice, kept within the slices.</summary>
    public int SelectedReward
    {
        get => _selectedReward;
        set => _selectedReward = Math.Clamp(value, 0, Math.Max(0, Setup.rewarItem.Length - 1));
    }

    /// <summary>The wheel's angle in degrees, counter-clockwise.</summary>
    public double Angle => RectTransform.LocalRotation;

    /// <summary>The absolute angle the running (or last) spin stops at.</summary>
    public double TargetAngle => _target;

    protected override void Start() => InitWheel();

    /// <summary>Applies the theme and builds the wheel; a running spin is left to finish.</summary>
    public void InitWheel()
    {
        if (isSpinning) return;
        TakeThemeSprites((int)Setup.theme);
        BuildWheel();
    }

    /// <summary>Switches the theme's sprites, rim and pointer at once.</summary>
    public void ApplyTheme(int theme)
    {
        TakeThemeSprites(theme);
        if (circleBorderSpRend is not null) circleBorderSpRend.Sprite = circleBorderSp;
        if (arrowBgSpRend is not null) arrowBgSpRend.Sprite = arrowBgSp;
    }

    private void TakeThemeSprites(int theme)
    {
        var ui = GM.gm._SpinUIManager!;
        chunkSp[0] = ThemeSprite(ui.chunkSp, theme);
        pointSp[0] = ThemeSprite(ui.dotSp, theme);
        circleBorderSp = ThemeSprite(ui.circleBorderSp, theme);
        arrowBgSp = ThemeSprite(ui.arrowSp, theme);
    }

    private static Sprite? ThemeSprite(Sprite?[] set, int theme) => theme >= 0 && theme < set.Length ? set[theme] : set.FirstOrDefault();

    public void OnThemeChanged(int theme) => ApplyTheme(theme);

    private void BuildWheel()
    {
        isSpinning = false;
        sliceAngle = 360 / Setup.rewarItem.Length;
        slices = chunksParent is null ? [] : chunksParent.Transform.Children.Select(c => c.GameObject.GetComponent<ChunkSlice>()).OfType<ChunkSlice>().ToList();
        for (var i = 0; i < slices.Count; i++) slices[i].Transform.LocalRotation = -(i * sliceAngle);
        if (circleBorderSpRend is not null) circleBorderSpRend.Sprite = circleBorderSp;
        if (arrowBgSpRend is not null) arrowBgSpRend.Sprite = arrowBgSp;
        // The tick players are made once and kept for the scene.
        if (hitSources.Length == 0)
        {
            hitSources = new AudioSource[TickPlayers];
            for (var i = 0; i < TickPlayers; i++)
            {
                hitSources[i] = AddComponent<AudioSource>();
                (hitSources[i].PlayOnAwake, hitSources[i].Loop) = (false, false);
            }
        }
        WheelAnimation(true);
    }

    /// <summary>Starts a spin unless one runs: 2 to 3 s, to a random whole number of slices past a random part of the turns.</summary>
    public void StartSpin()
    {
        if (isSpinning) return;
        var random = Game.Random;
        var r = random.Range(0.4f, 0.6f);
        var a = random.Range(0, 8);
        WheelAnimation(false);
        isSpinning = true;
        _spin = StartCoroutine(SpinRoutine(5.0 * r, r * (Setup.speed * 360.0) + a * sliceAngle));
    }

    private IEnumerator<Wait> SpinRoutine(double duration, double target)
    {
        isSpinning = true;
        _target = target;
        // From the angle within one turn, so every spin turns forward as far as its target says.
        var start = ((Angle % 360) + 360) % 360;
        RectTransform.LocalRotation = (float)start;
        ClearTouchedPegs();
        EnterSlice(WheelGeometry.SliceAt(start, sliceAngle, slices.Count));
        var distance = target - start;
        for (var e = 0.0; e < duration; e += Time.DeltaTimeD)
        {
            TurnTo(start + distance * animationCurve(e / duration));
            yield return Wait.NextFrame;
        }
        TurnTo(target);
        EndSpin();
    }

    /// <summary>
    /// Ends a running spin at once on its final angle and pays it: the screen closing, the settings opening or the
    /// game being left must never lose a paid spin.
    /// </summary>
    public void FinishSpinNow()
    {
        if (!isSpinning) return;
        StopCoroutine(_spin);
        RectTransform.LocalRotation = (float)_target;
        ClearTouchedPegs();
        foreach (var slice in slices) slice.Show(chunkSp[0]);
        SelectedReward = WheelGeometry.SliceAt(_target, sliceAngle, slices.Count);
        EndSpin();
    }

    private void EndSpin()
    {
        _spin = null;
        // Cleared before paying so the screen's buttons come back with the reward.
        isSpinning = false;
        if (GameObject.ActiveInHierarchy) WheelAnimation(true);
        GiveSelectedReward();
    }

    /// <summary>Turns the wheel forward to <paramref name="angle"/>, meeting every peg and boundary on the way in order.</summary>
    public void TurnTo(double angle)
    {
        var from = Angle;
        RectTransform.LocalRotation = (float)angle;
        for (var i = _touched.Count - 1; i >= 0; i--)
        {
            if (angle - _touched[i].Angle <= PegContactDegrees) continue;
            PegOff(_touched[i].Peg);
            _touched.RemoveAt(i);
        }
        WheelGeometry.Crossings(from, angle, sliceAngle, slices.Count, _contacts);
        foreach (var contact in _contacts)
        {
            if (!contact.IsPeg)
            {
                EnterSlice(contact.Slice);
                continue;
            }
            var pegs = slices[contact.Slice].pointCollider;
            if (contact.Peg >= pegs.Length || pegs[contact.Peg].pointSprite is not { } peg) continue;
            PegHit(peg);
            _touched.Add((peg, contact.Angle));
        }
    }

    private void EnterSlice(int index)
    {
        if (index >= slices.Count) return;
        foreach (var slice in slices) slice.Show(chunkSp[0]);
        slices[index].Show(chunkSp[1]);
        SelectedReward = index;
    }

    private void ClearTouchedPegs()
    {
        foreach (var (peg, _) in _touched) PegOff(peg);
        _touched.Clear();
    }

    /// <summary>A tick on the first of the five players that is free; with all five busy, no tick sounds.</summary>
    public void PlayHitClip()
    {
        if (!GM.gm.tm.soundFXOn || pointHitSound is null) return;
        foreach (var source in hitSources)
        {
            if (source.IsPlaying) continue;
            source.Clip = pointHitSound;
            source.Play();
            return;
        }
    }

    public void PegHit(Image? peg)
    {
        PlayHitClip();
        PegLit(peg);
    }

    public void PegLit(Image? peg)
    {
        if (peg is not null) peg.Sprite = pointSp[1];
    }

    public void PegOff(Image? peg)
    {
        if (peg is not null) peg.Sprite = pointSp[0];
    }

    /// <summary>Starts (or stops) the idle lights: the pegs' chase on every slice and the slices' blink and chase.</summary>
    public void WheelAnimation(bool on)
    {
        foreach (var slice in slices)
        {
            slice.AnimatePoints(on);
            slice.Show(chunkSp[0]);
        }
        StopCoroutine(_lights);
        _lights = null;
        if (on && IsActiveAndEnabled) _lights = StartCoroutine(IdleLights());
    }

    /// <summary>
    /// Odd and even slices blink against each other every 0.2 s, at least 10 and at most 24 times (a fresh draw each
    /// step), then a light chases once round the slices, and again.
    /// </summary>
    private IEnumerator<Wait> IdleLights()
    {
        var (a, b) = (chunkSp[0], chunkSp[1]);
        while (true)
        {
            yield return Wait.Seconds(0.2);
            blinkRounds++;
            for (var i = 0; i < slices.Count; i++) slices[i].Show(i % 2 == 1 ? b : a);
            if (blinkRounds < Game.Random.Range(10, 25))
            {
                (a, b) = (b, a);
                continue;
            }
            for (var k = 0; k < slices.Count; k++)
            {
                slices[k].Show(chunkSp[1]);
                yield return Wait.Seconds(0.1);
                slices[k].Show(chunkSp[0]);
                yield return Wait.NextFrame;
            }
            blinkRounds = 0;
            (a, b) = (chunkSp[0], chunkSp[1]);
        }
    }

    /// <summary>Closing the screen or opening the settings mid-spin pays the spin at once; tearing the scene down does not.</summary>
    protected override void OnDisable()
    {
        if (!GameObject.IsDestroyed) FinishSpinNow();
    }

    /// <summary>The game going to the background or closing mid-spin pays the spin at once.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) FinishSpinNow();
    }

    /// <summary>Pays a random reward of the selected slice's kind through the reward overlay; the number on the slice is not used.</summary>
    public void GiveSelectedReward()
    {
        var gm = GM.gm;
        var cm = gm.cm;
        var random = Game.Random;
        Log.Info("You have won " + SelectedReward);
        gm._SpinUIManager?.SpinCompleted();
        (cm.showRewardGem, cm.showRewardPotion, cm.showRewardItem, cm.showRewardSpin) = (false, false, false, false);
        void Pay(string currency, int amount, Action flag, Action<int> field)
        {
            flag();
            gm.rewardCurrency = currency;
            gm.rewardValue = amount.ToString(CultureInfo.InvariantCulture);
            field(amount);
        }
        switch (Setup.rewarItem[SelectedReward].rewardType)
        {
            case RewardType.Gem: Pay("1", random.Range(20, 51), () => cm.showRewardGem = true, v => cm._addGems = v); break;
            case RewardType.BagGems: Pay("1", random.Range(50, 101), () => cm.showRewardGem = true, v => cm._addGems = v); break;
            case RewardType.Potion: Pay("2", random.Range(1, 4), () => cm.showRewardPotion = true, v => cm._addHearths = v); break;
            case RewardType.ChestPotions: Pay("2", random.Range(5, 8), () => cm.showRewardPotion = true, v => cm._addHearths = v); break;
            case RewardType.Spin: Pay("4", random.Range(1, 3), () => cm.showRewardSpin = true, v => cm._addSpins = v); break;
            case RewardType.Item: Pay("3", RandomItemId(random), () => cm.showRewardItem = true, _ => { }); break;
        }
        gm.wc.dailyGiftReward = false;
        gm.dailyReward = false;
        cm.doubleRewardSection?.SetActive(false);
        cm.AddStaticRewards();
        gm._SpinUIManager?.CheckSpinButton();
    }

    /// <summary>A wand, cloak or ring at equal chance; 30 % common, 45 % rare, 23 % epic, 2 % legendary.</summary>
    public static int RandomItemId(IRandomSource random)
    {
        var kind = random.Range(1, 4);
        var f = random.Range(1, 101);
        var index = f <= 30 ? random.Range(0, 3) : f <= 75 ? random.Range(3, 9) : f <= 98 ? random.Range(9, 14) : random.Range(14, 17);
        return 100 * kind + index;
    }
}
