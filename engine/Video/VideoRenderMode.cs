namespace Engine.Video;

/// <summary>Where the pictures would go.</summary>
public enum VideoRenderMode
{
    CameraFarPlane,
    CameraNearPlane,
    RenderTexture,
}
