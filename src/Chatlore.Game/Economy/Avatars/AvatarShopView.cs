/*
 * Builds the avatar shop's UI tree and hands its parts to the avatar manager. Build first copies
 * the prices from Costs into the manager's cost fields, then lays out a full-layer shade, a box
 * with title, close button and wallet counters, and a four-column grid. A loop creates one card
 * per avatar, binds its buttons to the manager's click handlers and keeps the parts in arrays at
 * index n - 1. After the loop those arrays are unpacked into the manager's numbered fields, so
 * array order decides which avatar each field controls. The finished panel is stored on the
 * manager and left inactive.
 */
using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Economy;

/// <summary>
/// Builds the avatar shop on the dialog layer: the wallet and eight cards, each with its picture, owned mark, buy button
/// with its price, and select button. Sets the seven prices.
/// </summary>
public static class AvatarShopView
{
    /// <summary>Gem prices of avatars 2 to 8.</summary>
    public static readonly int[] Costs = [50, 100, 150, 250, 400, 600, 900];
    /// <summary>
    /// Box, grid and button sizes derive from these, but the box height of 1150 is fixed, so a
    /// taller card needs that number raised too.
    /// </summary>
    private const float CardWidth = 220, CardHeight = 420, Gap = 18;

    /// <summary>The picture of avatar <paramref name="n"/> (1 to 8).</summary>
    public static string Picture(int n) => "Images/UI/Avatars/Avatar" + n.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Needs gm.am and gm.sm set beforehand: both are dereferenced at once, and the handlers are
    /// bound to that very manager instance.
    /// </summary>
    public static void Build(Scene scene, GM gm, GameObject dialogs)
    {
        var (am, sm) = (gm.am, gm.sm);
        (am.avatar2Cost, am.avatar3Cost, am.avatar4Cost, am.avatar5Cost, am.avatar6Cost, am.avatar7Cost, am.avatar8Cost) =
            (Costs[0], Costs[1], Costs[2], Costs[3], Costs[4], Costs[5], Costs[6]);

        var shade = ShellLook.Stretched(scene, "PanelAvatarShop", dialogs);
        ShellLook.Fill(shade, ShellLook.DialogShade);
        // 4 * 220 + 5 * 18 + 20 = 990 wide, which leaves 28 on each side of the 934 wide grid.
        var box = ShellLook.Placed(scene, "Box", shade, new(0.5f, 0.5f), new(4 * CardWidth + 5 * Gap + 20, 1150));
        ShellLook.Fill(box, ShellLook.CardColor, ShellLook.CardRadius);
        ShellLook.PopIn(box);
        // The right inset of 160 keeps the title clear of the close button, which takes up 80 + 24
        // = 104 at that edge.
        ShellLook.Label(scene, "Title", ShellLook.Strip(scene, "Header", box, ShellLook.HeaderHeight), "<b>Avatars</b>", ShellLook.TitleSize)
            .RectTransform.Stretch(ShellLook.Margin, 0, 160, 0);
        ShellLook.IconButton(scene, box, "AvatarShopCloseButton", "Close", am.OnAvatarShopCloseClick, 80).RectTransform.Place(new(1, 0), new(80, 80), new(-24, 24));
        (sm.textGemsAvatarShop, sm.textHearthsAvatarShop) = ShellLook.Counters(scene, box, new(0.5f, 0), new(0, ShellLook.HeaderHeight + 10));

        // 934 by 858: starting 250 below the box's top it ends at 1108, 42 above the bottom edge.
        var grid = ShellLook.Placed(scene, "Avatars", box, new(0.5f, 0), new(4 * CardWidth + 3 * Gap, 2 * CardHeight + Gap), new(0, 250));
        var layout = grid.AddComponent<GridLayoutGroup>();
        (layout.CellSize, layout.Spacing, layout.Constraint, layout.ConstraintCount) = (new(CardWidth, CardHeight), new(Gap, Gap), GridConstraint.FixedColumnCount, 4);
        // Order matters: index n - 1 must hold the handler of avatar n.
        Action[] select = [am.OnSelectAvatar1Click, am.OnSelectAvatar2Click, am.OnSelectAvatar3Click, am.OnSelectAvatar4Click,
            am.OnSelectAvatar5Click, am.OnSelectAvatar6Click, am.OnSelectAvatar7Click, am.OnSelectAvatar8Click];
        // The empty first action only keeps the indexes aligned; avatar 1 gets no buy button.
        Action[] buy = [() => { }, am.OnBuyAvatar2Click, am.OnBuyAvatar3Click, am.OnBuyAvatar4Click, am.OnBuyAvatar5Click,
            am.OnBuyAvatar6Click, am.OnBuyAvatar7Click, am.OnBuyAvatar8Click];
        var (owns, chooses, captions, checks) = (new GameObject[8], new GameObject[8], new Text[8], new GameObject[8]);
        // Nullable because index 0 stays null for avatar 1.
        var (buys, costs) = (new GameObject?[8], new Text?[8]);
        // The arrays and handler lists hold exactly eight entries, so a larger AvatarCount would
        // index past their end; a new avatar needs them, Costs and the assignments below extended
        // together.
        for (var n = 1; n <= AvatarManager.AvatarCount; n++)
        {
            var card = scene.CreateUI("Avatar" + n, grid.Transform);
            ShellLook.Fill(card, ShellLook.RaisedColor, 28).RaycastTarget = false;
            var picture = ShellLook.Placed(scene, "Picture", card, new(0.5f, 0), new(180, 180), new(0, 24)).AddComponent<Image>();
            (picture.Sprite, picture.PreserveAspect, picture.RaycastTarget) = (scene.Game.Resources.LoadSprite(Picture(n)), true, false);
            var owned = ShellLook.Placed(scene, "Owned", card, new(1, 0), new(52, 52), new(-14, 14));
            // A radius of 26 is half the 52 side, which makes the mark a circle.
            ShellLook.Fill(owned, ShellLook.AccentColor, 26).RaycastTarget = false;
            ShellLook.Icon(scene, "Icon", owned, "Check", ShellLook.TextColor).RectTransform.Stretch(10, 10, 10, 10);
            owns[n - 1] = owned;

            var choose = ShellLook.Button(scene, card, "SelectAvatar" + n + "Button", ItemManager.SelectCaption, select[n - 1], fontSize: ShellLook.CaptionSize - 1);
            choose.RectTransform.Place(new(0.5f, 1), new(CardWidth - 24, 86), new(0, -20));
            chooses[n - 1] = choose;
            captions[n - 1] = choose.GetComponentInChildren<Text>()!;
            // The wider right inset makes room for the checkmark placed at that edge.
            captions[n - 1].RectTransform.Stretch(8, 0, 40, 0);
            var check = ShellLook.Icon(scene, "Checkmark", choose, "Check", ShellLook.TextColor);
            check.RectTransform.Place(new(1, 0.5f), new(30, 30), new(-14, 0));
            checks[n - 1] = check.GameObject;
            // Avatar 1 has no price in Costs, so its card ends here.
            if (n == 1) continue;

            var purchase = ShellLook.Button(scene, card, "BuyAvatar" + n + "Button", "", buy[n - 1], ShellLook.SpinColor with { A = 0.9f }, ShellLook.SpinColor);
            // Same place and size as the select button, so the two share one slot on the card.
            purchase.RectTransform.Place(new(0.5f, 1), new(CardWidth - 24, 86), new(0, -20));
            ShellLook.Icon(scene, "Gem", purchase, "Gem", ShellLook.BarColor).RectTransform.Place(new(0, 0.5f), new(40, 40), new(24, 0));
            var cost = purchase.GetComponentInChildren<Text>()!;
            (cost.Color, cost.FontSize, cost.Alignment) = (ShellLook.BarColor, ShellLook.SmallSize, Alignment.MiddleRight);
            // The gem ends at 24 + 40 = 64, so text starting at 70 stays clear of it.
            cost.RectTransform.Stretch(70, 0, 24, 0);
            (buys[n - 1], costs[n - 1]) = (purchase, cost);
        }
        (am.purchasedCheckA1, am.purchasedCheckA2, am.purchasedCheckA3, am.purchasedCheckA4, am.purchasedCheckA5, am.purchasedCheckA6, am.purchasedCheckA7, am.purchasedCheckA8) =
            (owns[0], owns[1], owns[2], owns[3], owns[4], owns[5], owns[6], owns[7]);
        (am.selectButtonA1, am.selectButtonA2, am.selectButtonA3, am.selectButtonA4, am.selectButtonA5, am.selectButtonA6, am.selectButtonA7, am.selectButtonA8) =
            (chooses[0], chooses[1], chooses[2], chooses[3], chooses[4], chooses[5], chooses[6], chooses[7]);
        (am.selectTextA1, am.selectTextA2, am.selectTextA3, am.selectTextA4, am.selectTextA5, am.selectTextA6, am.selectTextA7, am.selectTextA8) =
            (captions[0], captions[1], captions[2], captions[3], captions[4], captions[5], captions[6], captions[7]);
        (am.selectCheckmarkA1, am.selectCheckmarkA2, am.selectCheckmarkA3, am.selectCheckmarkA4, am.selectCheckmarkA5, am.selectCheckmarkA6, am.selectCheckmarkA7, am.selectCheckmarkA8) =
            (checks[0], checks[1], checks[2], checks[3], checks[4], checks[5], checks[6], checks[7]);
        (am.buyButtonA2, am.buyButtonA3, am.buyButtonA4, am.buyButtonA5, am.buyButtonA6, am.buyButtonA7, am.buyButtonA8) = (buys[1], buys[2], buys[3], buys[4], buys[5], buys[6], buys[7]);
        (am.buyCostA2, am.buyCostA3, am.buyCostA4, am.buyCostA5, am.buyCostA6, am.buyCostA7, am.buyCostA8) = (costs[1], costs[2], costs[3], costs[4], costs[5], costs[6], costs[7]);
        // The shade is the panel's root, so switching it hides or shows the box along with the
        // backdrop.
        am.panelAvatarShop = shade;
        shade.SetActive(false);
    }
}
