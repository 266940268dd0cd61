using Chatlore.Engine;

namespace Chatlore.Game.MiniGames;

/// <summary>
/// Colours whichever of a camera background, sprite, image and text its object has. Its two kinds follow the
/// theme's bright or dark colour while their object is enabled.
/// </summary>
public class ColorBase : Component
{
    /// <summary>During the application's first moments a theme is applied at once, not animated.</summary>
    public const double InstantWindow = 0.1;

    public SpriteRenderer? sr;
    public Camera? cam;
    public Image? im;
    public Text? txt;
    public float timeAnim = 0.3f;

    protected override void Awake()
    {
        sr = GetComponent<SpriteRenderer>();
        cam = GetComponent<Camera>();
        im = GetComponent<Image>();
        txt = GetComponent<Text>();
    }

    /// <summary>Sets the colour on each target at once.</summary>
    public virtual void SetColor(Color color)
    {
        if (cam is not null) cam.BackgroundColor = color;
        if (sr is not null) sr.Color = color;
        if (im is not null) im.Color = color;
        if (txt is not null) txt.Color = color;
    }

    public virtual void OnColorChanged(AAColor pair) { }

    protected override void OnEnable() => DaggerGameManager.OnColorChanged += OnColorChanged;

    protected override void OnDisable() => DaggerGameManager.OnColorChanged -= OnColorChanged;

    /// <summary>Animates the targets that take <paramref name="color"/> (the camera only when <paramref name="camera"/>).</summary>
    private protected void Follow(Color color, bool camera)
    {
        if (Time.UnscaledTime < InstantWindow || timeAnim <= 0)
        {
            if (camera && cam is not null) cam.BackgroundColor = color;
            Each(t => t.Color = color);
            return;
        }
        if (camera && cam is not null) Game.Tweens.Color(cam, color, timeAnim).SetOwner(this);
        Each(t => Game.Tweens.Color(t, color, timeAnim).SetOwner(this));
    }

    private void Each(Action<IColorTarget> apply)
    {
        if (sr is not null) apply(sr);
        if (im is not null) apply(im);
        if (txt is not null) apply(txt);
    }
}

/// <summary>Follows the theme's bright colour on its sprite, image or text.</summary>
public sealed class ColorBrightLogic : ColorBase
{
    public override void OnColorChanged(AAColor pair) => Follow(pair.colorBright, camera: false);
}

/// <summary>Follows the theme's dark colour on its camera background, sprite, image or text.</summary>
public sealed class ColorDarkLogic : ColorBase
{
    public override void OnColorChanged(AAColor pair) => Follow(pair.colorDark, camera: true);
}
