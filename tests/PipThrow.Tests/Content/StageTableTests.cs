/*
 * Checks the embedded stage table as raw JSON, before it is turned into StageParameters objects,
 * so that stray keys and repeated rows stay visible. ReadRows takes the rows from the first entry
 * of ABSet.
 */
using System.Text.Json.Nodes;

namespace PipThrow.Tests;

public class StageTableTests
{
    private readonly List<JsonObject> rows = ReadRows();

    [Fact]
    public void There_are_two_hundred_stages_and_no_two_are_the_same()
    {
        Assert.Equal(200, rows.Count);
        Assert.Distinct(rows.Select(row => row.ToJsonString()));
    }

    // The reader passes over a key that it does not know, so a misspelt one would quietly drop a feature.
    [Fact]
    public void The_stages_use_every_field_of_a_row_and_no_other_key()
    {
        var fields = typeof(StageParameters).GetFields().Select(field => field.Name);
        var keys = rows.SelectMany(row => row.Select(pair => pair.Key));

        // The sets are compared both ways: an unknown key fails, and so does a public field that
        // no row uses.
        Assert.Equal(fields.ToHashSet(), keys.ToHashSet());
    }

    [Fact]
    public void An_angle_list_places_every_knife()
    {
        // A row with angles but no staticKnifeCount yields null here and fails too.
        Assert.All(
            rows.Where(row => row.ContainsKey("angleList")),
            row => Assert.Equal((int?)row["staticKnifeCount"], row["angleList"]!.AsArray().Count));
    }

    private static List<JsonObject> ReadRows()
    {
        using var stream = typeof(StageParameters).Assembly.GetManifestResourceStream("TunerDB.json")!;
        return [.. JsonNode.Parse(stream)!["ABSet"]![0]!["StageParameters"]!.AsArray().Select(row => row!.AsObject())];
    }
}
