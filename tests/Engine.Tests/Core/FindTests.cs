/*
 * Pins down which lookups see inactive objects and which component a type lookup returns. The
 * first test builds a small tree with Child, holding one inactive and one active object under the
 * same tag, and runs the lookups by path, tag and type against it. The second puts two components
 * of one type on a single object to show the order.
 */
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

public class FindTests
{
    private sealed class Marker : Behaviour { }

    private static GameObject Child(GameObject parent, string name, bool active = true, string tag = GameObject.Untagged)
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.SetParent(parent.Transform, false);
        go.SetActive(active);
        return go;
    }

    [Fact]
    public void FindByPathTagAndType_RespectsInactiveObjects()
    {
        using var host = new HeadlessHost();
        var canvas = new GameObject("Canvas 3D");
        var main = Child(canvas, "Main Panel");
        // This object shares its tag with the active one below and holds the only Marker, so each
        // lookup shows whether inactive objects count.
        var edge = Child(main, "Active Edge Drift Panel", active: false, tag: "EdgeFlag");
        edge.AddComponent<Marker>();
        Child(main, "Visible", tag: "EdgeFlag");

        Assert.Same(main, GameObject.Find("Canvas 3D/Main Panel"));
        Assert.Null(GameObject.Find("Canvas 3D/Main Panel/Active Edge Drift Panel"));
        Assert.Same(edge, GameObject.FindIncludingInactive("Canvas 3D/Main Panel/Active Edge Drift Panel"));
        // Transform.Find takes a path relative to its own transform and, unlike GameObject.Find,
        // returns inactive objects.
        Assert.Same(edge.Transform, canvas.Transform.Find("Main Panel/Active Edge Drift Panel"));
        Assert.Null(canvas.Transform.Find("Main Panel/Nope"));

        Assert.Single(GameObject.FindGameObjectsWithTag("EdgeFlag"));
        Assert.Equal("Visible", GameObject.FindWithTag("EdgeFlag")!.Name);

        Assert.Null(GameObject.FindObjectOfType<Marker>());
        Assert.NotNull(GameObject.FindObjectOfType<Marker>(includeInactive: true));
        Assert.Null(canvas.GetComponentInChildren<Marker>());
        Assert.NotNull(canvas.GetComponentInChildren<Marker>(includeInactive: true));
    }

    [Fact]
    public void GetComponent_FindsSubclassesInComponentOrder()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("x");
        var first = go.AddComponent<Marker>();
        go.AddComponent<Marker>();
        Assert.Same(first, go.GetComponent<Behaviour>());
        Assert.Equal(2, go.GetComponents<Marker>().Length);
        // The object has no parent, so the search must begin at the object itself.
        Assert.Same(first, go.Transform.GetComponentInParent<Marker>());
    }
}
