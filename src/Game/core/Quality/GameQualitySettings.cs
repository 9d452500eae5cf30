/*
 * Holds the values one quality level gives to rendering and scene effects. The constructor and
 * later level changes both go through SetSettingsBasedOnUserSelectedTier, which picks a row of
 * values and hands it to Fill. GameSettingsManager keeps one such record and refills it in place,
 * so a reference taken earlier shows the new level. The record applies nothing itself; the manager
 * reads it and writes to the engine and the scene.
 */
namespace Game.Core.Quality;

public partial class GameSettingsManager
{
    /// <summary>What one quality level switches (0 low, 1 medium, 2 high; 3 is known but offered by no screen).</summary>
    public class GameQualitySettings
    {
        /// <summary>The car's "Shadow Caster" rig is on.</summary>
        public bool proxyShadowOn;
        /// <summary>
        /// Used in two ways: the track's emitter takes it as its rate, while a car's own smoke is
        /// scaled by it over 81. Level 1 gives 41 / 81, about half the car's designed smoke; level
        /// 0 gives none.
        /// </summary>
        public int smokeEmissionRate;
        public bool highQualRoadMat;
        /// <summary>The track's high directional light is the one on.</summary>
        public bool useHighQualityLight;
        public bool skidmarksOn;
        public float screenResRatio;
        public int masterTextureLimit;
        public int antiAliasing;
        public float lodBias;
        public bool flaresOn;
        public int objectAmountTier;
        public bool fog;
        public bool garageParticlesOn;
        public bool cameraVinyetOn;
        public bool sunFlareOn;

        public GameQualitySettings(int tier) => SetSettingsBasedOnUserSelectedTier(tier);

        /// <summary>Fills the record for level <paramref name="_tier"/>; any other level leaves it as it is.</summary>
        public void SetSettingsBasedOnUserSelectedTier(int _tier)
        {
            switch (_tier)
            {
                case 0:
                    Fill(false, 0, false, false, true, 0.8f, 2, 0, 1f, false, 1, false);
                    garageParticlesOn = cameraVinyetOn = sunFlareOn = false;
                    break;
                case 1:
                    Fill(true, 41, true, false, true, 0.9f, 1, 2, 1f, true, 1, true);
                    garageParticlesOn = cameraVinyetOn = sunFlareOn = true;
                    break;
                case 2:
                    Fill(true, 81, true, true, true, 1f, 0, 2, 1f, true, 2, true);
                    garageParticlesOn = cameraVinyetOn = sunFlareOn = true;
                    break;
                case 3:
                    Fill(true, 81, true, true, true, 1f, 0, 2, 1f, true, 2, true);
                    break;
            }
        }

        /// <summary>
        /// Arguments go by position and several neighbours are bools, so two swapped values would
        /// still compile; keep each row in this parameter order.
        /// </summary>
        private void Fill(bool shadow, int smoke, bool road, bool light, bool skid, float res, int texture, int aa, float lod, bool flares, int objects, bool withFog)
        {
            proxyShadowOn = shadow;
            smokeEmissionRate = smoke;
            highQualRoadMat = road;
            useHighQualityLight = light;
            skidmarksOn = skid;
            screenResRatio = res;
            masterTextureLimit = texture;
            antiAliasing = aa;
            lodBias = lod;
            flaresOn = flares;
            objectAmountTier = objects;
            fog = withFog;
        }
    }
}
