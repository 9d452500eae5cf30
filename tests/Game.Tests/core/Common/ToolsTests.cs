/*
 * Covers the helpers in Tools and the extensions that copy components: rounding, version
 * comparison, number parsing, child lookup and random enum values. The arithmetic tests are plain
 * calls, while those that log, create objects or draw random values run under a HeadlessHost.
 * Tuned and Other are small components that exist only as source and mismatched target for the
 * copy test.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;

namespace Game.Tests.Core.Common;

public class ToolsTests
{
    /// <summary>
    /// The value is divided by the step, rounded and multiplied back. Ties go to the even multiple:
    /// 25 / 10 is 2.5 and gives 20, while 35 / 10 is 3.5 and gives 40.
    /// </summary>
    [Theory]
    [InlineData(25f, 10f, 20)]
    [InlineData(15f, 10f, 20)]
    [InlineData(35f, 10f, 40)]
    [InlineData(333.3f, 10f, 330)]
    [InlineData(344f, 10f, 340)]
    [InlineData(7f, 5f, 5)]
    public void RoundNumberTo_RoundsToTheStepWithTiesToEven(float value, float step, int expected)
        => Assert.Equal(expected, Tools.RoundNumberTo(value, step));

    /// <summary>
    /// Parts compare as numbers, so 1.10 beats 1.9, and an extra part beats a missing one. Equal
    /// versions give false, since the question is strictly bigger. Null and empty lose to 1.0, and
    /// a part too large for an int or a long still counts as the bigger one.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", "1.2", true)]
    [InlineData("1.2", "1.2.3", false)]
    [InlineData("1.10", "1.9", true)]
    [InlineData("1.9", "1.10", false)]
    [InlineData("1.2.3", "1.2.3", false)]
    [InlineData("2.0", "1.99.99", true)]
    [InlineData("", "1.0", false)]
    [InlineData(null, "1.0", false)]
    [InlineData("1.0", "", true)]
    [InlineData("1.0", null, true)]
    [InlineData("1.2b", "1.2", false)]
    [InlineData("1.3-beta", "1.2", true)]
    [InlineData("1.x", "1.1", false)]
    [InlineData("1.99999999999999999999", "1.1", true)]
    public void VersionComparison_ComparesPartByPart_AndNeverThrows(string? first, string? second, bool expected)
    {
        using var host = new HeadlessHost();
        Assert.Equal(expected, Tools.IsFirstVersionBiggerThanSecondVersion(first, second, '.'));
    }

    [Fact]
    public void VersionComparison_LogsBothVersions()
    {
        using var host = new HeadlessHost();
        var lines = new List<string>();
        Log.Written += (_, m) => lines.Add(m);
        Tools.IsFirstVersionBiggerThanSecondVersion("1.2", "1.1", '.');
        // Looks for one line among those written, with three blanks between the versions.
        Assert.Contains("IsFirstVersionBiggerThanSecondVersion = 1.2   1.1", lines);
    }

    /// <summary>
    /// With x = 3 the expected value is 18 + 9 + 4 = 31.
    /// </summary>
    [Fact]
    public void ArithmeticalGraphValue_IsAQuadratic()
        => Assert.Equal(2f * 9 + 3f * 3 + 4f, Tools.GetArithmeticalGraphValue(3, 2f, 3f, 4f));

    [Fact]
    public void ParseStringToFloat_UsesTheGivenDecimalSeparator()
    {
        // The current culture's separator can match at most one of these two texts, so the
        // argument has to decide.
        Assert.Equal(3.25f, Tools.ParseStringToFloat("3,25", ","));
        Assert.Equal(3.25f, Tools.ParseStringToFloat("3.25", "."));
    }

    [Fact]
    public void FindChildWithTag_FindsTheFirstDirectChildOnly()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Parent");
        var plain = new GameObject("Plain");
        plain.Transform.SetParent(parent.Transform);
        // Carries the tag but sits one level too deep, under a child that comes before First. A
        // search that went down the tree would return this one.
        var deep = new GameObject("Deep") { Tag = "Player" };
        deep.Transform.SetParent(plain.Transform);
        var first = new GameObject("First") { Tag = "Player" };
        first.Transform.SetParent(parent.Transform);
        var second = new GameObject("Second") { Tag = "Player" };
        second.Transform.SetParent(parent.Transform);

        Assert.Same(first.Transform, Tools.FindChildWithTag(parent.Transform, "Player"));
        Assert.Null(Tools.FindChildWithTag(parent.Transform, "Finish"));
    }

    /// <summary>
    /// Holds one of each kind of member the copy meets: a public field, an automatic property, a
    /// property without a setter, which can't be assigned, and one backed by a private field.
    /// </summary>
    private sealed class Tuned : Behaviour
    {
        public float stiffness;
        private int _secret;
        public string Label { get; set; } = "";
        public int ReadOnly => 42;
        public int Secret { get => _secret; set => _secret = value; }
    }

    private sealed class Other : Behaviour { }

    [Fact]
    public void AddComponent_CopiesFieldsAndWritablePropertiesOfTheSameType()
    {
        using var host = new HeadlessHost();
        var source = new GameObject("Source").AddComponent<Tuned>();
        source.stiffness = 3.5f;
        source.Label = "rig";
        source.Secret = 7;
        var target = new GameObject("Target");

        var copy = target.AddComponent(source);

        Assert.NotNull(copy);
        Assert.Same(target, copy!.GameObject);
        Assert.Equal(3.5f, copy.stiffness);
        Assert.Equal("rig", copy.Label);
        Assert.Equal(7, copy.Secret);
        // Source and target types differ here, so GetCopyOf gives null instead of copying.
        Assert.Null(new GameObject("X").AddComponent<Other>().GetCopyOf(source));
    }

    private enum Three { A, B, C }

    [Fact]
    public void GetRandomEnum_DrawsEveryValue()
    {
        using var host = new HeadlessHost();
        var seen = new HashSet<Three>();
        // With even odds, the chance that 200 draws miss one of three values is about 3 ×
        // (2/3)^200, far below 1e-30, so the test doesn't fail by bad luck.
        for (var i = 0; i < 200; i++) seen.Add(Tools.GetRandomEnum<Three>());
        Assert.Equal(3, seen.Count);
    }
}
