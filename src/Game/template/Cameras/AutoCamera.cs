using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Game.Template.Cameras;

/// <summary>A menu camera that walks a loop of three points in <see cref="step"/> frames per leg, rolling slowly.</summary>
public sealed class AutoCamera : Behaviour
{
    public int step = 100;
    public int initX;
    public int initY;
    public int initZ;

    private int stepIndex = 1;
    private int angleX;
    private int angleY;
    private int angleZ;
    private readonly List<CamNavCtlPoint> ControlPoints = new();
    private (int start, int end) posIndex;
    private Vector3 posIncreament;

    /// <summary>The leg being walked: indices of its start and end points.</summary>
    public (int Start, int End) Leg => posIndex;

    protected override void Start()
    {
        ControlPoints.Clear();
        ControlPoints.Add(new CamNavCtlPoint { Position = new Vector3(initX, initY, initZ) });
        ControlPoints.Add(new CamNavCtlPoint { Position = new Vector3(10f, 22f, 10f) });
        ControlPoints.Add(new CamNavCtlPoint { Position = new Vector3(20f, 2f, 10f) });
        posIndex = (0, 1);
        Increment();
    }

    private void Increment()
        => posIncreament = (ControlPoints[posIndex.end].Position - ControlPoints[posIndex.start].Position) / Math.Max(1, step);

    protected override void Update()
    {
        if (ControlPoints.Count == 0) return;
        stepIndex++;
        if (stepIndex > step)
        {
            posIndex = ((posIndex.start + 1) % ControlPoints.Count, (posIndex.end + 1) % ControlPoints.Count);
            Increment();
            stepIndex = 1;
        }
        Transform.LocalPosition += Rotation.Rotate(Transform.LocalRotation, posIncreament);
        angleX = (angleX + 1) % 360;
        angleY = (angleY + 1) % 360;
        angleZ = (angleZ + 1) % 360;
        // Each axis is set in turn, so only the last, a roll about the forward axis, holds.
        Transform.LocalRotation = Rotation.AngleAxis(angleX, Vec.Right);
        Transform.LocalRotation = Rotation.AngleAxis(angleY, Vec.Up);
        Transform.LocalRotation = Rotation.AngleAxis(angleZ, Vec.Forward);
    }
}
