/*
 * Holds two input action assets as raw JSON strings, so that tests can load them without asset
 * files. In both, a binding names its action in the "action" field, so an action must be renamed
 * in its own entry and in its bindings alike. The text is opaque to the compiler, and a slip in it
 * shows up only when an asset is loaded or a test looks for a map or action by name.
 * InteractionTests does so with Touch: it loads the asset, finds the map by name and compares the
 * action names it hears.
 */
namespace Quarvel.Engine.Tests.Input;

/// <summary>Small action assets in the stored JSON form, shaped like the game's own.</summary>
internal static class Maps
{
    /// <summary>
    /// Covers value actions, buttons and a composite in one map. The WASD entry has isComposite set
    /// and is followed by its parts, which carry no reference back to it, so keep them directly
    /// below it and in one block. Two parts may share a name: both w and upArrow serve as "up". The
    /// group texts come with and without a leading semicolon, and the "XR" group has no entry under
    /// controlSchemes, so whatever reads this asset has to cope with these forms. The map id is a
    /// braced GUID while actions and bindings have short ids, so ids cannot be relied on to parse
    /// as GUIDs.
    /// </summary>
    public const string Player = """
        {
          "name": "Test",
          "maps": [{
            "name": "Player", "id": "{6b1f1d2e-0000-4000-8000-000000000001}",
            "actions": [
              { "name": "Move", "type": "Value", "id": "a1", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": true },
              { "name": "Look", "type": "Value", "id": "a2", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": true },
              { "name": "Fire", "type": "Button", "id": "a3", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false },
              { "name": "Jump", "type": "Button", "id": "a4", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false }
            ],
            "bindings": [
              { "name": "", "id": "b1", "path": "<Gamepad>/leftStick", "interactions": "", "processors": "", "groups": ";Gamepad", "action": "Move", "isComposite": false, "isPartOfComposite": false },
              { "name": "WASD", "id": "b2", "path": "Dpad", "interactions": "", "processors": "", "groups": "", "action": "Move", "isComposite": true, "isPartOfComposite": false },
              { "name": "up", "id": "b3", "path": "<Keyboard>/w", "interactions": "", "processors": "", "groups": ";Keyboard&Mouse", "action": "Move", "isComposite": false, "isPartOfComposite": true },
              { "name": "up", "id": "b4", "path": "<Keyboard>/upArrow", "interactions": "", "processors": "", "groups": ";Keyboard&Mouse", "action": "Move", "isComposite": false, "isPartOfComposite": true },
              { "name": "down", "id": "b5", "path": "<Keyboard>/s", "interactions": "", "processors": "", "groups": ";Keyboard&Mouse", "action": "Move", "isComposite": false, "isPartOfComposite": true },
              { "name": "left", "id": "b6", "path": "<Keyboard>/a", "interactions": "", "processors": "", "groups": ";Keyboard&Mouse", "action": "Move", "isComposite": false, "isPartOfComposite": true },
              { "name": "right", "id": "b7", "path": "<Keyboard>/d", "interactions": "", "processors": "", "groups": ";Keyboard&Mouse", "action": "Move", "isComposite": false, "isPartOfComposite": true },
              { "name": "", "id": "b8", "path": "<XRController>/{Primary2DAxis}", "interactions": "", "processors": "", "groups": "XR", "action": "Move", "isComposite": false, "isPartOfComposite": false },
              { "name": "", "id": "b9", "path": "<Mouse>/delta", "interactions": "", "processors": "", "groups": "Keyboard&Mouse", "action": "Look", "isComposite": false, "isPartOfComposite": false },
              { "name": "", "id": "b10", "path": "<Gamepad>/rightTrigger", "interactions": "", "processors": "", "groups": ";Gamepad", "action": "Fire", "isComposite": false, "isPartOfComposite": false },
              { "name": "", "id": "b11", "path": "<Mouse>/leftButton", "interactions": "", "processors": "", "groups": ";Keyboard&Mouse", "action": "Fire", "isComposite": false, "isPartOfComposite": false },
              { "name": "", "id": "b12", "path": "<Keyboard>/space", "interactions": "", "processors": "", "groups": "Keyboard&Mouse", "action": "Jump", "isComposite": false, "isPartOfComposite": false }
            ]
          }],
          "controlSchemes": [
            { "name": "Keyboard&Mouse", "bindingGroup": "Keyboard&Mouse", "devices": [
              { "devicePath": "<Keyboard>", "isOptional": false, "isOR": false },
              { "devicePath": "<Mouse>", "isOptional": false, "isOR": false } ] },
            { "name": "Gamepad", "bindingGroup": "Gamepad", "devices": [
              { "devicePath": "<Gamepad>", "isOptional": false, "isOR": false } ] }
          ]
        }
        """;

    /// <summary>
    /// Interactions sit on the bindings here, not on the actions, whose own interactions are empty.
    /// SingleTap and DoubleTap listen to the same tap control and differ only in the MultiTap
    /// arguments: tapCount=1 against the default. TouchPress is bound to both touchscreen and
    /// mouse, TouchHold to the mouse alone and the taps to the touchscreen alone, so one mouse
    /// press reaches all of them only with touch simulation on. TouchPosition and DoubleTap are
    /// PassThrough, the others Button. There are no control schemes and the binding groups are
    /// empty, so this asset also covers bindings that belong to no scheme.
    /// </summary>
    public const string Touch = """
        {
          "name": "Gestures",
          "maps": [{
            "name": "Touch", "id": "m2",
            "actions": [
              { "name": "TouchPress", "type": "Button", "id": "t1", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false },
              { "name": "TouchPosition", "type": "PassThrough", "id": "t2", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": false },
              { "name": "SingleTap", "type": "Button", "id": "t3", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false },
              { "name": "DoubleTap", "type": "PassThrough", "id": "t4", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false },
              { "name": "TouchHold", "type": "Button", "id": "t5", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false },
              { "name": "BackButton", "type": "Button", "id": "t6", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false }
            ],
            "bindings": [
              { "name": "", "id": "c1", "path": "<Touchscreen>/primaryTouch/press", "interactions": "Press(behavior=2)", "processors": "", "groups": "", "action": "TouchPress", "isComposite": false, "isPartOfComposite": false },
              { "name": "", "id": "c2", "path": "<Mouse>/press", "interactions": "Press", "processors": "", "groups": "", "action": "TouchPress", "isComposite": false, "isPartOfComposite": false },
              { "name": "", "id": "c3", "path": "<Touchscreen>/primaryTouch/position", "interactions": "", "processors": "", "groups": "", "action": "TouchPosition", "isComposite": false, "isPartOfComposite": false },
              { "name": "", "id": "c4", "path": "<Mouse>/position", "interactions": "", "processors": "", "groups": "", "action": "TouchPosition", "isComposite": false, "isPartOfComposite": false },
              { "name": "", "id": "c5", "path": "<Touchscreen>/primaryTouch/tap", "interactions": "MultiTap", "processors": "", "groups": "", "action": "DoubleTap", "isComposite": false, "isPartOfComposite": false },
              { "name": "", "id": "c6", "path": "<Touchscreen>/primaryTouch/tap", "interactions": "MultiTap(tapCount=1)", "processors": "", "groups": "", "action": "SingleTap", "isComposite": false, "isPartOfComposite": false },
              { "name": "", "id": "c7", "path": "<Mouse>/press", "interactions": "Hold", "processors": "", "groups": "", "action": "TouchHold", "isComposite": false, "isPartOfComposite": false },
              { "name": "", "id": "c8", "path": "<Keyboard>/escape", "interactions": "Press", "processors": "", "groups": "", "action": "BackButton", "isComposite": false, "isPartOfComposite": false }
            ]
          }],
          "controlSchemes": []
        }
        """;
}
