/*
 * Matches the current mini-game number to one of six icons at start, then switches that icon on
 * and the others off.
 */
using Chatlore.Engine;

namespace Chatlore.Game.Story;

/// <summary>The icon of the won game on the "Great job" bubble.</summary>
public sealed class InstantiateMiniGameMessage : Component
{
    public GameObject? iconLock, iconSpell, iconDexterity, iconPuzzle, iconJump, iconDodge;

    protected override void Start()
    {
        // "1" has no case of its own: it gets the lock icon, as does any unlisted value.
        var shown = GM.gm.mgm.miniGameNumber switch
        {
            "2" => iconSpell,
            "3" => iconDexterity,
            "4" => iconPuzzle,
            "5" => iconJump,
            "6" => iconDodge,
            _ => iconLock,
        };
        // If the chosen icon is unset, the rest are still hidden and none shows.
        foreach (var icon in (GameObject?[])[iconLock, iconSpell, iconDexterity, iconPuzzle, iconJump, iconDodge])
            icon?.SetActive(icon == shown);
    }
}
