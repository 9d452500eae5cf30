using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Tests.UI;
using Engine.UI;

namespace Bench;

/// <summary>
/// The UI's share of a frame on a menu-sized canvas of 500 elements (50 rows of a scroll view, each a panel with an
/// image, a text, a button and a toggle ...): the layout pass walking it, the pass that keeps it, and a layout pass
/// plus the pointer's hit-test and event handling as a frame does them. Goal: under 3% of a 60 Hz frame (0.5 ms), no allocation.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private HeadlessHost _host = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        MenuCanvas.BuildCanvas(50);
        _host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>One layout pass walking the 500 elements (as a pass does when something on the canvas changed).</summary>
    [Benchmark]
    public int LayoutPass()
    {
        var ui = UiSystem.Instance;
        ui.WalkEveryCanvas = true;
        ui.Rebuild();
        ui.WalkEveryCanvas = false;
        return ui.DrawList.Count;
    }

    /// <summary>One layout pass over the same canvas when nothing on it changed: its fitter and layout group run again, the rest is kept.</summary>
    [Benchmark]
    public int KeptLayoutPass()
    {
        UiSystem.Instance.Rebuild();
        return UiSystem.Instance.DrawList.Count;
    }

    /// <summary>One walking layout pass and the pointer's hit-test at a point over a row's button.</summary>
    [Benchmark]
    public GameObject? LayoutAndHitTest()
    {
        var ui = UiSystem.Instance;
        ui.WalkEveryCanvas = true;
        ui.Rebuild();
        ui.WalkEveryCanvas = false;
        return ui.Raycast(new Vector2(1310, 700)).GameObject;
    }

    /// <summary>
    /// A whole engine frame of the menu: both layout passes, the hit-test and the events of the pointer moving over
    /// the list with the button going down and up, the scroll view's LateUpdate.
    /// </summary>
    [Benchmark]
    public GameObject? WholeFrame()
    {
        _frame++;
        RawInput.SetMousePosition(new Vector2(700 + _frame % 500, 300 + _frame % 400));
        RawInput.SetMouseButton(0, _frame % 4 < 2);
        _host.Step();
        return EventSystem.Current!.GetPointerEventData(PointerButton.Left).PointerEnter;
    }
}
