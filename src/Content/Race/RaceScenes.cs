using Content.Cars;
using Engine.Maths;
using Game.Core;

namespace Content.Race;

/// <summary>The race content: the car model and the race scenes built so far.</summary>
public static class RaceScenes
{
    public static void Register()
    {
        GtrCar.Register();
        Pilots.PilotFigures.Register();
        new RaceTrackScene(TrackName.RED_SQUARE_DAY, TrackLayouts.RedSquare,
            sky: new Color(0.55f, 0.72f, 0.92f), ground: new Color(0.33f, 0.36f, 0.30f),
            road: new Color(0.22f, 0.22f, 0.24f), wall: new Color(0.75f, 0.12f, 0.10f)).Register();
    }
}
