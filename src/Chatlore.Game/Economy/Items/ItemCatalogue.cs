/*
 * Holds the fixed table of items and the arithmetic that reads meaning out of an id: the hundreds
 * are the kind, the rest is the index within it. Find turns an id straight into a position in All
 * instead of searching, so the table must stay complete and in id order; id 213 gives (2 - 1) × 17
 * + 13 = 30, the Cloak of the Lich. Ids outside the ranges, such as 99, 117 or 400, give null, and
 * Contains relies on that. The remaining helpers turn an index or rarity into the letters, words
 * and numbers used in keys and sprite names.
 */
namespace Chatlore.Game.Economy;

/// <summary>One catalogue item: its id, name, rarity (1 common … 4 legendary), its kind's two skill bonuses and its description.</summary>
public sealed record CatalogueItem(int Id, string Name, int Rarity, int Bonus1, int Bonus2, string Description)
{
    /// <summary>0 to 16 inside the kind; it fixes the rarity and the sprite slot.</summary>
    public int Index => Id % 100;
    /// <summary>1 wands, 2 cloaks, 3 rings.</summary>
    public int Kind => Id / 100;
}

/// <summary>
/// The 51 collectible items, fixed in the program: wands 100–116 (skills 1 and 2), cloaks 200–216 (skills 3 and 4) and
/// rings 300–316 (skills 5 and 6). Within a kind the index fixes the rarity: 0–2 common, 3–8 rare, 9–13 epic, 14–16 legendary.
/// </summary>
public static class ItemCatalogue
{
    /// <summary>
    /// Serves as both the limit on the index and the distance between kinds in All: 200 is at
    /// position 17, 300 at 34 and 316 at 50, the last. Raising it means adding an entry at the end
    /// of each kind in the same change; with 18 and the old table, 200 would land on position 18
    /// and return item 201. A new index 17 would count as legendary through the default case, but
    /// ItemChest keeps its own index ranges, ending at 16, and would not draw it until those were
    /// widened too.
    /// </summary>
    public const int ItemsPerKind = 17;
    /// <summary>
    /// Each entry states its rarity, and RarityOfIndex works it out again from the index, so the
    /// two must agree, as must the ranges in ItemChest. The band limits are repeated in
    /// PlaceInBand, which restarts at 1 in each band: index 8 is rare number 6, index 9 is epic
    /// number 1 and index 16 is legendary number 3. Moving a limit means changing all of these
    /// together. RarityWord has no case for Common: 1 and any number outside 2 to 4 become
    /// "normal".
    /// </summary>
    public const int Common = 1, Rare = 2, Epic = 3, Legendary = 4;

    /// <summary>The kind letters inside store keys: "A" wands, "B" cloaks, "C" rings.</summary>
    public static string KindLetter(int kind) => kind switch { 1 => "A", 2 => "B", 3 => "C", _ => "" };

    /// <summary>The rarity an index inside its kind has.</summary>
    public static int RarityOfIndex(int index) => index switch { <= 2 => Common, <= 8 => Rare, <= 13 => Epic, _ => Legendary };

    /// <summary>The rarity word the sprite slots are named by: "normal", "rare", "epic", "legendary".</summary>
    public static string RarityWord(int rarity) => rarity switch { Rare => "rare", Epic => "epic", Legendary => "legendary", _ => "normal" };

    /// <summary>The 1-based place of an index inside its rarity band (the number in the sprite slot's name).</summary>
    public static int PlaceInBand(int index) => index switch { <= 2 => index + 1, <= 8 => index - 2, <= 13 => index - 8, _ => index - 13 };

    /// <summary>The catalogue item with that id, or none for an id outside the 51.</summary>
    public static CatalogueItem? Find(int id) =>
        id / 100 is >= 1 and <= 3 && id % 100 < ItemsPerKind && id >= 100 ? All[(id / 100 - 1) * ItemsPerKind + id % 100] : null;

    /// <summary>Whether <paramref name="id"/> is one of the 51 catalogue ids.</summary>
    public static bool Contains(int id) => Find(id) is not null;

    /// <summary>Every item, wands first, each kind in index order.</summary>
    public static readonly IReadOnlyList<CatalogueItem> All =
    [
        new(100, "Second-hand wand", Common, 1, 1, "Not the greatest, but at least you didn’t find it on the street."),
        new(101, "Flowery Fury", Common, 2, 1, "Flowers are not known for their fury. For good reason."),
        new(102, "A part of an actual wand", Common, 1, 2, "You'll wish that this specific part was bigger. As we often do."),
        new(103, "Hocus-Focus", Rare, 2, 4, "The wand of wizards who enjoy contemplating more than rushing into action."),
        new(104, "Wand of Action", Rare, 4, 2, "For those who think those who hesitate are lost… or just love blowing stuff up."),
        new(105, "Sword of Tranquility", Rare, 3, 3, "For the ones trying to keep the balance in an imbalanced world."),
        new(106, "Glacier Breaker", Rare, 3, 5, "Good for making ice (magically) and breaking it (physically)."),
        new(107, "Gold Digger Dagger", Rare, 5, 3, "The dagger form of the wand is mostly aesthetic, just like the life you seek."),
        new(108, "Schlonk", Rare, 4, 4, "This tool is best for other not so sharp tools in the shed."),
        new(109, "Coldbringer", Epic, 4, 8, "Winter is coming, especially if you bring it yourself."),
        new(110, "Emerald Wand", Epic, 6, 6, "The wand of true maestros. One must earn its respect before waving it around."),
        new(111, "Royal Judgment", Epic, 8, 4, "Only gods can judge mortals… and the ones who carry this wand."),
        new(112, "Eternal Flame", Epic, 6, 10, "The power of the eternal flame...  Always useful, except when you want to put it in your pocket."),
        new(113, "Sword of the Lich", Epic, 10, 6, "Striving for a form of immortality, are we? Right this way."),
        new(114, "Dragonskull Wand", Legendary, 25, 15, "‘Nah, this wand is only a legend. Dragons were never real, right? Right?!’"),
        new(115, "The Basilisk's Fang", Legendary, 15, 25, "Torn right from the mouth of a legendary beast... No, not that one. Another one."),
        new(116, "Amulet of Death", Legendary, 20, 20, "Just the essence of death locked inside something. What could go wrong for anyone… alive?"),

        new(200, "Grandpa’s cloak", Common, 1, 1, "Not really valuable, not even in a sentimental sense… It wasn’t your grandpa’s."),
        new(201, "Out-of-fashion Wizard Hat", Common, 2, 1, "Let's make it as painless as possible and just lose the hat."),
        new(202, "Cloak of Regret", Common, 1, 2, "The regret of looking into a mirror in this cloak."),
        new(203, "Cloak of Caution", Rare, 2, 4, "For the ones who are always alert and hate surprises, especially at their own birthday parties."),
        new(204, "Cloak of Courage", Rare, 4, 2, "For the ones who always seek adventure and whose buttocks weren’t made for sitting too long."),
        new(205, "Cloak of Balance", Rare, 3, 3, "For the ones who think ‘adventure’ is just a fancy word for trouble."),
        new(206, "Cloak of Eternal Winter", Rare, 3, 5, "Ever heard of summer? It's been around for some time, check it out!"),
        new(207, "Golden Armor", Rare, 5, 3, "Why not show off your wealth? You have to spend some to make some. And you're spending it all..."),
        new(208, "Schlank", Rare, 4, 4, "Why even pretend to read? Just go and smash something."),
        new(209, "Blizzard", Epic, 4, 8, "Your enemies hadn’t known cold… until they met this cloak."),
        new(210, "Emerald Cloak", Epic, 8, 4, "A cloak woven with gems and power. Many great wizards struggled to get their hands on it and failed."),
        new(211, "Royal Robe", Epic, 6, 6, "Even the sight of this cloak makes your enemies kneel and pledge loyalty."),
        new(212, "Living Flame Robe", Epic, 6, 10, "Fire is known for destruction, but it's also about life, warmth, safety. Be an agent of those!"),
        new(213, "Cloak of the Lich", Epic, 10, 6, "No, no my child. The road to immortality is not the same as the one to damnation. I swear!\""),
        new(214, "Dragonstorm Cloak", Legendary, 25, 15, "All other cloaks can protect you from storms. But what if a storm is caused by… dragons?"),
        new(215, "The Basilisk's Exoskeleton", Legendary, 15, 25, "What’s as quick as lightning and tough as diamonds? You guessed it. Now put on its skin."),
        new(216, "Elegance of Death", Legendary, 20, 20, "Swift, silent and victorious like... What's the word? Rhymes with 'Beth'."),

        new(300, "Ring from the attic", Common, 1, 1, "Well, at least it was free."),
        new(301, "Rosy-Nosy", Common, 2, 1, "I never quite understood the word 'noneyabusiness'. Did you?'"),
        new(302, "Itsy Bitsy", Common, 1, 2, "The web on the ring is not part of the design. Simply nobody wore it for a while."),
        new(303, "Riddler", Rare, 2, 4, "For the ones who love puzzles and riddles but also wish they could solve them."),
        new(304, "Pumpking", Rare, 4, 2, "Always sneaking around, up to no good? This match was made in mischievous heaven."),
        new(305, "Peacemaker", Rare, 3, 3, "A ring forged in the heart of nature, only for agents of peace and balance."),
        new(306, "Glacier Crystal", Rare, 3, 5, "For the ones with slow but relentless souls."),
        new(307, "Pumpring", Rare, 5, 3, "Being related to a sneaky ring, this one is definitely that. Also pretty greedy. Works best for vain wizards. "),
        new(308, "Schlunk", Rare, 4, 4, "This ring would be powerful... if it was actually  finished. Which it definitely isn't."),
        new(309, "Icewrath", Epic, 4, 8, "Effective, ruthless and cold like the darkest winter night. (Or the hearts of some…)"),
        new(310, "Megamage", Epic, 8, 4, "You think you know power? Think again. (With the master of rings.)"),
        new(311, "Crown Jewel", Epic, 6, 6, "Having a crown makes you king. What does having all the crowns make you? You took the first step to find out."),
        new(312, "Fire Heart Ring", Epic, 6, 10, " A tiny warm heart pulsating on your finger, filling you up with the power of the most ancient flame."),
        new(313, "Heart of the Lich", Epic, 10, 6, "Just pay the price already! We're talking about eternal life! (Of sorts.)"),
        new(314, "Dragonmind Ring", Legendary, 25, 15, "Dragons used to live for thousands of years… Imagine thinking like one."),
        new(315, "The Basilisk's Eye", Legendary, 15, 25, "You can try not looking at it. It is still looking at you."),
        new(316, "The Screamer", Legendary, 20, 20, "They say this ring captures the last screams of its enemies... Lean closer... can you hear them?"),
    ];
}
