/*
 * Turns finished level results into plain text, formatted with the invariant culture so that
 * decimals keep a point on any machine.
 */
using System.Globalization;

namespace Sortie.Scenes.Autoplay;

/// <summary>The level runner's printed lines: one per level, then a summary.</summary>
public static class ResultLines
{
    /// <summary>
    /// Column widths match the field widths in Line, so change both together.
    /// </summary>
    public const string Header = "level       result  seconds  health  shots  hits  accuracy  deaths  note";

    public static string Line(LevelResult r) => string.Format(CultureInfo.InvariantCulture,
        "{0,-10}  {1,-6}  {2,7:0.0}  {3,6:0}  {4,5}  {5,4}  {6,7:0}%  {7,6}  {8}",
        r.Name, r.Won ? "won" : "lost", r.Seconds, r.Health, r.Shots, r.Hits, r.Accuracy * 100f, r.Deaths, r.Note);

    /// <summary>
    /// Accuracy pools all shots rather than averaging levels: 1 of 2 and 10 of 98 give 11%, not
    /// 30%. No shots gives 0, avoiding a division by zero.
    /// </summary>
    public static string Summary(IReadOnlyList<LevelResult> results, string difficulty) => string.Format(CultureInfo.InvariantCulture,
        "{0} of {1} won at {2}; {3} deaths; accuracy {4:0}%",
        results.Count(r => r.Won), results.Count, difficulty, results.Sum(r => r.Deaths),
        results.Sum(r => r.Shots) == 0 ? 0f : 100f * results.Sum(r => r.Hits) / results.Sum(r => r.Shots));
}
