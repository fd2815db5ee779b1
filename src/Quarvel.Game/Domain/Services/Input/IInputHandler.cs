using System.Numerics;

namespace Quarvel.Domain.Services.Input;

/// <summary>The pointer, drags and the two sticks of the menus, read when asked.</summary>
public interface IInputHandler
{
    void Disable();

    void Enable();

    /// <summary>The pointer in screen pixels.</summary>
    Vector2 GetPosition();

    Vector2 GetDelta();

    /// <summary>The direction of the current hold's drag since it began, or zero while the pointer rests.</summary>
    Vector2 GetDeltaHold();

    /// <summary>The camera's position moved against the finger's travel since the last read, at the camera's height.</summary>
    Vector3 GetDragValue();

    Vector3 GetWorldPosition();

    Vector3 GetStartWorldPosition();

    Vector2 GetStartPosition();

    /// <summary>The swipe the current touch makes so far.</summary>
    TouchDirection GetTemporalSwipe();

    Vector2 GetLeftJoystick();

    Vector2 GetRightJoystick();
}
