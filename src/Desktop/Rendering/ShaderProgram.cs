/*
 * Wraps one GLSL program for the renderer: the constructor compiles it, Location turns a uniform
 * name into a number, and the Set and SetArray overloads send values to that number. Callers look
 * locations up once after construction and keep them, as SceneRenderer does in its own
 * constructor. Values stay in the program until they are overwritten, so a caller may skip sending
 * what has not changed.
 */
using System.Numerics;
using System.Text;
using Engine.Logging;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>A compiled Raylib shader with its uniform locations looked up once, and allocation-free setters.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    public Shader Shader { get; }

    /// <summary>Compiles <paramref name="fragment"/> with <paramref name="vertex"/> (Raylib's default vertex shader when null).</summary>
    public ShaderProgram(string? vertex, string fragment, string name)
    {
        // Raylib reads C strings, hence the added zero byte. A null array pins to a null pointer,
        // which is how Raylib is told to use its own vertex shader.
        var vs = vertex is null ? null : Encoding.UTF8.GetBytes(vertex + "\0");
        var fs = Encoding.UTF8.GetBytes(fragment + "\0");
        fixed (byte* v = vs)
        fixed (byte* f = fs)
            Shader = Raylib.LoadShaderFromMemory((sbyte*)v, (sbyte*)f);
        // A failed compile is only logged, so construction succeeds and drawing goes on with the
        // default shader.
        if (Shader.Id == 0 || Shader.Id == Rlgl.GetShaderIdDefault())
            Log.Error($"The {name} shader did not compile; the default shader draws instead.");
    }

    /// <summary>
    /// Gives -1 for a name the linked program lacks, including a uniform the GLSL compiler removed
    /// as unused; the setters ignore such a location.
    /// </summary>
    public int Location(string uniform) => Raylib.GetShaderLocation(Shader, uniform);

    public void Set(int loc, int value) { if (loc >= 0) Raylib.SetShaderValue(Shader, loc, &value, ShaderUniformDataType.Int); }
    public void Set(int loc, float value) { if (loc >= 0) Raylib.SetShaderValue(Shader, loc, &value, ShaderUniformDataType.Float); }
    public void Set(int loc, Vector2 value) { if (loc >= 0) Raylib.SetShaderValue(Shader, loc, &value, ShaderUniformDataType.Vec2); }
    public void Set(int loc, Vector3 value) { if (loc >= 0) Raylib.SetShaderValue(Shader, loc, &value, ShaderUniformDataType.Vec3); }
    public void Set(int loc, Vector4 value) { if (loc >= 0) Raylib.SetShaderValue(Shader, loc, &value, ShaderUniformDataType.Vec4); }

    /// <summary>A matrix given for row vectors (System.Numerics), as the shader multiplies column vectors.</summary>
    public void Set(int loc, in Matrix4x4 rowVectorMatrix) { if (loc >= 0) Raylib.SetShaderValueMatrix(Shader, loc, Matrix4x4.Transpose(rowVectorMatrix)); }

    public void SetArray(int loc, ReadOnlySpan<Vector3> values)
    {
        // An empty span would pin to a null pointer, so it returns early and leaves the old
        // values.
        if (loc < 0 || values.Length == 0) return;
        // The count is in elements, not floats: three lights send 3 vectors (9 floats), and later
        // array entries keep their old values, so the shader needs the count as well.
        fixed (Vector3* p = values) Raylib.SetShaderValueV(Shader, loc, p, ShaderUniformDataType.Vec3, values.Length);
    }

    public void SetArray(int loc, ReadOnlySpan<Vector4> values)
    {
        if (loc < 0 || values.Length == 0) return;
        fixed (Vector4* p = values) Raylib.SetShaderValueV(Shader, loc, p, ShaderUniformDataType.Vec4, values.Length);
    }

    public void SetArray(int loc, ReadOnlySpan<float> values)
    {
        if (loc < 0 || values.Length == 0) return;
        fixed (float* p = values) Raylib.SetShaderValueV(Shader, loc, p, ShaderUniformDataType.Float, values.Length);
    }

    public void Dispose()
    {
        // The default shader belongs to Raylib and serves its other drawing, so it is not unloaded
        // here.
        if (Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault()) Raylib.UnloadShader(Shader);
    }
}
