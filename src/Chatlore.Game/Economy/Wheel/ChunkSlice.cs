using Chatlore.Engine;

namespace Ruvelle;

/// <summary>One slice of the wheel: its picture, its reward icon and number, and its pegs on the rim.</summary>
public sealed class ChunkSlice : Component
{
    public Image? iconSpRend;
    public Image? spRend;
    public RewardType rewardType;
    public Text? valueText;
    /// <summary>The size every reward icon is drawn at (a scene value; 0 leaves the icon's box as it is).</summary>
    public float iconSize;
    /// <summary>The slice's pegs, first to last clockwise.</summary>
    public PointCollider[] pointCollider = [];
    public int sliceIndex;

    private Coroutine? _lights;

    private static SpinWheel Wheel => GM.gm._SpinWheel!;

    /// <summary>Shows the slice's reward from the wheel's settings.</summary>
    protected override void Start() => ShowReward(Wheel.Setup);

    public void ShowReward(SpinWheelSetup setup)
    {
        sliceIndex = Transform.GetSiblingIndex();
        if (sliceIndex >= setup.rewarItem.Length) return;
        var reward = setup.rewarItem[sliceIndex];
        rewardType = reward.rewardType;
        if (iconSpRend is not null)
        {
            iconSpRend.Sprite = Game.Resources.LoadSprite(reward.rewardSprite);
            float? scale = rewardType switch
            {
                RewardType.Item => 1f,
                RewardType.Gem or RewardType.Potion or RewardType.Spin => 0.4f,
                RewardType.BagGems or RewardType.ChestPotions => 0.3f,
                _ => null,
            };
            if (scale is { } s)
            {
                iconSpRend.Transform.LocalScale = new(s, s);
                // The kind's scale evens out pictures drawn at different sizes; ours are all drawn alike, so the box
                // grows by as much and every slice shows its icon at the one size.
                if (iconSize > 0) iconSpRend.RectTransform.SizeDelta = new(iconSize / s, iconSize / s);
            }
        }
        if (valueText is not null) valueText.Value = reward.rewardQuantity.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Show(Sprite? sprite)
    {
        if (spRend is not null) spRend.Sprite = sprite;
    }

    /// <summary>The pegs' chase (on), or every peg back to normal (off).</summary>
    public void AnimatePoints(bool on)
    {
        StopLights();
        if (on)
        {
            if (IsActiveAndEnabled) _lights = StartCoroutine(BlinkPoints());
            return;
        }
        foreach (var peg in pointCollider) Wheel.PegOff(peg.pointSprite);
    }

    /// <summary>The slice blinking on its own, 0.1 s lit and 0.1 s normal; nothing in the game turns it on.</summary>
    public void AnimateChunkLoop(bool on)
    {
        StopLights();
        if (on && IsActiveAndEnabled) _lights = StartCoroutine(BlinkChunk());
        else Show(Wheel.chunkSp[0]);
    }

    private void StopLights()
    {
        StopCoroutine(_lights);
        _lights = null;
    }

    /// <summary>A light runs over the first three pegs, 0.1 s on each, again and again.</summary>
    public IEnumerator<Wait> BlinkPoints()
    {
        var wheel = Wheel;
        while (pointCollider.Length >= WheelGeometry.PegsPerSlice)
        {
            for (var p = 0; p < WheelGeometry.PegsPerSlice; p++)
            {
                if (p > 0) wheel.PegOff(pointCollider[p - 1].pointSprite);
                wheel.PegLit(pointCollider[p].pointSprite);
                yield return Wait.Seconds(0.1);
            }
            wheel.PegOff(pointCollider[WheelGeometry.PegsPerSlice - 1].pointSprite);
        }
    }

    public IEnumerator<Wait> BlinkChunk()
    {
        while (true)
        {
            Show(Wheel.chunkSp[1]);
            yield return Wait.Seconds(0.1);
            Show(Wheel.chunkSp[0]);
            yield return Wait.Seconds(0.1);
        }
    }
}
