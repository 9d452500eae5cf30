/*
 * Eases a slider toward one spec of the car at GameManager's CurrentCarIndex. Enabling it or a
 * loaded car sets the target and restarts the timer; Update then moves the bar until the timer
 * runs out.
 */
using Engine.Core;
using Engine.Maths;
using Engine.Timing;
using Engine.UI;

namespace Game.Garage.CarSelection;

/// <summary>One of the four spec bars of the shown car (drift, top speed, acceleration, handling), easing to the car's value when a car is shown.</summary>
public class CarSpecSliders : Behaviour
{
    public Specs specOfThisSlider;
    public float baseValue;
    public float animTime = 1f;
    public float currentTimer;
    public bool doAnim;
    private Slider? slider;

    public Slider? Slider => slider;

    protected override void Awake() => slider = GetComponent<Slider>();

    protected override void OnEnable()
    {
        EventManager.OnCarLoaded += OnCarLoaded;
        SetSliderToSavedValue();
    }

    protected override void OnDisable() => EventManager.OnCarLoaded -= OnCarLoaded;

    private void OnCarLoaded(Component vehicleController) => SetSliderToSavedValue();

    public void SetSliderToSavedValue()
    {
        doAnim = true;
        currentTimer = animTime;
        var index = GameManager.instance?.CurrentCarIndex ?? 0;
        var cars = Database.instance?.allCars;
        // A bad index or a spec the car has no entry for gives 0, so the bar eases down to empty.
        baseValue = cars is not null && index >= 0 && index < cars.Count && cars[index].carProperties.carSpecs.TryGetValue(specOfThisSlider, out var v) ? v : 0f;
    }

    protected override void Update()
    {
        if (!doAnim || slider is null) return;
        if (currentTimer > 0f)
        {
            var dt = Time.DeltaTime;
            // Each frame closes a share of the remaining gap: 0.1 s covers 40 %. The clamp stops a
            // frame longer than 0.25 s from overshooting.
            slider.Value += (baseValue - slider.Value) * GameMath.Clamp01(dt * 4f);
            currentTimer -= dt;
            return;
        }
        doAnim = false;
    }
}
