/*
 * Checks how a race car is recovered: when it is set upright by itself, when the recover button
 * appears, where a reset puts the car and which crashes are counted. Each test loads a shipped
 * race, brings the car into trouble by driving, turning it over or raising the crash event, and
 * then runs frames while watching the button and the RecoverCar panel. The helpers look these
 * objects up by name in the loaded scene, so a race must exist before they are called. Waits are
 * bounded by frame counts, so a recovery that does not happen ends in a failed assertion.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Platform.Vehicle;
using Xunit.Abstractions;

namespace Game.Tests.Race.Recovery;

/// <summary>Car recovery in the shipped race scenes: the upside-down watchdog, the recover button and the crash count.</summary>
public class RecoveryTests(ITestOutputHelper output)
{
    private static RecoverCar Panel() => GameObject.Find(RecoverCar.ObjectPath)!.GetComponent<RecoverCar>()!;

    /// <summary>
    /// The lookup includes inactive objects because the button is hidden for much of a race, and
    /// the tests read ActiveSelf in that state too.
    /// </summary>
    private static GameObject Button() => GameObject.FindIncludingInactive("Recover Button")!;

    /// <summary>
    /// Checkpoints are addressed by child order, counted from zero, so CheckPoint(1) is the second
    /// one.
    /// </summary>
    private static Transform CheckPoint(int i) => GameObject.Find(CheckPointList.ObjectName)!.Transform.GetChild(i);

    /// <summary>Drives straight on at about 12 m/s until the car has gone through the first two checkpoints.</summary>
    private static void PastTwoCheckPoints(ShippedRace race)
    {
        var d = new ScriptedDriver { targetSpeed = 12f };
        // The target is fixed once, 10 km along the starting direction, so the car holds a
        // straight line and does not reach it.
        d.points.Add(race.Car.Transform.Position + race.Car.Transform.Forward * 10000f);
        var counter = race.Car.GetComponentInChildren<CarCheckPointController>()!;
        // The index counts from zero, so 1 means the second checkpoint has been passed. The
        // assertion below catches a car that did not get there in 3000 frames.
        for (var i = 0; i < 3000 && counter.CurrentCheckPointIndex < 1; i++) race.Drive(d);
        Assert.Equal(1, counter.CurrentCheckPointIndex);
    }

    /// <summary>
    /// Rolls the car half a turn about its own Z axis. It is lifted 1.5 m to keep the roof out of
    /// the ground, and both velocities are cleared so that it simply drops.
    /// </summary>
    private static void Upturn(VehicleController car)
    {
        car.Transform.SetPositionAndRotation(car.Transform.Position + new Vector3(0f, 1.5f, 0f), car.Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI));
        car.body!.Velocity = Vector3.Zero;
        car.body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>
    /// Covers the whole recovery: the wait, the place, the heading, the count, and that the race
    /// can still be continued afterwards.
    /// </summary>
    [Fact]
    public void AnUpturnedCarAtRest_IsPutBackAtItsCheckPointWithinThreeSeconds_FacingTheNext_AndCountedOnce()
    {
        using var race = new ShippedRace("Red Square Day");
        PastTwoCheckPoints(race);
        race.Frames(150, throttle: -1f); // stop
        Upturn(race.Car);
        var back = -1f;
        // Records the first frame on which the car's up axis is within about 26 degrees of
        // vertical (a Y above 0.9), then stops.
        for (var i = 0; i < 250 && back < 0f; i++)
        {
            race.Frames(1);
            if (race.Car.Transform.Up.Y > 0.9f) back = (i + 1) * ShippedRace.Dt;
        }
        var at = race.Car.Transform.Position;
        var cp = CheckPoint(1).Position;
        var toNext = Vector3.Normalize(CheckPoint(2).Position - cp);
        output.WriteLine($"upturned at rest: upright after {back:F2} s, {Vector3.Distance(new Vector3(at.X, 0f, at.Z), new Vector3(cp.X, 0f, cp.Z)):F2} m from checkpoint 1, crash count {Panel().CrashCount}");
        // The lower bound matters too: a car righted at once would mean that the watchdog does not
        // wait.
        Assert.InRange(back, 0.5f, 3.2f);
        // Height is left out of the distance, since the checkpoint and the car's origin need not
        // be at the same level.
        Assert.True(Vector3.Distance(new Vector3(at.X, 0f, at.Z), new Vector3(cp.X, 0f, cp.Z)) < 0.5f);
        Assert.True(Vector3.Dot(race.Car.Transform.Forward, toNext) > 0.95f);
        race.Frames(150);
        Assert.True(race.Car.wheels.All(w => w.wheelCollider!.isGrounded), "the car stands on its wheels again");
        Assert.Equal(1, Panel().CrashCount); // the roof landing was one crash

        // and the race goes on: the next checkpoint counts
        var d = new ScriptedDriver { targetSpeed = 12f };
        // Passing checkpoint 2 shows that the reset left the counter at 1, so the car neither lost
        // progress nor had to repeat a checkpoint.
        d.points.Add(CheckPoint(2).Position);
        var counter = race.Car.GetComponentInChildren<CarCheckPointController>()!;
        for (var i = 0; i < 1500 && counter.CurrentCheckPointIndex < 2; i++) race.Drive(d);
        Assert.Equal(2, counter.CurrentCheckPointIndex);
    }

    [Fact]
    public void InAFreeRace_AnUpturnedCarIsSetUprightWhereItLies()
    {
        using var race = new ShippedRace("Red Square Freestyle");
        // Guards the fixture: the rest of the test means something only if this track is a free
        // race.
        Assert.Equal(RaceType.FREE, GameManager.instance!.SelectedTrack_SO!.track.raceType);
        race.RunUpTo(8f);
        race.Frames(100, throttle: -1f);
        Upturn(race.Car);
        // Gives the car 40 frames to drop onto its roof before its place is noted, so the fall is
        // not counted as movement by the recovery.
        race.Frames(40);
        var lying = race.Car.Transform.Position;
        race.Frames(150);
        Assert.True(race.Car.Transform.Up.Y > 0.9f);
        // Only horizontal movement is measured, because setting the car upright changes its
        // height.
        var moved = new Vector2(race.Car.Transform.Position.X - lying.X, race.Car.Transform.Position.Z - lying.Z).Length();
        Assert.True(moved < 1.5f, $"moved {moved:F2} m");
    }

    [Fact]
    public void ACarStuckAgainstAWall_OffersTheButton_WhichPutsItBackAtItsLastCheckPoint_AndEachCrashCounts()
    {
        using var race = new ShippedRace("Red Square Day");
        var panel = Panel();
        PastTwoCheckPoints(race);
        var crashes = 0;
        EventManager.OnCarCrashed += () => crashes++;
        // Two rounds show that a crash after a reset is counted again. The second starts from the
        // checkpoint where the first reset left the car.
        for (var round = 1; round <= 2; round++)
        {
            // up to speed, then into the right-hand barrier and held against it
            race.Frames(60, throttle: 1f);
            // Steers right under power until this round's crash event arrives, then stops at once
            // so that the count can be compared with the round number.
            for (var i = 0; i < 400 && crashes < round; i++) race.Frame(0.6f, 0.8f);
            Assert.Equal(round, crashes);
            race.Frames(40, steer: 1f, throttle: 0.3f);
            Assert.True(Button().ActiveSelf, "no recover button after the crash");
            Assert.Equal(round, panel.CrashCount);

            // Calls the reset directly instead of clicking. The checks that follow run before
            // another frame, so they see the exact placement, with zero velocity and the fade just
            // begun.
            panel.ResetCar();
            Assert.False(Button().ActiveSelf);
            var cp = CheckPoint(1);
            var at = race.Car.Transform.Position;
            Assert.True(new Vector2(at.X - cp.Position.X, at.Z - cp.Position.Z).Length() < 0.5f);
            Assert.True(Vector3.Dot(race.Car.Transform.Forward, Vector3.Normalize(CheckPoint(2).Position - cp.Position)) > 0.95f, "not facing along the track");
            Assert.Equal(Vector3.Zero, race.Car.body!.Velocity);
            Assert.True(panel.fadeFromBlack);
            race.Frames(250);
            Assert.False(panel.fadeFromBlack); // faded back in
        }
        Assert.Equal(2, panel.CrashCount);
        // Ties the panel's count to the car's own impact count: holding the car against the
        // barrier added no further impacts.
        Assert.Equal(race.Car.impactCount, panel.CrashCount);
    }

    public static TheoryData<string, float, bool> AgainstAWall() => new()
    {
        // case, throttle held against the wall, recover button offered
        { "throttle held", 1f, true },
        { "reverse held", -1f, true },
        { "nothing pressed", 0f, false },
    };

    /// <summary>
    /// A wall just in front of the car at "GO": pushing into it is too soft to be an impact, so only the stuck
    /// rule can offer the button; standing still with nothing pressed is not being stuck.
    /// </summary>
    [Theory]
    [MemberData(nameof(AgainstAWall))]
    public void ACarHeldStillWithoutAnImpact_IsOfferedTheButton_WithoutACrash(string name, float throttle, bool offered)
    {
        using var race = new ShippedRace("Red Square Day");
        var t = race.Car.Transform;
        // One wall goes in front and one behind, 2.5 m from the car's origin, so both the forward
        // and the reverse case have something to push against.
        foreach (var side in new[] { 1f, -1f })
        {
            var wall = new GameObject("Wall");
            wall.Transform.SetPositionAndRotation(t.Position + t.Forward * (side * 2.5f) + new Vector3(0f, 0.5f, 0f), t.Rotation);
            wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 3f, 0.5f);
        }
        // Checks at 2 s and again at 4.5 s in total, so the delay before the button is offered has
        // to lie between them.
        race.Frames((int)(2f / ShippedRace.Dt), throttle: throttle);
        Assert.False(Button().ActiveSelf, name + ": offered before the car stood still long enough");
        race.Frames((int)(2.5f / ShippedRace.Dt), throttle: throttle);

        Assert.Equal(0, race.Car.impactCount); // the fixture: no impact was reported
        Assert.Equal(offered, Button().ActiveSelf);
        Assert.Equal(0, Panel().CrashCount);
        // The case with nothing pressed ends here, as there is no button to use.
        if (!offered) return;
        Panel().ResetCar();
        Assert.False(Button().ActiveSelf);
        Assert.True(race.Car.Transform.Up.Y > 0.99f);
    }

    /// <summary>
    /// Speed in m/s and whether the crash counts: at 20 the car drives on and it is dropped, at 6
    /// it is kept.
    /// </summary>
    public static TheoryData<float, bool> AfterACrash() => new() { { 20f, false }, { 6f, true } };

    [Theory]
    [MemberData(nameof(AfterACrash))]
    public void ACrashCountsOnlyWhenItLeavesTheCarSlow(float speed, bool counted)
    {
        using var race = new ShippedRace("Red Square Day");
        race.RunUpTo(speed);
        // The event is raised by hand, without a collision, so the car's speed is the only thing
        // that differs between the cases.
        EventManager.CarCrashed();
        var shown = false;
        for (var i = 0; i < 100; i++)
        {
            // A new target 1000 m ahead of the current position is set on each frame, which keeps
            // the car going straight at the chosen speed.
            race.Drive(new ScriptedDriver { targetSpeed = speed, points = { race.Car.Transform.Position + race.Car.Transform.Forward * 1000f } });
            // Latches any appearance during the 100 frames, so a button that showed and vanished
            // again would still be noticed.
            shown |= Button().ActiveSelf;
        }
        Assert.Equal(counted, shown);
        Assert.Equal(counted ? 1 : 0, Panel().CrashCount);
        Assert.Equal(counted, Panel().isCrashed); // a slow car waits for the button; a fast one forgot the crash
    }

    [Fact]
    public void AfterTheFinish_ACrashOffersNoButton()
    {
        using var race = new ShippedRace("Red Square Day");
        // The finish must come before the crash, since the test is about a crash heard once the
        // race is already over.
        EventManager.GameOver(true, RaceFinishDetail.NONE);
        EventManager.CarCrashed();
        race.Frames(60);
        Assert.False(Button().ActiveSelf);
        Assert.Equal(0, Panel().CrashCount);
    }

    [Fact]
    public void BeforeTheFirstCheckPoint_TheButtonSetsTheCarUprightWhereItStands()
    {
        using var race = new ShippedRace("Red Square Day");
        // A roll of 0.6 rad, about 34 degrees, puts the up axis at a Y of about 0.83, clearly
        // short of the 0.99 required after the reset.
        race.Car.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.6f);
        var where = race.Car.Transform.Position;
        Panel().ResetCar();
        Assert.True(race.Car.Transform.Up.Y > 0.99f);
        // With no checkpoint passed, the car stays in place apart from a lift of 0.1 m. No frame
        // runs in between, so a millimetre of tolerance is enough.
        Assert.True(Vector3.Distance(where + new Vector3(0f, 0.1f, 0f), race.Car.Transform.Position) < 1e-3f);
    }

    /// <summary>
    /// Shows that hiding the button does not depend on its animation: a time limit ends the wait
    /// when the scale does not change.
    /// </summary>
    [Fact]
    public void TheButtonIsHiddenAfterABoundedWait_EvenWhenItsAnimationNeverShrinksIt()
    {
        using var race = new ShippedRace("Red Square Day");
        var panel = Panel();
        panel.animator!.Enabled = false; // the withdraw animation never plays: the scale stays where it is
        race.RunUpTo(5f);
        EventManager.CarCrashed();
        race.Frames(5);
        Assert.True(Button().ActiveSelf);
        // Sets full size explicitly, because with the animator off the scale stays as it is, and a
        // button already small could count as withdrawn.
        Button().Transform.LocalScale = Vector3.One;
        race.RunUpTo(16f);
        race.Frames(60, throttle: 1f); // above 10 m/s for more than a second: the crash is over
        // Runs for the whole wait limit plus five frames, which absorb the truncation in the cast
        // and the frame on which the limit is noticed.
        race.Frames((int)(RecoverCar.WithdrawWaitLimit / ShippedRace.Dt) + 5, throttle: 0.5f);
        Assert.False(Button().ActiveSelf);
    }
}
