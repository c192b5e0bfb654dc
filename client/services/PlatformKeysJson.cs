using System.Text.Json.Serialization;

namespace Varnis.Client;

/// <summary>The reader of the platform keys file, generated at build time: the first start does not wait on building it.</summary>
[JsonSerializable(typeof(Dictionary<string, PlatformKeys.Set?>))]
internal sealed partial class PlatformKeysJson : JsonSerializerContext;
