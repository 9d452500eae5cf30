using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Timing;
using Engine.UI;

namespace Game.Race.Display;

/// <summary>
/// The "Wrong Way" sign. It shows while the car drives against the checkpoint order, backwards over the start
/// line too, and fades out once the car has turned back. The direction of the track at the car is the segment of
/// the checkpoint loop nearest to it.
/// </summary>
public class WrongWayScript : Behaviour
{
    public const string SignName = "Wrong Way";

    /// <summary>Metres per second below which the sign does not judge the direction.</summary>
    public float minSpeed = 3f;

    /// <summary>Seconds the car must drive the wrong way before the sign shows.</summary>
    public float showAfter = 0.4f;

    public float aTime = 0.3f;
    public float aValue;

    private CanvasGroup? sign;
    private Rigidbody? car;
    private CheckPointList? checkPoints;
    private float wrongFor;
    private bool shown;
    private int previousIndex;
    private Engine.Sequences.Sequence? fade;

    /// <summary>The sign is up.</summary>
    public bool IsShown => shown;

    protected override void Awake()
    {
        sign = GameObject.FindIncludingInactive(SignName)?.GetComponent<CanvasGroup>();
        if (sign is not null) sign.Alpha = 0f;
    }

    protected override void OnEnable() => EventManager.OnCarLoaded += OnCarLoaded;

    protected override void OnDisable() => EventManager.OnCarLoaded -= OnCarLoaded;

    private void OnCarLoaded(Component vehicleController)
    {
        if (vehicleController.IsDestroyed) return;
        car = vehicleController.GetComponent<Rigidbody>();
        checkPoints = GameObject.Find(CheckPointList.ObjectName)?.GetComponent<CheckPointList>();
    }

    protected override void Update()
    {
        if (sign is null || car is null || car.IsDestroyed || checkPoints is null || Time.TimeScale == 0f) return;
        if (GameManager.instance?.SelectedTrack_SO?.track.raceType == RaceType.FREE) return;
        var wrong = IsAgainstTrack(car.Transform.Position, car.Velocity, out var moving);
        if (wrong) wrongFor += Time.DeltaTime;
        else if (moving) wrongFor = 0f;
        if (!shown && wrongFor >= showAfter) Show(true);
        else if (shown && !wrong && moving) Show(false);
    }

    /// <summary>Whether <paramref name="velocity"/> at <paramref name="position"/> runs against the checkpoint order.</summary>
    public bool IsAgainstTrack(Vector3 position, Vector3 velocity, out bool moving)
    {
        var flat = new Vector3(velocity.X, 0f, velocity.Z);
        moving = flat.Length() >= minSpeed;
        var list = checkPoints?.CheckPointArray;
        if (!moving || list is null || list.Count < 2) return false;
        var best = float.MaxValue;
        var direction = Vector3.Zero;
        for (var k = 0; k < list.Count; k++)
        {
            var a = list[k].Transform.Position;
            var b = list[(k + 1) % list.Count].Transform.Position;
            var ab = new Vector3(b.X - a.X, 0f, b.Z - a.Z);
            var lengthSquared = ab.LengthSquared();
            if (lengthSquared < 1e-6f) continue;
            var t = Math.Clamp(Vector3.Dot(new Vector3(position.X - a.X, 0f, position.Z - a.Z), ab) / lengthSquared, 0f, 1f);
            var closest = a + ab * t;
            var d = new Vector3(position.X - closest.X, 0f, position.Z - closest.Z).LengthSquared();
            if (d >= best) continue;
            best = d;
            direction = ab;
        }
        return Vector3.Dot(flat, direction) < 0f;
    }

    private void Show(bool value)
    {
        shown = value;
        if (fade is not null) StopSequence(fade);
        fade = null;
        if (sign is null) return;
        if (value) sign.Alpha = 1f;
        else if (GameObject.ActiveInHierarchy) fade = StartSequence(FadeOut());
        else sign.Alpha = 0f;
    }

    private IEnumerator FadeOut()
    {
        for (var t = 0f; t < aTime && sign is not null; t += Time.DeltaTime)
        {
            sign.Alpha = Math.Max(aValue, sign.Alpha - Time.DeltaTime / aTime);
            yield return null;
        }
        if (sign is not null) sign.Alpha = aValue;
    }

    /// <summary>The sign's show-and-fade for a checkpoint entered below the previous one.</summary>
    public void CheckForWrongWay(int index)
    {
        var wrong = index < previousIndex;
        previousIndex = index;
        if (wrong) Show(true);
    }
}
