using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// What every camera draws this frame, built from the scene without a window: enabled cameras (and those
/// asked by <see cref="Camera.Render"/>) in depth order; per camera the renderers on its culling mask,
/// inside its view and within its per-layer draw distance, level 0 of level-of-detail groups, then opaque
/// items by queue front to back and transparent items by queue back to front. Also the sun and up to
/// <see cref="MaxPointLights"/> point and spot lights. Building reads the scene and changes nothing but
/// the cameras' one-off render requests; after the buffers have grown it allocates nothing.
/// </summary>
public sealed class DrawList
{
    /// <summary>Most point and spot lights passed to the renderer.</summary>
    public const int MaxPointLights = 4;

    private DrawItem[] _items = new DrawItem[256];
    private int _itemCount;
    private CameraPass[] _passes = new CameraPass[4];
    private int _passCount;
    private Camera[] _cameraScratch = new Camera[8];
    private readonly Light?[] _pointLights = new Light?[MaxPointLights];
    private int _pointLightCount;

    /// <summary>Drawn in slots that have no material: white, lit.</summary>
    public Material DefaultMaterial { get; } = new(Shader.Standard, "Default-Material");

    /// <summary>Drawn for particles, lines and texts without a material: unlit, alpha blended.</summary>
    public Material DefaultTransparentMaterial { get; } = new(Shader.Find("Particles/Alpha Blended"), "Default-Particle");

    /// <summary>The camera passes in drawing order.</summary>
    public ReadOnlySpan<CameraPass> Passes => _passes.AsSpan(0, _passCount);

    /// <summary>Every item of every pass; a pass names its ranges.</summary>
    public ReadOnlySpan<DrawItem> Items => _items.AsSpan(0, _itemCount);

    /// <summary>The opaque items of <paramref name="pass"/>, in drawing order.</summary>
    public ReadOnlySpan<DrawItem> Opaque(in CameraPass pass) => _items.AsSpan(pass.OpaqueStart, pass.OpaqueCount);

    /// <summary>The transparent items of <paramref name="pass"/>, in drawing order.</summary>
    public ReadOnlySpan<DrawItem> Transparent(in CameraPass pass) => _items.AsSpan(pass.TransparentStart, pass.TransparentCount);

    /// <summary>The sun: <see cref="RenderSettings.Sun"/> when enabled, else the brightest enabled directional light; null when none.</summary>
    public Light? Sun { get; private set; }

    /// <summary>Point and spot lights passed on (the first enabled ones).</summary>
    public ReadOnlySpan<Light?> PointLights => _pointLights.AsSpan(0, _pointLightCount);

    /// <summary>Rebuilds the list for the current scene state and window size (<see cref="Screen"/>).</summary>
    public void Build()
    {
        _itemCount = 0;
        _passCount = 0;
        PickLights();
        BuildCubeFaces();
        var cameras = CollectCameras(out var cameraCount);
        for (var c = 0; c < cameraCount; c++)
        {
            var cam = cameras[c];
            cameras[c] = null!;
            // A camera aimed at a cube draws only the faces asked for (RenderToCubemap).
            if (cam.IsDestroyed || cam.TargetTexture is { Dimension: TextureDimension.Cube }) continue;
            cam.RaiseBeforeCull();
            BuildPass(cam);
            cam.RaiseAfterRender();
        }
        var pending = RenderRegistry.PendingCameras;
        for (var i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            p.PendingRenders = 0;
            p.PendingCubeFaces = 0;
            p.PendingCube = null;
        }
        pending.Clear();
    }

    /// <summary>Cube faces asked for by <see cref="Camera.RenderToCubemap"/>: one square pass per face, before the cameras that may show them.</summary>
    private void BuildCubeFaces()
    {
        var pending = RenderRegistry.PendingCameras;
        for (var i = 0; i < pending.Count; i++)
        {
            var cam = pending[i];
            if (cam.PendingCubeFaces == 0 || cam.PendingCube is null || cam.IsDestroyed) continue;
            for (var face = 0; face < 6; face++)
            {
                if ((cam.PendingCubeFaces & (1 << face)) == 0) continue;
                cam.RaiseBeforeCull();
                BuildPass(cam, face);
                cam.RaiseAfterRender();
            }
        }
    }

    private void PickLights()
    {
        Sun = null;
        _pointLightCount = 0;
        Array.Clear(_pointLights);
        var chosen = RenderSettings.Sun;
        if (chosen is not null && chosen.IsActiveAndEnabled && !chosen.IsDestroyed) Sun = chosen;
        var lights = RenderRegistry.Lights;
        for (var i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (l.Type == LightType.Directional)
            {
                if (chosen is null && (Sun is null || l.Intensity > Sun.Intensity)) Sun = l;
            }
            else if (_pointLightCount < MaxPointLights) _pointLights[_pointLightCount++] = l;
        }
    }

    private Camera[] CollectCameras(out int count)
    {
        var registered = RenderRegistry.Cameras;
        var pending = RenderRegistry.PendingCameras;
        var needed = registered.Count + pending.Count;
        if (_cameraScratch.Length < needed) _cameraScratch = new Camera[Math.Max(needed, _cameraScratch.Length * 2)];
        count = 0;
        for (var i = 0; i < registered.Count; i++) _cameraScratch[count++] = registered[i];
        for (var i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            if (p.IsDestroyed || p.RegistryIndex >= 0 || p.PendingRenders == 0) continue; // an enabled camera draws anyway; cube faces were drawn before
            _cameraScratch[count++] = p;
        }
        // Insertion sort by depth; ties keep the order the cameras were enabled in.
        for (var i = 1; i < count; i++)
        {
            var c = _cameraScratch[i];
            var j = i - 1;
            while (j >= 0 && _cameraScratch[j].Depth > c.Depth)
            {
                _cameraScratch[j + 1] = _cameraScratch[j];
                j--;
            }
            _cameraScratch[j + 1] = c;
        }
        return _cameraScratch;
    }

    private void BuildPass(Camera cam, int cubeFace = -1)
    {
        if (_passCount == _passes.Length) Array.Resize(ref _passes, _passes.Length * 2);
        ref var pass = ref _passes[_passCount++];
        var t = cam.Transform;
        pass.Camera = cam;
        pass.CubeFace = cubeFace;
        pass.Position = t.Position;
        if (cubeFace >= 0)
        {
            pass.Rotation = CubeFaces.Rotation(cubeFace);
            var pose = Matrix4x4.CreateFromQuaternion(pass.Rotation) * Matrix4x4.CreateTranslation(pass.Position);
            Matrix4x4.Invert(pose, out pass.View);
            pass.Target = cam.PendingCube;
        }
        else
        {
            pass.Rotation = t.Rotation;
            pass.View = cam.WorldToCameraMatrix;
            pass.Target = cam.TargetTexture;
        }
        var tw = pass.Target?.Width ?? Screen.Width;
        var th = pass.Target?.Height ?? Screen.Height;
        var r = cubeFace >= 0 ? new Rect(0, 0, 1, 1) : cam.Rect;
        pass.ViewportX = (int)MathF.Round(GameMath.Clamp01(r.X) * tw);
        pass.ViewportWidth = Math.Max(1, (int)MathF.Round(GameMath.Clamp01(r.Width) * tw));
        pass.ViewportHeight = Math.Max(1, (int)MathF.Round(GameMath.Clamp01(r.Height) * th));
        pass.ViewportY = th - (int)MathF.Round(GameMath.Clamp01(r.Y) * th) - pass.ViewportHeight;
        pass.Clear = cam.ClearFlags;
        pass.Background = cam.BackgroundColor;
        pass.FieldOfView = cubeFace >= 0 ? 90f : cam.FieldOfView;
        pass.Near = MathF.Max(1e-3f, cam.NearClipPlane);
        pass.Far = MathF.Max(pass.Near + 1e-2f, cam.FarClipPlane);
        pass.Aspect = pass.ViewportWidth / (float)pass.ViewportHeight;
        pass.Orthographic = cubeFace < 0 && cam.Orthographic;
        pass.OrthographicSize = cam.OrthographicSize;
        pass.GlobalShaderLOD = Shader.GlobalMaximumLOD;
        // Cube faces are reflections: seen blurred on a curved body, they go without sun shadows (a shadow map per face would cost six).
        pass.Shadows = cubeFace < 0 && cam.AllowShadows && Sun is not null && Sun.Shadows != LightShadows.None && QualitySettings.ShadowsEnabled;

        var frustum = new Frustum(pass);
        var start = _itemCount;
        var mask = cam.CullingMask;

        var renderers = RenderRegistry.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var rd = renderers[i];
            var go = rd.GameObject;
            var layer = go.Layer;
            if ((mask & (1 << layer)) == 0) continue;
            var lod = rd.LodOwner;
            if (lod is not null && !lod.IsDestroyed && !lod.Shows(rd)) continue;
            var world = rd.Transform.LocalToWorldMatrix;
            switch (rd)
            {
                case MeshRenderer mr:
                {
                    var mesh = mr.Mesh;
                    if (mesh is null || mesh.VertexCount == 0) continue;
                    if (!frustum.Visible(mesh.Bounds.Transformed(world), CullLimit(cam, layer), out var depth)) continue;
                    AddMeshItems(DrawKind.Mesh, rd, mesh, world, depth);
                    break;
                }
                case SkinnedMeshRenderer sr:
                {
                    var mesh = sr.SharedMesh;
                    if (mesh is null || mesh.VertexCount == 0) continue;
                    if (!frustum.Visible(sr.LocalBounds.Transformed(world), CullLimit(cam, layer), out var depth)) continue;
                    AddMeshItems(DrawKind.SkinnedMesh, rd, mesh, world, depth);
                    break;
                }
                case LineRenderer lr:
                {
                    if (lr.PositionCount < 2) continue;
                    if (!frustum.Visible(lr.Bounds, CullLimit(cam, layer), out var depth)) continue;
                    AddItem(DrawKind.Line, rd, null, 0, lr.GetSharedMaterial(0) ?? DefaultTransparentMaterial, world, depth, rd.SortingOrder);
                    break;
                }
                case TrailRenderer tr:
                {
                    if (tr.PositionCount < 2) continue;
                    if (!frustum.Visible(tr.Bounds, CullLimit(cam, layer), out var depth)) continue;
                    AddItem(DrawKind.Trail, rd, null, 0, tr.GetSharedMaterial(0) ?? DefaultTransparentMaterial, world, depth, rd.SortingOrder);
                    break;
                }
                case TextMesh tm:
                {
                    if (tm.Text.Length == 0) continue;
                    if (!frustum.Visible(tm.Bounds, CullLimit(cam, layer), out var depth)) continue;
                    AddItem(DrawKind.Text, rd, null, 0, tm.GetSharedMaterial(0) ?? DefaultTransparentMaterial, world, depth, rd.SortingOrder);
                    break;
                }
            }
        }

        var systems = RenderRegistry.Particles;
        for (var i = 0; i < systems.Count; i++)
        {
            var ps = systems[i];
            if (ps.ParticleCount == 0) continue;
            var layer = ps.GameObject.Layer;
            if ((mask & (1 << layer)) == 0) continue;
            var world = ps.Transform.LocalToWorldMatrix;
            var depth = frustum.Depth(ps.Transform.Position);
            if (depth > CullLimit(cam, layer) + 50f) continue;
            AddItem(DrawKind.Particles, ps, null, 0, ps.Material ?? DefaultTransparentMaterial, world, depth, ps.SortingOrder);
        }

        var projectors = RenderRegistry.Projectors;
        for (var i = 0; i < projectors.Count; i++)
        {
            var pj = projectors[i];
            if (pj.Material is null) continue;
            var layer = pj.GameObject.Layer;
            if ((mask & (1 << layer)) == 0) continue;
            var world = pj.Transform.LocalToWorldMatrix;
            var centre = pj.Transform.Position + pj.Transform.Forward * pj.QuadDistance;
            var half = pj.HalfSize;
            var b = new Bounds(centre, new Vector3(MathF.Max(half.X, half.Y) * 2f));
            if (!frustum.Visible(b, CullLimit(cam, layer), out var depth)) continue;
            AddItem(DrawKind.Decal, pj, null, 0, pj.Material, world, depth, 0);
        }

        var flares = RenderRegistry.Flares;
        for (var i = 0; i < flares.Count; i++)
        {
            var f = flares[i];
            var layer = f.GameObject.Layer;
            if ((mask & (1 << layer)) == 0) continue;
            var pos = f.Transform.Position;
            var b = new Bounds(pos, new Vector3(f.Size * f.Brightness));
            if (!frustum.Visible(b, CullLimit(cam, layer), out var depth)) continue;
            // Glows go on top of everything else transparent.
            AddItem(DrawKind.Flare, f, null, 0, DefaultTransparentMaterial, f.Transform.LocalToWorldMatrix, depth, int.MaxValue, RenderQueue.Transparent + 500);
        }

        // Opaque first, then transparent: partition, then sort each part.
        var span = _items.AsSpan(start, _itemCount - start);
        var opaqueCount = 0;
        for (var i = 0; i < span.Length; i++)
        {
            if (IsTransparentItem(span[i])) continue;
            (span[opaqueCount], span[i]) = (span[i], span[opaqueCount]);
            opaqueCount++;
        }
        ItemSort.Sort(span[..opaqueCount], new OpaqueOrder());
        ItemSort.Sort(span[opaqueCount..], new TransparentOrder());
        pass.OpaqueStart = start;
        pass.OpaqueCount = opaqueCount;
        pass.TransparentStart = start + opaqueCount;
        pass.TransparentCount = span.Length - opaqueCount;
    }

    private static bool IsTransparentItem(in DrawItem item)
        => item.Queue > RenderQueue.GeometryLast || item.Material.Blend != BlendMode.Opaque || item.Kind == DrawKind.Flare;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float CullLimit(Camera cam, int layer)
    {
        var d = cam.LayerCullDistance(layer);
        return d > 0f ? MathF.Min(d, cam.FarClipPlane) : cam.FarClipPlane;
    }

    private void AddMeshItems(DrawKind kind, Renderer r, Mesh mesh, Matrix4x4 world, float depth)
    {
        var slots = r.MaterialSlots;
        var subs = mesh.SubMeshCount;
        var n = Math.Max(1, slots.Length);
        for (var s = 0; s < n; s++)
        {
            var sub = Math.Min(s, subs - 1);
            if (mesh.GetTriangles(sub).Length == 0) continue;
            var m = s < slots.Length ? slots[s] ?? DefaultMaterial : DefaultMaterial;
            AddItem(kind, r, mesh, sub, m, world, depth, r.SortingOrder);
        }
    }

    private void AddItem(DrawKind kind, Behaviour source, Mesh? mesh, int sub, Material material, Matrix4x4 world, float depth, int sortingOrder, int queue = -1)
    {
        if (_itemCount == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        ref var it = ref _items[_itemCount++];
        it.Kind = kind;
        it.Source = source;
        it.Mesh = mesh;
        it.SubMesh = sub;
        it.Material = material;
        it.World = world;
        it.Depth = depth;
        it.Queue = queue >= 0 ? queue : material.RenderQueue;
        it.SortingOrder = sortingOrder;
    }

    /// <summary>Queue, then nearest first (less overdraw).</summary>
    private readonly struct OpaqueOrder : IComparer<DrawItem>
    {
        public int Compare(DrawItem a, DrawItem b)
        {
            var q = a.Queue.CompareTo(b.Queue);
            return q != 0 ? q : a.Depth.CompareTo(b.Depth);
        }
    }

    /// <summary>Queue, then farthest first, then sorting order.</summary>
    private readonly struct TransparentOrder : IComparer<DrawItem>
    {
        public int Compare(DrawItem a, DrawItem b)
        {
            var q = a.Queue.CompareTo(b.Queue);
            if (q != 0) return q;
            var d = b.Depth.CompareTo(a.Depth);
            return d != 0 ? d : a.SortingOrder.CompareTo(b.SortingOrder);
        }
    }

    /// <summary>A camera's view volume in its own space, for sphere tests.</summary>
    private readonly struct Frustum
    {
        private readonly Matrix4x4 _view;
        private readonly Vector3 _position;
        private readonly bool _ortho;
        private readonly float _near, _tanX, _tanY, _normX, _normY, _halfW, _halfH;
        private readonly bool _spherical;

        public Frustum(in CameraPass pass)
        {
            _view = pass.View;
            _position = pass.Position;
            _ortho = pass.Orthographic;
            _near = pass.Near;
            _tanY = MathF.Tan(GameMath.Clamp(pass.FieldOfView, 0.01f, 179f) * 0.5f * GameMath.Deg2Rad);
            _tanX = _tanY * pass.Aspect;
            _normX = 1f / MathF.Sqrt(1f + _tanX * _tanX);
            _normY = 1f / MathF.Sqrt(1f + _tanY * _tanY);
            _halfH = pass.OrthographicSize;
            _halfW = pass.OrthographicSize * pass.Aspect;
            _spherical = pass.Camera.LayerCullSpherical;
        }

        public float Depth(Vector3 world) => Vector3.Transform(world, _view).Z;

        /// <summary>
        /// True when the box may be seen: not wholly behind the near plane, beside the view, or beyond
        /// <paramref name="limit"/> (the whole box must be past it to be culled).
        /// </summary>
        public bool Visible(in Bounds b, float limit, out float depth)
        {
            var c = Vector3.Transform(b.Center, _view);
            var radius = b.Extents.Length();
            depth = c.Z;
            if (c.Z + radius < _near) return false;
            var distance = _spherical ? Vector3.Distance(b.Center, _position) : c.Z;
            if (distance - radius > limit) return false;
            if (_ortho)
                return MathF.Abs(c.X) - _halfW <= radius && MathF.Abs(c.Y) - _halfH <= radius;
            if ((c.X - c.Z * _tanX) * _normX > radius) return false;
            if ((-c.X - c.Z * _tanX) * _normX > radius) return false;
            if ((c.Y - c.Z * _tanY) * _normY > radius) return false;
            if ((-c.Y - c.Z * _tanY) * _normY > radius) return false;
            return true;
        }
    }
}
