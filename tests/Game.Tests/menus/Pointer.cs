using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;

namespace Game.Tests.Menus;

/// <summary>Presses interface objects the way a player does: the mouse moves onto the object's centre, goes down and comes up.</summary>
public static class Pointer
{
    public static void Click(HeadlessHost host, GameObject target)
    {
        Assert.True(target.ActiveInHierarchy, $"'{target.Name}' is not shown, so it cannot be pressed.");
        var rect = RectTransform.Of(target).GetScreenRect();
        RawInput.SetMousePosition(new System.Numerics.Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
        host.Step();
        RawInput.SetMouseButton(0, true);
        host.Step();
        RawInput.SetMouseButton(0, false);
        host.Step();
    }

    /// <summary>Presses the object at <paramref name="path"/> (from a scene root).</summary>
    public static void Click(HeadlessHost host, string path) =>
        Click(host, GameObject.Find(path) ?? throw new InvalidOperationException($"Nothing at '{path}' is shown."));
}
