using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>
/// The frame every overlay screen shares: its own canvas over the chat, and between the shell's top bar and bottom
/// navigation a sliding "Frame" with a header (title and close button) and a "Content" area that the screen's own
/// view fills.
/// </summary>
/// <remarks>
/// A screen opened last is drawn over everything open before it, the bars included; it is kept between them, so the
/// bars stay in sight and take their taps (a frame slides in from behind the navigation).
/// </remarks>
public static class OverlayFrame
{
    public const string FrameName = "Frame";
    public const string ContentName = "Content";

    public sealed record Parts(GameObject Root, GameObject Frame, GameObject Header, GameObject Content, Animator Animator);

    /// <param name="closeName">The close button's name (it closes every overlay and returns to the chat).</param>
    public static Parts Build(Scene scene, GM gm, string name, string title, string openTrigger, string closeTrigger,
        string closeName, bool canvasPanel)
    {
        var root = scene.CreateUI(name);
        var canvas = root.AddComponent<Canvas>();
        root.RectTransform.Stretch();
        KeepBetweenBars(root);
        var frame = ShellLook.Stretched(scene, FrameName, root, 0, ShellView.TopBarHeight, 0, ShellView.NavigationHeight);
        ShellLook.Fill(frame, ShellLook.SurfaceColor);
        var animator = ShellLook.SlidingAnimator(frame, openTrigger, closeTrigger);

        var header = ShellLook.Strip(scene, "Header", frame, ShellLook.HeaderHeight);
        ShellLook.Label(scene, "Title", header, "<b>" + title + "</b>", ShellLook.TitleSize).RectTransform.Stretch(ShellLook.Margin, 0, 160, 0);
        var close = ShellLook.IconButton(scene, header, closeName, "Close", gm.sm.OnOverlayCancelClick);
        close.RectTransform.Place(new(1, 0.5f), new(96, 96), new(-ShellLook.Margin + 8, 0));

        var content = ShellLook.Stretched(scene, ContentName, frame, 0, ShellLook.HeaderHeight, 0, 0);
        if (canvasPanel) canvas.Enabled = false;
        else root.SetActive(false);
        return new Parts(root, frame, header, content, animator);
    }

    /// <summary>Clips a screen's canvas to the space between the top bar and the bottom navigation.</summary>
    public static void KeepBetweenBars(GameObject root) =>
        root.AddComponent<RectMask>().Padding = new Thickness(0, ShellView.TopBarHeight, 0, ShellView.NavigationHeight);

    /// <summary>The content area of an overlay panel built here, for the view that fills it.</summary>
    public static GameObject? ContentOf(GameObject panel) => panel.Transform.Find(FrameName + "/" + ContentName)?.GameObject;
}
