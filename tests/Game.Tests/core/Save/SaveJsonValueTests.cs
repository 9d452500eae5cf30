/*
 * Checks SaveJson.ReadLenient against JsonSerializer, one plain value at a time. Each case puts a
 * value under one key of a small record and reads the text both ways with the expected result
 * taken from the serializer itself, so the cases hold no answers of their own. A value the
 * serializer refuses must cause exactly one problem, and an accepted one none.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Tests.Core.Save;

/// <summary>The lenient reader takes each plain value exactly as the serializer does, or drops it with a problem where the serializer refuses it.</summary>
public class SaveJsonValueTests
{
    /// <summary>
    /// The defaults differ from zero, false and null, so a dropped value that keeps its default can
    /// be told from one that was reset.
    /// </summary>
    public sealed class Record
    {
        [JsonPropertyName("n")] public int number = 11;
        [JsonPropertyName("s")] public LockStatus status = LockStatus.Claimed;
        [JsonPropertyName("t")] public string text = "default";
        [JsonPropertyName("b")] public bool flag = true;
        [JsonPropertyName("l")] public long big = 12;
    }

    [Theory]
    [InlineData("n", "5")]
    [InlineData("n", "-0")]
    [InlineData("n", "1.5")]
    [InlineData("n", "1e2")]
    [InlineData("n", "2147483648")]
    [InlineData("n", "\"7\"")]
    [InlineData("n", "true")]
    [InlineData("s", "3")]
    [InlineData("s", "99")]
    [InlineData("s", "-1")]
    [InlineData("s", "1.0")]
    [InlineData("s", "\"Locked\"")]
    [InlineData("s", "\"3\"")]
    [InlineData("t", "\"x\"")]
    [InlineData("t", "\"caf\\u00e9 \\\"q\\\"\"")]
    [InlineData("t", "5")]
    [InlineData("t", "false")]
    [InlineData("b", "true")]
    [InlineData("b", "false")]
    [InlineData("b", "\"true\"")]
    [InlineData("b", "1")]
    [InlineData("l", "2147483648")]
    [InlineData("l", "\"9\"")]
    public void APlainValue_ReadsAsTheSerializerReadsIt(string key, string value)
    {
        // The value goes in as raw JSON, so string cases carry their own quotes. 2147483648 is one
        // above the int maximum: too large for "n", but within the range of "l".
        var json = $"{{\"{key}\":{value}}}";
        Record? expected;
        // Only JsonException counts as a refusal; any other exception fails the test.
        try { expected = JsonSerializer.Deserialize<Record>(json, SaveJson.Options); }
        catch (JsonException) { expected = null; }

        var problems = new List<string>();
        var read = SaveJson.ReadLenient<Record>(json, problems)!;

        if (expected is null)
        {
            // Dropped: a value member keeps the record's default, a text member is left empty (null).
            Assert.Single(problems);
            var dropped = new Record();
            if (key == "t") dropped.text = null!;
            Assert.Equal(SaveJson.Serialize(dropped), SaveJson.Serialize(read));
        }
        else
        {
            Assert.Empty(problems);
            // Comparing serialised texts covers all five members, so reading one key must also
            // leave the other four at their defaults.
            Assert.Equal(SaveJson.Serialize(expected), SaveJson.Serialize(read));
        }
    }
}
