/*
 * Loads the "Touch" action map from the JSON held in the other part of this class and exposes its
 * actions as typed properties. The constructor looks up the map and its actions by name once and
 * keeps them in fields; the Touch property hands out a small view that reads those fields.
 * Listeners implementing ITouchActions are registered through that view, and a single callback
 * list in the wrapper asks Pairs which listener method belongs to which action. The action names
 * here must therefore match those in the JSON.
 */
using Quarvel.Engine.Input;
using Quarvel.Engine.Input.Controls;
using Quarvel.SystemUtilities.Input;

namespace Quarvel.App.Input;

/// <summary>
/// The input wrapper of the app's screen gestures: owns one action asset with the map "Touch" and gives typed access
/// to its fourteen actions. The mouse bindings give the same gestures on a desktop.
/// </summary>
public sealed partial class TouchControls : ActionWrapper
{
    private readonly ActionMap m_Touch;
    /// <summary>
    /// Held by the wrapper rather than the view, so a listener added through one view can be
    /// removed through another.
    /// </summary>
    private readonly ActionCallbackList<ITouchActions> m_TouchActionsCallbackInterfaces;
    private readonly InputAction m_Touch_TouchInput;
    /// <summary>
    /// Shares its press controls with the TouchHold action; the bindings there differ by their Hold
    /// interaction.
    /// </summary>
    private readonly InputAction m_Touch_TouchPress;
    private readonly InputAction m_Touch_TouchPosition;
    /// <summary>
    /// Bound to the touchscreen's tap with a tap count of 1; DoubleTap uses the same control with
    /// the default count. Neither has a mouse binding.
    /// </summary>
    private readonly InputAction m_Touch_SingleTap;
    private readonly InputAction m_Touch_DoubleTap;
    /// <summary>
    /// Bound to the Escape key.
    /// </summary>
    private readonly InputAction m_Touch_BackButton;
    private readonly InputAction m_Touch_PrimaryTouch;
    private readonly InputAction m_Touch_TouchDelta;
    private readonly InputAction m_Touch_TouchHold;
    private readonly InputAction m_Touch_TouchDrag;
    /// <summary>
    /// Bound to the gamepad's left stick, as Look is to the right one.
    /// </summary>
    private readonly InputAction m_Touch_Move;
    private readonly InputAction m_Touch_Look;
    /// <summary>
    /// Bound to the gamepad's south button, and EastButton to its east one.
    /// </summary>
    private readonly InputAction m_Touch_ActionButton;
    private readonly InputAction m_Touch_EastButton;

    /// <summary>Reads the asset into <paramref name="input"/>, which steps it every frame until it is disposed.</summary>
    public TouchControls(InputSystem input)
        : base(input, AssetJson)
    {
        // A missing map fails here, at construction, rather than at the first read of an action.
        m_Touch = asset.FindActionMap("Touch", throwIfNotFound: true)!;
        m_Touch_TouchInput = m_Touch["TouchInput"];
        m_Touch_TouchPress = m_Touch["TouchPress"];
        m_Touch_TouchPosition = m_Touch["TouchPosition"];
        m_Touch_SingleTap = m_Touch["SingleTap"];
        m_Touch_DoubleTap = m_Touch["DoubleTap"];
        m_Touch_BackButton = m_Touch["BackButton"];
        m_Touch_PrimaryTouch = m_Touch["PrimaryTouch"];
        m_Touch_TouchDelta = m_Touch["TouchDelta"];
        m_Touch_TouchHold = m_Touch["TouchHold"];
        m_Touch_TouchDrag = m_Touch["TouchDrag"];
        m_Touch_Move = m_Touch["Move"];
        m_Touch_Look = m_Touch["Look"];
        m_Touch_ActionButton = m_Touch["ActionButton"];
        m_Touch_EastButton = m_Touch["EastButton"];
        // The lambda reads Touch when the list calls it, not now, and gives the list the action
        // and method pairs for one listener.
        m_TouchActionsCallbackInterfaces = new(listener => Touch.Pairs(listener));
    }

    /// <summary>The listener of every action of the map, one operation per action in map order.</summary>
    public interface ITouchActions
    {
        /// <summary>
        /// A new action needs a method here as well as a field, a lookup, a property and an entry
        /// in Pairs.
        /// </summary>
        void OnTouchInput(ActionContext context);
        void OnTouchPress(ActionContext context);
        void OnTouchPosition(ActionContext context);
        void OnSingleTap(ActionContext context);
        void OnDoubleTap(ActionContext context);
        void OnBackButton(ActionContext context);
        void OnPrimaryTouch(ActionContext context);
        void OnTouchDelta(ActionContext context);
        void OnTouchHold(ActionContext context);
        void OnTouchDrag(ActionContext context);
        void OnMove(ActionContext context);
        void OnLook(ActionContext context);
        void OnActionButton(ActionContext context);
        void OnEastButton(ActionContext context);
    }

    /// <summary>
    /// Views made from one wrapper all reach the same actions, so keeping or copying one is
    /// equivalent to reading this again.
    /// </summary>
    public TouchActions Touch => new(this);

    /// <summary>A view of the map "Touch"; made on every read, owns nothing.</summary>
    public readonly struct TouchActions(TouchControls wrapper)
    {
        /// <summary>
        /// Null in a default-constructed view, whose members would then throw; obtain views from
        /// the Touch property.
        /// </summary>
        private readonly TouchControls m_Wrapper = wrapper;

        public InputAction TouchInput => m_Wrapper.m_Touch_TouchInput;
        public InputAction TouchPress => m_Wrapper.m_Touch_TouchPress;
        public InputAction TouchPosition => m_Wrapper.m_Touch_TouchPosition;
        public InputAction SingleTap => m_Wrapper.m_Touch_SingleTap;
        public InputAction DoubleTap => m_Wrapper.m_Touch_DoubleTap;
        public InputAction BackButton => m_Wrapper.m_Touch_BackButton;
        public InputAction PrimaryTouch => m_Wrapper.m_Touch_PrimaryTouch;
        public InputAction TouchDelta => m_Wrapper.m_Touch_TouchDelta;
        public InputAction TouchHold => m_Wrapper.m_Touch_TouchHold;
        public InputAction TouchDrag => m_Wrapper.m_Touch_TouchDrag;
        public InputAction Move => m_Wrapper.m_Touch_Move;
        public InputAction Look => m_Wrapper.m_Touch_Look;
        public InputAction ActionButton => m_Wrapper.m_Touch_ActionButton;
        public InputAction EastButton => m_Wrapper.m_Touch_EastButton;

        public bool enabled => Get().Enabled;

        /// <summary>
        /// The other map-wide members, Enable, Disable, enabled and the conversion, all go through
        /// this.
        /// </summary>
        public ActionMap Get() => m_Wrapper.m_Touch;

        /// <summary>
        /// Switches this map itself, so the effect is seen through other views of the same wrapper.
        /// </summary>
        public void Enable() => Get().Enable();

        public void Disable() => Get().Disable();

        /// <summary>
        /// Lets a view be passed where an ActionMap is expected.
        /// </summary>
        public static implicit operator ActionMap(TouchActions set) => set.Get();

        /// <summary>
        /// Accepts null and hands it to the list as it is; the other three callback methods declare
        /// a non-null listener.
        /// </summary>
        public void AddCallbacks(ITouchActions? instance) =>
            m_Wrapper.m_TouchActionsCallbackInterfaces.Add(instance);

        public void UnregisterCallbacks(ITouchActions instance) =>
            m_Wrapper.m_TouchActionsCallbackInterfaces.Unregister(instance);

        public void RemoveCallbacks(ITouchActions instance) =>
            m_Wrapper.m_TouchActionsCallbackInterfaces.Remove(instance);

        public void SetCallbacks(ITouchActions instance) =>
            m_Wrapper.m_TouchActionsCallbackInterfaces.Set(instance);

        /// <summary>
        /// Ties each action to the listener method of the same name. A missing entry still
        /// compiles, but that listener method would not be wired. The delegates are new on each
        /// call, yet two for the same listener and method compare equal, so pairs from a later call
        /// can match those from an earlier one.
        /// </summary>
        internal (InputAction, Action<ActionContext>)[] Pairs(ITouchActions listener) =>
            [
                (TouchInput, listener.OnTouchInput),
                (TouchPress, listener.OnTouchPress),
                (TouchPosition, listener.OnTouchPosition),
                (SingleTap, listener.OnSingleTap),
                (DoubleTap, listener.OnDoubleTap),
                (BackButton, listener.OnBackButton),
                (PrimaryTouch, listener.OnPrimaryTouch),
                (TouchDelta, listener.OnTouchDelta),
                (TouchHold, listener.OnTouchHold),
                (TouchDrag, listener.OnTouchDrag),
                (Move, listener.OnMove),
                (Look, listener.OnLook),
                (ActionButton, listener.OnActionButton),
                (EastButton, listener.OnEastButton),
            ];
    }
}
