using Varnis.Data;

namespace Varnis.Client;

/// <summary>The 2D effect events of buildings, forts and troop groups, by model name.</summary>
public sealed class EffectDataCache : KeyedArrayCache<EffectData>;
