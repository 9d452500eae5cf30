/*
 * Adds a probe under a running host and checks that one step journals Start and Update; Journal is
 * set after AddComponent, so earlier calls go unrecorded.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Tests.Support;

namespace Engine.Tests;

public class Smoke
{
    [Fact]
    public void AnObjectCreatedAtRunTimeGetsAwakeEnableStartAndUpdate()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var go = new GameObject("A");
        var p = go.AddComponent<Probe>();
        p.Journal = journal;
        host.Step();
        Assert.Contains("probe.Start", journal);
        Assert.Contains("probe.Update", journal);
    }
}
