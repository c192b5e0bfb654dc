using Engine.World;
using Varnis.Client.UI;

namespace Varnis.Client;

/// <summary>The kingdom map field: its camera is on while it is the active sub-scene.</summary>
public class FieldSubScene : SubScene
{
    public override string FileName => "scene/field";

    public override Camera? MainCamera => FieldCameraBehaviour.MainCamera;

    public override void Enter()
    {
        base.Enter();
        UiSystem.Instance?.Close<OpeningEndCover>();
        FieldCameraBehaviour.SetActive(true);
        UiParameterContainer.OpenFromLobby = false;
    }

    public override void Exit()
    {
        FieldCameraBehaviour.Detach();
        FieldCameraBehaviour.SetActive(false);
        base.Exit();
    }
}
