namespace Chatlore.Engine;

/// <summary>A closed range of numbers a value is drawn from.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static FloatRange Constant(float value) => new(value, value);
    public float Draw(IRandomSource random) => random.Range(Min, Max);
}
