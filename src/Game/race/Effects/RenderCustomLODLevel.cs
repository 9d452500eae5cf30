/*
 * Subscribes to its camera's cull and render events to swap the global shader limit around that
 * camera's drawing alone.
 */
using Engine.Core;
using Engine.Rendering;

namespace Game.Race.Effects;

/// <summary>Draws its camera at a lower shader detail (<see cref="maxLODLevel"/>) and restores the engine's limit after.</summary>
public class RenderCustomLODLevel : Behaviour
{
    public int maxLODLevel = 1;
    public int originalLodLevel;
    private Camera? _camera;

    protected override void OnEnable()
    {
        _camera = GetComponent<Camera>();
        if (_camera is null) return;
        _camera.BeforeCull += OnPreCull;
        _camera.AfterRender += OnPostRender;
    }

    protected override void OnDisable()
    {
        // Unsubscribes from the camera found in OnEnable; null means nothing was subscribed.
        if (_camera is null) return;
        _camera.BeforeCull -= OnPreCull;
        _camera.AfterRender -= OnPostRender;
    }

    private void OnPreCull(Camera c)
    {
        // Read afresh before each cull, so a limit changed between renders is the one restored.
        originalLodLevel = Shader.GlobalMaximumLOD;
        Shader.GlobalMaximumLOD = maxLODLevel;
    }

    private void OnPostRender(Camera c) => Shader.GlobalMaximumLOD = originalLodLevel;
}
