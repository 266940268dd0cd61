using Chatlore.Engine;

namespace Tollbrook.SharingSystem;

public enum ShareButtonState { isClosed = 0, isIcon = 1, isShareWindows = 2 }

public enum ShareTarget { Native = 0, Facebook = 1, Twitter = 2, Whatsapp = 3 }

/// <summary>The share feature's settings record "ShareSettings.json"; <see cref="state"/> is the running state.</summary>
public sealed record ShareSettings
{
    public const string NAME = "ShareSettings";

    /// <summary>At the share component's start, show a picture still held (after a scene reload) as the icon again.</summary>
    public bool showButtonShareWhenSceneRestartIfScreenshotAvailable { get; init; } = true;

    public ShareButtonState state { get; set; } = ShareButtonState.isClosed;
}

/// <summary>Holds the last picture on an object that outlives scene loads.</summary>
public sealed class TextureContainer : Component
{
    public const string HolderName = "__screenshot__";

    public Sprite? texture;
}

/// <summary>The screenshot icon; it remembers the place, turn and size it was built with.</summary>
public sealed class ScreenshotElement : Component
{
    public CanvasGroup? parent;
    public Button? button;
    public Image? image;
    public Text? text;
    public System.Numerics.Vector2 defaultPosition;
    public float defaultRotation;
    public System.Numerics.Vector2 defaultSizeDelta;

    protected override void Awake()
    {
        defaultRotation = Transform.LocalRotation;
        defaultPosition = Transform.LocalPosition;
        defaultSizeDelta = RectTransform.SizeDelta;
    }

    public RectTransform rect => RectTransform;

    public System.Numerics.Vector2 localPosition { get => Transform.LocalPosition; set => Transform.LocalPosition = value; }

    public System.Numerics.Vector2 sizeDelta { get => RectTransform.SizeDelta; set => RectTransform.SizeDelta = value; }

    public float rotation { get => Transform.LocalRotation; set => Transform.LocalRotation = value; }

    public System.Numerics.Vector2 localScale { get => Transform.LocalScale; set => Transform.LocalScale = value; }
}
