/*
 * Keeps the input state of one engine instance: a list of keys with three flags each, and the tile
 * indices, view corners and pick position that callers set directly. The constructor registers the
 * keys "1" to "5"; RegistKey must add any other key before its setters have an effect. The setters
 * go through Find and Apply, so the three flags change together, and the queries read them back.
 */
using Core;

namespace Varnis.Shared;

// Meant for one thread. Key names are compared exactly; setters ignore a name that is not registered. The client
// keeps one per engine instance (its InputCenter.Instance), so two games in one process do not share input.
public sealed class InputCenter
{
    // Index form of "no tile".
    private const int NoTileIndex = int.MaxValue;

    /// <summary>
    /// Negative infinity marks a position that has not been set, so zero and negative coordinates
    /// stay usable as real positions.
    /// </summary>
    private static readonly Vector3df Unset = new(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

    public InputCenter()
    {
        foreach (var key in new[] { "1", "2", "3", "4", "5" })
        {
            RegistKey(key);
        }
    }

    public int AttackTileIndex { get; set; } = NoTileIndex;
    public int BeginTileIndex { get; set; } = NoTileIndex;
    public int PickTileIndex { get; set; } = NoTileIndex;
    public Vector3df CurrentCenter { get; set; } = Unset;
    public Vector3df CurrentLeftBottom { get; set; } = Unset;
    public Vector3df CurrentLeftTop { get; set; } = Unset;
    public Vector3df CurrentRightBottom { get; set; } = Unset;
    public Vector3df CurrentRightTop { get; set; } = Unset;
    public Vector3df PickPosition { get; set; } = Unset;
    public List<KeyInfo> KeyInfos { get; } = [];

    /// <summary>
    /// Adds without looking for the same name: Find returns the first match, so a second entry
    /// would be changed by Reset alone.
    /// </summary>
    public void RegistKey(string keyName) => KeyInfos.Add(new KeyInfo { KeyName = keyName });

    /// <summary>
    /// IsKeyDown holds from this call until SetPressing or a reset clears both flags.
    /// </summary>
    public void SetPressed(string key) => Set(key, down: true, pressed: true, pressing: false);

    public void SetPressing(string key) => Set(key, down: false, pressed: false, pressing: true);

    public void ResetKeyInfo(string key) => Set(key, down: false, pressed: false, pressing: false);

    /// <summary>
    /// Clears the key flags and keeps the keys registered; tile indices and positions are left as
    /// they are.
    /// </summary>
    public void Reset()
    {
        foreach (var info in KeyInfos)
        {
            Apply(info, down: false, pressed: false, pressing: false);
        }
    }

    /// <summary>
    /// An unregistered key gives false, because a null from Find does not match the pattern.
    /// </summary>
    public bool IsKeyDown(string key) => Find(key) is { Down: true, Pressed: true };

    public bool IsPressing(string key) => Find(key) is { Pressing: true };

    public bool IsAnyKeyDown() => KeyInfos.Exists(info => info.Down && info.Pressed);

    public void ResetPickPosition() => PickPosition = Unset;

    private KeyInfo? Find(string key) => KeyInfos.Find(info => string.Equals(info.KeyName, key, StringComparison.Ordinal));

    private void Set(string key, bool down, bool pressed, bool pressing)
    {
        if (Find(key) is { } info)
        {
            Apply(info, down, pressed, pressing);
        }
    }

    private static void Apply(KeyInfo info, bool down, bool pressed, bool pressing)
    {
        info.Down = down;
        info.Pressed = pressed;
        info.Pressing = pressing;
    }
}
