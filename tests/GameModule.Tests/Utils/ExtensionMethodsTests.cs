/*
 * Pins down the edge cases of the general extension methods for enums, numbers, strings,
 * sequences, lists and dictionaries. Each test builds its own data, so they share no state and can
 * run in any order.
 */
namespace GameModule.Tests.Utils;

public class ExtensionMethodsTests
{
    [Flags]
    public enum Sides { None = 0, Left = 1, Right = 2, Both = 3, Top = 4 }

    /// <summary>
    /// A member is listed when all its bits are in the value, so the combined Both appears beside
    /// Left and Right but not for Top alone. None has no bits and therefore passes for every value.
    /// </summary>
    [Theory]
    [InlineData(Sides.Left | Sides.Right, new[] { Sides.None, Sides.Left, Sides.Right, Sides.Both })]
    [InlineData(Sides.Top, new[] { Sides.None, Sides.Top })]
    [InlineData(Sides.None, new[] { Sides.None })]
    public void GetFlags_lists_every_member_whose_bits_are_set_with_none_always(Sides value, Sides[] expected)
    {
        Assert.Equal(expected, value.GetFlags());
        Assert.Equal(expected.Where(s => s != Sides.None), value.GetFlagsWithoutNone());
    }

    [Theory]
    [InlineData(-3, true, true)]
    [InlineData(-3, false, false)]
    [InlineData(0, true, false)]
    [InlineData(2, false, true)]
    public void ToBool_reads_positive_as_true_zero_as_false_and_negative_as_the_default(int value, bool defaultValue, bool expected) =>
        Assert.Equal(expected, value.ToBool(defaultValue));

    [Theory]
    [InlineData(5, 1, 5, true)]
    [InlineData(1, 1, 5, true)]
    [InlineData(0, 1, 5, false)]
    [InlineData(6, 1, 5, false)]
    public void IsInRange_includes_both_ends(int value, int min, int max, bool expected) =>
        Assert.Equal(expected, value.IsInRange(min, max));

    /// <summary>
    /// Without its empty lines the first text is a, b, c, d. Skipping two leaves c and d, joined by
    /// the platform's line break with none at the end. Skipping more lines than exist gives an
    /// empty string.
    /// </summary>
    [Fact]
    public void RemoveFirstLines_drops_empty_lines_before_counting()
    {
        Assert.Equal("c" + Environment.NewLine + "d", "a\n\nb\nc\n\nd\n".RemoveFirstLines(2));
        Assert.Equal("", "a\nb".RemoveFirstLines(5));
    }

    [Fact]
    public void DistinctBy_keeps_the_first_of_each_key_and_is_lazy()
    {
        // This sequence never ends, so a DistinctBy that read all its input first would hang here.
        // Take(3) stops it once keys 0, 1 and 2 have been seen.
        static IEnumerable<int> Forever() { for (var i = 0; ; i++) yield return i; }

        Assert.Equal(new[] { 0, 1, 2 }, Forever().DistinctBy(i => i % 3).Take(3));
        Assert.Equal(new[] { "apple", "banana" }, new[] { "apple", "avocado", "banana" }.DistinctBy(s => s[0]));
    }

    [Fact]
    public void MinObject_and_MaxObject_break_ties_by_the_elements_themselves()
    {
        var words = new[] { "pear", "fig", "kiwi", "date" };

        Assert.Equal("fig", words.MinObject(w => w.Length));
        // Pear, kiwi and date tie at four letters, and pear is the greatest of them in string
        // order.
        Assert.Equal("pear", words.MaxObject(w => w.Length));
        Assert.Throws<InvalidOperationException>(() => Array.Empty<string>().MinObject(w => w.Length));
    }

    [Fact]
    public void List_helpers_insert_and_remove_in_place()
    {
        var list = new List<int> { 1, 2, 3, 2 };

        // The list goes from 9,1,2,3,2 to 9,1,7,7,2,3,2 after the two inserts. Remove then takes
        // out only the first match of each given item, so one 7 and the last 2 stay, and the
        // absent 5 is ignored. Assert.Same proves that each call returns the list it was given.
        Assert.Same(list, list.AddAt(0, 9).AddRangeAt(2, new[] { 7, 7 }).Remove(new[] { 2, 7, 5 }));
        Assert.Equal(new[] { 9, 1, 7, 3, 2 }, list);
    }

    [Fact]
    public void ForEach_passes_each_element_with_its_index()
    {
        var seen = new List<string>();

        new[] { "a", "b" }.AsEnumerable().ForEach((s, i) => seen.Add(s + i));

        Assert.Equal(new[] { "a0", "b1" }, seen);
    }

    [Fact]
    public void Zip_touches_only_the_keys_of_the_second_map()
    {
        var totals = new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 };

        // The combiner runs only for keys in both maps: b becomes 2 * 100 + 10 = 210. The lopsided
        // formula would expose swapped arguments. The new key c is taken as it is, and a is left
        // alone.
        totals.Zip(new Dictionary<string, int> { ["b"] = 10, ["c"] = 5 }, (mine, theirs) => mine * 100 + theirs);

        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 210, ["c"] = 5 }, totals);
    }

    [Fact]
    public void Sum_and_Increment_add_to_missing_keys_from_zero()
    {
        var totals = new Dictionary<string, float> { ["a"] = 1.5f };

        totals.Sum(new Dictionary<string, float> { ["a"] = 1f, ["b"] = 2f });
        totals.Increment("c", 0.5f);
        totals.Increment("a", 1f);

        // Key a collects 1.5 + 1 + 1 = 3.5, while b and c start from zero.
        Assert.Equal(new Dictionary<string, float> { ["a"] = 3.5f, ["b"] = 2f, ["c"] = 0.5f }, totals);
        Assert.Equal(7f, totals.GetValueOrDefault("z", 7f));
    }

    [Fact]
    public void ShallowCopy_is_a_separate_map_with_the_same_pairs_and_comparer()
    {
        var map = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase) { ["Key"] = 1 };

        var copy = map.ShallowCopy();
        copy["other"] = 2;

        // Finding "KEY" shows that the case-insensitive comparer was carried over, and the single
        // entry in the source map shows that adding to the copy left it untouched.
        Assert.Equal(1, copy["KEY"]);
        Assert.Single(map);
    }

    [Fact]
    public void Gui_and_currency_strings_use_group_separators()
    {
        Assert.Equal("1,234.6", 1234.56f.ToGuiString());
        Assert.Equal("1,234.50", 1234.5m.ToCurrencyString("ZZZ"));
    }

    [Fact]
    public void GetRandomElement_of_an_empty_list_is_nothing() =>
        Assert.Null(new List<string>().GetRandomElement());
}
