/*
 * Each dialog is a full-layer shade holding a centred card; the shade is the object that is shown
 * or hidden, and the buttons go on the card. Layer makes the UI object, then Build calls Dialog
 * for each of the four shell dialogs, adds buttons bound to the settings controller's handlers and
 * stores the shade in that controller's panel field. Dialogs start hidden, and nothing here shows
 * them or closes them on a click: that is left to whoever holds the shade and to the handlers
 * passed in.
 */
using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>
/// Builds the dialog layer over everything, and on it the shell's small dialogs: the restart question, the
/// like-the-game question, the rating dialog and the invitation to the social page. Other views put their own
/// confirmations on the same layer with <see cref="Dialog"/>.
/// </summary>
public static class DialogsView
{
    public const string LayerName = "Dialogs";
    public const float Width = 880;
    public const float Height = 600;
    /// <summary>A dialog without a title is a question alone, and shorter.</summary>
    public const float QuestionHeight = 460;
    /// <summary>
    /// Two buttons take 680 of the card's 880, leaving 200 for both side margins and the gap
    /// between them.
    /// </summary>
    private const float ButtonWidth = 340;

    public const string RestartTitle = "Restart the game?";
    public const string RestartMessage = "Every story, reward and save slot is deleted and the game starts again from the very beginning.";
    public const string LikeTitle = "Enjoying Chatlore?";
    public const string LikeMessage = "Tell us what you think of the stories so far.";
    public const string RateTitle = "Rate Chatlore";
    public const string RateMessage = "Your rating helps other readers find these stories.";
    public const string SocialTitle = "Follow Chatlore";
    public const string SocialMessage = "Join our community page for news about the next stories.";

    /// <summary>
    /// Activate Shade to show the whole dialog, since Card is its child; Message is kept so that a
    /// caller can change the text after building.
    /// </summary>
    public sealed record Parts(GameObject Shade, GameObject Card, Text Message);

    /// <summary>The layer every dialog lies on; each dialog shown comes above whatever was opened before it.</summary>
    public static GameObject Layer(Scene scene)
    {
        var layer = scene.CreateUI(LayerName);
        layer.AddComponent<Canvas>().HoldsPanels = true;
        layer.RectTransform.Stretch();
        return layer;
    }

    /// <summary>
    /// Needs gm.sm to be set already, because the click handlers are bound to that instance and the
    /// finished panels are stored on it.
    /// </summary>
    public static void Build(Scene scene, GM gm, GameObject layer)
    {
        var sm = gm.sm;
        var restart = Dialog(scene, layer, "PanelRestart", RestartTitle, RestartMessage);
        Button(scene, restart, "RestartNoButton", "CANCEL", 0, sm.OnGameRestartClickNo, quiet: true);
        Button(scene, restart, "RestartYesButton", "RESTART", 1, sm.OnGameRestartClickYes, danger: true);
        sm.panelRestart = restart.Shade;

        var like = Dialog(scene, layer, "PanelLikeTheGame", LikeTitle, LikeMessage);
        Button(scene, like, "LikeTheGameNoButton", "NOT REALLY", 0, sm.OnLikeTheGameNoClick, quiet: true);
        Button(scene, like, "LikeTheGameYesButton", "YES!", 1, sm.OnLikeTheGameYesClick);
        Close(scene, like, "LikeTheGameCloseButton", sm.OnLikeTheGameCloseClick);
        sm.panelLikeTheGame = like.Shade;

        // The name comes from the settings controller's constant, so both sides use the same one;
        // the other three panels are named by literals here.
        var rate = Dialog(scene, layer, SettingsController.RateUsPanelName, RateTitle, RateMessage);
        // Putting the rating off and closing the dialog share one handler, unlike the like dialog,
        // where closing has its own.
        Button(scene, rate, "RateUsLaterButton", "NOT NOW", 0, sm.OnRateAppCloseButtonClick, quiet: true);
        Close(scene, rate, "RateUsCloseButton", sm.OnRateAppCloseButtonClick);
        sm.panelRateUs = rate.Shade;
        // Receives the finished parts, so the rating's own content is added to a card that already
        // has its title, message and buttons.
        RatingView.Build(scene, rate);

        var social = Dialog(scene, layer, "PanelFacebookLike", SocialTitle, SocialMessage);
        Button(scene, social, "FacebookLikeNoButton", "NO, THANKS", 0, sm.OnFacebookLikeNoClick, quiet: true);
        Button(scene, social, "FacebookLikeYesButton", "FOLLOW", 1, sm.OnFacebookLikeYesClick);
        sm.panelFacebookLike = social.Shade;
    }

    /// <summary>A hidden dialog: a shade that takes every tap, and a card with an optional title and a message.</summary>
    public static Parts Dialog(Scene scene, GameObject layer, string name, string? title, string message)
    {
        var shade = ShellLook.Stretched(scene, name, layer);
        ShellLook.Fill(shade, ShellLook.DialogShade);
        var height = title is null ? QuestionHeight : Height;
        var card = ShellLook.Placed(scene, "Box", shade, new(0.5f, 0.5f), new(Width, height));
        ShellLook.Fill(card, ShellLook.CardColor, ShellLook.CardRadius);
        ShellLook.PopIn(card);
        // Where the message begins: at the margin without a title, 110 lower with one.
        var top = ShellLook.Margin;
        if (title is not null)
        {
            // The bottom inset leaves a strip 90 high whatever the card's height: height - Margin
            // - (height - Margin - 90). The message starts 110 below the strip's top, so 20 stay
            // free between them.
            ShellLook.Label(scene, "Title", card, "<b>" + title + "</b>", ShellLook.TitleSize, Alignment.MiddleCenter)
                .RectTransform.Stretch(ShellLook.Margin + 60, ShellLook.Margin, ShellLook.Margin + 60, height - ShellLook.Margin - 90);
            top += 110;
        }
        // Without a title the message is the question itself and takes the full text colour; under
        // a title it is dimmed.
        var text = ShellLook.Label(scene, "Description", card, message, ShellLook.BodySize, Alignment.MiddleCenter, title is null ? ShellLook.TextColor : ShellLook.DimTextColor);
        // The bottom inset covers the button row, its margin to the card's edge and one more
        // margin above it.
        text.RectTransform.Stretch(ShellLook.Margin + 10, top, ShellLook.Margin + 10, ShellLook.ButtonHeight + 2 * ShellLook.Margin);
        text.Wrap = true;
        // Hidden only after the card is complete; the caller can still add buttons to the inactive
        // dialog.
        shade.SetActive(false);
        return new Parts(shade, card, text);
    }

    /// <summary>A button along the dialog's foot: <paramref name="place"/> 0 left, 0.5 centre, 1 right.</summary>
    public static GameObject Button(Scene scene, Parts dialog, string name, string caption, float place, Action onClick, bool quiet = false, bool danger = false)
    {
        // Quiet wins if both flags are set; with neither, the button gets the accent colours.
        var (color, pressed) = quiet ? (ShellLook.QuietButtonColor, ShellLook.QuietPressedColor)
            : danger ? (ShellLook.DangerColor, ShellLook.DangerPressedColor) : (ShellLook.AccentColor, ShellLook.AccentPressedColor);
        var go = ShellLook.Button(scene, dialog.Card, name, caption, onClick, color, pressed, ShellLook.SmallSize + 4);
        // The offset moves the button inwards from its edge: place 0 gives +Margin, 0.5 gives 0
        // and 1 gives -Margin. A centred button suits a dialog with no other, as three of this
        // width exceed the card.
        go.RectTransform.Place(new(place, 1), new(ButtonWidth, ShellLook.ButtonHeight), new((0.5f - place) * 2 * ShellLook.Margin, -ShellLook.Margin));
        return go;
    }

    /// <summary>
    /// Anchored to the card's top right corner and moved 24 inwards on both axes; y grows downwards
    /// here, hence the positive value.
    /// </summary>
    private static void Close(Scene scene, Parts dialog, string name, Action onClick) =>
        ShellLook.IconButton(scene, dialog.Card, name, "Close", onClick, 80).RectTransform.Place(new(1, 0), new(80, 80), new(-24, 24));
}
