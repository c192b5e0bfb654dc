/*
 * Sound event of a model animation, adding only a prefab path.
 */
namespace Varnis.Data.AnimationEventData;

public sealed class SoundEventData : AniEventData
{
    public string PrefabPath { get; set; } = "";
}
