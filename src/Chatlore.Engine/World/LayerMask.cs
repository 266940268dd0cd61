namespace Chatlore.Engine;

/// <summary>Layer masks: bit n stands for layer n (0 to 31), as cameras, ray casts and touches use them.</summary>
public static class LayerMask
{
    public const int All = ~0;

    /// <summary>Only the given layer.</summary>
    public static int Only(int layer) => 1 << layer;

    /// <summary>Every layer but <paramref name="layer"/>.</summary>
    public static int AllBut(int layer) => ~(1 << layer);

    /// <summary>Every layer but the two given.</summary>
    public static int AllBut(int layer, int other) => ~((1 << layer) | (1 << other));

    public static bool Contains(int mask, int layer) => layer is >= 0 and < 32 && (mask & (1 << layer)) != 0;
}
