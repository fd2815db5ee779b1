/*
 * Resolves the map "Player" and its actions from the JSON asset once, in the constructor, and
 * keeps them in read-only fields, so later reads cost no lookup by name. Callers go through the
 * Player property, a small struct that holds only a reference to the wrapper and offers the
 * actions, the map's on and off switch and the registration of listeners. A listener implements
 * IPlayerActions, and the callback list turns it into action and method pairs through Pairs. A new
 * action therefore needs a field, a constructor lookup, an interface method, a property and a
 * pair, all under the same name.
 */
using Quarvel.Engine.Input;
using Quarvel.Engine.Input.Controls;
using Quarvel.SystemUtilities.Input;

namespace Quarvel.Root.Player;

/// <summary>
/// The player's input wrapper: owns one action asset with the map "Player" and gives typed access to its
/// eighteen actions. Whoever creates it owns it and disposes it; disposing cancels whatever was held.
/// </summary>
public sealed partial class PlayerInput : ActionWrapper
{
    private readonly ActionMap m_Player;
    /// <summary>
    /// Works from the function given in the constructor, which yields the pairs of a listener; the
    /// four registration methods of PlayerActions all go through this one list.
    /// </summary>
    private readonly ActionCallbackList<IPlayerActions> m_PlayerActionsCallbackInterfaces;
    private readonly InputAction m_Player_Move;
    private readonly InputAction m_Player_Look;
    private readonly InputAction m_Player_Fire;
    private readonly InputAction m_Player_CameraMode;
    private readonly InputAction m_Player_Jump;
    private readonly InputAction m_Player_Run;
    private readonly InputAction m_Player_Crouch;
    private readonly InputAction m_Player_Aim;
    private readonly InputAction m_Player_Reload;
    private readonly InputAction m_Player_WeaponCycle;
    private readonly InputAction m_Player_WeaponCycleMobileLeft;
    private readonly InputAction m_Player_WeaponCycleMobileRight;
    private readonly InputAction m_Player_WeaponSlotA;
    private readonly InputAction m_Player_WeaponSlotB;
    private readonly InputAction m_Player_WeaponSlotC;
    private readonly InputAction m_Player_WeaponSlotD;
    private readonly InputAction m_Player_WeaponSlotE;
    private readonly InputAction m_Player_WeaponSlotF;
    /// <summary>
    /// In this and the next four fields -1 means "not looked up yet". Scheme fills the field on the
    /// first read of the matching property.
    /// </summary>
    private int m_KeyboardMouseSchemeIndex = -1;
    private int m_GamepadSchemeIndex = -1;
    private int m_TouchSchemeIndex = -1;
    private int m_JoystickSchemeIndex = -1;
    private int m_XRSchemeIndex = -1;

    /// <summary>Reads the asset into <paramref name="input"/>, which steps it every frame until it is disposed.</summary>
    public PlayerInput(InputSystem input)
        : base(input, AssetJson)
    {
        // A missing map throws here, so no wrapper exists without one; that is what the
        // null-forgiving mark rests on.
        m_Player = asset.FindActionMap("Player", throwIfNotFound: true)!;
        // A click on a panel must not fire the gun, nor a free pointer turn the view.
        m_Player.RequiresLockedPointer = true;
        // The strings have to match the action names in the asset, as the compiler cannot check
        // them.
        m_Player_Move = m_Player["Move"];
        m_Player_Look = m_Player["Look"];
        m_Player_Fire = m_Player["Fire"];
        m_Player_CameraMode = m_Player["CameraMode"];
        m_Player_Jump = m_Player["Jump"];
        m_Player_Run = m_Player["Run"];
        m_Player_Crouch = m_Player["Crouch"];
        m_Player_Aim = m_Player["Aim"];
        m_Player_Reload = m_Player["Reload"];
        m_Player_WeaponCycle = m_Player["WeaponCycle"];
        m_Player_WeaponCycleMobileLeft = m_Player["WeaponCycleMobileLeft"];
        m_Player_WeaponCycleMobileRight = m_Player["WeaponCycleMobileRight"];
        m_Player_WeaponSlotA = m_Player["WeaponSlotA"];
        m_Player_WeaponSlotB = m_Player["WeaponSlotB"];
        m_Player_WeaponSlotC = m_Player["WeaponSlotC"];
        m_Player_WeaponSlotD = m_Player["WeaponSlotD"];
        m_Player_WeaponSlotE = m_Player["WeaponSlotE"];
        m_Player_WeaponSlotF = m_Player["WeaponSlotF"];
        // The lambda reads the action fields through a fresh Player view when it runs. Creating
        // the list after the assignments above means that pairs can only be built from filled
        // fields.
        m_PlayerActionsCallbackInterfaces = new(listener => Player.Pairs(listener));
    }

    /// <summary>The listener of every action of the map, one operation per action in map order.</summary>
    public interface IPlayerActions
    {
        /// <summary>
        /// Each method is reached only through its entry in Pairs. A method added here without a
        /// pair compiles, but this wrapper never connects it to an action.
        /// </summary>
        void OnMove(ActionContext context);
        void OnLook(ActionContext context);
        void OnFire(ActionContext context);
        void OnCameraMode(ActionContext context);
        void OnJump(ActionContext context);
        void OnRun(ActionContext context);
        void OnCrouch(ActionContext context);
        void OnAim(ActionContext context);
        void OnReload(ActionContext context);
        void OnWeaponCycle(ActionContext context);
        void OnWeaponCycleMobileLeft(ActionContext context);
        void OnWeaponCycleMobileRight(ActionContext context);
        void OnWeaponSlotA(ActionContext context);
        void OnWeaponSlotB(ActionContext context);
        void OnWeaponSlotC(ActionContext context);
        void OnWeaponSlotD(ActionContext context);
        void OnWeaponSlotE(ActionContext context);
        void OnWeaponSlotF(ActionContext context);
    }

    /// <summary>
    /// The name is the key into the asset's schemes, so renaming the scheme there means changing it
    /// here too. The same holds for the four properties below.
    /// </summary>
    public ControlScheme KeyboardMouseScheme =>
        Scheme(ref m_KeyboardMouseSchemeIndex, "Keyboard&Mouse");

    public ControlScheme GamepadScheme => Scheme(ref m_GamepadSchemeIndex, "Gamepad");

    public ControlScheme TouchScheme => Scheme(ref m_TouchSchemeIndex, "Touch");

    public ControlScheme JoystickScheme => Scheme(ref m_JoystickSchemeIndex, "Joystick");

    public ControlScheme XRScheme => Scheme(ref m_XRSchemeIndex, "XR");

    /// <summary>
    /// Builds a struct around the same wrapper on each read, so there is no need to store it: two
    /// views reach the same map and the same listeners.
    /// </summary>
    public PlayerActions Player => new(this);

    /// <summary>
    /// Takes the index by reference so that the result lands in the caller's own field. If the
    /// first read of GamepadScheme finds index 1, the field goes from -1 to 1 and later reads go
    /// straight to entry 1.
    /// </summary>
    private ControlScheme Scheme(ref int index, string name)
    {
        if (index == -1)
            index = asset.FindControlSchemeIndex(name);
        return asset.ControlSchemes[index];
    }

    /// <summary>A view of the map "Player"; made on every read, owns nothing.</summary>
    public readonly struct PlayerActions(PlayerInput wrapper)
    {
        /// <summary>
        /// The one thing a view holds. A default PlayerActions, not obtained from the Player
        /// property, has null here and throws on use.
        /// </summary>
        private readonly PlayerInput m_Wrapper = wrapper;

        public InputAction Move => m_Wrapper.m_Player_Move;
        public InputAction Look => m_Wrapper.m_Player_Look;
        public InputAction Fire => m_Wrapper.m_Player_Fire;
        public InputAction CameraMode => m_Wrapper.m_Player_CameraMode;
        public InputAction Jump => m_Wrapper.m_Player_Jump;
        public InputAction Run => m_Wrapper.m_Player_Run;
        public InputAction Crouch => m_Wrapper.m_Player_Crouch;
        public InputAction Aim => m_Wrapper.m_Player_Aim;
        public InputAction Reload => m_Wrapper.m_Player_Reload;
        public InputAction WeaponCycle => m_Wrapper.m_Player_WeaponCycle;
        public InputAction WeaponCycleMobileLeft => m_Wrapper.m_Player_WeaponCycleMobileLeft;
        public InputAction WeaponCycleMobileRight => m_Wrapper.m_Player_WeaponCycleMobileRight;
        public InputAction WeaponSlotA => m_Wrapper.m_Player_WeaponSlotA;
        public InputAction WeaponSlotB => m_Wrapper.m_Player_WeaponSlotB;
        public InputAction WeaponSlotC => m_Wrapper.m_Player_WeaponSlotC;
        public InputAction WeaponSlotD => m_Wrapper.m_Player_WeaponSlotD;
        public InputAction WeaponSlotE => m_Wrapper.m_Player_WeaponSlotE;
        public InputAction WeaponSlotF => m_Wrapper.m_Player_WeaponSlotF;

        /// <summary>
        /// Asks the map on each read and keeps no copy, so it also reflects a switch made through
        /// another view or on the map itself.
        /// </summary>
        public bool enabled => Get().Enabled;

        public ActionMap Get() => m_Wrapper.m_Player;

        /// <summary>
        /// Acts on the shared map, so the change shows in every other view of the same wrapper.
        /// </summary>
        public void Enable() => Get().Enable();

        public void Disable() => Get().Disable();

        /// <summary>
        /// Lets a view be passed where an ActionMap is expected; the receiver gets the wrapper's
        /// own map, not a copy.
        /// </summary>
        public static implicit operator ActionMap(PlayerActions set) => set.Get();

        /// <summary>
        /// Of the four registration methods, only this one declares that it takes null, which it
        /// hands on to the list unchecked.
        /// </summary>
        public void AddCallbacks(IPlayerActions? instance) =>
            m_Wrapper.m_PlayerActionsCallbackInterfaces.Add(instance);

        public void UnregisterCallbacks(IPlayerActions instance) =>
            m_Wrapper.m_PlayerActionsCallbackInterfaces.Unregister(instance);

        public void RemoveCallbacks(IPlayerActions instance) =>
            m_Wrapper.m_PlayerActionsCallbackInterfaces.Remove(instance);

        public void SetCallbacks(IPlayerActions instance) =>
            m_Wrapper.m_PlayerActionsCallbackInterfaces.Set(instance);

        /// <summary>
        /// Builds a new array with new delegates on each call. Delegates for the same listener and
        /// method compare equal, so a later call yields pairs equal to those of an earlier one. All
        /// handlers have the same signature, so the compiler would accept two swapped entries and
        /// one action would then call the other's method.
        /// </summary>
        internal (InputAction, Action<ActionContext>)[] Pairs(IPlayerActions listener) =>
            [
                (Move, listener.OnMove),
                (Look, listener.OnLook),
                (Fire, listener.OnFire),
                (CameraMode, listener.OnCameraMode),
                (Jump, listener.OnJump),
                (Run, listener.OnRun),
                (Crouch, listener.OnCrouch),
                (Aim, listener.OnAim),
                (Reload, listener.OnReload),
                (WeaponCycle, listener.OnWeaponCycle),
                (WeaponCycleMobileLeft, listener.OnWeaponCycleMobileLeft),
                (WeaponCycleMobileRight, listener.OnWeaponCycleMobileRight),
                (WeaponSlotA, listener.OnWeaponSlotA),
                (WeaponSlotB, listener.OnWeaponSlotB),
                (WeaponSlotC, listener.OnWeaponSlotC),
                (WeaponSlotD, listener.OnWeaponSlotD),
                (WeaponSlotE, listener.OnWeaponSlotE),
                (WeaponSlotF, listener.OnWeaponSlotF),
            ];
    }
}
