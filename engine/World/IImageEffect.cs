namespace Engine.World;

/// <summary>
/// A component on a camera's object that works on the camera's finished image: the host calls it once per rendered
/// frame with the camera's image as source and the next stage's image as destination, in component order.
/// </summary>
public interface IImageEffect
{
    void OnRenderImage(RenderTexture source, RenderTexture destination);
}
