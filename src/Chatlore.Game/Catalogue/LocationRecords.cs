namespace Chatlore.Game.Catalogue;

/// <summary>One map location: its number (1 to 17), the story it belongs to, its title and the chapter a jump resumes.</summary>
public sealed record LocationRecord(int Id, int Story, string Title, int Chapter);

/// <summary>The map's location records, from "locations.json" in the content folder.</summary>
public sealed record LocationRecords(IReadOnlyList<LocationRecord> Locations)
{
    public const string AssetName = "locations";

    /// <summary>
    /// The usable records, one per number: a record with a number outside 1 to 17, a story outside 1 to 11, a
    /// negative chapter or a number already taken is logged and left off the map.
    /// </summary>
    public IEnumerable<LocationRecord> Usable(Engine.Log log)
    {
        var taken = new HashSet<int>();
        foreach (var record in Locations ?? [])
        {
            if (record is null) continue;
            var fault = record.Id is < 1 or > SaveGameManager.MapLocationCount ? "its number is not 1 to 17"
                : !SaveGameManager.IsStory(record.Story) ? "its story is not 1 to 11"
                : record.Chapter < 0 ? "its chapter is negative"
                : !taken.Add(record.Id) ? "an earlier record has its number"
                : null;
            if (fault is null) yield return record;
            else log.Warning($"The map location record {record.Id} ('{record.Title}') in {AssetName}.json is left off the map: {fault}.");
        }
    }
}
