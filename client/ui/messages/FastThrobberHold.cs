namespace Varnis.Client.UI;

/// <summary>
/// A window's part of the counted quick busy cover: every opening is closed once, and a window that shuts before its
/// routines close their openings closes what it still holds, so that the cover never outlives it.
/// </summary>
public sealed class FastThrobberHold
{
    private int _held;

    /// <summary>The openings not yet closed.</summary>
    public int Held => _held;

    public void Open()
    {
        UiSystem.Required.Open<FastThrobber>();
        _held++;
    }

    public void Close()
    {
        if (_held == 0)
        {
            return;
        }

        _held--;
        UiSystem.Required.Close<FastThrobber>();
    }

    public void CloseAll()
    {
        while (_held > 0)
        {
            Close();
        }
    }
}
