namespace Chatlore.Game.Economy;

// The smallest form of the equipped items' skill bonuses until the items' full one lands.
public sealed partial class ItemManager
{
    public int skill1_bonus_selected, skill2_bonus_selected, skill3_bonus_selected, skill4_bonus_selected, skill5_bonus_selected, skill6_bonus_selected;
}
