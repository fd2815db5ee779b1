namespace Quarvel.App.Input;

public sealed partial class TouchControls
{
    /// <summary>The "Touch" map of the screen gestures, in the stored action-asset form.</summary>
    public const string AssetJson = """
        {
          "name": "TouchControls",
          "maps": [
            {
              "name": "Touch", "id": "{a719f7e3-153a-2928-68e3-fcc1096eef67}",
              "actions": [
                {"name": "TouchInput", "type": "PassThrough", "id": "{be2423ba-e22d-ee42-a4ab-0cad7845a00c}", "expectedControlType": "", "processors": "", "interactions": "", "initialStateCheck": false},
                {"name": "TouchPress", "type": "Button", "id": "{f4d9e129-4478-03eb-7892-6dac4b95633e}", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false},
                {"name": "TouchPosition", "type": "PassThrough", "id": "{eff928d4-aca0-65e9-35c6-f43224df5ac5}", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": false},
                {"name": "SingleTap", "type": "Button", "id": "{ed4df5b4-d49b-a701-88cd-a80828bd1504}", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false},
                {"name": "DoubleTap", "type": "PassThrough", "id": "{8082c829-45b8-f094-3900-dba4a7d35837}", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false},
                {"name": "BackButton", "type": "Button", "id": "{771c54af-670c-ad89-71ae-58ef53b5a155}", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false},
                {"name": "PrimaryTouch", "type": "PassThrough", "id": "{63b03b3a-28f0-3a87-1d09-e5713c088e78}", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false},
                {"name": "TouchDelta", "type": "PassThrough", "id": "{23376770-9780-8db5-8d0c-4743caa94022}", "expectedControlType": "", "processors": "", "interactions": "", "initialStateCheck": false},
                {"name": "TouchHold", "type": "Button", "id": "{46bd3fe8-0544-882a-ed6f-465756e6d8af}", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false},
                {"name": "TouchDrag", "type": "Value", "id": "{bd198988-7cd1-4c90-67ba-62f0627f8b46}", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": true},
                {"name": "Move", "type": "Value", "id": "{817fa1b3-b6cd-0702-19c9-b793a0586075}", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": true},
                {"name": "Look", "type": "Value", "id": "{ef24c754-41f5-f3f8-d619-71a13eb86a93}", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": true},
                {"name": "ActionButton", "type": "Button", "id": "{467d151d-dc15-2bb1-563e-d221a339614c}", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false},
                {"name": "EastButton", "type": "Button", "id": "{5ef88302-c4cc-321f-d706-8081ac6e6eb8}", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false}
              ],
              "bindings": [
                {"name": "", "id": "{8b285519-5b93-d917-e148-553b611ca857}", "path": "<Touchscreen>/primaryTouch", "interactions": "", "processors": "", "groups": "", "action": "TouchInput", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{353aebc9-f68a-172c-301f-85225ea0b6a4}", "path": "<Mouse>/radius", "interactions": "", "processors": "", "groups": "", "action": "TouchInput", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{5701e66e-3751-65da-3c58-f2a7c59ffb81}", "path": "<Touchscreen>/primaryTouch/press", "interactions": "Press(behavior=2)", "processors": "", "groups": "", "action": "TouchPress", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{e2928206-dd05-9ad3-1aa7-967533da5ccb}", "path": "<Mouse>/press", "interactions": "Press", "processors": "", "groups": "", "action": "TouchPress", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{41009319-2683-3cf4-f4a4-8ef81dc254c4}", "path": "<Touchscreen>/primaryTouch/position", "interactions": "", "processors": "", "groups": "", "action": "TouchPosition", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{f1071bf0-a616-6bd2-afe7-3220beb3a520}", "path": "<Mouse>/position", "interactions": "", "processors": "", "groups": "", "action": "TouchPosition", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{08de2a16-ace6-5233-5208-77c2f18600f9}", "path": "<Touchscreen>/primaryTouch/tap", "interactions": "MultiTap", "processors": "", "groups": "", "action": "DoubleTap", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{33bff20b-f1cc-fcaf-2d79-883ab8eef0fe}", "path": "<Touchscreen>/primaryTouch/tap", "interactions": "MultiTap(tapCount=1)", "processors": "", "groups": "", "action": "SingleTap", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{834dc92c-ccbc-12da-2dfc-89ce024cd9ed}", "path": "<Keyboard>/escape", "interactions": "Press", "processors": "", "groups": "", "action": "BackButton", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{a39d0915-4392-0a88-b486-506f8a901289}", "path": "<Touchscreen>/primaryTouch/press", "interactions": "Press", "processors": "", "groups": "", "action": "PrimaryTouch", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{c1cc6cb8-de41-a0e9-6ec2-56cb965db99a}", "path": "<Mouse>/press", "interactions": "Press", "processors": "", "groups": "", "action": "PrimaryTouch", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{c7012147-6132-d983-f301-f711724e99ec}", "path": "<Touchscreen>/primaryTouch/delta", "interactions": "", "processors": "", "groups": "", "action": "TouchDelta", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{b50711bb-3085-61e9-71ab-f7d7cb8198dc}", "path": "<Mouse>/delta", "interactions": "", "processors": "", "groups": "", "action": "TouchDelta", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{ab0b53c8-e41a-57fd-7b47-903e2abce687}", "path": "<Touchscreen>/primaryTouch/press", "interactions": "Hold", "processors": "", "groups": "", "action": "TouchHold", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{aa6e4bd6-781e-4bd2-fc23-bf5ee6e2396f}", "path": "<Mouse>/press", "interactions": "Hold", "processors": "", "groups": "", "action": "TouchHold", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{4ab6ef3a-ef84-c895-b6bd-87812961d547}", "path": "<Touchscreen>/touch2/delta", "interactions": "Hold", "processors": "AxisDeadzone", "groups": "", "action": "TouchDrag", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{6d51b4b8-9d61-5c95-85f1-87f8be1e405a}", "path": "<Mouse>/delta", "interactions": "Hold", "processors": "StickDeadzone", "groups": "", "action": "TouchDrag", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{4c856b11-afca-e00c-8071-dbc169a31373}", "path": "<Gamepad>/leftStick", "interactions": "", "processors": "", "groups": "", "action": "Move", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{2d4fbe80-666a-600b-1406-511f64b33970}", "path": "<Gamepad>/rightStick", "interactions": "", "processors": "", "groups": "", "action": "Look", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{4bc9fc1f-3c9c-6f2a-c5c8-6eff365bd120}", "path": "<Gamepad>/buttonSouth", "interactions": "", "processors": "", "groups": "", "action": "ActionButton", "isComposite": false, "isPartOfComposite": false},
                {"name": "", "id": "{749140b9-8eb5-563c-b38d-82fa05d73b5e}", "path": "<Gamepad>/buttonEast", "interactions": "", "processors": "", "groups": "", "action": "EastButton", "isComposite": false, "isPartOfComposite": false}
              ]
            }
          ],
          "controlSchemes": []
        }
        """;
}
