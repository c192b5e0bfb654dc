using System.Numerics;

namespace Engine.Events;

/// <summary>What the interface needs of a camera: where a world point appears on the screen.</summary>
public interface IEventCamera
{
    /// <summary>The screen position in pixels (lower-left origin) of a world point; z is its distance from the camera.</summary>
    Vector3 WorldToScreenPoint(Vector3 world);
}
