/*
 * Applies the saved quality level to the loaded track and car. OnCarLoaded, subscribed to the
 * EventManager event, stores the car's controller and then runs both public methods, which look
 * the car up again through Car. SetTrackBasedQualitySettings refills the active record, then
 * switches snow, shadow, reflections, skid marks, smoke, lights and low-quality objects from it or
 * from the level itself. Objects that are not found are skipped, so a track or car may lack them.
 */
using Engine.Core;
using Engine.Rendering;
using Platform.Vehicle;

namespace Game.Core.Quality;

public partial class GameSettingsManager
{
    public const string TrackMapTag = "TrackMap";
    public const string ShadowCasterName = "Shadow Caster";
    public const string SkidmarksRendererName = "Skidmarks Renderer";
    public const string SmokeEmitterName = "Smoke Emitter";

    // The tyre smoke each car was designed with: the level's rate scales it (81 is the car's own).
    private readonly Dictionary<VehicleTireEffects, float> _designedSmoke = new(ReferenceEqualityComparer.Instance);

    private void OnCarLoaded(Component controller)
    {
        vehicleController = controller;
        SetTrackBasedQualitySettings();
        // The call above returns early in the menu and the start-up scene, so this one gives a car
        // its shader detail there; in a race it repeats work already done.
        SetCarShaderLOD();
    }

    private static GameObject? Car(Component? controller) => controller is { IsDestroyed: false } c ? c.GameObject : null;

    /// <summary>The race's quality steps for the saved level; nothing in the menu or the start-up scene.</summary>
    public void SetTrackBasedQualitySettings()
    {
        if (InMenuOrFirstScene) return;
        var level = SaveManager.GetQualitySettingSetting();
        // Refills the record in place before anything reads it: both q and the engine values
        // applied further down come from this same object.
        ChangeActiveGameQualitySettings(level);
        var q = activeGameQualitySettings;

        var snowHigh = GameObject.FindIncludingInactive(snowHighParticleName)?.GetComponent<ParticleSystem>();
        if (snowHigh is not null)
        {
            var snowLow = GameObject.FindIncludingInactive(snowLowParticleName)?.GetComponent<ParticleSystem>();
            if (level == 0)
            {
                snowHigh.Stop();
                snowLow?.Play();
            }
            else if (level is 1 or 2)
            {
                snowHigh.Play();
                snowLow?.Stop();
            }
        }

        SetQualitySettingsAndResolution();
        SetCarShaderLOD();

        var car = Car(vehicleController);
        car?.Transform.Find(ShadowCasterName)?.GameObject.SetActive(q.proxyShadowOn);
        // Below shader detail 300 the paint shows no reflection, so its camera stops drawing the cube.
        if (car is not null)
            foreach (var faces in car.GetComponentsInChildren<Game.Race.Effects.RenderToCubemap>(includeInactive: true))
                faces.isReflects = level != 0;

        if (car?.GetComponent<VehicleTireEffects>() is { } tyres)
        {
            tyres.isSkidmarksEnabled = q.skidmarksOn;
            // The car's own rate is kept at first sight, because it is overwritten below. Scaling
            // the current value instead would compound: 60 at level 1 becomes 30.4, a second pass
            // would make it 15.4, and level 0 would leave 0 for good. From the kept 60, level 2
            // gives 60 again.
            if (!_designedSmoke.TryGetValue(tyres, out var designed))
            {
                designed = tyres.smokeEmissionRate;
                _designedSmoke[tyres] = designed;
            }
            tyres.smokeEmissionRate = designed * q.smokeEmissionRate / 81f;
            if (car.GetComponent<VehicleController>()?.groundMaterialManager is { } grounds)
            {
                foreach (var g in grounds.groundMaterials)
                {
                    if (g.marksRenderer is not { IsDestroyed: false } marks || marks.GameObject.Name != SkidmarksRendererName) continue;
                    marks.GameObject.SetActive(q.skidmarksOn);
                    break;
                }
            }
        }
        var emitter = GameObject.FindWithTag(VehicleGroundMaterialManager.ManagerTag)?.Transform.Find(SmokeEmitterName)?.GameObject.GetComponent<ParticleSystem>();
        if (emitter is not null) emitter.Emission.RateOverTime = q.smokeEmissionRate;

        foreach (var map in GameObject.FindGameObjectsWithTag(TrackMapTag))
        {
            // Inactive lights are included, since the one switched off by an earlier pass must be
            // found to be switched on again. Lights with other names are left alone.
            foreach (var light in map.GetComponentsInChildren<Light>(includeInactive: true))
            {
                if (light.Name == highQualityLight) light.GameObject.SetActive(q.useHighQualityLight);
                else if (light.Name == lowQualityLight) light.GameObject.SetActive(!q.useHighQualityLight);
            }
        }

        GameObject.FindWithTag(Camera.MainCameraTag)?.GetComponent<Layer_Based_Culling>()?.HideObjectsInLow(level == 0);
    }

    /// <summary>Shader detail of the car's materials: 300 from the medium level up, 200 at the low level (a shader already at 200 is left).</summary>
    public void SetCarShaderLOD()
    {
        var level = SaveManager.GetQualitySettingSetting();
        TDebug.Log("qualityInt" + level);
        if (Car(vehicleController) is not { } car) return;
        foreach (var r in car.GetComponentsInChildren<MeshRenderer>())
        {
            foreach (var m in r.SharedMaterials)
            {
                if (m is null) continue;
                int target;
                if (level >= 1) target = BiggerLODLevel;
                else if (m.Shader.MaximumLOD == LowerLODLevel) continue;
                else target = LowerLODLevel;
                activeLODLevel = target;
                // The limit belongs to the shader, so other materials using the same shader object
                // change with it.
                if (m.Shader.MaximumLOD != target) m.Shader.MaximumLOD = target;
            }
        }
    }
}
