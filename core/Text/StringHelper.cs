using System.Text;

namespace Core;

/// <summary>Naming-style conversions, used to derive template names and asset paths from class names.</summary>
public static class StringHelper
{
    /// <summary>True when every character is an ASCII letter or digit (and for the empty text).</summary>
    public static bool CheckEnglish(this string str) => str.All(char.IsAsciiLetterOrDigit);

    /// <summary>HeroListPopup gives hero_list_popup; capitals split one by one (UIPanel gives u_i_panel).</summary>
    public static string PascalToSnake(this string str)
    {
        var snake = new StringBuilder(str.Length + 8);
        for (var i = 0; i < str.Length; i++)
        {
            if (i > 0 && char.IsUpper(str[i]))
            {
                snake.Append('_');
            }

            snake.Append(str[i]);
        }

        return snake.ToString().ToLower();
    }

    /// <summary>hero_list gives HeroList; empty pieces are dropped (a__b gives AB).</summary>
    public static string SnakeToPascal(this string str) =>
        string.Concat(str.Split('_', StringSplitOptions.RemoveEmptyEntries).Select(p => char.ToUpper(p[0]) + p[1..]));

    /// <summary>The first non-empty piece between underscores, or null.</summary>
    public static string? GetPrefixForSnake(this string str) => str.Split('_', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();

    /// <summary>The runs of digits and of other characters: abc123de4 gives abc, 123, de, 4; the empty text one empty run.</summary>
    public static string[] SplitCharacterAndNumber(this string str)
    {
        var runs = new List<string>();
        var start = 0;
        for (var i = 1; i < str.Length; i++)
        {
            if (char.IsDigit(str[i]) != char.IsDigit(str[i - 1]))
            {
                runs.Add(str[start..i]);
                start = i;
            }
        }

        runs.Add(str[start..]);
        return [.. runs];
    }
}
