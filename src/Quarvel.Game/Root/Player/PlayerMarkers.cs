using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player;

/// <summary>The aim point, moved in front of the camera every frame; the aim rigs look at it.</summary>
public sealed class AimTarget : Component;

/// <summary>The model's head, which the first-person camera pivot follows.</summary>
public sealed class PlayerHeadHelper : Component;

/// <summary>The pivot of the first-person camera.</summary>
public sealed class FPCameraOrigin : Component;

/// <summary>The centre of the crouch probe.</summary>
public sealed class FPCrouchCheck : Component;

/// <summary>The centre of the ground probe, at the feet.</summary>
public sealed class FPGroundCheck : Component;

/// <summary>On a weapon model: where the zoom camera sits while aiming.</summary>
public sealed class FPWeaponOrigin : Component;

/// <summary>Marks nothing that the code reads; kept because models carry it.</summary>
public sealed class FPMovemevent : Component;

/// <summary>The point on the player that the fixed third-person camera follows.</summary>
public sealed class TPFixedCameraOrigin : Component;
