namespace Tollbrook.Twangle;

/// <summary>The two colour values of the dexterity game; the pictures that show them change with the sprite theme.</summary>
public enum DotColor
{
    Pink = 0,
    Blue = 1,
}

public enum DotRow
{
    Up,
    Down,
}

/// <summary>Which half of the screen a touch began on; <see cref="none"/> when a touch ended.</summary>
public enum TouchSide
{
    none,
    left,
    right,
}
