using Varnis.Data;

namespace Varnis.Client;

/// <summary>A second full set of the shared tables for the lord screens' named rows; nothing fills it at start.</summary>
public sealed class NamedDataCaches : DataCaches
{
}
