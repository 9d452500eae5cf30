/*
 * Runs HostOptions.Parse on argument arrays: good options must fill the properties and leave the
 * error null, bad ones must set the error.
 */
using Engine.Hosting;

namespace Engine.Tests.Storage;

public class HostOptionsTests
{
    [Fact]
    public void ParsesTheAutomationOptions()
    {
        var o = HostOptions.Parse(new[] { "--frames", "300", "--screenshot", "shot.png", "--scene", "First Scene", "--data", "/tmp/d" }, out var error);
        Assert.Null(error);
        Assert.Equal(300, o.Frames);
        Assert.Equal("shot.png", o.Screenshot);
        Assert.Equal("First Scene", o.Scene);
        Assert.Equal("/tmp/d", o.Data);
    }

    /// <summary>
    /// Covers missing values, a zero or non-numeric frame count and an unknown option.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "x")]
    [InlineData("--bogus")]
    [InlineData("--scene")]
    public void RejectsBadOptions(params string[] args)
    {
        HostOptions.Parse(args, out var error);
        Assert.NotNull(error);
    }
}
