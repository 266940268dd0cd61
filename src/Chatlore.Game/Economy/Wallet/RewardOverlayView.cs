using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Economy;

/// <summary>
/// Builds the full-screen reward overlay, shown over whatever was open, and wires it into
/// <see cref="CurrencyManager"/>: the tap layer, the shine, a glow and a picture per reward kind, the amount and
/// rarity labels, the three particle bursts, the double-reward offer and the "UPGRADED TO" section. It also sets the
/// wallet's scene values: the level reward tiers, the spin cost, the rating pacing and the first start's potions.
/// </summary>
public static class RewardOverlayView
{
    // Scene values of the wallet.
    /// <summary>Gems one spin is worth in the level reward roll.</summary>
    public const int SpinCost = 20;
    /// <summary>Closed rewards between two offers of the like-the-game question.</summary>
    public const int RewardsToAskRate = 5;
    /// <summary>Potions of the first start.</summary>
    public const int StartPotions = 5;
    // Each tier's gem-equivalent of a spin reward is the level's price × cover ÷ show, tiers 1 to 5.
    private static readonly float[] CoverCostRewTiers = [1, 1, 1, 1, 1];
    private static readonly float[] ShowRewardTiers = [1, 1, 1, 2, 3];

    // Look.
    private static readonly Color Shade = new(0.02f, 0.03f, 0.06f, 0.93f);
    private static readonly Color ItemGlow = new(1, 0.85f, 0.55f);
    private static readonly Color SectionColor = new(0.11f, 0.12f, 0.17f, 0.96f);
    private static readonly Vector2 GlowSize = new(560, 560);
    private static readonly Vector2 PictureSize = new(320, 320);
    private static readonly Vector2 SunshineSize = new(1000, 1000);
    /// <summary>The reward's centre lies this far above the screen's middle.</summary>
    public const float RewardLift = 160;
    public const float SunshineAlpha = 0.35f;
    public const float AmountFontSize = 120;
    private const float CaptionWidth = 1000;
    /// <summary>Room between the reward's picture and the amount under it.</summary>
    private const float CaptionGap = 30;
    public const float RarityFontSize = 60;
    public const float HintFontSize = 40;
    public const string Hint = "Tap to collect";
    public const double PopTime = 0.35;
    private static readonly Vector2 SectionSize = new(900, 340);
    private static readonly Vector2 UpgradeSize = new(900, 220);
    public const string DoubleOffer = "Double your reward with a short video?";

    public static void Build(Scene scene, GM gm)
    {
        var cm = gm.cm;
        SetSceneValues(gm);
        var resources = scene.Game.Resources;

        var canvas = scene.CreateUI("RewardOverlay");
        canvas.AddComponent<Canvas>();
        canvas.RectTransform.Stretch();

        var layer = ShellLook.Stretched(scene, "RewardLayer", canvas);
        var shade = ShellLook.Fill(layer, Shade);
        var tap = layer.AddComponent<Button>();
        (tap.TargetGraphic, tap.NormalColor, tap.PressedColor) = (shade, Color.White, Color.White);
        tap.OnClick.AddListener(cm.OnRewardLayerClick);
        cm._rewardButton = tap;
        cm._rewardLayer = layer;

        var centre = ShellLook.Placed(scene, "Reward", layer, new(0.5f, 0.5f), PictureSize, new(0, -RewardLift));
        var sunshine = Picture(scene, "Sunshine", centre, SunshineSize, resources.LoadSprite("Images/Rewards/Sunshine"), Color.White);
        sunshine.Alpha = SunshineAlpha;
        cm._rewardParticleSunshine = sunshine.GameObject;
        sunshine.GameObject.SetActive(false);

        var glow = resources.LoadSprite("Images/Rewards/Glow");
        Sprite? Icon(string name) => resources.LoadSprite(ShellLook.IconFolder + name);
        cm._rewardGemWhite = Picture(scene, "GemWhite", centre, GlowSize, glow, ShellLook.GemColor);
        cm._rewardPotionWhite = Picture(scene, "PotionWhite", centre, GlowSize, glow, ShellLook.PotionColor);
        cm._rewardItemWhite = Picture(scene, "ItemWhite", centre, GlowSize, glow, ItemGlow);
        cm._rewardSpinWhite = Picture(scene, "SpinWhite", centre, GlowSize, glow, ShellLook.SpinColor);
        cm._rewardGemFull = Picture(scene, "GemFull", centre, PictureSize, Icon("Gem"), ShellLook.GemColor);
        cm._rewardPotionFull = Picture(scene, "PotionFull", centre, PictureSize, Icon("Potion"), ShellLook.PotionColor);
        cm._rewardItemFull = Picture(scene, "ItemFull", centre, PictureSize, null, Color.White);
        cm._rewardSpinFull = Picture(scene, "SpinFull", centre, PictureSize, Icon("Wheel"), ShellLook.SpinColor);

        cm._rewardParticleGems = Burst(scene, "GemParticles", centre, Icon("Gem"), ShellLook.GemColor);
        cm._rewardParticlePotions = Burst(scene, "PotionParticles", centre, Icon("Potion"), ShellLook.PotionColor);
        cm._rewardParticleSpins = Burst(scene, "SpinParticles", centre, Icon("Star"), ShellLook.SpinColor);

        // The amount (or an item's name, which may wrap) with the rarity line stacked under it, so a long name
        // pushes the rarity down instead of running over it.
        var caption = ShellLook.Placed(scene, "RewardCaption", layer, new(0.5f, 0.5f), new(CaptionWidth, 0),
            new(0, PictureSize.Y / 2 - RewardLift + CaptionGap));
        caption.RectTransform.Pivot = new(0.5f, 0);
        var column = caption.AddComponent<VerticalLayoutGroup>();
        (column.ChildForceExpandWidth, column.ChildAlignment) = (true, Alignment.TopCenter);
        caption.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var amount = ShellLook.Label(scene, "RewardValue", caption, "", AmountFontSize, Alignment.MiddleCenter);
        amount.Wrap = true;
        cm._rewardTextValue = amount;
        var rarity = ShellLook.Label(scene, "RewardRarity", caption, "", RarityFontSize, Alignment.MiddleCenter);
        rarity.Enabled = false;
        cm.rewardedItemRarity = rarity;
        var hint = ShellLook.Label(scene, "RewardHint", layer, Hint, HintFontSize, Alignment.MiddleCenter, ShellLook.DimTextColor);
        hint.RectTransform.Place(new(0.5f, 1), new(1000, 80), new(0, -ShellView.NavigationHeight - 40));

        cm._rewardAnimator = Pop(centre);
        var offer = BuildDoubleReward(scene, gm, layer);
        // While the offer shows, the overlay waits for its answer and a tap on it does nothing: the hint, which the
        // offer would cover anyway, goes while the offer stands.
        offer.AddComponent<HidesWhileShown>().hidden = hint.GameObject;
        BuildSkillUpgrade(scene, cm, layer);

        layer.SetActive(false);
    }

    private static void SetSceneValues(GM gm)
    {
        var cm = gm.cm;
        gm.spinCost = SpinCost;
        gm.rewardsToAskRate = RewardsToAskRate;
        gm._startPotions = StartPotions;
        (cm.coverCostRewTier1, cm.coverCostRewTier2, cm.coverCostRewTier3, cm.coverCostRewTier4, cm.coverCostRewTier5) =
            (CoverCostRewTiers[0], CoverCostRewTiers[1], CoverCostRewTiers[2], CoverCostRewTiers[3], CoverCostRewTiers[4]);
        (cm.showRewardTier1, cm.showRewardTier2, cm.showRewardTier3, cm.showRewardTier4, cm.showRewardTier5) =
            (ShowRewardTiers[0], ShowRewardTiers[1], ShowRewardTiers[2], ShowRewardTiers[3], ShowRewardTiers[4]);
    }

    private static Image Picture(Scene scene, string name, GameObject parent, Vector2 size, Sprite? sprite, Color colour)
    {
        var image = ShellLook.Placed(scene, name, parent, new(0.5f, 0.5f), size).AddComponent<Image>();
        (image.Sprite, image.Color, image.PreserveAspect, image.RaycastTarget) = (sprite, colour, true, false);
        image.Alpha = 0;
        return image;
    }

    /// <summary>A burst that flies out of the reward in every direction and fades; the overlay emits it on the first tap.</summary>
    private static ParticleEmitter Burst(Scene scene, string name, GameObject parent, Sprite? sprite, Color colour)
    {
        var emitter = ShellLook.Placed(scene, name, parent, new(0.5f, 0.5f), Vector2.Zero).AddComponent<ParticleEmitter>();
        emitter.PlayOnAwake = false;
        emitter.MaxParticles = 200;
        emitter.Life = new FloatRange(0.8f, 1.4f);
        emitter.Speed = new FloatRange(700, 1500);
        emitter.Gravity = new Vector2(0, 1400);
        (emitter.StartSize, emitter.EndSize) = (64, 28);
        var light = Color.Lerp(colour, Color.White, 0.45f);
        (emitter.StartColor, emitter.EndColor) = (light, light with { A = 0 });
        emitter.Sprite = sprite;
        return emitter;
    }

    /// <summary>The reward's animator: "TriggerReward" pops it as the count-up begins, "IdleReward" rests it.</summary>
    private static Animator Pop(GameObject centre)
    {
        var animator = centre.AddComponent<Animator>();
        animator.AddState("Idle", PropertyAnimation.Set(() => centre.Transform.LocalScale = Vector2.One));
        animator.AddState("Reward", PropertyAnimation.Scale(centre.Transform, new(0.7f, 0.7f), Vector2.One, PopTime, Ease.OutBack));
        animator.AddTransitionFromAny("Reward").OnTrigger("TriggerReward");
        animator.AddTransitionFromAny("Idle").OnTrigger("IdleReward");
        animator.DefaultState = "Idle";
        return animator;
    }

    /// <summary>The double-reward offer at the foot of the overlay; its yes plays the video through the rewarded videos.</summary>
    private static GameObject BuildDoubleReward(Scene scene, GM gm, GameObject layer)
    {
        var section = ShellLook.Placed(scene, "DoubleRewardSection", layer, new(0.5f, 1), SectionSize, new(0, -ShellView.NavigationHeight - 20));
        section.RectTransform.Pivot = new(0.5f, 1);
        ShellLook.Fill(section, SectionColor, ShellLook.CardRadius);
        var text = ShellLook.Label(scene, "Offer", section, DoubleOffer, ShellLook.BodySize, Alignment.MiddleCenter);
        text.RectTransform.Stretch(ShellLook.Margin, ShellLook.Margin, ShellLook.Margin, ShellLook.ButtonHeight + 2 * ShellLook.Margin);
        text.Wrap = true;
        var no = ShellLook.Button(scene, section, "DoubleRewardNoButton", "NO, THANKS", gm.cm.OnDoubleRewardNoClick,
            ShellLook.QuietButtonColor, ShellLook.QuietPressedColor);
        no.RectTransform.Place(new(0, 1), new(380, ShellLook.ButtonHeight), new(ShellLook.Margin, -ShellLook.Margin));
        var yes = ShellLook.Button(scene, section, "DoubleRewardYesButton", "WATCH VIDEO",
            () => gm.shopm.GetComponent<NimboAds>()?.ShowVideoAsDoubleReward());
        yes.RectTransform.Place(new(1, 1), new(380, ShellLook.ButtonHeight), new(-ShellLook.Margin, -ShellLook.Margin));
        section.SetActive(false);
        gm.cm.doubleRewardSection = section;
        return section;
    }

    /// <summary>The "UPGRADED TO" section over the reward, with one picture per mini-game.</summary>
    private static void BuildSkillUpgrade(Scene scene, CurrencyManager cm, GameObject layer)
    {
        var panel = ShellLook.Placed(scene, "RewardSkillUpgrade", layer, new(0.5f, 0), UpgradeSize, new(0, ShellView.TopBarHeight + 60));
        panel.RectTransform.Pivot = new(0.5f, 0);
        ShellLook.Fill(panel, SectionColor, ShellLook.CardRadius);
        var text = ShellLook.Label(scene, "UpgradeText", panel, "", ShellLook.TitleSize, Alignment.MiddleLeft);
        text.RectTransform.Stretch(260, 0, ShellLook.Margin, 0);
        cm.rewardLayerSkillUpgradeText = text;
        GameObject GamePicture(string name, string icon)
        {
            var holder = ShellLook.Placed(scene, name, panel, new(0, 0.5f), new(160, 160), new(120, 0));
            ShellLook.Icon(scene, "Icon", holder, icon, ShellLook.SpinColor);
            holder.SetActive(false);
            return holder;
        }
        (cm.imageLock, cm.imageSpell, cm.imageDex, cm.imageLogic, cm.imageJump, cm.imageDodge) =
            (GamePicture("Lock", "Lock"), GamePicture("Spell", "Bolt"), GamePicture("Dexterity", "Star"), GamePicture("Logic", "Book"),
            GamePicture("Jump", "Forward"), GamePicture("Dodge", "Heart"));
        panel.SetActive(false);
        cm.rewardSkillUpgradePanel = panel;
    }
}
