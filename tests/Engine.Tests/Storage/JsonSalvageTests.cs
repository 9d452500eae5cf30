/*
 * Checks that JsonSalvage.Parse returns a usable node tree and reports what it had to settle in
 * the caller's problem list. The duplicate-key cases compare the whole list, then use At to walk
 * to the surviving value.
 */
using System.Text.Json.Nodes;
using Engine.Storage;

namespace Engine.Tests.Storage;

public class JsonSalvageTests
{
    [Theory]
    [InlineData("""{"a":1,"a":2}""", "$: the key 'a' is written twice; the last one is used", "$.a", 2)]
    [InlineData("""{"cars":[{"id":1},{"id":3,"mods":{"c":4,"c":5}}]}""", "$.cars[1].mods: the key 'c' is written twice; the last one is used", "$.cars[1].mods.c", 5)]
    [InlineData("""{"x":[[0],[1,{"k":7,"k":8}]]}""", "$.x[1][1]: the key 'k' is written twice; the last one is used", "$.x[1][1].k", 8)]
    public void AKeyWrittenTwice_KeepsItsLastValue_AndTheProblemNamesWhereItIs(string text, string problem, string valuePath, int value)
    {
        var problems = new List<string>();
        var node = JsonSalvage.Parse(text, problems);
        Assert.Equal([problem], problems);
        Assert.Equal(value, At(node!, valuePath).GetValue<int>());
    }

    [Fact]
    public void TheTreesValuesStayReadableAfterTheParse()
    {
        var problems = new List<string>();
        var node = JsonSalvage.Parse("""{"v":"0.9","n":[1.5,true,null],"o":{"s":"caf\u00e9"}}""", problems);
        // Forces a collection so that the values are read after unreferenced leftovers of the
        // parse can be reclaimed.
        GC.Collect();
        Assert.Empty(problems);
        Assert.Equal("0.9", node!["v"]!.GetValue<string>());
        Assert.Equal(1.5, node["n"]![0]!.GetValue<double>());
        Assert.True(node["n"]![1]!.GetValue<bool>());
        Assert.Null(node["n"]![2]);
        Assert.Equal("café", node["o"]!["s"]!.GetValue<string>());
        // The relaxed encoder writes é as itself; the default one would escape it and the text
        // would differ.
        Assert.Equal("""{"v":"0.9","n":[1.5,true,null],"o":{"s":"café"}}""", node.ToJsonString(new System.Text.Json.JsonSerializerOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }));
    }

    private static JsonNode At(JsonNode root, string path)
    {
        var node = root;
        // "$.cars[1].mods.c" loses its "$", becomes ".cars.[1].mods.c" and splits into cars, [1],
        // mods and c; a step starting with a bracket is an array index.
        foreach (var step in path[1..].Replace("[", ".[").Split('.', StringSplitOptions.RemoveEmptyEntries))
            node = step.StartsWith('[') ? node![int.Parse(step[1..^1])]! : node![step]!;
        return node!;
    }
}
