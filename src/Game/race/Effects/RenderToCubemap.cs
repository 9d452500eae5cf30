using System.Collections;
using Engine.Core;
using Engine.Rendering;

namespace Game.Race.Effects;

/// <summary>
/// The car's reflection camera: every frame it stands at "DriverFrontPivot" and draws <see cref="facesRendered"/>
/// faces of <see cref="cubemap"/>, one face after the other round the cube, so the paint reflects the street.
/// The pilot ("driver") is moved to the layer "Driver", which this camera leaves out.
/// </summary>
public class RenderToCubemap : Behaviour
{
    public const string DriverLayerName = "Driver";

    public RenderTexture? cubemap;
    public Transform? view;
    public Camera? myCamera;
    public Transform? driver;
    public int facesRendered = 6;
    public FaceMaskEnum faceMask = FaceMaskEnum.Right;
    public bool isReflects = true;

    protected override void Start()
    {
        driver ??= GameObject.Find("driver")?.Transform;
        view ??= GameObject.Find("DriverFrontPivot")?.Transform;
        myCamera = GetComponent<Camera>();
        if (myCamera is not null && cubemap is not null) myCamera.TargetTexture = cubemap;
        var driverLayer = Layers.NameToLayer(DriverLayerName);
        if (driver is not null && driverLayer >= 0) driver.GameObject.Layer = driverLayer;
        StartSequence(Loop());
    }

    private IEnumerator Loop()
    {
        while (true)
        {
            if (isReflects && myCamera is not null && cubemap is not null)
            {
                if (view is not null) Transform.SetPositionAndRotation(view.Position, view.Rotation);
                for (var i = 0; i < facesRendered; i++)
                {
                    myCamera.RenderToCubemap(cubemap, (int)faceMask);
                    faceMask = Next(faceMask);
                }
            }
            yield return null;
        }
    }

    /// <summary>The face after <paramref name="face"/>: right, left, up, bottom, forward, backward, then right again; other values stay.</summary>
    public static FaceMaskEnum Next(FaceMaskEnum face) => face switch
    {
        FaceMaskEnum.Right => FaceMaskEnum.Left,
        FaceMaskEnum.Left => FaceMaskEnum.Up,
        FaceMaskEnum.Up => FaceMaskEnum.Bottom,
        FaceMaskEnum.Bottom => FaceMaskEnum.Forward,
        FaceMaskEnum.Forward => FaceMaskEnum.Backward,
        FaceMaskEnum.Backward => FaceMaskEnum.Right,
        _ => face,
    };
}
