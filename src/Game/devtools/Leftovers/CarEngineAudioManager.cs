using Engine.Core;
using Engine.Maths;
using Platform.Vehicle;

namespace Game.DevTools.Leftovers;

/// <summary>
/// The older engine-sound feed for a sound-pack engine addressed by <see cref="eventName"/>: it follows the car's
/// engine rpm (smoothed in the simple model) and passes rpm and load on. The sound pack's operations are empty in
/// this build, so it makes no sound.
/// </summary>
public class CarEngineAudioManager : Behaviour
{
    public VehicleAudio? vehicleAudio;
    public string eventName = "";
    public float _minLoad;
    public float _maxLoad = 1f;
    public bool simpleEngineModel;
    public float rpmSmooth = 0.1f;
    public float loadSmooth = 1f;
    public float sliderRpmSmooth = 0.1f;
    public float sliderLoadSmooth = 0.01f;
    public float targetRpm = 1000f;
    public float currentRpm;
    public float targetLoad = 1f;
    public float currentload = 1f;
    public bool isPlaying = true;
    public bool prevIsPlaying;

    protected override void Awake() => vehicleAudio ??= GetComponentInParent<VehicleAudio>();

    protected override void Start() => isPlaying = true;

    protected override void Update()
    {
        if (isPlaying != prevIsPlaying)
        {
            if (isPlaying)
            {
                SoundPackStart();
                currentRpm = 0f;
                currentload = 0f;
            }
            else SoundPackStop();
            prevIsPlaying = isPlaying;
        }
        targetRpm = vehicleAudio?.m_engineRpm ?? 0f;
        if (!simpleEngineModel)
        {
            currentRpm = targetRpm;
            currentload = 1f;
        }
        else
        {
            rpmSmooth = sliderRpmSmooth;
            loadSmooth = sliderLoadSmooth;
            currentRpm = GameMath.Lerp(currentRpm, targetRpm, rpmSmooth);
            currentload = GameMath.Lerp(currentload, 0.5f * (1f + 0.01f * (targetRpm - currentRpm)), loadSmooth);
        }
        SoundPackSetRpm(currentRpm);
        SoundPackSetLoad(currentload);
    }

    // The sound pack's engine interface: empty in this build.
    private void SoundPackStart() { }
    private void SoundPackStop() { }
    private void SoundPackSetRpm(float rpm) { }
    private void SoundPackSetLoad(float load) { }
}
