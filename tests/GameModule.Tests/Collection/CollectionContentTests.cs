/*
 * Checks the reader that turns a folder of JSON files into the item collection, and the content
 * the game ships with. One group of tests reads the real content and holds it to rules on balance,
 * names and looks. The other writes small files to a temporary folder and checks the problems
 * reported and the items that still load. The start-up test also changes the static content root
 * and collection, and puts both back.
 */
using Engine;
using Engine.Content;

namespace GameModule.Tests.Collections;

public sealed class CollectionContentTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each one writes to a folder of its own.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("brimful-collection-").FullName;

    /// <summary>
    /// Problems are dropped here because the first test already requires that there are none.
    /// </summary>
    static ItemCollection GameContent() => CollectionContent.Read(Path.Combine(Resources.ContentRoot, CollectionContent.Folder), out _);

    [Fact]
    public void The_games_collection_loads_without_a_problem_half_won_and_half_bought()
    {
        var collection = CollectionContent.Read(Path.Combine(Resources.ContentRoot, CollectionContent.Folder), out var problems);

        Assert.Empty(problems);
        var items = collection.Collectibles;
        Assert.True(items.Length >= 24, $"only {items.Length} collectibles");
        var won = items.Count(c => c.Type == CollectibleType.RewardProgress);
        var bought = items.Count(c => c.Type == CollectibleType.Currency);
        // The two kinds may differ by at most two items, so 13 won and 11 bought pass while 14 and
        // 11 fail.
        Assert.InRange(won - bought, -2, 2);
        // The first item must be the one a fresh save features, so the content order matters:
        // another item placed in front of it breaks this.
        Assert.Equal(ItemFeaturedSavableDefault, items[0].UniqueId);
    }

    static string ItemFeaturedSavableDefault => new ItemFeaturedSavable().Value;

    [Fact]
    public void Every_item_has_its_name_in_every_language()
    {
        var sheet = File.ReadAllLines(Path.Combine(Resources.ContentRoot, "Localization", "Collection.tsv"));
        // The first column holds the key, so the header has one column more than there are
        // languages.
        var languages = sheet[0].Split('\t').Length - 1;
        // The key must be unique in the sheet: ToDictionary throws on a repeated one.
        var rows = sheet.Skip(1).Select(l => l.Split('\t')).ToDictionary(r => r[0]);
        foreach (var item in GameContent().Collectibles)
        {
            Assert.True(rows.TryGetValue("Collectible" + item.UniqueId, out var row), $"no name for {item.UniqueId}");
            // Counts only filled cells, so both a blank translation and a row that ends early fall
            // short of the number of languages.
            Assert.Equal(languages, row.Skip(1).Count(t => t.Length > 0));
        }
    }

    [Fact]
    public void No_theme_is_a_recoloured_copy_of_another()
    {
        var looks = GameContent().Templates.Select(t => t.look).ToList();
        // A theme is told apart by pattern and bottle shape together. Two may share one of them,
        // but not both, whatever their colours.
        var shapes = looks.Select(l => (l.Pattern, l.BottleShape)).ToList();
        Assert.Equal(shapes.Count, shapes.Distinct().Count());
        // Each pattern must be used by some theme, so a new enum value fails here until a theme
        // takes it. The next line asks the same of bottle shapes.
        Assert.Equal(Enum.GetValues<BackdropPattern>().Length, looks.Select(l => l.Pattern).Distinct().Count());
        Assert.Equal(Enum.GetValues<BottleShape>().Length, looks.Select(l => l.BottleShape).Distinct().Count());
    }

    [Theory]
    [InlineData("""{ "colectibles": [] }""", 1, "unknown section \"colectibles\"")]
    [InlineData("""{ "collectibles": [ { "id": "Bad", "type": "Gems", "look": {} } ] }""", 1, "unknown type \"Gems\"")]
    [InlineData("""{ "collectibles": [ { "id": "Bad", "type": "Currency", "look": { "pattern": "Plaid" } } ] }""", 1, "unknown look \"Plaid\"")]
    [InlineData("""{ "collectibles": [ { "id": "Bad", "type": "Currency", "look": { "bottleShape": "Cube" } } ] }""", 1, "unknown look \"Cube\"")]
    [InlineData("""{ "collectibles": [ { "id": "Bad", "type": "Currency", "look": { "glow": 1 } } ] }""", 1, "unknown section \"glow\"")]
    [InlineData("""{ "collectibles": [ { "id": "bad", "type": "Currency", "look": {} } ] }""", 1, "id \"bad\" must be")]
    [InlineData("""{ "collectibles": [ { "id": "Bad-2", "type": "Currency", "look": {} } ] }""", 1, "id \"Bad-2\" must be")]
    [InlineData("""{ "collectibles": [ { "id": "Ärger", "type": "Currency", "look": {} } ] }""", 1, "id \"Ärger\" must be")]
    [InlineData("""{ "collectibles": [ { "id": "", "type": "Currency", "look": {} } ] }""", 1, "id \"\" must be")]
    [InlineData("""{ "collectibles": [ { "id": "Good", "type": "Currency", "look": { "glass": "#12" } } ] }""", 1, "\"glass\" is not a colour")]
    [InlineData("""{ "collectibles": [ { "id": "Good", "type": "RewardProgress", "look": {} } ] }""", 1, "duplicate id \"Good\"")]
    [InlineData("""{ "collectibles": [ """, 1, "not valid JSON")]
    [InlineData("[\n]", 1, "not valid JSON")]
    [InlineData("{\n  \"collectibles\": [\n    { \"id\": \"Bad\",\n      \"type\": \"Gems\", \"look\": {} } ] }", 4, "unknown type \"Gems\"")]
    [InlineData("{ \"collectibles\": [\n  5 ] }", 2, "a collectible must be an object")]
    [InlineData("{ \"collectibles\": [ { \"id\": 5, \"type\": \"Currency\", \"look\": {} } ] }", 1, "id \"5\" must be")]
    [InlineData("{ \"collectibles\": [ { \"id\": { }, \"type\": \"Currency\", \"look\": {} } ] }", 1, "no \"id\"")]
    [InlineData("{ \"collectibles\": [ { \"id\": \"Bad\", \"type\": \"Currency\", \"look\": { \"glass\": [] } } ] }", 1, "\"glass\" is not a colour")]
    [InlineData("{ \"collectibles\": [ { \"id\": \"Bad\", \"type\": \"Currency\",\n  \"look\": { \"frameCorner\": 0.9 } } ] }", 2, "\"frameCorner\" must be a number from 0 to 0.6")]
    [InlineData("// themes\n{ \"collectibles\": [],\n  \"collectibles\": 3 }", 3, "\"collectibles\" is not a list")]
    public void A_bad_item_is_named_with_its_file_and_line_and_the_rest_still_load(string json, int line, string reason)
    {
        // The valid neighbour: both of its items must load whatever b.json holds.
        File.WriteAllText(Path.Combine(folder, "a.json"), """
            { "collectibles": [
              { "id": "Good", "type": "Currency", "look": {} },
              { "id": "Other", "type": "RewardProgress", "look": { "pattern": "Dots" } }
            ] }
            """);
        File.WriteAllText(Path.Combine(folder, "b.json"), json);

        var collection = CollectionContent.Read(folder, out var problems);

        // One mistake gives exactly one problem, even where the item is bad and its id is taken
        // too, as with "Good" and "#12".
        var problem = Assert.Single(problems);
        // The path starts with "collection/" although the folder read here has another name.
        Assert.StartsWith($"collection/b.json:{line}: ", problem);
        Assert.Contains(reason, problem);
        Assert.Equal(["Good", "Other"], collection.Collectibles.Select(c => c.UniqueId));
        Assert.Equal(BackdropPattern.Dots, collection.LookOf("Other")!.Pattern);
    }

    [Fact]
    public void Problems_reach_the_log_at_start_up_and_a_folder_without_items_leaves_the_game_without_a_collection()
    {
        // The content root is static, so it is kept here and restored in the finally block;
        // otherwise later tests would read from this test's deleted folder.
        var root = Resources.ContentRoot;
        try
        {
            Resources.ContentRoot = folder;
            Directory.CreateDirectory(Path.Combine(folder, CollectionContent.Folder));
            File.WriteAllText(Path.Combine(folder, CollectionContent.Folder, "x.json"), """{ "shop": [] }""");
            // Clears any collection left in the static, so that the null checked at the end is the
            // result of this load.
            Collection.Use(null);
            // Capture has to begin before the load, which is when the problems are logged.
            using var log = Log.Capture();

            CollectionContent.EnsureLoaded();

            Assert.Contains(log.Lines, l => l.Text.Contains("collection/x.json:1: unknown section \"shop\""));
            Assert.Null(Collection.Instance);
        }
        finally
        {
            Resources.ContentRoot = root;
            Collection.Use(null);
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
