namespace Engine.World;

/// <summary>What a camera paints before it draws its world.</summary>
public enum CameraClearFlags
{
    Skybox,
    SolidColor,
    DepthOnly,
    Nothing,
}
