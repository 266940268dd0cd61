/*
 * Shows the player's gems, potions and spins on the counters spread over the game's panels. Each
 * of the three public refreshes has gm.cm update its current amount, formats it once and writes it
 * to its labels. Some labels are written each time, others only if their panel is visible at that
 * moment, mostly through WriteWhileShown. A skipped counter keeps its old text, so a refresh has
 * to run after a panel is shown, not before.
 */
using System.Globalization;
using Chatlore.Engine;

namespace Chatlore.Game.Core;

// The gem, potion and spin counters on every panel. Each refresh reloads its currency from the store first.
public sealed partial class SettingsController
{
    // Gem counters written on every refresh.
    public Text? textGemsSettings, textGemsSkill1, textGemsSkill2, textGemsSkill3, textGemsSkill4, textGemsSkill5, textGemsSkill6;
    public Text? textGemsShopGem, textGemsShopHearth, textGemsOutofPot;
    // Gem counters written only while their panel is shown.
    public Text? textGemsLockGame, textGemsDaggerGame, textGemsDexterityGame, textGemsPuzzleGame, textGemsJumpGame, textGemsDodgeGame;
    /// <summary>
    /// The spin-shop counter depends on the spin panel and the last three on panelShop. Mind the
    /// near twins: textGemsShopGem is written on every refresh, textGemsShopGems only while the
    /// shop is enabled.
    /// </summary>
    public Text? textGemsAvatarShop, textGemsSellItem, textGemsSpinShop, textGemsShopGems, textGemsShopPotions, textGemsShopPacks;

    // Their potion twins; there is no spin-shop potion counter.
    public Text? textHearthsSettings, textHearthsSkill1, textHearthsSkill2, textHearthsSkill3, textHearthsSkill4, textHearthsSkill5, textHearthsSkill6;
    public Text? textHearthsShopGem, textHearthsShopHearth, textHearthsOutofPot;
    public Text? textHearthsLockGame, textHearthsDaggerGame, textHearthsDexterityGame, textHearthsPuzzleGame, textHearthsJumpGame, textHearthsDodgeGame;
    public Text? textHearthsAvatarShop, textHearthsSellItem, textHearthsShopGems, textHearthsShopPotions, textHearthsShopPacks;

    /// <summary>
    /// Written only while the spin shop is shown, unlike the spin manager's own text.
    /// </summary>
    public Text? textSpinSpinShop;

    public void SetGemsOnAllPanels()
    {
        var gm = GM.gm;
        // Must come before _currentGems is read, or the labels would show the amount from the
        // previous check.
        gm.cm.CheckCurrentGems();
        var text = N(gm.cm._currentGems);
        foreach (var label in (Text?[])[textGemsSettings, textGemsSkill1, textGemsSkill2, textGemsSkill3, textGemsSkill4, textGemsSkill5, textGemsSkill6,
                     textGemsShopGem, textGemsShopHearth, textGemsOutofPot])
            Write(label, text);
        // The arguments are matched to panels by position alone and share one type, so a swapped
        // pair would compile and tie each counter to the wrong panel.
        WriteWhileShown(text, textGemsLockGame, textGemsDaggerGame, textGemsDexterityGame, textGemsPuzzleGame, textGemsJumpGame, textGemsDodgeGame,
            textGemsAvatarShop, gm.pm._gemText, textGemsSellItem);
        if (Shown(gm.shopm._panelShopSpin)) Write(textGemsSpinShop, text);
        // The shop counts as shown by its Enabled flag, not by ActiveInHierarchy as the spin panel
        // does; a null panelShop also fails the pattern.
        if (panelShop is { Enabled: true })
            foreach (var label in (Text?[])[textGemsShopGems, textGemsShopPotions, textGemsShopPacks]) Write(label, text);
    }

    public void SetHearthsOnAllPanels()
    {
        var gm = GM.gm;
        gm.cm.CheckCurrentPotions();
        var text = N(gm.cm._currentHearths);
        foreach (var label in (Text?[])[textHearthsSettings, textHearthsSkill1, textHearthsSkill2, textHearthsSkill3, textHearthsSkill4, textHearthsSkill5,
                     textHearthsSkill6, textHearthsShopGem, textHearthsShopHearth, textHearthsOutofPot])
            Write(label, text);
        WriteWhileShown(text, textHearthsLockGame, textHearthsDaggerGame, textHearthsDexterityGame, textHearthsPuzzleGame, textHearthsJumpGame,
            textHearthsDodgeGame, textHearthsAvatarShop, gm.pm._potionText, textHearthsSellItem);
        // No spin-shop step comes before this one, as potions have no counter there.
        if (panelShop is { Enabled: true })
            foreach (var label in (Text?[])[textHearthsShopGems, textHearthsShopPotions, textHearthsShopPacks]) Write(label, text);
    }

    public void SetSpinsOnAllPanels()
    {
        var gm = GM.gm;
        gm.cm.CheckCurrentSpins();
        var text = N(gm.cm._currentSpins);
        // Without a spin manager the label is null, and Write passes over it.
        Write(gm._SpinUIManager?.spinsText, text);
        if (Shown(gm.shopm._panelShopSpin)) Write(textSpinSpinShop, text);
    }

    /// <summary>
    /// The counters of the six mini-games, the avatar shop, the profile and the item sale, in that order, each only
    /// while its panel is shown.
    /// </summary>
    private void WriteWhileShown(string text, Text? lockGame, Text? daggerGame, Text? dexterityGame, Text? puzzleGame, Text? jumpGame,
        Text? dodgeGame, Text? avatarShop, Text? profile, Text? sellItem)
    {
        var gm = GM.gm;
        var mgm = gm.mgm;
        if (Shown(mgm._lockPickGame)) Write(lockGame, text);
        if (Shown(mgm._daggerGame)) Write(daggerGame, text);
        if (Shown(mgm._dexterityGame)) Write(dexterityGame, text);
        if (Shown(mgm._puzzleGame)) Write(puzzleGame, text);
        if (Shown(mgm._jumpGame)) Write(jumpGame, text);
        if (Shown(mgm._dodgeGame)) Write(dodgeGame, text);
        if (Shown(gm.am.panelAvatarShop)) Write(avatarShop, text);
        // The profile, like the shop, is tested by Enabled rather than through Shown.
        if (panelProfile is { Enabled: true }) Write(profile, text);
        if (Shown(panelSellItem)) Write(sellItem, text);
    }

    /// <summary>
    /// False for null and for a panel that is itself active but lies under an inactive parent.
    /// </summary>
    private static bool Shown(GameObject? panel) => panel is { ActiveInHierarchy: true };

    /// <summary>
    /// A label left unassigned is skipped, so a panel may do without its counter.
    /// </summary>
    private static void Write(Text? label, string text)
    {
        if (label is not null) label.Value = text;
    }

    /// <summary>
    /// The invariant culture keeps the digits the same on any system language: 1250 becomes "1250",
    /// without a group separator.
    /// </summary>
    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
