using System.Numerics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player;

/// <summary>
/// A sticky drag stick: its base follows the finger, and the change of the finger's displacement from where the drag
/// began turns the look values, ten degrees a stick unit. Each kind of stick keeps its own shared values for the
/// run (<typeparamref name="TSelf"/> names the kind), so the duel's aim never moves the campaign's view.
/// </summary>
public abstract class DragStick<TSelf> : Script
    where TSelf : DragStick<TSelf>
{
    private const int StickPercentOfScreen = 4;
    private const float DegreesPerUnit = 10f;
    private const float FullTurn = 360f;
    private const float AimScale = 45f;

    /// <summary>The scaled displacement of the current drag, shared by this kind of stick in the running world.</summary>
    public static float positionX
    {
        get => Shared.PositionX;
        set => Shared.PositionX = value;
    }

    public static float positionY
    {
        get => Shared.PositionY;
        set => Shared.PositionY = value;
    }

    /// <summary>The look yaw (or, on an aim stick, the force), shared like the displacement.</summary>
    public static float rotX
    {
        get => Shared.RotX;
        set => Shared.RotX = value;
    }

    /// <summary>The look pitch, positive down (or, on an aim stick, the elevation).</summary>
    public static float rotY
    {
        get => Shared.RotY;
        set => Shared.RotY = value;
    }

    public float sensitivity = 1.2f;
    public int stickMovement;
    public float rotationYMaxAngle = 45f;
    public float tempPositionX;
    public float tempPositionY;
    public float startX;
    public float startY;

    /// <summary>Where the base and the knob stand, in window pixels.</summary>
    public Vector2 basePosition;
    public Vector2 knobPosition;

    private static StickValues Shared => Engine.World.Running.State.Get<StickValues>();

    /// <summary>Turns the change of the displacement since the last move into look values.</summary>
    public virtual void CalcRotation()
    {
        // The first move of a drag, and its release, only record: a turn needs two displacements.
        if (positionX != tempPositionX)
        {
            if (positionX != 0f && tempPositionX != 0f)
                rotX += DegreesPerUnit * (positionX - tempPositionX);
            if (rotX > FullTurn)
                rotX -= FullTurn;
            else if (rotX < -FullTurn)
                rotX += FullTurn;
            tempPositionX = positionX;
        }
        if (positionY != tempPositionY)
        {
            // Screen y grows upward, so dragging up lowers the pitch: the view looks up.
            if (positionY != 0f && tempPositionY != 0f)
                rotY += DegreesPerUnit * (tempPositionY - positionY);
            rotY = Math.Clamp(rotY, -rotationYMaxAngle, rotationYMaxAngle);
            tempPositionY = positionY;
        }
    }

    /// <summary>Sizes a stick unit by the window: 4 % of its width and height together.</summary>
    protected void MeasureStick()
    {
        var size = World.Input.Devices.WindowSize;
        stickMovement = ((int)size.X + (int)size.Y) * StickPercentOfScreen / 100;
    }

    /// <summary>Puts base and knob under the finger that came down.</summary>
    protected void PressAt(Vector2 pointer)
    {
        basePosition = pointer;
        knobPosition = pointer;
    }

    /// <summary>Measures the drag from where the base stands.</summary>
    protected void BeginDrag()
    {
        startX = basePosition.X;
        startY = basePosition.Y;
    }

    /// <summary>Sets the displacement of <paramref name="pointer"/> from the drag's start and turns by its change.</summary>
    protected void Displace(Vector2 pointer, float factor)
    {
        positionX = (pointer.X - startX) / stickMovement * factor;
        positionY = (pointer.Y - startY) / stickMovement * factor;
        CalcRotation();
    }

    /// <summary>Moves the base by what the knob lags behind the finger, so the knob lands under it.</summary>
    protected void FollowFinger(Vector2 pointer)
    {
        basePosition += pointer - knobPosition;
        knobPosition = pointer;
    }

    /// <summary>Sends the knob home and clears the displacement.</summary>
    protected void Recentre()
    {
        knobPosition = basePosition;
        positionX = 0f;
        positionY = 0f;
    }

    /// <summary>
    /// Scales the look values for an aim stick: the stored values shrink on every call, so what reaches the player
    /// is about a quarter of the change, with a small carry of the last one.
    /// </summary>
    protected void ScaleForAim(float powerSensitivity)
    {
        rotY = rotY / -AimScale * sensitivity;
        rotX = rotX / AimScale * powerSensitivity;
    }

    private sealed class StickValues
    {
        public float PositionX;
        public float PositionY;
        public float RotX;
        public float RotY;
    }
}
