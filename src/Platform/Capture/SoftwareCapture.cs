/*
 * Draws meshes into a texture without the graphics card, one evenly coloured triangle at a time.
 * Capture prepares the colour and depth arrays, reads the camera and lights, then takes each
 * visible renderer's vertices into view space and shades each triangle once from its averaged
 * normal and texture coordinate. Triangle fills the covered pixels and keeps the nearest surface.
 * All triangles share the two arrays, indexed y * width + x, and the finished colours are copied
 * to the image at the end.
 */
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace Platform.Capture;

/// <summary>
/// The transparent screen capture of the developer tools: draws what <paramref name="camera"/> sees of the scene's
/// meshes into an image whose background stays fully transparent, so the objects can be cut out with their own
/// alpha. It draws on the processor (depth-tested triangles, the material's colour and texture lit by the sun and
/// the ambient light), so it works the same with or without a window.
/// </summary>
public static class SoftwareCapture
{
    /// <summary>The view of <paramref name="camera"/> as a <paramref name="width"/> × <paramref name="height"/> image; nothing drawn = alpha 0.</summary>
    public static Texture2D Capture(Camera camera, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(camera);
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"A capture needs at least 1 × 1 pixels, not {width} × {height}.");
        // Pixels no triangle reaches keep the default colour, which is the transparent background.
        var color = new Color[width * height];
        var depth = new float[width * height];
        Array.Fill(depth, float.MaxValue);

        var view = camera.WorldToCameraMatrix;
        // Never zero or negative, because ToScreen divides by the view depth in perspective.
        var near = MathF.Max(1e-3f, camera.NearClipPlane);
        var aspect = width / (float)height;
        // The field of view is the vertical one; the clamp keeps the half angle below 90 degrees,
        // where the tangent has no finite value.
        var tanY = MathF.Tan(GameMath.Clamp(camera.FieldOfView, 1f, 179f) * 0.5f * GameMath.Deg2Rad);
        // Falls back to the first active directional light, and without one to a fixed direction
        // and white light, so the capture is still shaded.
        var sun = RenderSettings.Sun ?? GameObject.FindObjectsOfType<Light>().FirstOrDefault(l => l.Type == LightType.Directional && l.IsActiveAndEnabled);
        var toSun = sun is null ? Vector3.Normalize(new Vector3(0.3f, 1f, -0.5f)) : -Vector3.Normalize(sun.Direction);
        var sunColor = sun is null ? Color.White : sun.Color * sun.Intensity;
        var ambient = RenderSettings.AmbientLight;

        // Maps view space to pixels, with y growing upwards. In a 100 × 100 perspective view of 60
        // degrees, the point (0, 1, 2) gives 1 / (2 × 0.577) = 0.866, so it lands at x 50, y 93.3.
        Vector2 ToScreen(Vector3 v) => camera.Orthographic
            ? new Vector2((v.X / (camera.OrthographicSize * aspect) * 0.5f + 0.5f) * width, (v.Y / camera.OrthographicSize * 0.5f + 0.5f) * height)
            : new Vector2((v.X / (v.Z * tanY * aspect) * 0.5f + 0.5f) * width, (v.Y / (v.Z * tanY) * 0.5f + 0.5f) * height);

        foreach (var r in GameObject.FindObjectsOfType<MeshRenderer>())
        {
            if (!r.IsActiveAndEnabled || (camera.CullingMask & (1 << r.GameObject.Layer)) == 0 || r.Mesh is not { } mesh) continue;
            var world = r.Transform.LocalToWorldMatrix;
            var verts = mesh.Vertices;
            var normals = mesh.Normals;
            var uvs = mesh.Uv;
            var viewPos = new Vector3[verts.Length];
            for (var i = 0; i < verts.Length; i++) viewPos[i] = Vector3.Transform(Vector3.Transform(verts[i], world), view);
            for (var sub = 0; sub < mesh.SubMeshCount; sub++)
            {
                // A mesh with more parts than materials reuses the last one; a null material
                // counts as white, lit and without glow.
                var material = r.GetSharedMaterial(Math.Min(sub, r.MaterialCount - 1));
                var baseColor = material?.Color ?? Color.White;
                var texture = material?.MainTexture as Texture2D;
                var lit = material?.Shader.Lit ?? true;
                var emission = material?.EmissionColor ?? Color.Black;
                var tris = mesh.GetTriangles(sub);
                for (var t = 0; t + 2 < tris.Length; t += 3)
                {
                    int a = tris[t], b = tris[t + 1], c = tris[t + 2];
                    var pa = viewPos[a];
                    var pb = viewPos[b];
                    var pc = viewPos[c];
                    // One corner nearer than this drops the whole triangle; nothing is cut at the
                    // plane.
                    if (pa.Z < near || pb.Z < near || pc.Z < near) continue; // the tool frames its objects in front of the camera
                    // The sum needs no division by three, since it is normalised after the
                    // transform. A mesh without matching normals is lit as if it faced up.
                    var n = normals.Length == verts.Length
                        ? Vector3.Normalize(Vector3.TransformNormal(normals[a] + normals[b] + normals[c], world))
                        : Vector3.UnitY;
                    var ndl = MathF.Max(0f, Vector3.Dot(n, toSun));
                    var light = lit ? new Color(ambient.R + sunColor.R * ndl, ambient.G + sunColor.G * ndl, ambient.B + sunColor.B * ndl) : Color.White;
                    // One texture sample at the triangle's middle colours all of it, so texture
                    // detail shows only as fine as the mesh is.
                    var uvMid = uvs.Length == verts.Length ? (uvs[a] + uvs[b] + uvs[c]) / 3f : Vector2.Zero;
                    var texel = texture is null ? Color.White : texture.GetPixelBilinear(uvMid.X, uvMid.Y);
                    var shade = baseColor * texel;
                    // Emission is added after the light, so it shows on the dark side too; alpha
                    // is left unlit.
                    var rgb = new Color(
                        GameMath.Clamp01(shade.R * light.R + emission.R),
                        GameMath.Clamp01(shade.G * light.G + emission.G),
                        GameMath.Clamp01(shade.B * light.B + emission.B),
                        GameMath.Clamp01(shade.A));
                    Triangle(color, depth, width, height, ToScreen(pa), ToScreen(pb), ToScreen(pc), pa.Z, pb.Z, pc.Z, rgb);
                }
            }
        }

        var image = new Texture2D(width, height, "Capture");
        image.SetPixels(color);
        image.Apply();
        return image;
    }

    private static void Triangle(Color[] color, float[] depth, int width, int height, Vector2 a, Vector2 b, Vector2 c, float za, float zb, float zc, Color rgb)
    {
        // Twice the signed area. Its sign depends on the winding, and dividing the weights by it
        // cancels that, so triangles are drawn from both sides.
        var area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        // A triangle seen edge-on covers nothing and would make the divisions below blow up.
        if (MathF.Abs(area) < 1e-8f) return;
        // The box is cut to the image, which keeps the array index valid; a triangle wholly
        // outside leaves an empty loop.
        var minX = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        var maxX = Math.Min(width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        var minY = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        var maxY = Math.Min(height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (var y = minY; y <= maxY; y++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                var px = x + 0.5f;
                var py = y + 0.5f;
                // Weights of the three corners at the pixel's centre; one below zero means
                // outside. For (0, 0), (4, 0), (0, 4) the area is 16, and pixel (0, 0) gets 0.75,
                // 0.125 and 0.125.
                var w0 = ((b.X - px) * (c.Y - py) - (b.Y - py) * (c.X - px)) / area;
                var w1 = ((c.X - px) * (a.Y - py) - (c.Y - py) * (a.X - px)) / area;
                var w2 = 1f - w0 - w1;
                if (w0 < 0f || w1 < 0f || w2 < 0f) continue;
                var z = w0 * za + w1 * zb + w2 * zc;
                var i = y * width + x;
                // At equal depth the first triangle drawn stays. Colours are replaced, not
                // blended, so a see-through surface hides what is behind it and leaves its own
                // alpha in the image.
                if (z >= depth[i]) continue;
                depth[i] = z;
                color[i] = rgb;
            }
        }
    }
}
