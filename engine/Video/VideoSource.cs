/*
 * Tells a VideoPlayer whether Clip or Url supplies the video it plays.
 */
namespace Engine.Video;

public enum VideoSource
{
    VideoClip,
    Url,
}
