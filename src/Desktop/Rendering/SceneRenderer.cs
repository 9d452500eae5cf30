using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using EMaterial = Engine.Rendering.Material;
using EMesh = Engine.Rendering.Mesh;
using RMaterial = Raylib_cs.Material;
using Texture2D = Raylib_cs.Texture2D;

namespace Desktop.Rendering;

/// <summary>
/// Draws the 3D scene: builds the engine's <see cref="DrawList"/> (which reads the scene and changes nothing),
/// then for every camera pass in depth order renders the sun's shadow map, binds the pass's target, clears it
/// to its colour or the sky, draws the opaque items front to back with the lit shader and the transparent items
/// back to front (meshes, lines, trails, particles, 3D texts, decals and glows).
/// </summary>
internal sealed unsafe partial class SceneRenderer : IDisposable
{
    private const int ShadowMapSize = 2048;

    private readonly DrawList _list = new();
    private readonly GpuMeshCache _meshes = new();
    private readonly GpuTextureCache _textures;
    private readonly FontAtlas _fonts;
    private readonly ShaderProgram _lit;
    private readonly ShaderProgram _depth;
    private readonly ShaderProgram _sky;
    private RMaterial _litMaterial;
    private RMaterial _depthMaterial;
    private RenderTexture2D _shadowTarget;
    private readonly Dictionary<SkinnedMeshRenderer, (EMesh baked, int frame)> _baked = new(ReferenceEqualityComparer.Instance);
    private float[] _poseScratch = new float[3072];
    private EMaterial? _lastMaterial;
    private int _lastMaterialVersion, _lastDetail = -1, _lastShadowOn = -1, _lastEnvOn = -1;
    private float _lastReflectivity;
    private bool _cubePass;
    private int _frame;

    // Uniform locations of the lit shader.
    private readonly int _uMatColor, _uTexST, _uEmission, _uLit, _uDetail, _uSunDir, _uSunColor, _uAmbient, _uShadowOn,
        _uShadowStrength, _uShadowTexel, _uLightVP, _uPointCount, _uPointPos, _uPointColor, _uPointSpot, _uPointRange,
        _uViewPos, _uFogColor, _uFogParams, _uEnvOn, _uEnvAmount, _uEnvTexel;
    // Of the sky shader.
    private readonly int _sViewport, _sRight, _sUp, _sForward, _sTan, _sTop, _sHorizon, _sBottom, _sSunToward, _sSunColor;

    private readonly Vector3[] _pointPos = new Vector3[DrawList.MaxPointLights];
    private readonly Vector3[] _pointColor = new Vector3[DrawList.MaxPointLights];
    private readonly Vector4[] _pointSpot = new Vector4[DrawList.MaxPointLights];
    private readonly float[] _pointRange = new float[DrawList.MaxPointLights];

    /// <summary>Items drawn last frame (meshes, ribbons, particle systems, texts, decals, glows), for statistics.</summary>
    public int LastItemCount { get; private set; }

    public DrawList DrawList => _list;

    /// <summary>Draws the world-space canvases inside each camera's pass, when set.</summary>
    public UiRenderer? WorldUi { get; set; }

    public SceneRenderer(GpuTextureCache textures, FontAtlas fonts)
    {
        _textures = textures;
        _fonts = fonts;
        _lit = new ShaderProgram(ShaderSources.LitVertex, ShaderSources.LitFragment, "lit");
        _depth = new ShaderProgram(ShaderSources.DepthVertex, ShaderSources.DepthFragment, "shadow depth");
        _sky = new ShaderProgram(null, ShaderSources.SkyFragment, "sky");

        var litShader = _lit.Shader;
        // The shadow map rides in material map 1, so Raylib binds it to texture unit 1 for every mesh drawn.
        litShader.Locs[(int)ShaderLocationIndex.MapMetalness] = _lit.Location("shadowMap");
        // The reflection probe's atlas rides in map 2 (texture unit 2).
        litShader.Locs[(int)ShaderLocationIndex.MapNormal] = _lit.Location("envMap");
        _litMaterial = Raylib.LoadMaterialDefault();
        _litMaterial.Shader = litShader;
        _depthMaterial = Raylib.LoadMaterialDefault();
        _depthMaterial.Shader = _depth.Shader;

        _uMatColor = _lit.Location("matColor");
        _uTexST = _lit.Location("texST");
        _uEmission = _lit.Location("emission");
        _uLit = _lit.Location("lit");
        _uDetail = _lit.Location("detail");
        _uSunDir = _lit.Location("sunDir");
        _uSunColor = _lit.Location("sunColor");
        _uAmbient = _lit.Location("ambient");
        _uShadowOn = _lit.Location("shadowOn");
        _uShadowStrength = _lit.Location("shadowStrength");
        _uShadowTexel = _lit.Location("shadowTexel");
        _uLightVP = _lit.Location("lightVP");
        _uPointCount = _lit.Location("pointCount");
        _uPointPos = _lit.Location("pointPos");
        _uPointColor = _lit.Location("pointColor");
        _uPointSpot = _lit.Location("pointSpot");
        _uPointRange = _lit.Location("pointRange");
        _uViewPos = _lit.Location("viewPos");
        _uFogColor = _lit.Location("fogColor");
        _uFogParams = _lit.Location("fogParams");
        _uEnvOn = _lit.Location("envOn");
        _uEnvAmount = _lit.Location("envAmount");
        _uEnvTexel = _lit.Location("envTexel");

        _sViewport = _sky.Location("viewport");
        _sRight = _sky.Location("camRight");
        _sUp = _sky.Location("camUp");
        _sForward = _sky.Location("camForward");
        _sTan = _sky.Location("tanHalf");
        _sTop = _sky.Location("skyTop");
        _sHorizon = _sky.Location("skyHorizon");
        _sBottom = _sky.Location("skyBottom");
        _sSunToward = _sky.Location("sunToward");
        _sSunColor = _sky.Location("sunColor");

        MakeShadowTarget();
    }

    /// <summary>Picks what every camera draws this frame (before <see cref="Draw"/>).</summary>
    public void Build() => _list.Build();

    /// <summary>True when a camera clears the whole window before anything else draws there, so the window needs no clear of its own.</summary>
    public bool ClearsWholeWindow(int windowWidth, int windowHeight)
    {
        foreach (ref readonly var pass in _list.Passes)
        {
            if (pass.Target is not null) continue;
            // The first pass into the window decides: it must clear colour over the whole window.
            return pass.Clear is CameraClearFlags.Skybox or CameraClearFlags.SolidColor
                && pass.ViewportX == 0 && pass.ViewportY == 0 && pass.ViewportWidth >= windowWidth && pass.ViewportHeight >= windowHeight;
        }
        return false;
    }

    /// <summary>
    /// Draws every camera pass of the list built last. <paramref name="windowTarget"/> replaces the window for passes that draw into it
    /// (a smaller target when the render scale is below 1); its size is <paramref name="windowWidth"/> ×
    /// <paramref name="windowHeight"/>.
    /// </summary>
    public void Draw(RenderTexture2D? windowTarget, int windowWidth, int windowHeight, float windowScale)
    {
        var items = 0;
        foreach (ref readonly var pass in _list.Passes)
        {
            items += pass.OpaqueCount + pass.TransparentCount;
            DrawPass(pass, windowTarget, windowWidth, windowHeight, windowScale);
        }
        LastItemCount = items;
        _meshes.EndFrame();
        _frame++;
        if (_frame % 600 == 0) ForgetDestroyedFigures();
    }

    private void DrawPass(in CameraPass pass, RenderTexture2D? windowTarget, int windowWidth, int windowHeight, float windowScale)
    {
        var sun = _list.Sun;
        var shadows = pass.Shadows && sun is not null && _shadowTarget.Id != 0;
        Matrix4x4 lightVP = default;
        if (shadows) lightVP = DrawShadowMap(pass, sun!);
        FrameSplit.Mark(FrameSplit.Pass.Shadow);

        // Bind the target; work out the viewport in OpenGL's bottom-left pixels.
        int tw, th, vx, vy, vw, vh;
        var scale = 1f;
        if (pass.Target is { } rt)
        {
            var gpu = _textures.GetTarget(rt);
            Raylib.BeginTextureMode(gpu);
            tw = rt.Width;
            th = rt.Height;
            scale = rt.Dimension == TextureDimension.Cube ? 1f : gpu.Texture.Width / (float)rt.Width; // 2 for a supersampled target
        }
        else
        {
            if (windowTarget is { } wt) { Raylib.BeginTextureMode(wt); scale = windowScale; }
            tw = windowWidth;
            th = windowHeight;
        }
        int fullH;
        if (pass.CubeFace >= 0 && pass.Target is { } cube)
        {
            // A cube face: its own cell of the atlas, whatever the camera's rectangle.
            (vx, vy) = CubeAtlas.Cell(pass.CubeFace, cube.Width);
            vw = cube.Width;
            vh = cube.Height;
            tw = cube.Width * CubeAtlas.Columns;
            fullH = cube.Height * CubeAtlas.Rows;
            scale = 1f;
        }
        else
        {
            vx = (int)(pass.ViewportX * scale);
            vw = Math.Max(1, (int)(pass.ViewportWidth * scale));
            vh = Math.Max(1, (int)(pass.ViewportHeight * scale));
            fullH = (int)(th * scale);
            vy = fullH - (int)(pass.ViewportY * scale) - vh;
        }

        Clear(pass, vx, vy, vw, vh, fullH, sun);
        FrameSplit.Mark(FrameSplit.Pass.Sky);

        Rlgl.DrawRenderBatchActive();
        // The 2D matrices the sky and the UI are drawn with. Setting the pass's matrices bypasses the matrix
        // stack, so popping it does not bring them back: they are put back by hand after the pass (closing the
        // shadow map's target used to reset them by chance, so scenes without sun shadows lost their UI).
        var projection2D = Rlgl.GetMatrixProjection();
        var modelView2D = Rlgl.GetMatrixModelview();
        Rlgl.Viewport(vx, vy, vw, vh);
        BeginCamera(Projection(pass), pass.View);
        Rlgl.EnableBackfaceCulling();

        try
        {
            SetPassUniforms(pass, sun, shadows, lightVP);
            foreach (ref readonly var item in _list.Opaque(pass)) DrawMeshItem(item, shadows, pass.GlobalShaderLOD);
            FrameSplit.Mark(FrameSplit.Pass.Opaque);
            DrawTransparent(pass, shadows);
            if (WorldUi is { } ui && pass.CubeFace < 0)
            {
                // World-space canvases last, blended over the scene and hidden by what stands in front of them.
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableDepthMask();
                Rlgl.DisableBackfaceCulling();
                Raylib.BeginBlendMode(Raylib_cs.BlendMode.Alpha);
                ui.DrawWorld(pass.Camera);
                Rlgl.DrawRenderBatchActive();
            }
            FrameSplit.Mark(FrameSplit.Pass.Transparent);
        }
        finally
        {
            // Leave the matrices, depth state and target as the next pass and the canvases expect, even after a fault.
            EndPass(pass, windowTarget, tw, scale, fullH, projection2D, modelView2D);
        }
    }

    private static void EndPass(in CameraPass pass, RenderTexture2D? windowTarget, int tw, float scale, int fullH,
        in Matrix4x4 projection2D, in Matrix4x4 modelView2D)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        EndCamera();
        Rlgl.SetMatrixProjection(projection2D);
        Rlgl.SetMatrixModelView(modelView2D);
        Rlgl.Viewport(0, 0, Math.Max(1, (int)(tw * scale)), fullH);
        Raylib.EndBlendMode();
        if (pass.Target is not null || windowTarget is not null) Raylib.EndTextureMode();
    }

    /// <summary>
    /// Pushes Raylib's matrices and sets a camera's <paramref name="projection"/> and <paramref name="view"/>
    /// (System.Numerics matrices) with depth testing on; <see cref="EndCamera"/> undoes it.
    /// </summary>
    internal static void BeginCamera(in Matrix4x4 projection, in Matrix4x4 view)
    {
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Convert.ToRaylib(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixModelView(Convert.ToRaylib(view));
        Rlgl.EnableDepthTest();
    }

    /// <summary>Turns depth testing off and pops the matrices <see cref="BeginCamera"/> pushed.</summary>
    internal static void EndCamera()
    {
        Rlgl.DisableDepthTest();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PopMatrix();
    }

    private static Matrix4x4 Projection(in CameraPass pass)
        => pass.Orthographic
            ? Convert.Orthographic(pass.OrthographicSize * pass.Aspect, pass.OrthographicSize, pass.Near, pass.Far)
            : Convert.Perspective(pass.FieldOfView, pass.Aspect, pass.Near, pass.Far);

    private void Clear(in CameraPass pass, int vx, int vy, int vw, int vh, int fullHeight, Light? sun)
    {
        if (pass.Clear == CameraClearFlags.Nothing) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(vx, vy, vw, vh);
        switch (pass.Clear)
        {
            case CameraClearFlags.SolidColor:
            {
                var c = pass.Background;
                var alpha = pass.Target is null ? (byte)255 : Convert.ToByte(c.A);
                Rlgl.ClearColor(Convert.ToByte(c.R), Convert.ToByte(c.G), Convert.ToByte(c.B), alpha);
                Rlgl.ClearScreenBuffers();
                break;
            }
            case CameraClearFlags.Depth:
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
            default:
                Rlgl.ClearColor(0, 0, 0, 255);
                Rlgl.ClearScreenBuffers();
                DrawSky(pass, vx, vy, vw, vh, fullHeight, sun);
                break;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    private void DrawSky(in CameraPass pass, int vx, int vy, int vw, int vh, int fullHeight, Light? sun)
    {
        var rot = pass.Rotation;
        _sky.Set(_sViewport, new Vector4(vx, vy, vw, vh));
        _sky.Set(_sRight, Vector3.Transform(Vector3.UnitX, rot));
        _sky.Set(_sUp, Vector3.Transform(Vector3.UnitY, rot));
        _sky.Set(_sForward, Vector3.Transform(Vector3.UnitZ, rot));
        var tanY = pass.Orthographic ? 0.5f : MathF.Tan(Math.Clamp(pass.FieldOfView, 0.01f, 179f) * 0.5f * MathF.PI / 180f);
        _sky.Set(_sTan, new Vector2(tanY * pass.Aspect, tanY));
        _sky.Set(_sTop, Convert.Rgb(RenderSettings.SkyTopColor));
        _sky.Set(_sHorizon, Convert.Rgb(RenderSettings.SkyHorizonColor));
        _sky.Set(_sBottom, Convert.Rgb(RenderSettings.SkyBottomColor));
        _sky.Set(_sSunToward, sun is null ? Vector3.Zero : -Vector3.Normalize(sun.Direction));
        _sky.Set(_sSunColor, sun is null ? Vector3.Zero : Convert.Rgb(sun.Color) * MathF.Min(sun.Intensity, 1.5f));
        Raylib.BeginShaderMode(_sky.Shader);
        // Raylib's 2D space has y down from the top; the sky shader works from the fragment's own position.
        Raylib.DrawRectangle(vx, fullHeight - vy - vh, vw, vh, Color.White);
        Raylib.EndShaderMode();
    }

    private void SetPassUniforms(in CameraPass pass, Light? sun, bool shadows, in Matrix4x4 lightVP)
    {
        _lastMaterial = null;
        _lastEnvOn = -1;
        // A face of a probe's cube must not read the probe it is drawing into.
        _cubePass = pass.CubeFace >= 0;
        if (sun is not null)
        {
            _lit.Set(_uSunDir, Vector3.Normalize(sun.Direction));
            _lit.Set(_uSunColor, Convert.Rgb(sun.Color) * sun.Intensity);
            _lit.Set(_uShadowStrength, Math.Clamp(sun.ShadowStrength, 0f, 1f) * 0.75f);
        }
        else
        {
            _lit.Set(_uSunDir, -Vector3.UnitY);
            _lit.Set(_uSunColor, Vector3.Zero);
        }
        _lit.Set(_uAmbient, Convert.Rgb(RenderSettings.AmbientLight) * RenderSettings.AmbientIntensity);
        _lit.Set(_uShadowTexel, 1f / ShadowMapSize);
        if (shadows)
        {
            _lit.Set(_uLightVP, lightVP);
            _litMaterial.Maps[(int)MaterialMapIndex.Metalness].Texture = _shadowTarget.Depth;
        }
        else _litMaterial.Maps[(int)MaterialMapIndex.Metalness].Texture = default;

        var lights = _list.PointLights;
        var n = 0;
        foreach (var l in lights)
        {
            if (l is null) continue;
            _pointPos[n] = l.Transform.Position;
            _pointColor[n] = Convert.Rgb(l.Color) * l.Intensity;
            _pointRange[n] = MathF.Max(0.01f, l.Range);
            _pointSpot[n] = l.Type == LightType.Spot
                ? new Vector4(Vector3.Normalize(l.Direction), MathF.Cos(Math.Clamp(l.SpotAngle, 1f, 179f) * 0.5f * MathF.PI / 180f))
                : new Vector4(0, 0, 0, -2f);
            n++;
        }
        _lit.Set(_uPointCount, n);
        if (n > 0)
        {
            _lit.SetArray(_uPointPos, _pointPos.AsSpan(0, n));
            _lit.SetArray(_uPointColor, _pointColor.AsSpan(0, n));
            _lit.SetArray(_uPointSpot, _pointSpot.AsSpan(0, n));
            _lit.SetArray(_uPointRange, _pointRange.AsSpan(0, n));
        }
        _lit.Set(_uViewPos, pass.Position);
        if (RenderSettings.FogActive)
        {
            _lit.Set(_uFogColor, Convert.Rgb(RenderSettings.FogColor));
            _lit.Set(_uFogParams, new Vector4((int)RenderSettings.FogMode, RenderSettings.FogDensity, RenderSettings.FogStartDistance, RenderSettings.FogEndDistance));
        }
        else _lit.Set(_uFogParams, Vector4.Zero);
    }

    private void DrawMeshItem(in DrawItem item, bool shadows, int globalLod)
    {
        var mesh = GpuMesh(item, out var skinned);
        if (mesh is null || item.SubMesh >= mesh.Length) return;
        var m = item.Material;
        var shader = m.Shader;
        var receives = item.Source is Renderer r && r.ReceiveShadows;
        // Below detail level 300 the car's shaders drop shadows and highlights (the low quality setting).
        var detail = Math.Min(shader.MaximumLOD, Math.Min(globalLod, QualitySettings.MaximumShaderLOD)) >= 300 ? 1 : 0;
        var shadowOn = shadows && receives ? 1 : 0;
        // Uniforms stay set in the program: send a material's values only when another material (or a change) comes.
        if (!ReferenceEquals(m, _lastMaterial) || m.Version != _lastMaterialVersion || detail != _lastDetail || shadowOn != _lastShadowOn)
        {
            _lit.Set(_uMatColor, Convert.Rgba(m.Color));
            var scale = m.MainTextureScale;
            var offset = m.MainTextureOffset;
            _lit.Set(_uTexST, new Vector4(scale.X, scale.Y, offset.X, offset.Y));
            _lit.Set(_uEmission, Convert.Rgb(m.EmissionColor));
            _lit.Set(_uLit, shader.Lit ? 1 : 0);
            _lit.Set(_uDetail, detail);
            _lit.Set(_uShadowOn, shadowOn);
            _lastMaterial = m;
            _lastMaterialVersion = m.Version;
            _lastDetail = detail;
            _lastShadowOn = shadowOn;
            _lastReflectivity = detail == 1 && shader.Lit && !_cubePass ? m.GetFloat(EMaterial.ReflectivityName) : 0f;
        }
        BindReflection(item);
        _litMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.Get(m.MainTexture);
        _litMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
        var world = Convert.ToRaylib(item.World);
        if (skinned is not null) _meshes.UpdatePose(skinned.Value.source, skinned.Value.baked.Vertices, skinned.Value.baked.Normals, ref _poseScratch);
        foreach (var chunk in mesh[item.SubMesh]) Raylib.DrawMesh(chunk.Gpu, _litMaterial, world);
    }

    /// <summary>
    /// Gives a reflective material its renderer's probe picture (the probe on the renderer's anchor, else on its
    /// own object); surfaces without one, or drawn below full detail, reflect nothing.
    /// </summary>
    private void BindReflection(in DrawItem item)
    {
        var on = 0;
        if (_lastReflectivity > 0f && item.Source is Renderer r)
        {
            var probe = r.ProbeAnchor is { IsDestroyed: false } anchor ? anchor.GameObject.GetComponent<ReflectionProbe>() : r.GameObject.GetComponent<ReflectionProbe>();
            if (probe is { IsActiveAndEnabled: true, BakedTexture: RenderTexture { Dimension: TextureDimension.Cube } cube } && cube.IsCreated)
            {
                _litMaterial.Maps[(int)MaterialMapIndex.Normal].Texture = _textures.GetTarget(cube).Texture;
                _lit.Set(_uEnvAmount, _lastReflectivity * MathF.Max(0f, probe.Intensity));
                _lit.Set(_uEnvTexel, 0.5f / cube.Width);
                on = 1;
            }
        }
        if (on == 0) _litMaterial.Maps[(int)MaterialMapIndex.Normal].Texture = default;
        if (on != _lastEnvOn)
        {
            _lit.Set(_uEnvOn, on);
            _lastEnvOn = on;
        }
    }

    /// <summary>The uploaded pieces of the item's mesh; for jointed figures the pose of this frame is baked first.</summary>
    private GpuMeshCache.Chunk[][]? GpuMesh(in DrawItem item, out (EMesh source, EMesh baked)? skinned)
    {
        skinned = null;
        if (item.Mesh is null) return null;
        if (item.Kind != DrawKind.SkinnedMesh || item.Source is not SkinnedMeshRenderer smr) return _meshes.Get(item.Mesh);
        if (!_baked.TryGetValue(smr, out var b)) b = (new EMesh("Baked"), -1);
        if (b.frame != _frame)
        {
            smr.BakeMesh(b.baked);
            b.frame = _frame;
            _baked[smr] = b;
        }
        skinned = (item.Mesh, b.baked);
        return _meshes.Get(item.Mesh, dynamic: true);
    }

    private readonly List<SkinnedMeshRenderer> _gone = new();

    private void ForgetDestroyedFigures()
    {
        foreach (var r in _baked.Keys) if (r.IsDestroyed) _gone.Add(r);
        foreach (var r in _gone) _baked.Remove(r);
        _gone.Clear();
    }

    /// <summary>Renders the depth of every shadow-casting opaque item as the sun sees it; answers the sun's view-projection.</summary>
    private Matrix4x4 DrawShadowMap(in CameraPass pass, Light sun)
    {
        var range = MathF.Max(5f, QualitySettings.ShadowDistance);
        var dir = Vector3.Normalize(sun.Direction);
        var forward = Vector3.Transform(Vector3.UnitZ, pass.Rotation);
        var centre = pass.Position + forward * (range * 0.45f);
        var half = range * 0.6f;
        // Snap the centre to whole texels in the light's plane so shadow edges do not crawl as the camera moves.
        var lightRot = sun.Transform.Rotation;
        var inv = Quaternion.Inverse(lightRot);
        var local = Vector3.Transform(centre, inv);
        var texel = half * 2f / ShadowMapSize;
        local.X = MathF.Round(local.X / texel) * texel;
        local.Y = MathF.Round(local.Y / texel) * texel;
        centre = Vector3.Transform(local, lightRot);
        var depth = range * 3f;
        var pose = Matrix4x4.CreateFromQuaternion(lightRot) * Matrix4x4.CreateTranslation(centre - dir * (depth * 0.5f));
        Matrix4x4.Invert(pose, out var view);
        var proj = Convert.Orthographic(half, half, 0.1f, depth);

        Raylib.BeginTextureMode(_shadowTarget);
        Rlgl.Viewport(0, 0, ShadowMapSize, ShadowMapSize);
        Rlgl.ClearColor(255, 255, 255, 255);
        Rlgl.ClearScreenBuffers();
        BeginCamera(proj, view);
        foreach (ref readonly var item in _list.Opaque(pass))
        {
            if (item.Source is not Renderer { CastShadows: true }) continue;
            var mesh = GpuMesh(item, out var skinned);
            if (mesh is null || item.SubMesh >= mesh.Length) continue;
            var world = Convert.ToRaylib(item.World);
            if (skinned is not null) _meshes.UpdatePose(skinned.Value.source, skinned.Value.baked.Vertices, skinned.Value.baked.Normals, ref _poseScratch);
            foreach (var chunk in mesh[item.SubMesh]) Raylib.DrawMesh(chunk.Gpu, _depthMaterial, world);
        }
        EndCamera();
        Raylib.EndTextureMode();
        return view * proj;
    }

    private void MakeShadowTarget()
    {
        var fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return;
        var depthId = Rlgl.LoadTextureDepth(ShadowMapSize, ShadowMapSize, false);
        Rlgl.FramebufferAttach(fbo, depthId, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(fbo))
        {
            Rlgl.UnloadFramebuffer(fbo);
            Engine.Logging.Log.Warning("The shadow map could not be made; the scene draws without sun shadows.");
            return;
        }
        var depthTex = new Texture2D { Id = depthId, Width = ShadowMapSize, Height = ShadowMapSize, Mipmaps = 1, Format = (PixelFormat)19 };
        _shadowTarget = new RenderTexture2D { Id = fbo, Texture = depthTex, Depth = depthTex };
    }

    public void Dispose()
    {
        foreach (var b in _baked.Values) b.baked.Clear();
        _meshes.Dispose();
        if (_shadowTarget.Id != 0)
        {
            Rlgl.UnloadFramebuffer(_shadowTarget.Id);
            Rlgl.UnloadTexture(_shadowTarget.Depth.Id);
        }
        _litMaterial.Shader = default;
        _depthMaterial.Shader = default;
        _lit.Dispose();
        _depth.Dispose();
        _sky.Dispose();
    }
}
