using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Catalogue;

/// <summary>
/// Builds the location map's locations from the location records: a trail winding down the map with a button per
/// location (its open look, the player-is-here marker, its locked look and its title), and wires <see cref="MapManager"/>.
/// </summary>
public static class LocationMapView
{
    private const float PinSize = 120;
    /// <summary>A location's width, which its title wraps within.</summary>
    private const float LocationWidth = 300;
    private static readonly Vector2 LocationSize = new(LocationWidth, 230);
    private const float TrailDotSize = 14;
    /// <summary>How far beside the locations the trail runs down a row: past half a title's width and a dot.</summary>
    private const float TrailAside = LocationWidth / 2 + TrailDotSize / 2 + 6;
    private const float ShakeDistance = 14;
    private const double ShakeSeconds = 0.4;
    private static readonly Color OpenColor = new(0.30f, 0.72f, 0.42f);
    private static readonly Color HereColor = ShellLook.AccentColor;
    private static readonly Color LockedColor = new(0.26f, 0.28f, 0.36f);
    private static readonly Color TrailColor = new(1, 1, 1, 0.14f);

    /// <summary>
    /// Where each location stands on the map, as shares of its width and height: three to a row, the trail turning
    /// at the end of each row.
    /// </summary>
    public static Vector2 PositionOf(int k)
    {
        var row = (k - 1) / 3;
        var column = (k - 1) % 3;
        if (row % 2 == 1) column = 2 - column;
        return new(0.18f + column * 0.32f, 0.075f + row * 0.163f);
    }

    public static void Build(Scene scene, GM gm, GameObject area)
    {
        var mm = gm.mm;
        var table = scene.Game.Resources.LoadSettings(LocationRecords.AssetName, SettingsJson.Default.LocationRecords);
        var records = table?.Usable(scene.Game.Log).OrderBy(r => r.Id).ToList() ?? [];
        if (table is null) scene.Game.Log.Warning($"No map location records ({LocationRecords.AssetName}.json); the map shows no locations.");
        for (var i = 1; i < records.Count; i++) Trail(scene, area, PositionOf(records[i - 1].Id), PositionOf(records[i].Id));
        var objects = new GameObject?[SaveGameManager.MapLocationCount];
        foreach (var record in records) objects[record.Id - 1] = Location(scene, gm, area, record);
        (mm.mapLocation1, mm.mapLocation2, mm.mapLocation3, mm.mapLocation4, mm.mapLocation5, mm.mapLocation6, mm.mapLocation7, mm.mapLocation8, mm.mapLocation9) =
            (objects[0], objects[1], objects[2], objects[3], objects[4], objects[5], objects[6], objects[7], objects[8]);
        (mm.mapLocation10, mm.mapLocation11, mm.mapLocation12, mm.mapLocation13, mm.mapLocation14, mm.mapLocation15, mm.mapLocation16, mm.mapLocation17) =
            (objects[9], objects[10], objects[11], objects[12], objects[13], objects[14], objects[15], objects[16]);
    }

    private static GameObject Location(Scene scene, GM gm, GameObject area, LocationRecord record)
    {
        var go = Pinned(scene, "MapLocation" + record.Id, area, PositionOf(record.Id), LocationSize, new(0.5f, 0.3f));
        ShellLook.Fill(go, Color.Clear);
        var location = go.AddComponent<MapLocation>();
        (location.mapLocationID, location.mapLocationStoryID, location.mapLocationTitle, location.mapLocationChapterInt) =
            (record.Id, record.Story, record.Title, record.Chapter);
        go.AddComponent<Button>().OnClick.AddListener(location.OnMainStoryMapClick);

        var pin = ShellLook.Placed(scene, "Pin", go, new(0.5f, 0), new(PinSize, PinSize), new(0, 10));
        pin.RectTransform.Pivot = new(0.5f, 0);
        location.buttonGreen = Look(scene, pin, "Open", OpenColor, "Pin");
        location.buttonApprentice = Look(scene, pin, "Here", HereColor, "Person");
        location.buttonLock = Look(scene, pin, "Locked", LockedColor, "Lock");
        location.buttonGreen.SetActive(false);
        location.buttonApprentice.SetActive(false);

        var title = ShellLook.Label(scene, "Title", go, Text.Escape(record.Title), ShellLook.CaptionSize, Alignment.TopCenter);
        title.RectTransform.Stretch(0, PinSize + 20, 0, 0);
        title.Wrap = true;
        location.animator = Shake(pin);
        return go;
    }

    private static GameObject Look(Scene scene, GameObject pin, string name, Color color, string icon)
    {
        var look = ShellLook.Stretched(scene, name, pin);
        ShellLook.Fill(look, color, PinSize / 2).RaycastTarget = false;
        ShellLook.Icon(scene, "Icon", look, icon, Color.White).RectTransform.Stretch(30, 30, 30, 30);
        return look;
    }

    /// <summary>A short side-to-side shake of the pin on "Locked".</summary>
    private static Animator Shake(GameObject pin)
    {
        var animator = pin.AddComponent<Animator>();
        var rest = pin.RectTransform.AnchoredPosition;
        animator.AddState("Idle", PropertyAnimation.Set(() => pin.RectTransform.AnchoredPosition = rest));
        animator.AddState("Shake", new PropertyAnimation(ShakeSeconds, false,
            t => pin.RectTransform.AnchoredPosition = rest + new Vector2(ShakeDistance * MathF.Sin(t * 6 * MathF.PI) * (1 - t), 0)));
        animator.AddTransitionFromAny("Shake").OnTrigger("Locked");
        animator.AddTransition("Shake", "Idle").AfterEnd();
        animator.DefaultState = "Idle";
        return animator;
    }

    /// <summary>
    /// Dots along the trail from one location's pin to the next one's. Along a row they run straight between the pins;
    /// down to the next row they run beside the locations, on the map's outer side, clear of the upper one's title
    /// however tall the map's rows are.
    /// </summary>
    private static void Trail(Scene scene, GameObject area, Vector2 from, Vector2 to)
    {
        var down = from.X == to.X;
        var aside = down ? new Vector2((from.X > 0.5f ? 1 : -1) * TrailAside, 0) : Vector2.Zero;
        foreach (var share in down ? [0.25f, 0.5f, 0.75f] : (float[])[0.2f, 0.4f, 0.6f, 0.8f])
        {
            var dot = Pinned(scene, "Trail", area, Vector2.Lerp(from, to, share), new(TrailDotSize, TrailDotSize), new(0.5f, 0.5f), aside);
            ShellLook.Fill(dot, TrailColor, TrailDotSize / 2).RaycastTarget = false;
        }
    }

    /// <summary>An element whose <paramref name="pivot"/> stands at the share <paramref name="at"/> of its parent.</summary>
    private static GameObject Pinned(Scene scene, string name, GameObject parent, Vector2 at, Vector2 size, Vector2 pivot, Vector2 offset = default)
    {
        var go = scene.CreateUI(name, parent.Transform);
        go.RectTransform.Place(at, size, offset, pivot);
        return go;
    }
}
