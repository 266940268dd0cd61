using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>
/// Classifies the screen once, at creation, and tells the animated layouts whether they run on the one tall phone
/// screen they adapt to (1125 × 2436 pixels, "isIPhoneX"). Later calls of <see cref="SetUpScreen"/> reapply the
/// values taken at creation, for animators that were switched off and on since.
/// </summary>
public sealed class ScreenManager : Component
{
    public const float TallPhoneWidth = 1125;
    public const float TallPhoneHeight = 2436;
    /// <summary>A width-to-height ratio above this is a tablet.</summary>
    public const float TabletRatio = 0.7f;
    public const string TallScreenParameter = "isIPhoneX";

    public bool isIPhoneX;
    public bool isPhone;
    public bool isTablet;
    public float width;
    public float height;
    public float ratio;

    public Animator? frameAnimator;
    public Animator? lockGameAnimator;
    public Animator? daggerGameAnimator;
    public Animator? dexterityGameAnimator;
    public Animator? puzzleGameAnimator;
    public Animator? manaFocusGameAnimator;
    public Animator? agilityGameAnimator;
    public Animator? shopAnimator;
    public Animator? profileAnimator;

    protected override void Awake()
    {
        width = Game.ScreenSize.X;
        height = Game.ScreenSize.Y;
        ratio = width / height;
        SetUpScreen();
    }

    public void SetUpScreen()
    {
        isIPhoneX = width == TallPhoneWidth && height == TallPhoneHeight;
        foreach (var animator in (Animator?[])[frameAnimator, lockGameAnimator, daggerGameAnimator, dexterityGameAnimator, puzzleGameAnimator,
                     manaFocusGameAnimator, agilityGameAnimator, shopAnimator, profileAnimator])
            animator?.SetBool(TallScreenParameter, isIPhoneX);
        isTablet = !isIPhoneX && ratio > TabletRatio;
        isPhone = !isIPhoneX && !isTablet;
    }
}
