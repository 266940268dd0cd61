/*
 * Lays out the star row and both offer buttons inside a dialog that already exists and wires them
 * up. A tap on half a star goes to StarsManager.OnClicked, which relights the row and raises a
 * static event; RateUsManager turns the index into a rating and shows one offer, whose handler
 * calls Rated on the current manager. Build links the two managers to the objects they switch.
 */
using System.Numerics;
using Chatlore.Engine;
using Chatlore.Game.Core;

namespace Tollbrook.Glimmerly;

/// <summary>
/// Builds the rating dialog's row of five stars, each tapped by its left or right half, and the two offers that
/// replace each other at its foot: the store page for a good rating, a mail to the developers otherwise.
/// </summary>
public static class RatingView
{
    public const int StarCount = 5;
    private const float StarSize = 116;
    private const float StarGap = 18;
    private const float RowTop = 300;
    public static readonly Color LitColor = ShellLook.SpinColor;
    private static readonly Color UnlitColor = new(1, 1, 1, 0.14f);

    public static void Build(Scene scene, DialogsView.Parts dialog)
    {
        var rating = dialog.Shade.AddComponent<RateUsManager>();
        rating.panel = dialog.Card;
        // If either load yields null, a default record takes its place, so the threshold is then
        // 3.5 stars.
        rating.commonAppSettings = scene.Game.Resources.LoadSettings(CommonAppSettings.NAME, SettingsJson.Default.CommonAppSettings) ?? new CommonAppSettings();
        rating.rateUsSettings = scene.Game.Resources.LoadSettings(RateUsSettings.AssetName, SettingsJson.Default.RateUsSettings) ?? new RateUsSettings();
        // The message sits above the stars.
        dialog.Message.RectTransform.Stretch(ShellLook.Margin + 10, 120, ShellLook.Margin + 10, DialogsView.Height - RowTop + 20);

        // Five stars and the four gaps between them: 5 × 116 + 4 × 18 = 652.
        var width = StarCount * StarSize + (StarCount - 1) * StarGap;
        var row = ShellLook.Placed(scene, "Stars", dialog.Card, new(0.5f, 0), new(width, StarSize), new(0, RowTop - 60));
        var stars = row.AddComponent<StarsManager>();
        var lit = new Image[StarCount * 2];
        for (var k = 0; k < StarCount; k++)
        {
            // Star centres lie 134 apart, from 58 to 594, so the last star ends exactly at 652.
            var star = ShellLook.Placed(scene, "Star" + (k + 1), row, new(0, 0.5f), new(StarSize, StarSize), new(k * (StarSize + StarGap) + StarSize / 2, 0));
            star.RectTransform.Pivot = new(0.5f, 0.5f);
            ShellLook.Icon(scene, "Unlit", star, "Star", UnlitColor);
            // The even index fills half the star, the odd one all of it. StarsManager lights every
            // index up to the tapped one, so this order must hold.
            lit[2 * k] = Lit(scene, star, "HalfLit", 0.5f);
            lit[2 * k + 1] = Lit(scene, star, "Lit", 1);
            for (var half = 0; half < 2; half++)
            {
                // Declared inside the loop so that each listener captures its own value. The
                // fourth star's left half gives 2 × 3 + 0 = 6, a rating of 3.5.
                var index = 2 * k + half;
                var hit = ShellLook.Stretched(scene, "StarButton" + index, star, half * StarSize / 2, 0, (1 - half) * StarSize / 2, 0);
                ShellLook.Fill(hit, Color.Clear);
                hit.AddComponent<Button>().OnClick.AddListener(() => stars.OnClicked(index));
            }
        }
        stars.stars = lit;

        var rateUs = DialogsView.Button(scene, dialog, "RateUsButton", "RATE US", 1, () => { }, danger: false);
        var rateHandler = rateUs.AddComponent<ButtonRateUs>();
        rateUs.GetComponent<Button>()!.OnClick.AddListener(rateHandler.OnClikedRateUs);
        var writeUs = DialogsView.Button(scene, dialog, "WriteUsButton", "WRITE US", 1, () => { });
        var writeHandler = writeUs.AddComponent<ButtonSendEmail>();
        writeUs.GetComponent<Button>()!.OnClick.AddListener(writeHandler.OnClikedSendEmail);
        (rating.buttonRateUs, rating.buttonWriteUs) = (rateUs, writeUs);
    }

    private static Image Lit(Scene scene, GameObject star, string name, float fill)
    {
        var image = ShellLook.Icon(scene, name, star, "Star", LitColor);
        (image.Type, image.FillMethod, image.FillAmount) = (ImageType.Filled, FillMethod.Horizontal, fill);
        return image;
    }
}
