using Chatlore.Engine;

namespace Chatlore.Game.Economy;

// The equipped wand, cloak and ring: their bonuses for the skill check, their pictures and bonus texts on the profile,
// and the item icon on a waiting challenge.
public sealed partial class ItemManager
{
    /// <summary>The item icon on the story's challenge button.</summary>
    public Image? itemSelectedImageMiniGame;
    /// <summary>The profile's pictures of the three equipped items.</summary>
    public Image? imageA_selected, imageB_selected, imageC_selected;
    /// <summary>The profile's per-item bonus lines: "+" n " lvl".</summary>
    public Text? text_skill1_bonus_item, text_skill2_bonus_item, text_skill3_bonus_item, text_skill4_bonus_item, text_skill5_bonus_item, text_skill6_bonus_item;
    /// <summary>The profile's skill list: the total and each skill's bonus, "+" n.</summary>
    public Text? text_skillTotal_bonus_skill;
    public Text? text_skill1_bonus_skill, text_skill2_bonus_skill, text_skill3_bonus_skill, text_skill4_bonus_skill, text_skill5_bonus_skill, text_skill6_bonus_skill;
    /// <summary>Equipped ids as last read.</summary>
    public int itemA_ID_selected, itemB_ID_selected, itemC_ID_selected;
    /// <summary>The equipped bonuses by item skill; the challenge's skill check reads the one of its game.</summary>
    public int skill1_bonus_selected, skill2_bonus_selected, skill3_bonus_selected, skill4_bonus_selected, skill5_bonus_selected, skill6_bonus_selected;

    /// <summary>The equipped bonuses are valid before any challenge line is shown.</summary>
    protected override void Awake() => InitActiveItemsOnProfile();

    /// <summary>
    /// Loads the three equipped items (an equipped id need not be held), their six bonuses and their profile pictures and
    /// texts, and rewrites a waiting challenge's offer with the new bonus.
    /// </summary>
    public void InitActiveItemsOnProfile()
    {
        itemA_ID_selected = EquippedId("A");
        itemB_ID_selected = EquippedId("B");
        itemC_ID_selected = EquippedId("C");

        itemID = itemA_ID_selected;
        ItemListA();
        (skill1_bonus_selected, skill2_bonus_selected) = (skill1_bonus, skill2_bonus);
        ShowEquipped(imageA_selected, (text_skill1_bonus_item, text_skill1_bonus_skill, skill1_bonus), (text_skill2_bonus_item, text_skill2_bonus_skill, skill2_bonus));

        itemID = itemB_ID_selected;
        ItemListB();
        (skill3_bonus_selected, skill4_bonus_selected) = (skill3_bonus, skill4_bonus);
        ShowEquipped(imageB_selected, (text_skill3_bonus_item, text_skill3_bonus_skill, skill3_bonus), (text_skill4_bonus_item, text_skill4_bonus_skill, skill4_bonus));

        itemID = itemC_ID_selected;
        ItemListC();
        (skill5_bonus_selected, skill6_bonus_selected) = (skill5_bonus, skill6_bonus);
        ShowEquipped(imageC_selected, (text_skill5_bonus_item, text_skill5_bonus_skill, skill5_bonus), (text_skill6_bonus_item, text_skill6_bonus_skill, skill6_bonus));

        if (text_skillTotal_bonus_skill is not null)
            text_skillTotal_bonus_skill.Value = "+" + (skill1_bonus_selected + skill2_bonus_selected + skill3_bonus_selected
                + skill4_bonus_selected + skill5_bonus_selected + skill6_bonus_selected);

        if (GM.gm.tm.typeOfLine == "MiniGame") UpdateMiniGameButton();
    }

    private void ShowEquipped(Image? picture, params (Text? Item, Text? Skill, int Bonus)[] skills)
    {
        if (picture is not null && itemTransform?.Sprite is { } sprite) picture.Sprite = sprite;
        foreach (var (itemText, skillText, bonus) in skills)
        {
            if (itemText is not null) itemText.Value = "+" + bonus + " lvl";
            if (skillText is not null) skillText.Value = "+" + bonus;
        }
    }

    /// <summary>
    /// The waiting challenge shows the picture of the equipped item whose kind carries its game's skill, and its captions
    /// are written again with the bonus.
    /// </summary>
    public void UpdateMiniGameButton()
    {
        var gm = GM.gm;
        var picture = gm.mgm.miniGameNumber switch
        {
            "1" or "4" => imageC_selected,
            "2" or "6" => imageA_selected,
            "3" or "5" => imageB_selected,
            _ => null,
        };
        if (gm.mgm.miniGameNumber is not ("1" or "2" or "3" or "4" or "5" or "6")) return;
        gm.mgm.NameTheMiniGameButton();
        if (itemSelectedImageMiniGame is not null && picture?.Sprite is { } sprite) itemSelectedImageMiniGame.Sprite = sprite;
    }
}
