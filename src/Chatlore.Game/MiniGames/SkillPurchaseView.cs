using Chatlore.Engine;

namespace Chatlore.Game.MiniGames;

/// <summary>
/// Builds the profile's skill purchase: the panel <c>SettingsController.panelUpgrade</c> with the game's icon and name,
/// the next level's price and its buy button, and the profile's buy buttons that open it.
/// </summary>
public static class SkillPurchaseView
{
    public const string LayerName = "ProfilePopups";
    public const string Title = "Buy a skill level";
    public const string BuyCaption = "BUY LEVEL";

    private const float CardHeight = 760;
    private const float IconSize = 200;
    /// <summary>Dexterity shows two icons, side by side.</summary>
    private const float PairOffset = 112;

    /// <summary>The panel, hidden, on a layer of its own; returns the panel's buy button, which holds the icons.</summary>
    public static BuyUpgrade Build(Scene scene, GM gm)
    {
        var layer = scene.CreateUI(LayerName);
        layer.AddComponent<Canvas>();
        layer.RectTransform.Stretch();
        var (shade, card) = ShopView.Popup(scene, layer, "PanelUpgrade", Title, CardHeight, gm.shopm.OnUpgradeCloseButtonClick, "UpgradeCloseButton");

        var stage = ShellLook.Placed(scene, "Skill", card, new(0.5f, 0), new(ShopView.CardWidth, IconSize + 90), new(0, 150));
        GameObject Icon(int game, float x, bool named)
        {
            var holder = ShellLook.Stretched(scene, "UpSkill" + game + (named ? "" : "_2"), stage);
            MiniGameView.GameIcon(scene, "Icon", holder, game).RectTransform.Place(new(0.5f, 0), new(IconSize, IconSize), new(x, 0));
            if (named)
                ShellLook.Label(scene, "Name", ShellLook.Strip(scene, "NameStrip", holder, 70, IconSize + 20), MiniGameInfo.Of(game).Name,
                    ShellLook.BodySize, Alignment.MiddleCenter);
            holder.SetActive(false);
            return holder;
        }
        var buy = ShellLook.Button(scene, card, "UpgradeBuyButton", BuyCaption, () => { });
        buy.RectTransform.Place(new(0.5f, 1), new(420, ShellLook.ButtonHeight), new(0, -ShellLook.Margin));
        var upgrade = buy.AddComponent<BuyUpgrade>();
        buy.GetComponent<Button>()!.OnClick.AddListener(upgrade.OnUpgradeGemButtonClick);
        (upgrade.upSkill1, upgrade.upSkill2, upgrade.upSkill3, upgrade.upSkill3_2) =
            (Icon(1, 0, true), Icon(2, 0, true), Icon(MiniGameInfo.Dexterity, -PairOffset, true), Icon(MiniGameInfo.Dexterity, PairOffset, false));
        (upgrade.upSkill4, upgrade.upSkill5, upgrade.upSkill6) = (Icon(4, 0, true), Icon(5, 0, true), Icon(6, 0, true));

        var price = ShellLook.Placed(scene, "Price", card, new(0.5f, 0), new(230, 76), new(0, 470));
        gm.mgm.textReqGemGameUpgrade = ShellLook.Counter(scene, price, "Gems", "Gem", ShellLook.GemColor);
        gm.sm.panelUpgrade = shade;
        return upgrade;
    }

    /// <summary>Makes <paramref name="cell"/> the profile's buy button of game <paramref name="game"/>: a tap opens the panel.</summary>
    public static void MakeProfileBuyButton(GameObject cell, int game, BuyUpgrade panel)
    {
        var face = ShellLook.Fill(cell, Color.White, 30);
        var button = cell.AddComponent<Button>();
        (button.TargetGraphic, button.NormalColor, button.PressedColor) = (face, ShellLook.RaisedColor, ShellLook.QuietButtonColor);
        cell.AddComponent<ButtonClickAnimation>();
        var upgrade = cell.AddComponent<BuyUpgrade>();
        upgrade.buttonUpgradesMiniGame = game;
        (upgrade.upSkill1, upgrade.upSkill2, upgrade.upSkill3, upgrade.upSkill3_2) = (panel.upSkill1, panel.upSkill2, panel.upSkill3, panel.upSkill3_2);
        (upgrade.upSkill4, upgrade.upSkill5, upgrade.upSkill6) = (panel.upSkill4, panel.upSkill5, panel.upSkill6);
        button.OnClick.AddListener(upgrade.OnUpgradeGemButtonFromProfileClick);
    }
}
