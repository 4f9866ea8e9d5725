/*
 * Reads the house as a JSON tree, changes one value with Damage and gives the text to
 * LevelLoader.Parse, which must return a level or throw a LevelException. Sites lists the values
 * that can be changed, Find fetches one by its path, and EntryOf gives the prefix by which an
 * error should name it. Because damage is done in place, each trial starts from a newly parsed
 * tree. A table of cases pins down exact messages, a seeded random run mixes damages and places,
 * and a sweep tries a wrong type and a null in each field.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Hush.Content.Level;
using Hush.Content.Level.Plans;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Engine.Platform;
using Xunit.Abstractions;

namespace Hush.Content.Tests.Level;

/// <summary>
/// The shipped house, damaged one value at a time and read again: the reader and the checker never throw anything but
/// the level's own error, never hang, and every error names the entry and the field the damage was done to.
/// </summary>
public class LevelFuzzTests(ITestOutputHelper output)
{
    private static readonly string House = File.ReadAllText(LevelLoader.HousePath);

    /// <summary>
    /// The paths are positions in the house file, so inserting or reordering entries changes what a
    /// row hits: entries[13] has to remain the telephone. The third column is only the start of the
    /// message, which lets most rows stop short of the id.
    /// </summary>
    public static TheoryData<string, string, string, string> Mutations => new()
    {
        // kind of damage, the value damaged, what the error names, what it says
        { "null", "entries[4].kind", "entries[4] (id \"", ".kind: it is null, where a text is needed" },
        { "null", "hints.0[0]", "hints.0[0]", "it is null, where a text is needed" },
        { "null", "entries[2].at[1]", "entries[2] (id \"", ".at[1]: it is null, where a number" },
        { "null", "rooms[0].furniture", "rooms[0] (id \"hall\").furniture", "it is null, where a list of objects" },
        { "null", "playerStart", "playerStart", "it is null, where an object of fields" },
        { "null", "entries[3]", "entries[3]", "it is null, where an object of fields" },
        { "delete", "entries[6].kind", "entries[6] (id \"", "unknown kind ''" },
        { "delete", "rooms[1].extent", "rooms[1] (id \"living\")", "the extent must be" },
        { "text", "entries[13].at[2]", "entries[13] (id \"telephone\").at[2]", "the text \"x\", where a number" },
        { "text", "stairs[0].steps", "stairs[0] (id \"", ".steps: the text \"x\", where a whole number" },
        { "number", "rooms[2].id", "rooms[2]", ".id: the number 7, where a text is needed" },
        { "list", "walkPoints[0].room", "walkPoints[0] (id \"", ".room: a list, where a text is needed" },
        { "huge", "rooms[0].furniture[0].at[0]", "rooms[0] (id \"hall\").furniture[0] (table).at[0]", "the number 1E+30, where a number from" },
        { "far", "rooms[0].furniture[0].at[0]", "rooms[0] (id \"hall\").furniture[0] (table)", "outside its room" },
        { "far", "rooms[0].dressing[0].at[2]", "rooms[0] (id \"hall\").dressing[0] (blood)", "outside its room" },
        { "far", "rooms[0].extent[2]", "rooms[0] (id \"hall\")", "the extent must lie within" },
        { "far", "rooms[0].furniture[0].size[0]", "rooms[0] (id \"hall\").furniture[0] (table)", "sizes must be" },
        { "far", "stairs[0].steps", "stairs[0] (id \"", "steps" },
        { "nan", "entries[1].at[0]", "entries[1] (id \"", ".at[0]: the text \"NaN\", where a number" },
        { "kind", "entries[7].kind", "entries[7] (id \"", "unknown kind 'candle'" },
        { "kind", "rooms[0].furniture[1].kind", "rooms[0] (id \"hall\").furniture[1]", "unknown kind 'candle'" },
        { "double", "entries[9].id", "entries[9] (id \"", "the id is used twice" },
        { "double", "stairs[1].id", "stairs[1] (id \"", "the id is used twice" },
        { "double", "rooms[3].id", "rooms[3] (id \"", "the id is used twice" },
        { "key", "entries[2]", "entries[2] (id \"", ".colour: there is no field 'colour'" },
    };

    [Theory]
    [MemberData(nameof(Mutations))]
    public void EachKindOfDamage_IsAnErrorNamingTheEntryAndTheField(string kind, string site, string names, string says)
    {
        var level = Parse(House);
        var node = Find(level, site)!;
        // Guards the table itself: a kind that does not apply would leave the house intact and the
        // failure below would mislead.
        Assert.True(Damage(kind, node), $"{kind} cannot be done to {site}");

        var error = Assert.Throws<LevelException>(() => LevelLoader.Parse(level.ToJsonString(), "house.json"));

        // Other problems may come along with it, but this text must occur in one problem only.
        var problem = Assert.Single(error.Problems, p => p.Contains(says, StringComparison.Ordinal));
        Assert.StartsWith(names, problem, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(0.5)]
    [InlineData(0.999)]
    public void ACutOffFile_IsAnErrorNamingTheLine(double kept)
    {
        // The last case keeps 99.9% of the text, so that only the end is missing. Broken syntax is
        // expected to give a single problem with a line, and no findings about entries.
        var error = Assert.Throws<LevelException>(() => LevelLoader.Parse(House[..(int)(House.Length * kept)], "house.json"));

        Assert.Matches(@"^line \d+", Assert.Single(error.Problems));
    }

    [Fact]
    public async Task HundredsOfRandomDamages_AreEachRejectedWithAMessageOrRead_NoneThrowingOrHanging()
    {
        // The fixed seed repeats the same sequence for the same house file, so a failure can be
        // reproduced.
        var random = new Random(30);
        var kinds = new[] { "null", "delete", "text", "number", "list", "object", "huge", "far", "negative", "nan", "kind", "double", "key", "zero" };
        // Misnamed damages are gathered and asserted after the loop, so one run reports them all.
        var (rejected, accepted, named, unnamed) = (0, 0, 0, new List<string>());
        for (var n = 0; n < 400; n++)
        {
            var level = Parse(House);
            var sites = Sites(level).ToList();
            string kind, site, entry;
            // True when an error has to name the entry. Writing "x" over a number breaks the type
            // and must be reported there; writing it over another text may be legal, or may show
            // up only in an entry that refers to it.
            bool reshaped;
            while (true)
            {
                kind = kinds[random.Next(kinds.Length)];
                // Path, entry and type are read before the damage, because a replaced node is
                // detached from the tree and no longer knows its place.
                var node = sites[random.Next(sites.Count)];
                (site, entry) = (node.GetPath(), EntryOf(node));
                var was = node.GetValueKind();
                // A refusal leaves the tree untouched, so another draw can use the same one: "nan"
                // on a text, for example, is simply drawn again.
                if (!Damage(kind, node))
                    continue;
                // A value of another type than its field's, or a number no field takes: the error must be about it.
                reshaped = kind is "huge" or "nan" or "key" || (kind is "null" or "text" or "number" or "list" or "object" && Find(level, site) is var now && now?.GetValueKind() != was);
                break;
            }
            var text = level.ToJsonString();
            // About one trial in twenty is also cut short. The length drawn is below the full one,
            // so at least one character goes and the text can even be empty. The error then
            // concerns the syntax, so the entry need not be named.
            if (random.Next(20) == 0)
            {
                kind = "cut";
                reshaped = false;
                text = text[..random.Next(text.Length)];
            }

            try
            {
                // Runs on another thread so that a check that hangs becomes a TimeoutException
                // after 20 seconds. The wait ends then, but the work itself is not cancelled.
                var read = await Task.Run(() => LevelLoader.Parse(text, "house.json")).WaitAsync(TimeSpan.FromSeconds(20));
                accepted++;
                // The first few that pass are built and drawn as plans too: a level the checker lets through must
                // neither crash the house's builders nor hang the plans (as a table far away once did).
                if (accepted <= 12)
                    BuildAndDraw(read);
            }
            catch (LevelException error)
            {
                rejected++;
                Assert.NotEmpty(error.Problems);
                // Removes the bracketed notes so that the problem can be compared with a path:
                // rooms[0] (id "hall").furniture[0] (table).at[0] becomes
                // rooms[0].furniture[0].at[0].
                var bare = error.Problems.Select(p => Regex.Replace(p, @" \([^)]*\)", "")).ToList();
                if (bare.Any(p => p.StartsWith(entry, StringComparison.Ordinal)))
                    named++;
                else if (reshaped)
                    unnamed.Add($"{kind} at {site}: {error.Problems[0]}");
            }
            catch (TimeoutException)
            {
                Assert.Fail($"{kind} at {site}: the check did not end");
            }
            catch (Exception e) when (e is not Xunit.Sdk.XunitException)
            {
                // Wraps unexpected exceptions with the damage that caused them. Failed assertions
                // from BuildAndDraw are filtered out above and keep their own message.
                Assert.Fail($"{kind} at {site}: {e}");
            }
        }

        output.WriteLine($"400 random damages: {rejected} rejected with a message ({named} of them naming the damaged entry), {accepted} passed the checks (the first 12 of them built and drawn), none thrown or hung");
        Assert.Empty(unnamed);
    }

    [Fact]
    public void EveryField_OfTheWrongType_IsAnErrorNamingIt_AndANullIsNamedUnlessTheFieldTakesOne()
    {
        // One value of each field the house uses, the first of its kind: "rooms[].furniture[].at[]" once.
        var fields = new Dictionary<string, string>(StringComparer.Ordinal);
        // Blanking the indexes makes the same field of different entries share a key, and TryAdd
        // keeps the first path found. Whole lists and objects count as fields too, so "$.rooms"
        // and "$.rooms[]" are tried as well as what lies inside them.
        foreach (var node in Sites(Parse(House)))
            fields.TryAdd(Regex.Replace(node.GetPath(), @"\[\d+\]", "[]"), node.GetPath());
        // The first two lists fail the test; optional is only printed, as a field may accept null.
        var (wrong, nulls, optional) = (new List<string>(), new List<string>(), new List<string>());
        foreach (var site in fields.Values)
        {
            foreach (var kind in new[] { "wrong", "null" })
            {
                var level = Parse(House);
                var node = Find(level, site)!;
                var entry = EntryOf(node);
                // The wrong type is a number for a text and a text for everything else, including
                // lists and objects.
                Replace(node, kind == "null" ? null : node.GetValueKind() == JsonValueKind.String ? JsonValue.Create(7) : JsonValue.Create("x"));
                try
                {
                    // Getting past this call means that the value was accepted: a failure for a
                    // wrong type, a mere note for a null.
                    LevelLoader.Parse(level.ToJsonString(), "house.json");
                    (kind == "null" ? optional : wrong).Add(site);
                }
                catch (LevelException error)
                {
                    var bare = error.Problems.Select(p => Regex.Replace(p, @" \([^)]*\)", "")).ToList();
                    var path = site.TrimStart('$', '.');
                    // A wrong type must be reported at the exact path, and the colon stops a
                    // longer path from matching. For a null, the entry it lies in is enough.
                    if (kind == "wrong" && !bare.Any(p => p.StartsWith(path + ":", StringComparison.Ordinal)))
                        wrong.Add($"{site}: {error.Problems[0]}");
                    if (kind == "null" && !bare.Any(p => p.StartsWith(entry, StringComparison.Ordinal)))
                        nulls.Add($"{site}: {error.Problems[0]}");
                }
            }
        }

        output.WriteLine($"{fields.Count} fields; null is taken by {optional.Count}: {string.Join(", ", optional.Select(f => Regex.Replace(f, @"\[\d+\]", "[]")))}");
        Assert.Empty(wrong);
        Assert.Empty(nulls);
    }

    private static void BuildAndDraw(LevelData level)
    {
        // A new loop for each level, with a silent audio device so that building needs no sound
        // hardware.
        _ = new GameLoop(new HeadlessPlatform());
        EngineSystems.Register(new AudioSystem(new SilentAudioDevice()));
        var house = HouseBuilder.Build(level);
        NavMap.Build();
        // One frame, worked out from the whole layout, serves the plans of all storeys.
        var frame = FloorPlanner.Frame(house.Layout);
        foreach (var storey in level.Storeys)
            Assert.True(FloorPlanner.Draw(house.Layout, storey, frame).Width > 0);
    }

    /// <summary>
    /// Comments have to be skipped explicitly, since the parser throws on them by default.
    /// </summary>
    private static JsonNode Parse(string text) =>
        JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!;

    // Every value of the file that can be damaged: each field of each object, each item of each list.
    private static IEnumerable<JsonNode> Sites(JsonNode node)
    {
        // Gives a container before its contents, and never the root. The walk is lazy and a JSON
        // container must not change while it is enumerated, so callers finish it before they
        // damage anything.
        switch (node)
        {
            case JsonObject o:
                foreach (var (_, value) in o)
                {
                    // A JSON null is a plain null reference in this tree, with no parent or path
                    // to work from.
                    if (value is null)
                        continue;
                    yield return value;
                    foreach (var inner in Sites(value))
                        yield return inner;
                }
                break;
            case JsonArray a:
                foreach (var value in a)
                {
                    if (value is null)
                        continue;
                    yield return value;
                    foreach (var inner in Sites(value))
                        yield return inner;
                }
                break;
        }
    }

    /// <summary>
    /// Takes paths with or without the leading "$.". Returns null for a value that is gone or has
    /// become null, which the random test counts as a change of type.
    /// </summary>
    private static JsonNode? Find(JsonNode level, string site)
    {
        var path = site.StartsWith('$') ? site : "$." + site;
        return Sites(level).SingleOrDefault(n => n.GetPath() == path);
    }

    // How an error names the damaged value: by the list entry it lies in ("rooms[0].furniture[2]" for
    // "$.rooms[0].furniture[2].at[1]"), or by its top field for one outside every list of entries.
    private static string EntryOf(JsonNode node)
    {
        // Starts at the value itself, so an object lying directly in a list gives its own path.
        // The nearest such object wins: a chair's coordinate names the furniture item, not the
        // room.
        for (var n = node; n?.Parent is not null; n = n.Parent)
        {
            if (n is JsonObject && n.Parent is JsonArray)
                return n.GetPath().TrimStart('$', '.');
        }
        var path = node.GetPath().TrimStart('$', '.');
        // Hints are lists of texts, so their full path is kept, as in "hints.0[1]". Otherwise only
        // the top field remains: "playerStart.at[0]" gives "playerStart".
        return path.StartsWith("hints.", StringComparison.Ordinal) ? path : path.Split('.', '[')[0];
    }

    // Damages the value in place; false when this kind of damage does not apply to it.
    private static bool Damage(string kind, JsonNode node)
    {
        // Needs a value below the root, which is what Sites gives.
        var parent = node.Parent!;
        var name = parent is JsonObject ? node.GetPropertyName() : null;
        switch (kind)
        {
            case "delete" when parent is JsonObject o:
                o.Remove(name!);
                return true;
            case "delete":
                ((JsonArray)parent).Remove(node);
                // Later items move down by one, so the old path may now point at the next item.
                return true;
            case "kind" when name == "kind":
                Replace(node, JsonValue.Create("candle"));
                return true;
            // Copies the id of the item before it, so the first in a list cannot be used. With
            // entries[9] taking the id of entries[8], the later one is expected to be named.
            case "double" when name == "id" && parent.Parent is JsonArray list && list.IndexOf(parent) > 0:
                Replace(node, JsonValue.Create(list[list.IndexOf(parent) - 1]!["id"]!.GetValue<string>()));
                return true;
            case "key" when node is JsonObject o:
                // Adds a field unknown to the reader, which must refuse it and not pass over it.
                o["colour"] = 1;
                return true;
            case "null":
                Replace(node, null);
                return true;
            case "text":
                Replace(node, JsonValue.Create("x"));
                return true;
            case "number":
                Replace(node, JsonValue.Create(7));
                return true;
            case "list":
                Replace(node, new JsonArray());
                return true;
            case "object":
                Replace(node, new JsonObject());
                return true;
            case "nan" when IsNumber(node):
                // Written as text because JSON has no number for it.
                Replace(node, JsonValue.Create("NaN"));
                return true;
            case "huge" when IsNumber(node):
                // Still fits a float, so it does not turn into infinity and has to be caught by a
                // range.
                Replace(node, JsonValue.Create(1e30));
                return true;
            // Large enough to lie outside every room, small enough for any field to take.
            case "far" when IsNumber(node):
                Replace(node, JsonValue.Create(5000));
                return true;
            case "negative" when IsNumber(node):
                // The extra one makes zero negative too: 0 gives -1 and 3 gives -4. A negative
                // value turns round, so -5 gives 4.
                Replace(node, JsonValue.Create(-node.GetValue<double>() - 1));
                return true;
            case "zero" when IsNumber(node):
                Replace(node, JsonValue.Create(0));
                return true;
            default:
                return false;
        }
    }

    private static bool IsNumber(JsonNode node) => node is JsonValue v && v.GetValueKind() == JsonValueKind.Number;

    /// <summary>
    /// Puts the new value in the old one's place, where null writes a JSON null. A node can have
    /// one parent only, so callers pass a newly made one. Afterwards the old node is detached.
    /// </summary>
    private static void Replace(JsonNode node, JsonNode? with)
    {
        switch (node.Parent)
        {
            case JsonObject o:
                o[node.GetPropertyName()] = with;
                break;
            case JsonArray a:
                a[a.IndexOf(node)] = with;
                break;
        }
    }
}
