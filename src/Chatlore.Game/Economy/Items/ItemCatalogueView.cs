/*
 * Loads the item pictures from the game's resources into the sprite fields of the item manager,
 * then gives it the image through which a look-up hands over its sprite. LookUp picks from those
 * fields by the item's index, so a picture put in the wrong field appears on the wrong item. Until
 * Build has run, itemTransform is null and look-ups still fill in name, price and bonuses but pass
 * on no sprite.
 */
using Chatlore.Engine;

namespace Chatlore.Game.Economy;

/// <summary>
/// Gives <see cref="ItemManager"/> its 51 item sprites ("Images/Items/A_normal1" … "C_legendary3", drawn by the
/// content generator) and the hidden scratch image its look-ups put the item's sprite on.
/// </summary>
public static class ItemCatalogueView
{
    /// <summary>
    /// Joined directly to a sprite name, so the closing slash is needed: "A_rare1" becomes
    /// "Images/Items/A_rare1".
    /// </summary>
    public const string Folder = "Images/Items/";

    /// <summary>
    /// Needs gm.im to be set already.
    /// </summary>
    public static void Build(Scene scene, GM gm)
    {
        var im = gm.im;
        var resources = scene.Game.Resources;
        // A null result is stored as it is; ShowEquipped and MakeRow then leave their picture
        // unchanged.
        Sprite? S(string name) => resources.LoadSprite(Folder + name);

        (im.imageA_normal1, im.imageA_normal2, im.imageA_normal3) = (S("A_normal1"), S("A_normal2"), S("A_normal3"));
        (im.imageA_rare1, im.imageA_rare2, im.imageA_rare3, im.imageA_rare4, im.imageA_rare5, im.imageA_rare6) =
            (S("A_rare1"), S("A_rare2"), S("A_rare3"), S("A_rare4"), S("A_rare5"), S("A_rare6"));
        (im.imageA_epic1, im.imageA_epic2, im.imageA_epic3, im.imageA_epic4, im.imageA_epic5) =
            (S("A_epic1"), S("A_epic2"), S("A_epic3"), S("A_epic4"), S("A_epic5"));
        (im.imageA_legendary1, im.imageA_legendary2, im.imageA_legendary3) = (S("A_legendary1"), S("A_legendary2"), S("A_legendary3"));

        (im.imageB_normal1, im.imageB_normal2, im.imageB_normal3) = (S("B_normal1"), S("B_normal2"), S("B_normal3"));
        (im.imageB_rare1, im.imageB_rare2, im.imageB_rare3, im.imageB_rare4, im.imageB_rare5, im.imageB_rare6) =
            (S("B_rare1"), S("B_rare2"), S("B_rare3"), S("B_rare4"), S("B_rare5"), S("B_rare6"));
        (im.imageB_epic1, im.imageB_epic2, im.imageB_epic3, im.imageB_epic4, im.imageB_epic5) =
            (S("B_epic1"), S("B_epic2"), S("B_epic3"), S("B_epic4"), S("B_epic5"));
        (im.imageB_legendary1, im.imageB_legendary2, im.imageB_legendary3) = (S("B_legendary1"), S("B_legendary2"), S("B_legendary3"));

        (im.imageC_normal1, im.imageC_normal2, im.imageC_normal3) = (S("C_normal1"), S("C_normal2"), S("C_normal3"));
        (im.imageC_rare1, im.imageC_rare2, im.imageC_rare3, im.imageC_rare4, im.imageC_rare5, im.imageC_rare6) =
            (S("C_rare1"), S("C_rare2"), S("C_rare3"), S("C_rare4"), S("C_rare5"), S("C_rare6"));
        (im.imageC_epic1, im.imageC_epic2, im.imageC_epic3, im.imageC_epic4, im.imageC_epic5) =
            (S("C_epic1"), S("C_epic2"), S("C_epic3"), S("C_epic4"), S("C_epic5"));
        (im.imageC_legendary1, im.imageC_legendary2, im.imageC_legendary3) = (S("C_legendary1"), S("C_legendary2"), S("C_legendary3"));

        // The scratch record's picture: never drawn, only read back by whoever ran the look-up.
        var scratch = scene.CreateUI("ItemTransform", im.Transform);
        // Set after the sprite fields, so a look-up that finds this image also finds the loaded
        // sprites.
        im.itemTransform = scratch.AddComponent<Image>();
        // Only the object is switched off; itemTransform still refers to its Image, whose Sprite
        // each look-up replaces.
        scratch.SetActive(false);
    }
}
