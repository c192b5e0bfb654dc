/*
 * Checks that VideoList finds a clip by its exact, case-sensitive name and gives null for an
 * unknown one.
 */
using Engine.Objects;
using Engine.Video;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.App.Video;

public sealed class VideoListTests : IDisposable
{
    private readonly ClientHost _client = new();

    public void Dispose() => _client.Dispose();

    [Theory]
    [InlineData("video/intro", 1f)]
    [InlineData("video/outro", 3f)]
    [InlineData("video/none", null)]
    [InlineData("VIDEO/INTRO", null)]
    public void AClipIsFoundByItsExactName_TheFirstOfTwoNamesakesWinning(string path, float? length)
    {
        var list = new SceneObject("videos").AddComponent<VideoList>();
        list.ClipList.Add(new VideoClip("video/intro", 1f));
        list.ClipList.Add(new VideoClip("video/outro", 3f));
        // Shares its name with the first clip but lasts 2 seconds, so the expected length of 1
        // shows which of them was returned.
        list.ClipList.Add(new VideoClip("video/intro", 2f));

        Assert.Equal(length, list.GetClip(path)?.Length);
    }
}
