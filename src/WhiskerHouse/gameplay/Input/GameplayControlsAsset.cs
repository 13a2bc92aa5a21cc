/*
 * Supplies the text that the GameplayControls constructor parses, and holds no logic of its own.
 * It describes eleven maps with 32 actions in total, followed by the CatControl scheme, whose name
 * bindings refer to in their groups entry. Map and action names form a contract with the
 * constructor's lookups: a rename on one side alone makes construction fail. The same key serves
 * several maps, for instance Space for Jump in PlayerAbility and for Play in SwitchCat and
 * SelectLocation, so which maps are enabled decides what a key press means.
 */
namespace WhiskerHouse;

/// <summary>The game's action asset as JSON text: every map, action and binding that <see cref="GameplayControls"/> reads.</summary>
internal static class GameplayControlsAsset
{
    /// <summary>
    /// A raw string literal, so quotes need no escaping and the indentation of the closing
    /// delimiter is stripped from each line. Within a map, a binding points to its action by name,
    /// and several may feed one action: Jump has Space and the gamepad's south button. A composite
    /// is a row with isComposite true, followed by its part rows, so row order carries meaning. In
    /// PlayerMove 1axis, for example, a 1DAxis row for MoveX is followed by A as negative and D as
    /// positive. Moving a part away from its composite would change what it belongs to.
    /// </summary>
    public const string Json = """
        {
          "name": "GameplayControls",
          "maps": [
            {
              "name": "PlayerAbility",
              "id": "f8e4ee12-e8c8-4d15-8c2b-70acf9b2d6fb",
              "actions": [
                {
                  "name": "Jump",
                  "type": "Button",
                  "id": "e320908a-b48a-456f-b91c-f7f6d0b9d758",
                  "expectedControlType": "Button",
                  "processors": "",
                  "interactions": ""
                },
                {
                  "name": "Tear",
                  "type": "Button",
                  "id": "5e15060e-9479-40ce-91b1-f3bc1fde07da",
                  "expectedControlType": "Button",
                  "processors": "",
                  "interactions": ""
                },
                {
                  "name": "Piss",
                  "type": "Button",
                  "id": "39363a42-d190-43c7-9858-93881e9b09d1",
                  "expectedControlType": "Button",
                  "processors": "",
                  "interactions": ""
                },
                {
                  "name": "Wistle",
                  "type": "Button",
                  "id": "407999c8-692e-4923-879a-a610c891ac13",
                  "expectedControlType": "Button",
                  "processors": "",
                  "interactions": ""
                },
                {
                  "name": "Cheese",
                  "type": "Button",
                  "id": "3c40d2a0-a93a-41cc-9814-bffce4c4ae59",
                  "expectedControlType": "Button",
                  "processors": "",
                  "interactions": ""
                }
              ],
              "bindings": [
                {
                  "name": "",
                  "id": "6663ae0d-4f38-4533-a7fe-6c9fa780fa4e",
                  "path": "<Keyboard>/space",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Jump",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "8a2fc1e6-9d86-4dd2-ba63-adaafcacea2e",
                  "path": "<Gamepad>/buttonSouth",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Jump",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "1ccbab75-c513-465d-901a-4ebe62f99517",
                  "path": "<Gamepad>/buttonEast",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Tear",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "69b2a1b6-328b-446a-a9e5-11ed42b3f038",
                  "path": "<Keyboard>/e",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Tear",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "7568e00f-73c2-4e7f-8509-9acc5557fef3",
                  "path": "<Keyboard>/e",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Piss",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "825e21fb-7c45-46de-90c3-be132b369f27",
                  "path": "<Gamepad>/buttonWest",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Piss",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "59b9cd7a-d220-4d78-bbd1-4e9b18ca4c16",
                  "path": "<Gamepad>/buttonNorth",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Cheese",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "3d6cae43-b5c0-45b3-84cd-00dc863ca37f",
                  "path": "<Keyboard>/q",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Cheese",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "e3e64407-8f09-47b6-854f-7856db2fa10b",
                  "path": "<Mouse>/rightButton",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Wistle",
                  "isComposite": false,
                  "isPartOfComposite": false
                }
              ]
            },
            {
              "name": "Pause",
              "id": "8f3dae69-d3db-4ec0-aac8-ba7cf892c628",
              "actions": [
                {
                  "name": "Exit",
                  "type": "Button",
                  "id": "51d7168b-ec41-4896-bde9-dbd9227f6abd",
                  "expectedControlType": "Button",
                  "processors": "",
                  "interactions": ""
                },
                {
                  "name": "Menu",
                  "type": "Button",
                  "id": "b0bb1c1c-c021-4dd4-b5c6-ec4a56ba1026",
                  "expectedControlType": "Button",
                  "processors": "",
                  "interactions": ""
                },
                {
                  "name": "Restart",
                  "type": "Button",
                  "id": "555d5643-79ae-43e8-9a37-fa2c86b4f1b0",
                  "expectedControlType": "Button",
                  "processors": "",
                  "interactions": ""
                }
              ],
              "bindings": [
                {
                  "name": "",
                  "id": "84431951-17a1-447b-8483-2387ea26c3b8",
                  "path": "<Keyboard>/escape",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Exit",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "9eca890c-7fc2-4de9-8870-a685347e2072",
                  "path": "<Gamepad>/buttonSouth",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Exit",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "44fa55c6-ef2f-4839-8d73-6ea92f656e15",
                  "path": "<Gamepad>/buttonNorth",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Menu",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "668367f0-41ea-4e2e-8807-c636cec62290",
                  "path": "<Gamepad>/buttonWest",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Restart",
                  "isComposite": false,
                  "isPartOfComposite": false
                }
              ]
            },
            {
              "name": "ResultWindow",
              "id": "fa6faf2c-269b-4f04-b0ae-10be61a849f2",
              "actions": [
                {
                  "name": "Exit",
                  "type": "Button",
                  "id": "43834763-ca2f-4dce-b6b7-743f59304f68",
                  "expectedControlType": "Button",
                  "processors": "",
                  "interactions": ""
                },
                {
                  "name": "Menu",
                  "type": "Button",
                  "id": "2b412e08-7fc8-4b7f-b559-04a1a4dbdb89",
                  "expectedControlType": "Button",
                  "processors": "",
                  "interactions": ""
                },
                {
                  "name": "Restart",
                  "type": "Button",
                  "id": "2783d666-0e5e-4b82-a136-c21b492fdc4c",
                  "expectedControlType": "Button",
                  "processors": "",
                  "interactions": ""
                }
              ],
              "bindings": [
                {
                  "name": "",
                  "id": "19df2bb8-d6e3-4c66-b45e-43f6708d3735",
                  "path": "<Keyboard>/escape",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Exit",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "71cdd0ba-c8d6-42e8-8919-b6f791115600",
                  "path": "<Gamepad>/buttonSouth",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Exit",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "ce4926fe-1b7b-4aa3-8470-59edf8cea472",
                  "path": "<Gamepad>/buttonNorth",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Menu",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "3ed854b4-c8e4-4914-ab9c-943f2445a149",
                  "path": "<Gamepad>/buttonWest",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Restart",
                  "isComposite": false,
                  "isPartOfComposite": false
                }
              ]
            },
            {
              "name": "PlayerMove",
              "id": "46931cd9-c07d-4a24-a34e-aaabffe354ea",
              "actions": [
                {
                  "name": "Move",
                  "type": "PassThrough",
                  "id": "4de3f699-a599-4ae2-a05f-572c2191890b",
                  "expectedControlType": "Vector2",
                  "processors": "",
                  "interactions": ""
                }
              ],
              "bindings": [
                {
                  "name": "Move arrow",
                  "id": "64c09cb1-2155-4e78-9458-1d914ea046b0",
                  "path": "2DVector",
                  "interactions": "",
                  "processors": "",
                  "groups": "",
                  "action": "Move",
                  "isComposite": true,
                  "isPartOfComposite": false
                },
                {
                  "name": "Up",
                  "id": "7aae5dba-23a6-4011-91d1-4affdeea88ac",
                  "path": "<Keyboard>/w",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Move",
                  "isComposite": false,
                  "isPartOfComposite": true
                },
                {
                  "name": "Down",
                  "id": "497c16f7-1a35-44eb-b2c2-948cc0fb3023",
                  "path": "<Keyboard>/s",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Move",
                  "isComposite": false,
                  "isPartOfComposite": true
                },
                {
                  "name": "Left",
                  "id": "eac0c406-f471-4640-970b-f0fcc9851e3d",
                  "path": "<Keyboard>/a",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Move",
                  "isComposite": false,
                  "isPartOfComposite": true
                },
                {
                  "name": "Right",
                  "id": "e453a755-cb19-49aa-98a5-10b6b71969e6",
                  "path": "<Keyboard>/d",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Move",
                  "isComposite": false,
                  "isPartOfComposite": true
                },
                {
                  "name": "Up",
                  "id": "1544cc45-3a28-4d04-8443-3b913aeb9e62",
                  "path": "<Keyboard>/upArrow",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Move",
                  "isComposite": false,
                  "isPartOfComposite": true
                },
                {
                  "name": "Down",
                  "id": "da9d5875-da96-4ac0-a7f7-c676717cf4fc",
                  "path": "<Keyboard>/downArrow",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Move",
                  "isComposite": false,
                  "isPartOfComposite": true
                },
                {
                  "name": "Left",
                  "id": "5d016686-625b-485c-9a71-84b20ee743c5",
                  "path": "<Keyboard>/leftArrow",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Move",
                  "isComposite": false,
                  "isPartOfComposite": true
                },
                {
                  "name": "Right",
                  "id": "8d61f410-0d44-4354-bf06-0d52e9a411ed",
                  "path": "<Keyboard>/rightArrow",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Move",
                  "isComposite": false,
                  "isPartOfComposite": true
                },
                {
                  "name": "Move wasd",
                  "id": "d41a7d48-2f58-4d2d-a1d5-7dc68696037f",
                  "path": "2DVector",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Move",
                  "isComposite": true,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "aa91e099-465d-4ffe-a3f8-6b526a4ec667",
                  "path": "<Gamepad>/leftStick",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Move",
                  "isComposite": false,
                  "isPartOfComposite": false
                }
              ]
            },
            {
              "name": "PlayerMove 1axis",
              "id": "4ce056b5-118d-4350-bf59-a224c9845ddd",
              "actions": [
                {
                  "name": "MoveY",
                  "type": "Value",
                  "id": "82c27990-0152-4353-8bf1-5b3c4de458e5",
                  "expectedControlType": "Axis",
                  "processors": "",
                  "interactions": ""
                },
                {
                  "name": "MoveX",
                  "type": "Value",
                  "id": "5188d686-58da-4d50-8103-4a1e2396a2af",
                  "expectedControlType": "Axis",
                  "processors": "",
                  "interactions": ""
                }
              ],
              "bindings": [
                {
                  "name": "",
                  "id": "0291846e-bb81-43bd-be1c-59c8a5526b30",
                  "path": "<Gamepad>/leftStick/x",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "MoveX",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "1D Axis",
                  "id": "e7086e66-73ee-4158-af3f-22811e56a6ee",
                  "path": "1DAxis",
                  "interactions": "",
                  "processors": "",
                  "groups": "",
                  "action": "MoveX",
                  "isComposite": true,
                  "isPartOfComposite": false
                },
                {
                  "name": "negative",
                  "id": "13081dad-4ec4-4655-84eb-b36f38503d5d",
                  "path": "<Keyboard>/#(a)",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "MoveX",
                  "isComposite": false,
                  "isPartOfComposite": true
                },
                {
                  "name": "positive",
                  "id": "5aa3173e-4795-44ab-9129-71f74eef605d",
                  "path": "<Keyboard>/#(d)",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "MoveX",
                  "isComposite": false,
                  "isPartOfComposite": true
                },
                {
                  "name": "1D Axis",
                  "id": "29c2005a-d717-43f3-903f-cc077a3e1b7e",
                  "path": "1DAxis",
                  "interactions": "",
                  "processors": "",
                  "groups": "",
                  "action": "MoveX",
                  "isComposite": true,
                  "isPartOfComposite": false
                },
                {
                  "name": "negative",
                  "id": "2a39c602-b589-4d27-a88d-0fa4e10a99c2",
                  "path": "<Keyboard>/leftArrow",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "MoveX",
                  "isComposite": false,
                  "isPartOfComposite": true
                },
                {
                  "name": "positive",
                  "id": "b0c037f9-cce5-4716-a221-be9e12d2f685",
                  "path": "<Keyboard>/rightArrow",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "MoveX",
                  "isComposite": false,
                  "isPartOfComposite": true
                },
                {
                  "name": "",
                  "id": "0bc2d1e3-8af1-4707-92c4-ac0571f02e91",
                  "path": "<Gamepad>/leftStick/y",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "MoveY",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "1D Axis",
                  "id": "0079b1c4-d321-4bc9-9ac4-0929f5ebfa16",
                  "path": "1DAxis",
                  "interactions": "",
                  "processors": "",
                  "groups": "",
                  "action": "MoveY",
                  "isComposite": true,
                  "isPartOfComposite": false
                },
                {
                  "name": "negative",
                  "id": "6f56c167-4d06-4277-a2fc-30fdce4dd10c",
                  "path": "<Keyboard>/#(s)",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "MoveY",
                  "isComposite": false,
                  "isPartOfComposite": true
                },
                {
                  "name": "positive",
                  "id": "ba5eddee-935c-4880-805c-096bec5f2655",
                  "path": "<Keyboard>/#(w)",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "MoveY",
                  "isComposite": false,
                  "isPartOfComposite": true
                },
                {
                  "name": "1D Axis",
                  "id": "5a01b697-9005-4d78-ad07-1fb1de49a93d",
                  "path": "1DAxis",
                  "interactions": "",
                  "processors": "",
                  "groups": "",
                  "action": "MoveY",
                  "isComposite": true,
                  "isPartOfComposite": false
                },
                {
                  "name": "negative",
                  "id": "e1065881-59e6-4210-b7cb-3be73bc56902",
                  "path": "<Keyboard>/downArrow",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "MoveY",
                  "isComposite": false,
                  "isPartOfComposite": true
                },
                {
                  "name": "positive",
                  "id": "bce75cdf-9110-486d-92ff-f2e88c46c3c0",
                  "path": "<Keyboard>/upArrow",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "MoveY",
                  "isComposite": false,
                  "isPartOfComposite": true
                }
              ]
            },
            {
              "name": "PlayerCamera",
              "id": "2df777ee-552a-4058-ba87-d2704eafa640",
              "actions": [
                {
                  "name": "CameraX",
                  "type": "Value",
                  "id": "9043732a-1ab0-42aa-a49e-48db4f9e685a",
                  "expectedControlType": "Axis",
                  "processors": "",
                  "interactions": ""
                },
                {
                  "name": "Camera2d",
                  "type": "PassThrough",
                  "id": "7d812c83-78e8-47a1-99c6-eec470a5034d",
                  "expectedControlType": "Vector2",
                  "processors": "",
                  "interactions": ""
                }
              ],
              "bindings": [
                {
                  "name": "",
                  "id": "80d43917-fa72-4d7e-964b-d990ece9ff08",
                  "path": "<Gamepad>/rightStick/x",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "CameraX",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "c0dea193-8e53-47a3-b305-64efe9692b94",
                  "path": "<Mouse>/delta/x",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "CameraX",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "3813f5b9-189c-4392-a466-04019b75a890",
                  "path": "<Gamepad>/rightStick",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Camera2d",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "f9a7f252-baf3-4237-a056-8cb54f262478",
                  "path": "<Mouse>/delta",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Camera2d",
                  "isComposite": false,
                  "isPartOfComposite": false
                }
              ]
            },
            {
              "name": "GamePlayUI",
              "id": "970fba1c-ff51-4f32-aaff-bf6652d1016b",
              "actions": [
                {
                  "name": "Exit",
                  "type": "Button",
                  "id": "049c07de-5a5c-4e1a-ab44-30112c4a11d3",
                  "expectedControlType": "Button",
                  "processors": "",
                  "interactions": ""
                },
                {
                  "name": "Dress",
                  "type": "Button",
                  "id": "b0cb9469-7f8b-4e47-8e7b-aaabbdac7cc8",
                  "expectedControlType": "Button",
                  "processors": "",
                  "interactions": ""
                }
              ],
              "bindings": [
                {
                  "name": "",
                  "id": "8c10ec79-039e-4f01-a17c-89f1a36de135",
                  "path": "<Keyboard>/escape",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Exit",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "1ffa8d8c-652b-4813-bf37-4901df327a1f",
                  "path": "<Gamepad>/start",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Exit",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "651b4229-6a20-41b9-90a9-4c395a57bd35",
                  "path": "<Keyboard>/f",
                  "interactions": "",
                  "processors": "",
                  "groups": "",
                  "action": "Dress",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "74b53eb6-757c-44b1-8d4e-35ae957ba586",
                  "path": "<Gamepad>/leftTrigger",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Dress",
                  "isComposite": false,
                  "isPartOfComposite": false
                }
              ]
            },
            {
              "name": "SwitchCat",
              "id": "9717b800-f851-49bb-a46a-8c94e97be884",
              "actions": [
                {
                  "name": "SwitchItem",
                  "type": "Value",
                  "id": "f92666bd-ab50-4322-b385-b0a4df9ebe99",
                  "expectedControlType": "Axis",
                  "processors": "",
                  "interactions": ""
                },
                {
                  "name": "CatMenu",
                  "type": "Button",
                  "id": "987a0b44-1a34-4c83-91ae-2c6620235073",
                  "expectedControlType": "Button",
                  "processors": "",
                  "interactions": ""
                },
                {
                  "name": "HatMenu",
                  "type": "Button",
                  "id": "81149313-61af-40cd-bb64-2fdc614335b8",
                  "expectedControlType": "Button",
                  "processors": "",
                  "interactions": ""
                },
                {
                  "name": "CollarMenu",
                  "type": "Button",
                  "id": "2a572c98-0064-450a-adbb-cb1540065107",
                  "expectedControlType": "Button",
                  "processors": "",
                  "interactions": ""
                },
                {
                  "name": "Play",
                  "type": "Button",
                  "id": "3b6cd1cf-959e-4309-8eb7-ff8f1bb45097",
                  "expectedControlType": "Button",
                  "processors": "",
                  "interactions": ""
                },
                {
                  "name": "Buy",
                  "type": "Button",
                  "id": "3a901bf0-f8d3-47f1-8e08-81bc11c24808",
                  "expectedControlType": "Button",
                  "processors": "",
                  "interactions": ""
                },
                {
                  "name": "Offer",
                  "type": "Button",
                  "id": "aa1cbd08-c41b-463b-9bb4-3b715486605e",
                  "expectedControlType": "Button",
                  "processors": "",
                  "interactions": ""
                },
                {
                  "name": "Exit",
                  "type": "Button",
                  "id": "9f5df68d-89e5-41a4-a1b0-10b714b4a6a3",
                  "expectedControlType": "Button",
                  "processors": "",
                  "interactions": ""
                }
              ],
              "bindings": [
                {
                  "name": "",
                  "id": "0c84230d-c9d0-4122-8c76-39a42676ac68",
                  "path": "<Gamepad>/leftStick/x",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "SwitchItem",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "1D Axis",
                  "id": "ee1ce201-2c47-4a11-b144-b52ef9221484",
                  "path": "1DAxis",
                  "interactions": "",
                  "processors": "",
                  "groups": "",
                  "action": "SwitchItem",
                  "isComposite": true,
                  "isPartOfComposite": false
                },
                {
                  "name": "negative",
                  "id": "46b7a7d0-40d7-410c-8de1-06d56651c8c5",
                  "path": "<Keyboard>/a",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "SwitchItem",
                  "isComposite": false,
                  "isPartOfComposite": true
                },
                {
                  "name": "negative",
                  "id": "8b96fd12-2169-428b-9e58-5b0c09b0528d",
                  "path": "<Keyboard>/leftArrow",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "SwitchItem",
                  "isComposite": false,
                  "isPartOfComposite": true
                },
                {
                  "name": "positive",
                  "id": "4f893f22-1c6f-451c-91cb-b5e36d79318e",
                  "path": "<Keyboard>/d",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "SwitchItem",
                  "isComposite": false,
                  "isPartOfComposite": true
                },
                {
                  "name": "positive",
                  "id": "310abbab-2ec4-4b68-b4a2-6711c665df1f",
                  "path": "<Keyboard>/rightArrow",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "SwitchItem",
                  "isComposite": false,
                  "isPartOfComposite": true
                },
                {
                  "name": "",
                  "id": "5d727d8d-4482-43e3-b8a6-f1a50b54f8cf",
                  "path": "<Gamepad>/buttonWest",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "CatMenu",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "1fc8d3ca-50f6-4374-895d-47fd4acfb688",
                  "path": "<Keyboard>/q",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "CatMenu",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "6ab7e535-49a6-4509-9ef6-8e6aef6f4408",
                  "path": "<Gamepad>/buttonNorth",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "HatMenu",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "0e3245e1-a45a-410c-9a8e-b9aaad7557f5",
                  "path": "<Keyboard>/w",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "HatMenu",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "fe8e7b77-eb55-44c5-b4c0-47dbcd0221a9",
                  "path": "<Gamepad>/buttonEast",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "CollarMenu",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "9415a436-ccda-4625-9314-a1d70ab8567e",
                  "path": "<Keyboard>/e",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "CollarMenu",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "8a839f9f-c36c-4496-b940-002198564501",
                  "path": "<Gamepad>/buttonSouth",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Play",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "4c2172ec-c634-46ea-90a8-5a002a636f80",
                  "path": "<Gamepad>/start",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Play",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "4ac1c57d-edac-4a26-87cf-0bc2e5f72f50",
                  "path": "<Keyboard>/space",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Play",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "69313436-151d-4afb-be20-33fb0c2ee726",
                  "path": "<Keyboard>/enter",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Play",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "bf12bbb6-1ae0-4747-bbcf-317b9db26ae3",
                  "path": "<Gamepad>/buttonSouth",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Buy",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "2c12adeb-1365-4a78-812a-1fdd41ded207",
                  "path": "<Gamepad>/rightTrigger",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Offer",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "c11cf4e7-7186-4df1-9571-2063cd568c47",
                  "path": "*/{Cancel}",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Exit",
                  "isComposite": false,
                  "isPartOfComposite": false
                }
              ]
            },
            {
              "name": "SelectLocation",
              "id": "908da8fb-b39f-4c94-8f33-66c088646acb",
              "actions": [
                {
                  "name": "Play",
                  "type": "Button",
                  "id": "8c9838b3-413e-4cf2-bbd0-965da5e7bb46",
                  "expectedControlType": "Button",
                  "processors": "",
                  "interactions": ""
                },
                {
                  "name": "Back",
                  "type": "Button",
                  "id": "5cf73c3c-04a6-424c-bac6-04dc8d617822",
                  "expectedControlType": "Button",
                  "processors": "",
                  "interactions": ""
                }
              ],
              "bindings": [
                {
                  "name": "",
                  "id": "14be0a6b-a0b5-45ca-bb9e-6ddff78374c4",
                  "path": "<Keyboard>/enter",
                  "interactions": "",
                  "processors": "",
                  "groups": "",
                  "action": "Play",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "a852ff98-dc39-4ac2-a42f-b0623d9f9b74",
                  "path": "<Gamepad>/start",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Play",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "2c3be229-ed10-4bfb-8fd6-7f80071a168f",
                  "path": "<Gamepad>/buttonSouth",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Play",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "50f38f30-3941-4515-b3c4-500db4ceeaec",
                  "path": "<Keyboard>/space",
                  "interactions": "",
                  "processors": "",
                  "groups": "",
                  "action": "Play",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "877632b9-b56f-4086-a29f-877efbd1a1ed",
                  "path": "*/{Cancel}",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Back",
                  "isComposite": false,
                  "isPartOfComposite": false
                }
              ]
            },
            {
              "name": "Tutorial",
              "id": "b3e44f6c-c837-4356-b947-eb4459f9526b",
              "actions": [
                {
                  "name": "SwitchSlide",
                  "type": "Value",
                  "id": "c44413d4-0dec-4c40-b1bb-c1ee324d59f2",
                  "expectedControlType": "Vector2",
                  "processors": "",
                  "interactions": ""
                },
                {
                  "name": "CloseTutorialPanel",
                  "type": "Button",
                  "id": "d3a4931d-20ab-4496-a916-ea45eb45409e",
                  "expectedControlType": "Button",
                  "processors": "",
                  "interactions": ""
                }
              ],
              "bindings": [
                {
                  "name": "2D Vector",
                  "id": "9d350e62-9601-448c-b23f-78c18798ba84",
                  "path": "2DVector",
                  "interactions": "",
                  "processors": "",
                  "groups": "",
                  "action": "SwitchSlide",
                  "isComposite": true,
                  "isPartOfComposite": false
                },
                {
                  "name": "left",
                  "id": "9787ec34-20b8-4081-9c2c-99c8002735c8",
                  "path": "<Keyboard>/leftArrow",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "SwitchSlide",
                  "isComposite": false,
                  "isPartOfComposite": true
                },
                {
                  "name": "right",
                  "id": "fc946cf1-d9b0-4a05-8743-41078680bebf",
                  "path": "<Keyboard>/rightArrow",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "SwitchSlide",
                  "isComposite": false,
                  "isPartOfComposite": true
                },
                {
                  "name": "left",
                  "id": "941434b2-710e-45cf-ad05-3c71640969e0",
                  "path": "<Keyboard>/a",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "SwitchSlide",
                  "isComposite": false,
                  "isPartOfComposite": true
                },
                {
                  "name": "right",
                  "id": "be49200e-6f71-4762-910f-f7515307f020",
                  "path": "<Keyboard>/d",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "SwitchSlide",
                  "isComposite": false,
                  "isPartOfComposite": true
                },
                {
                  "name": "2D Vector",
                  "id": "cf5ea52c-6810-45fc-86ef-ce4e4998704a",
                  "path": "2DVector",
                  "interactions": "",
                  "processors": "",
                  "groups": "",
                  "action": "SwitchSlide",
                  "isComposite": true,
                  "isPartOfComposite": false
                },
                {
                  "name": "up",
                  "id": "4a4f10bc-6c07-4f0b-ad4c-59213a9cf56d",
                  "path": "<Joystick>/stick/up",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "SwitchSlide",
                  "isComposite": false,
                  "isPartOfComposite": true
                },
                {
                  "name": "down",
                  "id": "14107e04-b7be-411b-8753-ef92d2902301",
                  "path": "<Joystick>/stick/down",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "SwitchSlide",
                  "isComposite": false,
                  "isPartOfComposite": true
                },
                {
                  "name": "left",
                  "id": "ec1851ad-f712-46b4-941f-c1483e5c86d1",
                  "path": "<Joystick>/stick/left",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "SwitchSlide",
                  "isComposite": false,
                  "isPartOfComposite": true
                },
                {
                  "name": "right",
                  "id": "4eae8320-2bbc-413a-8283-e3e3f038fbbc",
                  "path": "<Joystick>/stick/right",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "SwitchSlide",
                  "isComposite": false,
                  "isPartOfComposite": true
                },
                {
                  "name": "",
                  "id": "188dadd0-5122-4688-a4d0-2b5fb3a50e5e",
                  "path": "<Keyboard>/escape",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "CloseTutorialPanel",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "0328a79a-8e8c-4961-ac30-7e3e16229dd8",
                  "path": "<Gamepad>/buttonEast",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "CloseTutorialPanel",
                  "isComposite": false,
                  "isPartOfComposite": false
                }
              ]
            },
            {
              "name": "MissionWindow",
              "id": "c73791a2-366a-4726-906a-920c0205fa2a",
              "actions": [
                {
                  "name": "Close",
                  "type": "Button",
                  "id": "c0848b04-fd57-427a-ae56-625b2464e636",
                  "expectedControlType": "Button",
                  "processors": "",
                  "interactions": ""
                },
                {
                  "name": "Apply",
                  "type": "Button",
                  "id": "e11ff847-ce47-417b-9138-dd8b3a3ead0f",
                  "expectedControlType": "Button",
                  "processors": "",
                  "interactions": ""
                }
              ],
              "bindings": [
                {
                  "name": "",
                  "id": "da7d30cb-9a99-473b-8a91-e04adefc0240",
                  "path": "<Gamepad>/buttonNorth",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Close",
                  "isComposite": false,
                  "isPartOfComposite": false
                },
                {
                  "name": "",
                  "id": "22813607-d879-420c-8b62-7adaf4d40799",
                  "path": "<Gamepad>/buttonWest",
                  "interactions": "",
                  "processors": "",
                  "groups": "CatControl",
                  "action": "Apply",
                  "isComposite": false,
                  "isPartOfComposite": false
                }
              ]
            }
          ],
          "controlSchemes": [
            {
              "name": "CatControl",
              "bindingGroup": "CatControl",
              "devices": []
            }
          ]
        }
        """;
}
