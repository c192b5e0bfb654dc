namespace Varnis.Client.Tests.Features.Chat;

/// <summary>A popup that is nothing but its title row, at the top of the screen or at its foot.</summary>
public sealed class HeadedWindow : WholeGameUiBehaviour
{
    public const string Title = "sys_title_txt";

    protected override void OnInitialize()
    {
    }
}
