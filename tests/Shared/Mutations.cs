using CsCheck;

namespace Brimful.Fuzz;

/// <summary>
/// Seeded random mutations of a valid file: each input is the file after one to six edits (a span
/// deleted, text inserted, a span replaced, a span doubled, the end cut off), with inserted text
/// drawn from the characters that matter to the parsers. CsCheck shrinks a failing input and
/// prints its seed; set CsCheck_Seed to replay it. Inputs per parser: FUZZ_ITERATIONS (default 2000).
/// </summary>
static class Mutations
{
    const string Alphabet = "{}[]\",:\t\n\r\\ 0123456789-+.eE$abxyzTtrufalsenul\u00e9\u4e2d";

    public static long Iterations =>
        long.TryParse(Environment.GetEnvironmentVariable("FUZZ_ITERATIONS"), out var n) && n > 0 ? n : 2000;

    readonly record struct Edit(int Kind, double At, int Length, string Text);

    static readonly Gen<Edit> Edits = Gen.Select(Gen.Int[0, 4], Gen.Double[0, 1], Gen.Int[0, 24], Gen.Char[Alphabet].Array[0, 10],
        (kind, at, length, text) => new Edit(kind, at, length, new string(text)));

    /// <summary>The valid text, mutated.</summary>
    public static Gen<string> Of(string valid) => Edits.Array[1, 6].Select(edits => edits.Aggregate(valid, Apply));

    static string Apply(string text, Edit edit)
    {
        var at = (int)(edit.At * text.Length);
        var length = Math.Min(edit.Length, text.Length - at);
        return edit.Kind switch
        {
            0 => text.Remove(at, length),
            1 => text.Insert(at, edit.Text),
            2 => text.Remove(at, length).Insert(at, edit.Text),
            3 => text.Insert(at, text.Substring(at, length)),
            _ => text[..at],
        };
    }
}
