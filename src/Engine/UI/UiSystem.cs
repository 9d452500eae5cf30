using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Maths;

namespace Engine.UI;

/// <summary>
/// Lays out every enabled canvas and keeps the list of what to draw. The pass runs twice a frame: at the start,
/// just before the event system handles the pointer (so hit-testing sees this frame's window size), and after
/// LateUpdate (so drawing sees the frame's final state). It walks each root canvas depth first: rect transforms
/// follow their parents, layout groups place their children, canvas groups multiply alpha and gate interaction and
/// raycasts, masks clip what lies below them, nested canvases with their own sorting start a batch of their
/// own, and a nested canvas that is switched off hides its subtree. Batches are then ordered (world space, screen-space camera, then overlay; within each by sorting order,
/// ties by the order the canvases were enabled) and flattened into <see cref="DrawList"/>, back to front.
/// <para>
/// A screen-space overlay canvas keeps what its last walk worked out while nothing under it changed: every object
/// the walk visits points at the canvas's <see cref="ChangeWatch"/>, which counts moves, parent, child, active and
/// component changes, behaviours starting or stopping, and changes of the values the walk reads (rect transform
/// inputs, graphic colours and flags, canvas groups, masks, canvas settings). A canvas is kept when nothing was counted
/// since its last walk began (so a walk that itself changed something is followed by another) and the window size is
/// the same; it then only runs its content size fitters and layout groups again in walk order (what they measure,
/// texts and sprites, is not counted), and is walked after all when one of them changes anything. A world-space or
/// camera canvas is kept only while its camera's <see cref="ICanvasCamera.ViewStamp"/> is the one it was walked with.
/// Any canvas enabled or disabled makes every canvas walk again.
/// </para>
/// A steady frame allocates nothing.
/// </summary>
public sealed class UiSystem : EngineSystem
{
    private static UiSystem? _instance;

    private readonly List<Canvas> _canvases = new();
    private readonly List<Batch> _batches = new();
    private readonly List<Batch> _batchPool = new();
    private readonly List<Batch> _flattened = new();
    private readonly List<UiDrawItem> _drawList = new(256);
    private readonly Dictionary<Canvas, CanvasLayout> _layouts = new(ReferenceEqualityComparer.Instance);
    private readonly List<CanvasLayout> _layoutPool = new();
    private int _canvasSetStamp;

    /// <summary>The UI system of the frame.</summary>
    public static UiSystem Instance => _instance ??= Runtime.GetSystem<UiSystem>() ?? Runtime.AddSystem(new UiSystem());

#pragma warning disable CA2255 // the engine's own systems must be in place before any host runs a frame
    // In the frame from the start, so that no canvas enabled inside a system's phase adds a system mid-loop.
    [ModuleInitializer]
    internal static void Register() => _ = Instance;
#pragma warning restore CA2255

    /// <summary>After the input system, before everything that reads the pointer.</summary>
    public override int Order => -500;

    /// <summary>Every graphic to draw or hit, back to front, as the last layout pass left it.</summary>
    public IReadOnlyList<UiDrawItem> DrawList => _drawList;

    /// <summary>Enabled canvases (roots and nested), in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>Number of layout passes run since the start (for tests and benchmarks).</summary>
    public int PassCount { get; private set; }

    /// <summary>Number of canvas walks since the start; a canvas kept from the pass before is not walked (for tests and benchmarks).</summary>
    public int WalkCount { get; private set; }

    /// <summary>When set, every pass walks every canvas, as if nothing were kept (for tests that compare the two).</summary>
    public bool WalkEveryCanvas { get; set; }

    internal void RegisterCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
        _canvasSetStamp++;
    }

    internal void UnregisterCanvas(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _canvasSetStamp++;
        if (_layouts.Remove(canvas, out var layout)) Release(layout);
    }

    protected internal override void BeginFrame()
    {
        Rebuild();
        if (EventSystem.Current is { IsActiveAndEnabled: true } es) es.Process();
    }

    protected internal override void AfterLateUpdate() => Rebuild();

    protected internal override void Reset()
    {
        _canvases.Clear();
        _batches.Clear();
        _flattened.Clear();
        foreach (var layout in _layouts.Values) Release(layout);
        _layouts.Clear();
        _drawList.Clear();
        PassCount = 0;
        WalkCount = 0;
        WalkEveryCanvas = false;
        EventSystem.ResetStatics();
    }

    /// <summary>Lays out every canvas and rebuilds <see cref="DrawList"/> now.</summary>
    public void Rebuild()
    {
        var outer = RectTransform.InLayoutPass;
        RectTransform.LayoutStamp++;
        RectTransform.InLayoutPass = true;
        try { RebuildNow(); }
        finally
        {
            RectTransform.InLayoutPass = outer;
            RectTransform.LayoutStamp++;
        }
    }

    private void RebuildNow()
    {
        PassCount++;
        _batches.Clear();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (canvas.IsDestroyed || !canvas.IsActiveAndEnabled || !canvas.IsRootCanvas) continue;
            canvas.PlaceRoot(isRoot: true);
            var layout = LayoutOf(canvas);
            if (!IsKept(layout, canvas) || !RunLayoutAgain(layout)) WalkCanvas(layout, canvas);
            layout.Pass = PassCount;
            _batches.AddRange(layout.Batches);
        }
        SortBatches();
        Flatten();
    }

    /// <summary>
    /// The batches into <see cref="DrawList"/>, back to front. When the batches and their sizes are those of the last
    /// pass, only the ones filled in this pass are copied again, in place.
    /// </summary>
    private void Flatten()
    {
        var same = _batches.Count == _flattened.Count;
        for (var b = 0; same && b < _batches.Count; b++)
            same = ReferenceEquals(_batches[b], _flattened[b]) && _batches[b].Items.Count == _batches[b].FlattenedCount;
        if (same)
        {
            for (var b = 0; b < _batches.Count; b++)
            {
                var batch = _batches[b];
                if (batch.FilledPass != PassCount) continue;
                var items = CollectionsMarshal.AsSpan(batch.Items);
                var into = CollectionsMarshal.AsSpan(_drawList).Slice(batch.Start, items.Length);
                for (var i = 0; i < items.Length; i++) into[i] = items[i] with { Order = batch.Start + i };
            }
            return;
        }
        _drawList.Clear();
        _flattened.Clear();
        for (var b = 0; b < _batches.Count; b++)
        {
            var batch = _batches[b];
            batch.Start = _drawList.Count;
            batch.FlattenedCount = batch.Items.Count;
            var items = batch.Items;
            for (var i = 0; i < items.Count; i++) _drawList.Add(items[i] with { Order = _drawList.Count });
            _flattened.Add(batch);
        }
    }

    /// <summary>
    /// Every raycast target under <paramref name="screenPoint"/> (pixels, origin lower-left), top first, into
    /// <paramref name="results"/> (cleared first). Uses the last layout pass.
    /// </summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        var list = CollectionsMarshal.AsSpan(_drawList);
        for (var i = list.Length - 1; i >= 0; i--)
        {
            ref readonly var item = ref list[i];
            if (!item.IsRaycastTarget || !item.Contains(screenPoint)) continue;
            results.Add(ToResult(item, screenPoint));
        }
    }

    /// <summary>The top raycast target under <paramref name="screenPoint"/>, or an invalid result when none.</summary>
    public RaycastResult Raycast(Vector2 screenPoint)
    {
        // By reference: a draw item is a large struct and the pointer is tested against every one each frame.
        var list = CollectionsMarshal.AsSpan(_drawList);
        for (var i = list.Length - 1; i >= 0; i--)
        {
            ref readonly var item = ref list[i];
            if (item.IsRaycastTarget && item.Contains(screenPoint)) return ToResult(item, screenPoint);
        }
        return new RaycastResult(null, null, screenPoint, 0, -1, null);
    }

    private static RaycastResult ToResult(in UiDrawItem item, Vector2 p)
        => new(item.Graphic.GameObject, item.Graphic, p, item.SortingOrder, item.Order, item.Camera);

    private CanvasLayout LayoutOf(Canvas canvas)
    {
        if (_layouts.TryGetValue(canvas, out var layout)) return layout;
        if (_layoutPool.Count > 0) { layout = _layoutPool[^1]; _layoutPool.RemoveAt(_layoutPool.Count - 1); }
        else layout = new CanvasLayout();
        _layouts.Add(canvas, layout);
        return layout;
    }

    private void Release(CanvasLayout layout)
    {
        foreach (var b in layout.Batches) { b.Clear(); _batchPool.Add(b); }
        layout.Batches.Clear();
        layout.Layout.Clear();
        layout.Camera = null;
        // Objects may still point at its counter: for a later owner their changes only cost a walk more.
        layout.Walked = false;
        _layoutPool.Add(layout);
    }

    /// <summary>True when the canvas's last walk still holds as far as anything it reads reports.</summary>
    private bool IsKept(CanvasLayout layout, Canvas canvas)
        => layout.Walked && !WalkEveryCanvas
           && (canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay || CameraViewHolds(layout, canvas))
           && layout.Pass == PassCount - 1
           && layout.CanvasSetStamp == _canvasSetStamp
           && layout.SeenChanges == layout.Watch.Changes
           && layout.ScreenWidth == Screen.Width && layout.ScreenHeight == Screen.Height;

    /// <summary>A world or camera canvas projects through its camera: kept only while the camera says its view is the one walked with.</summary>
    private static bool CameraViewHolds(CanvasLayout layout, Canvas canvas)
    {
        var camera = canvas.WorldCamera;
        if (!ReferenceEquals(camera, layout.Camera)) return false;
        if (camera is null) return true;
        var stamp = camera.ViewStamp;
        return stamp >= 0 && stamp == layout.CameraStamp;
    }

    /// <summary>
    /// Runs the kept canvas's fitters and layout groups again in walk order (what they measure is not watched);
    /// false as soon as one of them changed anything, so the canvas has to be walked.
    /// </summary>
    private static bool RunLayoutAgain(CanvasLayout layout)
    {
        var seen = layout.Watch.Changes;
        var list = layout.Layout;
        for (var i = 0; i < list.Count; i++)
        {
            switch (list[i])
            {
                case ContentSizeFitter { IsActiveAndEnabled: true } fitter: fitter.Fit(); break;
                case LayoutGroup { IsActiveAndEnabled: true } group: group.Arrange(); break;
            }
            if (layout.Watch.Changes != seen) return false;
        }
        return true;
    }

    private void WalkCanvas(CanvasLayout layout, Canvas canvas)
    {
        WalkCount++;
        // Counted from the start: a walk that changes what it reads (a layout group placing its children, a control
        // re-tinting its graphic) is followed by another, and a canvas is kept only once a walk changed nothing.
        layout.SeenChanges = layout.Watch.Changes;
        layout.Camera = canvas.WorldCamera;
        layout.CameraStamp = layout.Camera?.ViewStamp ?? 0;
        layout.BatchesUsed = 0;
        layout.Layout.Clear();
        var state = new WalkState
        {
            Alpha = 1f,
            Interactable = true,
            BlocksRaycasts = true,
            Batch = NewBatch(canvas, canvas, layout),
            Root = canvas,
            Layout = layout,
        };
        Walk(canvas.Transform, state, isRoot: true);
        for (var i = layout.BatchesUsed; i < layout.Batches.Count; i++) { layout.Batches[i].Clear(); _batchPool.Add(layout.Batches[i]); }
        layout.Batches.RemoveRange(layout.BatchesUsed, layout.Batches.Count - layout.BatchesUsed);
        layout.CanvasSetStamp = _canvasSetStamp;
        layout.ScreenWidth = Screen.Width;
        layout.ScreenHeight = Screen.Height;
        layout.Walked = true;
    }

    private struct WalkState
    {
        public float Alpha;
        public bool Interactable;
        public bool BlocksRaycasts;
        public bool IsClipped;
        public Rect Clip;
        public Batch Batch;
        public Canvas Root;
        public CanvasLayout Layout;
    }

    private void Walk(Transform node, WalkState state, bool isRoot)
    {
        node.Watch = state.Layout.Watch;
        var go = node.GameObject;
        if (!go.ActiveSelf) return;
        RectTransform? rect = null;
        Mask? mask = null;
        var comps = go.Components;
        // First the things that change the state for this object and below.
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case RectTransform rt when !rt.IsDestroyed:
                    rect = rt;
                    break;
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    state.Alpha = group.IgnoreParentGroups ? group.Alpha : state.Alpha * group.Alpha;
                    state.Interactable = (group.IgnoreParentGroups || state.Interactable) && group.Interactable;
                    state.BlocksRaycasts = (group.IgnoreParentGroups || state.BlocksRaycasts) && group.BlocksRaycasts;
                    break;
                case Canvas nested when !isRoot && !nested.IsDestroyed:
                    // A switched-off nested canvas hides everything below it.
                    if (!nested.Enabled) return;
                    if (nested.OverrideSorting) state.Batch = NewBatch(nested, state.Root, state.Layout);
                    break;
                case Mask { IsActiveAndEnabled: true } m:
                    mask = m;
                    break;
            }
        }
        rect?.Sync();
        if (rect is not null) RunLayoutGroups(comps, state.Layout.Layout);
        // Then the graphics and controls of this object.
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Graphic { IsActiveAndEnabled: true } g when rect is not null:
                    AddItem(g, rect, state, drawn: mask is null || mask.ShowMaskGraphic || !ReferenceEquals(mask.GameObject, go));
                    break;
                case Selectable { IsActiveAndEnabled: true } s:
                    s.SetGroupAllows(state.Interactable);
                    break;
            }
        }
        if (mask is not null && rect is not null)
        {
            var r = ScreenBounds(rect, state.Root);
            state.Clip = state.IsClipped ? Intersect(state.Clip, r) : r;
            state.IsClipped = true;
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i], state, isRoot: false);
    }

    private static void RunLayoutGroups(IReadOnlyList<Component> comps, List<Behaviour> ran)
    {
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is ContentSizeFitter { IsActiveAndEnabled: true } fitter) { fitter.Fit(); ran.Add(fitter); }
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is LayoutGroup { IsActiveAndEnabled: true } layout) { layout.Arrange(); ran.Add(layout); }
    }

    private void AddItem(Graphic g, RectTransform rect, in WalkState state, bool drawn)
    {
        Span<Vector3> world = stackalloc Vector3[4];
        rect.GetWorldCornersUnsynced(world);
        var camera = state.Root.RenderMode == CanvasRenderMode.ScreenSpaceOverlay ? null : state.Root.WorldCamera;
        var projected = state.Root.RenderMode == CanvasRenderMode.WorldSpace;
        Vector2 s0, s1, s2, s3;
        if (projected)
        {
            if (camera is null) { s0 = s1 = s2 = s3 = default; }
            else
            {
                s0 = ToScreen(camera, world[0]); s1 = ToScreen(camera, world[1]);
                s2 = ToScreen(camera, world[2]); s3 = ToScreen(camera, world[3]);
            }
        }
        else
        {
            s0 = new(world[0].X, world[0].Y); s1 = new(world[1].X, world[1].Y);
            s2 = new(world[2].X, world[2].Y); s3 = new(world[3].X, world[3].Y);
        }
        var bounds = Rect.MinMax(
            MathF.Min(MathF.Min(s0.X, s1.X), MathF.Min(s2.X, s3.X)), MathF.Min(MathF.Min(s0.Y, s1.Y), MathF.Min(s2.Y, s3.Y)),
            MathF.Max(MathF.Max(s0.X, s1.X), MathF.Max(s2.X, s3.X)), MathF.Max(MathF.Max(s0.Y, s1.Y), MathF.Max(s2.Y, s3.Y)));
        const float Eps = 1e-3f;
        var aligned = MathF.Abs(s0.X - s1.X) < Eps && MathF.Abs(s2.X - s3.X) < Eps && MathF.Abs(s1.Y - s2.Y) < Eps && MathF.Abs(s0.Y - s3.Y) < Eps;
        var c = g.DrawColor;
        state.Batch.Items.Add(new UiDrawItem
        {
            Graphic = g,
            Canvas = state.Batch.Canvas,
            RenderMode = state.Root.RenderMode,
            Camera = camera,
            SortingOrder = state.Batch.SortingOrder,
            World0 = world[0], World1 = world[1], World2 = world[2], World3 = world[3],
            Screen0 = s0, Screen1 = s1, Screen2 = s2, Screen3 = s3,
            ScreenRect = bounds,
            IsAxisAligned = aligned,
            ClipRect = state.Clip,
            IsClipped = state.IsClipped,
            Color = c with { A = c.A * state.Alpha },
            Scale = MathF.Abs(rect.Transform.LossyScale.X),
            IsDrawn = drawn,
            IsRaycastTarget = g.RaycastTarget && state.BlocksRaycasts && (!projected || camera is not null),
        });
    }

    private static Vector2 ToScreen(ICanvasCamera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private static Rect ScreenBounds(RectTransform rect, Canvas root)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rect.GetWorldCornersUnsynced(c);
        if (root.RenderMode == CanvasRenderMode.WorldSpace)
        {
            if (root.WorldCamera is not { } camera) return default;
            for (var i = 0; i < 4; i++) c[i] = camera.WorldToScreenPoint(c[i]);
        }
        float x0 = c[0].X, y0 = c[0].Y, x1 = x0, y1 = y0;
        for (var i = 1; i < 4; i++)
        {
            x0 = MathF.Min(x0, c[i].X); y0 = MathF.Min(y0, c[i].Y);
            x1 = MathF.Max(x1, c[i].X); y1 = MathF.Max(y1, c[i].Y);
        }
        return Rect.MinMax(x0, y0, x1, y1);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var x0 = MathF.Max(a.XMin, b.XMin);
        var y0 = MathF.Max(a.YMin, b.YMin);
        var x1 = MathF.Max(x0, MathF.Min(a.XMax, b.XMax));
        var y1 = MathF.Max(y0, MathF.Min(a.YMax, b.YMax));
        return Rect.MinMax(x0, y0, x1, y1);
    }

    /// <summary>The canvas's next batch: its own from the walk before when it has one (so an unchanged canvas keeps its batches), else a pooled one.</summary>
    private Batch NewBatch(Canvas canvas, Canvas root, CanvasLayout layout)
    {
        Batch b;
        if (layout.BatchesUsed < layout.Batches.Count) b = layout.Batches[layout.BatchesUsed];
        else
        {
            if (_batchPool.Count > 0) { b = _batchPool[^1]; _batchPool.RemoveAt(_batchPool.Count - 1); }
            else b = new Batch();
            layout.Batches.Add(b);
        }
        layout.BatchesUsed++;
        b.Items.Clear();
        b.FilledPass = PassCount;
        b.Canvas = canvas;
        b.Layer = root.RenderMode switch { CanvasRenderMode.WorldSpace => 0, CanvasRenderMode.ScreenSpaceCamera => 1, _ => 2 };
        b.SortingOrder = canvas.SortingOrder;
        return b;
    }

    // Insertion sort: stable, allocation-free, and the batch count is small.
    private void SortBatches()
    {
        for (var i = 1; i < _batches.Count; i++)
        {
            var b = _batches[i];
            var j = i - 1;
            while (j >= 0 && Before(b, _batches[j])) { _batches[j + 1] = _batches[j]; j--; }
            _batches[j + 1] = b;
        }
    }

    private static bool Before(Batch a, Batch b)
        => a.Layer != b.Layer ? a.Layer < b.Layer : a.SortingOrder < b.SortingOrder;

    /// <summary>What the last walk of one root canvas worked out, and what it was worked out from.</summary>
    private sealed class CanvasLayout
    {
        public readonly ChangeWatch Watch = new();
        public bool Walked;
        public int SeenChanges;
        public int Pass;
        public int CanvasSetStamp;
        public int ScreenWidth;
        public int ScreenHeight;
        public ICanvasCamera? Camera;
        public int CameraStamp;
        public readonly List<Batch> Batches = new();
        public int BatchesUsed;
        public readonly List<Behaviour> Layout = new();
    }

    private sealed class Batch
    {
        public Canvas Canvas = null!;
        public int Layer;
        public int SortingOrder;
        public readonly List<UiDrawItem> Items = new();

        /// <summary>The pass that last filled <see cref="Items"/>.</summary>
        public int FilledPass;

        /// <summary>Where the items start in the draw list, and how many there were, at the last full flatten.</summary>
        public int Start;
        public int FlattenedCount;

        public void Clear()
        {
            Items.Clear();
            Canvas = null!;
        }
    }
}
