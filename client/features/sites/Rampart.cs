using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// A rampart on the kingdom map: a two-by-two footprint north and west of its anchor, a four-by-four domain of the
/// footprint and one ring around it, and the towers that belong to it.
/// </summary>
public sealed class Rampart : SelectableRecordObject<Rampart, RampartDataRecord>
{
    private Hex[]? _hices;
    private readonly RampartRampartTowerCenter _rampartTowerCenter;

    public Rampart(RampartData? data, RampartDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        Data = data;
        Hex = record.Hex;
        _rampartTowerCenter = new RampartRampartTowerCenter(this);
    }

    public RampartData? Data { get; }

    public Hex Hex { get; }

    public RampartRampartTowerCenter RampartTowerCenter => _rampartTowerCenter;

    /// <summary>The footprint: the anchor, then its north, north-west and west neighbours.</summary>
    public IReadOnlyList<Hex> Hices => _hices ??= [Hex, new Hex(Hex.X, Hex.Y + 1), new Hex(Hex.X - 1, Hex.Y + 1), new Hex(Hex.X - 1, Hex.Y)];

    /// <summary>The sixteen tiles from (X−2, Y−1) to (X+1, Y+2), X the outer loop.</summary>
    public IEnumerable<Hex> DomainHices
    {
        get
        {
            for (var x = Hex.X - 2; x <= Hex.X + 1; x++)
            {
                for (var y = Hex.Y - 1; y <= Hex.Y + 2; y++)
                {
                    yield return new Hex(x, y);
                }
            }
        }
    }

    /// <summary>The tile marches aim at: the footprint's north-west tile.</summary>
    public Hex FocusHex => new(Hex.X - 1, Hex.Y + 1);

    public Vector3df CenterPosition => (Hex.World3D + FocusHex.World3D) * 0.5f;

    public string DisplayName => Data?.DisplayName is { } key ? LocaleStringSystem.Text(key) : string.Empty;
}
