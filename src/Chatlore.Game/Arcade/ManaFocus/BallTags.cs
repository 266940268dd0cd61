namespace Tollbrook.Pellum;

/// <summary>The tags the board's objects carry and the balls test.</summary>
public static class BallTags
{
    public const string Ball = "Ball";
    public const string Floor = "Floor";
    public const string Hitable = "Hitable";
    public const string Pickable = "Pickable";
    public const string PickGem = "Pick_gem";

    /// <summary>The physics layers: balls, bricks, pickups; walls, floor and pictures sit on <see cref="BoardLayer"/>.</summary>
    public const int BallLayer = 8, BrickLayer = 9, PickupLayer = 10, BoardLayer = 11;
}
