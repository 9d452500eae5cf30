/*
 * Checks the pilot's pose in the car by comparing where the hands, head and wheel are with where
 * the steering and gear changes should put them. The bend, upshift and pause tests run a full race
 * scene and take the rig, its driver component and the solved skeleton from the Pilot helper. The
 * seating test instantiates car prefabs one after another, and the grip test calls the grip choice
 * on a bare component. Distances are in metres, and a hand counts as holding something within a
 * few centimetres.
 */
using System.Numerics;
using Engine.Core;
using Platform.IK;
using Platform.Vehicle;
using Xunit.Abstractions;

namespace Game.Tests.Race.PilotInCar;

/// <summary>The pilot in the race car: seated in the cabin, hands on the turning wheel, a hand to the stick at a shift, the head into bends.</summary>
public class PilotInCarTests(ITestOutputHelper output)
{
    /// <summary>
    /// Collects the three objects the race tests read: the rig under the car's driver node, the
    /// component that picks the grips, and the IK that holds the resulting bones. A missing one
    /// fails here or at first use.
    /// </summary>
    private static (IngamePilotManager Rig, IKD_IKDriver Driver, HumanoidIK Ik) Pilot(ShippedRace race)
    {
        var rig = race.Car.Transform.Find("driver")!.GetComponentInChildren<IngamePilotManager>()!;
        return (rig, rig.Driver!, rig.Pilot!.GetComponent<HumanoidIK>()!);
    }

    /// <summary>
    /// Measures the straight-ahead pose first, since the head's turn is judged against that resting
    /// value and not against a fixed angle.
    /// </summary>
    [Fact]
    public void InARightBend_TheWheelTurns_TheHandsHoldItsGrips_AndTheHeadLooksIntoTheBend()
    {
        using var race = new ShippedRace("Red Square Day");
        var (rig, driver, ik) = Pilot(race);
        race.Frames(40, throttle: 1f);
        Assert.Same(driver.steeringE, driver.rightHandObj); // straight ahead: quarter to three
        Assert.Same(driver.steeringW, driver.leftHandObj);
        Assert.True(Vector3.Distance(ik.rightHand!.Position, driver.steeringE!.Position) < 0.03f, $"right hand {Vector3.Distance(ik.rightHand!.Position, driver.steeringE!.Position):F3} m off the wheel straight ahead");
        // The dot product with the car's right is 0 for a head looking straight ahead and grows as
        // it turns right. Using the car's own axis keeps the car's heading out of the result.
        var headRest = Vector3.Dot(ik.head!.Forward, race.Car.Transform.Right);

        race.Frames(60, steer: 1f, throttle: 0.15f);
        var s = race.Car.SteerAngleDrifting / race.Car.maxSteerAngle;
        // The difference is taken as a signed angle, because a Euler angle may read 300 where the
        // wheel stands at -60. A right bend turns the wheel negative.
        var wheelTurn = Engine.Maths.GameMath.DeltaAngle(0f, rig.SteeringWheel!.LocalEulerAngles.Z);
        output.WriteLine($"steering {s:F2}: wheel turned {wheelTurn:F0} degrees; right hand on {driver.rightHandObj!.Name}, left on {driver.leftHandObj!.Name}; head right-ness {headRest:F2} -> {Vector3.Dot(ik.head.Forward, race.Car.Transform.Right):F2}");
        Assert.True(s > 0.1f);
        Assert.True(wheelTurn < -20f, $"wheel at {wheelTurn:F0}");
        // The hands are compared with the grips chosen at this moment, which need not be the E and
        // W ones of the straight.
        foreach (var (hand, grip) in new[] { (ik.rightHand, driver.rightHandObj), (ik.leftHand!, driver.leftHandObj!) })
            Assert.True(Vector3.Distance(hand.Position, grip.Position) < 0.03f, $"{hand.Name} {Vector3.Distance(hand.Position, grip.Position):F3} m from {grip.Name}");
        Assert.True(Vector3.Dot(ik.head.Forward, race.Car.Transform.Right) > headRest + 0.1f, "the head did not turn into the bend");
    }

    [Fact]
    public void AtAnUpshift_TheShiftHandGoesToTheGearStick_AndBackToTheWheel()
    {
        using var race = new ShippedRace("Red Square Day");
        var (_, driver, ik) = Pilot(race);
        var gear = race.Car.currentGear;
        // Stops on the first frame with a different gear, so the 20 frames below start at the
        // shift itself.
        for (var i = 0; i < 400 && race.Car.currentGear == gear; i++) race.Frame(0f, 1f);
        Assert.True(race.Car.currentGear > gear, "no upshift");
        // The hand is at the stick only briefly, so the closest approach over 20 frames is kept
        // instead of one sampled distance.
        var nearest = float.MaxValue;
        for (var i = 0; i < 20; i++)
        {
            race.Frame(0f, 1f);
            nearest = MathF.Min(nearest, Vector3.Distance(ik.rightHand!.Position, driver.handShift!.Position));
        }
        race.Frames(40, throttle: 1f);
        // Measured against the current right grip after 40 more frames, by which time the shift
        // has to be over.
        var back = Vector3.Distance(ik.rightHand!.Position, driver.rightHandObj!.Position);
        output.WriteLine($"upshift: the right hand came within {nearest:F3} m of the stick, then {back:F3} m from its grip");
        Assert.True(nearest < 0.05f);
        Assert.True(back < 0.03f);
        Assert.False(driver.shifting);
    }

    [Fact]
    public void WhileTheRaceIsPaused_TheSteeringWheelDoesNotMove()
    {
        using var race = new ShippedRace("Red Square Day");
        var (rig, _, _) = Pilot(race);
        race.Frames(30, throttle: 1f);
        // The flag sits on the shared GameManager instance, so it is cleared in a finally block
        // even if the assertion fails.
        GameManager.instance!.gamePaused = true;
        try
        {
            var before = rig.SteeringWheel!.LocalEulerAngles.Z;
            // Full steering is still fed in while paused. Exact equality is meant: the wheel may
            // not creep even slightly.
            race.Frames(30, steer: 1f, throttle: 0.2f);
            Assert.Equal(before, rig.SteeringWheel.LocalEulerAngles.Z);
        }
        finally { GameManager.instance.gamePaused = false; }
    }

    /// <summary>
    /// Walks the car models folder, so a newly added car is covered without touching the test.
    /// </summary>
    [Fact]
    public void EveryCarSeatsThePilotWithTheHelmetUnderItsRoof()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        global::Content.ContentRegistry.RegisterAll();
        foreach (var path in Engine.Assets.Resources.PathsUnder(global::Content.Cars.CarModels.Folder))
        {
            var car = Engine.Assets.Resources.Load<Engine.Assets.Prefab>(path)!.Instantiate();
            // Both heights are local positions, so comparing them relies on the driver node and
            // the roof having the same parent frame. The helmet top is the seat height plus the
            // pilot's head height, and needs over 3 cm of clearance.
            var seat = car.Transform.Find("driver")!.LocalPosition;
            var roof = car.Transform.Find("Cabin Roof")!.LocalPosition;
            var helmetTop = seat.Y + global::Content.Pilots.PilotSeat.HeadTop;
            output.WriteLine($"{path}: helmet top {helmetTop:F2}, roof {roof.Y:F2}");
            Assert.True(helmetTop < roof.Y - 0.03f, $"{path}: helmet top {helmetTop:F2} against a roof at {roof.Y:F2}");
            EngineObject.DestroyImmediate(car);
        }
    }

    /// <summary>
    /// Each row gives the steering, the right grip and the left grip, which lie opposite each
    /// other. The rows at 0.99 and 1 pin an edge: N and S are kept until full lock, and only there
    /// do the hands move on to NW and SE.
    /// </summary>
    public static TheoryData<float, string, string> Grips() => new()
    {
        { 0f, "E", "W" }, { 0.3f, "NE", "SW" }, { 0.5f, "N", "S" }, { 0.99f, "N", "S" }, { 1f, "NW", "SE" },
        { -0.3f, "SE", "NW" }, { -0.5f, "S", "N" }, { -1f, "SW", "NE" },
    };

    [Theory]
    [MemberData(nameof(Grips))]
    public void TheHandsTakeTheGripsOfTheSteering_OrStayAtQuarterToThreeWithTwoGrips(float steering, string right, string left)
    {
        using var host = new Engine.Hosting.HeadlessHost();
        var driver = new GameObject("Pilot").AddComponent<IKD_IKDriver>();
        // The grips are bare objects named after their compass point, so the chosen ones can be
        // compared by name.
        Transform Grip(string name) => new GameObject(name).Transform;
        (driver.steeringE, driver.steeringNE, driver.steeringN, driver.steeringNW) = (Grip("E"), Grip("NE"), Grip("N"), Grip("NW"));
        (driver.steeringW, driver.steeringSW, driver.steeringS, driver.steeringSE) = (Grip("W"), Grip("SW"), Grip("S"), Grip("SE"));
        driver.ChooseGrips(steering);
        Assert.Equal((right, left), (driver.rightHandObj!.Name, driver.leftHandObj!.Name));
        // With two targets the same steering value must give E and W, even at full lock. Choosing
        // again on the same driver also shows that the earlier grips are replaced.
        driver.steeringTargets = SteeringTargets.Two;
        driver.ChooseGrips(steering);
        Assert.Equal(("E", "W"), (driver.rightHandObj!.Name, driver.leftHandObj!.Name));
    }
}
