using System.Text;
using Core;

namespace Varnis.Shared;

/// <summary>
/// What makes a cleaned name one that a player can read and tell apart: no letters of two look-alike scripts
/// (<see cref="LookAlikeScripts"/>), judged in compatibility form so that a styled letter counts as the letter it
/// shows, and no letter with more than <see cref="MaxMarksPerLetter"/> combining marks stacked on it, counted in
/// decomposed form so that a composed letter counts its accent too.
/// </summary>
public static class ReadableNames
{
    /// <summary>The most combining marks one letter may carry: as many as a Vietnamese letter has.</summary>
    public const int MaxMarksPerLetter = 2;

    public static bool IsReadable(string name) =>
        TextElements.MostMarksOnOneElement(name) <= MaxMarksPerLetter && !LookAlikeScripts.AreMixedIn(name.Normalize(NormalizationForm.FormKC));
}
