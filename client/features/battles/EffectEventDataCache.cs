using Varnis.Data;
using Varnis.Data.AnimationEventData;

namespace Varnis.Client;

/// <summary>The 3D effect events of hero, monster and troop models, by model name.</summary>
public sealed class EffectEventDataCache : KeyedArrayCache<EffectEventData>;
