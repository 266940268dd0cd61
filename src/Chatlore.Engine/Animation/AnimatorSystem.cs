namespace Chatlore.Engine;

/// <summary>Steps every enabled animator once a frame. (Filled in by the animation layer.)</summary>
public sealed class AnimatorSystem
{
    internal void Step(Time time) { }
}
