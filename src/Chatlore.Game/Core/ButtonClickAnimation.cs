using System.Numerics;
using Chatlore.Engine;

namespace Chatlore.Game.Core;

/// <summary>Shrinks its object to 80 % while it is pressed.</summary>
public sealed class ButtonClickAnimation : Component, IPointerDownHandler, IPointerUpHandler
{
    public const float PressedScale = 0.8f;

    public Vector2 originalScale = Vector2.One;

    protected override void Start() => originalScale = Transform.LocalScale;

    public void OnPointerDown(PointerEventData e) => Transform.LocalScale = originalScale * PressedScale;

    /// <summary>Also restores the scale when no press came first.</summary>
    public void OnPointerUp(PointerEventData e) => Transform.LocalScale = originalScale;
}
