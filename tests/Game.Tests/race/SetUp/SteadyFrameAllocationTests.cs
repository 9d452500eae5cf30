/*
 * Races driven headless must put no bytes on the managed heap once warmed up. Both tests open a
 * shipped scene, wait for the car, let CentreLineDriving run 400 frames, and then compare two
 * readings of the thread's allocation counter around the measured frames. One measures 400 further
 * frames, the other the frames up to the change of lap.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Timing;
using Platform.Vehicle;

namespace Game.Tests.Race.SetUp;

/// <summary>A steady race frame allocates nothing, so a long race never stops for the collector.</summary>
public class SteadyFrameAllocationTests
{
    [Theory]
    [InlineData(TrackName.RED_SQUARE_DAY)]
    [InlineData(TrackName.RED_SQUARE_FREESTYLE)]
    public void ASteadyRaceFrame_AllocatesNothing(TrackName trackName)
    {
        using var host = ShippedRace.NewHost();
        host.LoadScene(TrackScenes.SceneOf(trackName));
        Assert.True(host.RunUntil(() => GameObject.FindWithTag("Player") is not null, 50));
        var car = GameObject.FindWithTag("Player")!.GetComponent<VehicleController>()!;
        var driving = new CentreLineDriving(car, trackName);

        void Drive(int frames)
        {
            for (var i = 0; i < frames; i++) driving.Frame(host);
        }

        Drive(400); // past the countdown, at speed, every pool and list at its size
        // The counter only grows and covers the calling thread alone, so the difference is what
        // the driven frames allocated on it. It is read again before the assertion messages are
        // built, since those strings allocate too.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Drive(400);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(car.m_speed > 5f, "the car is not racing");
        Assert.True(bytes == 0, $"{bytes} bytes in 400 steady frames ({bytes / 400.0:F1} per frame)");
    }

    [Fact]
    public void CompletingALap_AllocatesNothing()
    {
        using var host = ShippedRace.NewHost();
        host.LoadScene(TrackScenes.SceneOf(TrackName.RED_SQUARE_DAY));
        Assert.True(host.RunUntil(() => GameObject.FindWithTag("Player") is not null, 50));
        var car = GameObject.FindWithTag("Player")!.GetComponent<VehicleController>()!;
        var laps = GameObject.FindObjectsOfType<CarCheckPointController>().Single();
        Assert.True(GameManager.instance!.SelectedTrack_SO!.track.loopCount > 1, "the track is driven in one lap");
        var driving = new CentreLineDriving(car, TrackName.RED_SQUARE_DAY);

        for (var i = 0; i < 400; i++) driving.Frame(host);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var frames = 0;
        // The cap of 20,000 frames is 400 seconds of race at 0.02 s a frame; a car that gets stuck
        // then fails on the lap number instead of looping forever.
        while (laps.CurrentLap == 1 && frames < 20_000) { driving.Frame(host); frames++; }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(2, laps.CurrentLap);
        Assert.True(bytes == 0, $"{bytes} bytes in the {frames} frames up to and including the lap's end");
    }
}
