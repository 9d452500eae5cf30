using Engine.Core;
using Engine.Rendering;

namespace Content.Core.Quality;

/// <summary>
/// The menu's way of drawing its 3D view at the quality level's size: under the main camera a "Main Camera
/// (Display)" camera that sees only the "Quad" in front of it, which shows the main camera's off-screen picture
/// once the graphics-quality manager has made it (the display camera is switched on then; until then the main
/// camera draws to the window as usual).
/// </summary>
public static class MenuDisplay
{
    public const int Layer = 30;
    public const string LayerName = "Menu Display";
    public const float QuadDistance = 1f;
    public const float FieldOfView = 60f;

    public static void Attach(GameObject mainCamera)
    {
        Layers.SetName(Layer, LayerName);
        if (mainCamera.GetComponent<Camera>() is { } main) main.CullingMask &= ~(1 << Layer);

        var displayObject = MeshBuild.Child(mainCamera, "Main Camera (Display)");
        displayObject.Layer = Layer;
        var display = displayObject.AddComponent<Camera>();
        display.Enabled = false;
        display.Depth = (mainCamera.GetComponent<Camera>()?.Depth ?? 0f) + 1f;
        display.CullingMask = 1 << Layer;
        display.ClearFlags = CameraClearFlags.SolidColor;
        display.BackgroundColor = Engine.Maths.Color.Black;
        display.FieldOfView = FieldOfView;
        display.NearClipPlane = 0.1f;
        display.FarClipPlane = 5f;
        display.AllowShadows = false;

        var quad = MeshBuild.Child(displayObject, "Quad");
        quad.Layer = Layer;
        quad.Transform.LocalPosition = new Vector3(0f, 0f, QuadDistance);
        // Its height fills the display camera's view; the quality manager sets the width from the screen's shape.
        var height = 2f * QuadDistance * MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);
        quad.Transform.LocalScale = new Vector3(height * 16f / 9f, height, 1f);
        var renderer = MeshBuild.Show(quad, new MeshBuilder().Quad(1f, 1f, Matrix4x4.Identity).ToMesh("Menu Display"),
            new Material(Shader.Find("Unlit/Texture"), "Menu Display") { Color = Engine.Maths.Color.White });
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
    }
}
