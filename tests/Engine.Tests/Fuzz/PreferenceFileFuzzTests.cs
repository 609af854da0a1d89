/*
 * Feeds mutated copies of a valid preference file to the reader and accepts two outcomes, values
 * that are int, float or string or else a FormatException, so that any other exception fails the
 * sample.
 */
using System.Text;
using System.Text.Json;
using Brimful.Fuzz;
using CsCheck;
using Engine.Storage;

namespace Engine.Tests.Fuzz;

public sealed class PreferenceFileFuzzTests
{
    static string ValidFile()
    {
        using var stream = new MemoryStream();
        using var json = new Utf8JsonWriter(stream, PreferenceFile.Options);
        PreferenceFile.Write(json, new Dictionary<string, object>
        {
            ["DefaultGameState"] = "[\n  {\n    \"$type\": \"CurrencySavable, GameModule\",\n    \"Value\": 120\n  }\n]",
            ["Tutorial"] = 1,
            ["Volume"] = 0.5f,
            ["Odd"] = float.NaN,
            ["LastSession"] = "2026-12-23 10:00",
        }, []);
        // The JSON writer is still open here and buffers its output, so the text is complete only
        // if Write has flushed it to the stream.
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    [Fact]
    public void A_mutated_save_file_either_loads_or_is_named_as_bad()
    {
        Mutations.Of(ValidFile()).Sample(text =>
        {
            try
            {
                var values = PreferenceFile.Read(Encoding.UTF8.GetBytes(text));
                Assert.All(values.Values, v => Assert.True(v is int or float or string));
            }
            catch (FormatException)
            {
                // named as bad: the store sets the file aside
            }
        }, iter: Mutations.Iterations);
    }
}
