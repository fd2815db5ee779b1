namespace Quarvel.Root.Player;

public sealed partial class PlayerInput
{
    /// <summary>The "Player" map with its actions, bindings and control schemes, in the stored action-asset form.</summary>
    public const string AssetJson = """
        {
          "name": "Player",
          "maps": [
            {
              "name": "Player", "id": "{6d189670-12fc-6ce7-ab9d-df8ef4da9440}",
              "actions": [
                {"name": "Move", "type": "Value", "id": "{e6b2f728-db09-b2e6-1f29-4cb468038bbe}", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": true},
                {"name": "Look", "type": "Value", "id": "{69d29b8a-5367-0b85-7e72-f52918f666ac}", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": true},
                {"name": "Fire", "type": "Button", "id": "{7c5bff59-abb3-c180-529d-84c54ecbe6d1}", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false},
                {"name": "CameraMode", "type": "Button", "id": "{e6e6ed0d-491b-8b6a-d826-ef9f1cbfe00b}", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false},
                {"name": "Jump", "type": "Button", "id": "{c729539d-6f28-f05f-1ac3-9d3aa915ba87}", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false},
                {"name": "Run", "type": "Button", "id": "{686c3587-9f9b-c0e3-fba5-9cc60c61bcfa}", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false},
                {"name": "Crouch", "type": "Button", "id": "{484d187d-bc4a-a6f8-90b0-1eac28d63a61}", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false},
                {"name": "Aim", "type": "Button", "id": "{5c5a7e36-2f84-3e71-13c7-1b4f59dfd0a4}", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false},
                {"name": "Reload", "type": "Button", "id": "{b0b1ac95-8293-dd0a-295f-471d7cfdfb85}", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false},
                {"name": "WeaponCycle", "type": "Value", "id": "{0ca78f36-3807-5a96-f7db-51a0125b9147}", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": true},
                {"name": "WeaponCycleMobileLeft", "type": "Button", "id": "{57920fc6-eb99-39d7-8a03-071d0e7dabcb}", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false},
                {"name": "WeaponCycleMobileRight", "type": "Button", "id": "{8afe7b65-d30d-b6a1-9fda-9a2fea80852d}", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false},
                {"name": "WeaponSlotA", "type": "Button", "id": "{4fc1860e-fce8-c742-2490-1caa99362c46}", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false},
                {"name": "WeaponSlotB", "type": "Button", "id": "{969e4849-54b0-abe5-a01e-3d0977c5865a}", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false},
                {"name": "WeaponSlotC", "type": "Button", "id": "{9bf8b991-c487-8c27-b703-403247a900d7}", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false},
                {"name": "WeaponSlotD", "type": "Button", "id": "{fb03d0c6-2795-dc68-9fb5-ad9a3ec7df32}", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false},
                {"name": "WeaponSlotE", "type": "Button", "id": "{9a8fddaa-1ff8-7ed1-a2a5-aff76877dd84}", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false},
                {"name": "WeaponSlotF", "type": "Button", "id": "{e7b34e42-5677-1a9d-a6a4-199eb3f03b42}", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false}
              ],
              "bindings": [
                {"name": "", "id": "{d79c8aed-d7e0-e6e3-7f70-17be5034a7af}", "path": "<Gamepad>/leftStick", "interactions": "", "processors": "", "groups": ";Gamepad", "action": "Move", "isComposite": false, "isPartOfComposite": false},
                {"name": "WASD", "id": "{ce517c2d-39e3-4475-061b-959f32030e8c}", "path": "Dpad", "interactions": "", "processors": "", "groups": "", "action": "Move", "isComposite": true, "isPartOfComposite": false},
                {"name": "up", "id": "{f3a32daa-6b6f-b125-1ceb-f33a3dafb9d9}", "path": "<Keyboard>/w", "interactions": "", "processors": "", "groups": ";Keyboard&Mouse", "action": "Move", "isComposite": false, "isPartOfComposite": true},
                {"name": "up", "id": "{f89efcfe-7f48-86f4-0f92-f28d1740e8d3}", "path": "<Keyboard>/upArrow", "interactions": "", "processors": "", "groups": ";Keyboard&Mouse", "action": "Move", "isComposite": false, "isPartOfComposite": true},
                {"name": "down", "id": "{3a453873-fb7e-875e-f1ff-d5afd3230d8c}", "path": "<Keyboard>/s", "interactions": "", "processors": "", "groups": ";Keyboard&Mouse", "action": "Move", "isComposite": false, "isPartOfComposite": true},
                {"name": "down", "id": "{aaf9187f-52ef-660a-0f88-02a0b91e4a8d}", "path": "<Keyboard>/downArrow", "interactions": "", "processors": "", "groups": ";Keyboard&Mouse", "action": "Move", "isComposite": false, "isPartOfComposite": true},
                {"name": "left", "id": "{bc2325c2-13f0-7621-d587-c02b2aa6c081}", "path": "<Keyboard>/a", "interactions": "", "processors": "", "groups": ";Keyboard&Mouse", "action": "Move", "isComposite": false, "isPartOfComposite": true},
                {"name": "left", "id": "{f0a48467-5c5b-16e7-a2f9-bc77f60250b9}", "path": "<Keyboard>/leftArrow", "interactions": "", "processors": "", "groups": ";Keyboard&Mouse", "action": "Move", "isComposite": false, "isPartOfComposite": true},
                {"name": "right", "id": "{c809fa84-2d92-441b-679e-beb32663d100}", "path": "<Keyboard>/d", "interactions": "", "processors": "", "groups": ";Keyboard&Mouse", "action": "Move", "isComposite": false, "isPartOfComposite": true},
                {"name": "right", "id": "{e4d4289f-57a6-5a69-ff3a-f20f9f58e75e}", "path": "<Keyboard>/rightArrow", "interactions": "", "processors": "", "groups": ";Keyboard&Mouse", "action": "Move", "isComposite": false, "isPartOfComposite": true},
                {"name": "", "id": "{cdc868f4-703a-40c9-580a-cadc48e1e6c3}", "path": "<XRController>/{Primary2DAxis}", "interactions": "", "processors": "", "groups": "XR", "action": "Move", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{d308d59a-06f5-544a-004f-676880f44b56}", "path": "<Joystick>/stick", "interactions": "", "processors": "", "groups": "Joystick", "action": "Move", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{d64a0783-2757-7471-1e13-37e8bcc57e8d}", "path": "<Gamepad>/rightStick", "interactions": "", "processors": "", "groups": ";Gamepad", "action": "Look", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{7b6e45b3-59c1-1822-0cd7-c45c766b9c48}", "path": "<Mouse>/delta", "interactions": "", "processors": "", "groups": "Keyboard&Mouse", "action": "Look", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{bcfd727a-097f-d95d-6b01-6c1d5e7516a4}", "path": "<Joystick>/{Hatswitch}", "interactions": "", "processors": "", "groups": "Joystick", "action": "Look", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{3f3385e0-9369-4d2b-4fef-e8de2197ed94}", "path": "<Gamepad>/rightTrigger", "interactions": "", "processors": "", "groups": ";Gamepad", "action": "Fire", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{3d0c98c6-be61-47f7-7cbf-fd68fcb623df}", "path": "<Mouse>/leftButton", "interactions": "", "processors": "", "groups": ";Keyboard&Mouse", "action": "Fire", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{7c277c05-54ea-abed-e27c-2a4b27eb8f5d}", "path": "<Joystick>/trigger", "interactions": "", "processors": "", "groups": "Joystick", "action": "Fire", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{b473f440-2141-f4a6-739d-7134b6f0e4b7}", "path": "<XRController>/{PrimaryAction}", "interactions": "", "processors": "", "groups": "XR", "action": "Fire", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{e7970126-697f-3e27-ea88-9a1563333432}", "path": "<Keyboard>/v", "interactions": "", "processors": "", "groups": "Keyboard&Mouse", "action": "CameraMode", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{29baa9ca-143f-3270-c955-f46e0d33bd6f}", "path": "<Gamepad>/buttonNorth", "interactions": "", "processors": "", "groups": "Gamepad", "action": "CameraMode", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{d6451c54-7bed-7d85-b0cd-18d42783eed7}", "path": "<Keyboard>/space", "interactions": "", "processors": "", "groups": "Keyboard&Mouse", "action": "Jump", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{4bdaf468-2494-2c15-1281-e44ec63cefcc}", "path": "<Gamepad>/buttonSouth", "interactions": "", "processors": "", "groups": "Gamepad", "action": "Jump", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{66973309-912a-a7fb-abeb-d622e8cc4adb}", "path": "<Keyboard>/shift", "interactions": "", "processors": "", "groups": "Keyboard&Mouse", "action": "Run", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{2a6e1320-e1c1-54e5-f0f7-5c9cc9ccd972}", "path": "<Gamepad>/leftStickPress", "interactions": "", "processors": "", "groups": "Gamepad", "action": "Run", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{c56cb147-aef0-a021-f472-cf8125a26879}", "path": "<Gamepad>/leftTrigger", "interactions": "", "processors": "", "groups": "Gamepad", "action": "Aim", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{b516d67f-c0ae-7a87-208e-79a0e79b2fe9}", "path": "<Mouse>/rightButton", "interactions": "", "processors": "", "groups": "Keyboard&Mouse", "action": "Aim", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{ea550dcf-6696-9847-223d-ae3e9f2b114d}", "path": "<Keyboard>/r", "interactions": "", "processors": "", "groups": "Keyboard&Mouse", "action": "Reload", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{6008f641-90b9-61b9-cfd9-4ff0befbafdf}", "path": "<Gamepad>/buttonWest", "interactions": "", "processors": "", "groups": "Gamepad", "action": "Reload", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{f910c63b-c504-9d5b-ae97-d328e3d848ca}", "path": "<Mouse>/scroll", "interactions": "", "processors": "", "groups": "Keyboard&Mouse", "action": "WeaponCycle", "isComposite": false, "isPartOfComposite": false},
                {"name": "D-Pad", "id": "{433288ec-7bc5-ef6c-5d6c-bca054536bcc}", "path": "2DVector", "interactions": "", "processors": "", "groups": "", "action": "WeaponCycle", "isComposite": true, "isPartOfComposite": false},
                {"name": "up", "id": "{18127a9d-3f43-3427-57af-56e9296fe28f}", "path": "<Gamepad>/dpad/up", "interactions": "", "processors": "", "groups": "Gamepad;Touch;Keyboard&Mouse", "action": "WeaponCycle", "isComposite": false, "isPartOfComposite": true},
                {"name": "down", "id": "{1aedb3b7-624d-6f76-8ee0-fb8c4c613d5c}", "path": "<Gamepad>/dpad/down", "interactions": "", "processors": "", "groups": "Gamepad;Keyboard&Mouse;Touch", "action": "WeaponCycle", "isComposite": false, "isPartOfComposite": true},
                {"name": "left", "id": "{3d41b277-ab00-d380-62e3-dff8ea110c61}", "path": "<Gamepad>/dpad/left", "interactions": "", "processors": "", "groups": "Gamepad;Keyboard&Mouse;Touch", "action": "WeaponCycle", "isComposite": false, "isPartOfComposite": true},
                {"name": "right", "id": "{fa0b4cf1-c21a-04fa-3574-dba6d595596a}", "path": "<Gamepad>/dpad/right", "interactions": "", "processors": "", "groups": "Gamepad;Keyboard&Mouse;Touch", "action": "WeaponCycle", "isComposite": false, "isPartOfComposite": true},
                {"name": "", "id": "{3e52e8a2-4195-4bac-c6cb-6ea3f573f831}", "path": "<Gamepad>/leftShoulder", "interactions": "", "processors": "", "groups": "Gamepad", "action": "WeaponCycleMobileLeft", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{b38ca949-bfad-4257-9b01-b0cae53b199f}", "path": "<Gamepad>/rightShoulder", "interactions": "", "processors": "", "groups": "Gamepad", "action": "WeaponCycleMobileRight", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{742da782-cc9c-b909-ffb0-a4273472555f}", "path": "<Keyboard>/1", "interactions": "", "processors": "", "groups": "Keyboard&Mouse", "action": "WeaponSlotA", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{5fe9cc29-bdd0-beeb-5e8c-2d535b73abcc}", "path": "<Keyboard>/2", "interactions": "", "processors": "", "groups": "Keyboard&Mouse", "action": "WeaponSlotB", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{e3ec8455-f6c0-057b-0731-0532f12aff40}", "path": "<Keyboard>/3", "interactions": "", "processors": "", "groups": "Keyboard&Mouse", "action": "WeaponSlotC", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{bb4244b6-f049-2a19-16ac-b2b3e8c30600}", "path": "<Keyboard>/4", "interactions": "", "processors": "", "groups": "Keyboard&Mouse", "action": "WeaponSlotD", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{a19b0164-ec56-d9da-aedb-8236859210b1}", "path": "<Keyboard>/5", "interactions": "", "processors": "", "groups": "Keyboard&Mouse", "action": "WeaponSlotE", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{73841a2e-75bb-2136-ffaf-35dc9709d776}", "path": "<Keyboard>/6", "interactions": "", "processors": "", "groups": "Keyboard&Mouse", "action": "WeaponSlotF", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{d2039406-2781-6c73-0ab4-87212d1e0dc8}", "path": "<Keyboard>/c", "interactions": "", "processors": "", "groups": "Keyboard&Mouse", "action": "Crouch", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{f40f8452-313d-18df-46f7-bda16be1ccf2}", "path": "<Gamepad>/buttonEast", "interactions": "", "processors": "", "groups": "Gamepad", "action": "Crouch", "isComposite": false, "isPartOfComposite": false}
              ]
            }
          ],
          "controlSchemes": [
            {"name": "Keyboard&Mouse", "bindingGroup": "Keyboard&Mouse", "devices": [{"devicePath": "<Keyboard>", "isOptional": false, "isOR": false}, {"devicePath": "<Mouse>", "isOptional": false, "isOR": false}]},
            {"name": "Gamepad", "bindingGroup": "Gamepad", "devices": [{"devicePath": "<Gamepad>", "isOptional": false, "isOR": false}]},
            {"name": "Touch", "bindingGroup": "Touch", "devices": [{"devicePath": "<Touchscreen>", "isOptional": false, "isOR": false}]},
            {"name": "Joystick", "bindingGroup": "Joystick", "devices": [{"devicePath": "<Joystick>", "isOptional": false, "isOR": false}]},
            {"name": "XR", "bindingGroup": "XR", "devices": [{"devicePath": "<XRController>", "isOptional": false, "isOR": false}]}
          ]
        }
        """;
}
