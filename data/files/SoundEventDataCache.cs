using Varnis.Data.AnimationEventData;

namespace Varnis.Data;

/// <summary>The sound events of the hero models, by model name.</summary>
public sealed class SoundEventDataCache : KeyedArrayCache<SoundEventData>;
