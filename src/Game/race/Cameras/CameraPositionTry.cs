namespace Game.Race.Cameras;

/// <summary>One camera preset of the developer camera tool (offsets in the car's frame, metres; follow and shake settings).</summary>
public class CameraPositionTry
{
    public string name = "";
    public bool isStatic;
    public float xOffset;
    public float yOffset;
    public float zOffset;
    public float rotationThreshold = 1f;
    public float cameraStickiness = 10f;
    public float cameraRotationSpeed = 5f;
    public bool canShake;
    public float amplitude = 1f;
    public float frequency = 0.98f;
    public int octaves = 2;
    public float persistance = 0.2f;
    public float lacunarity = 20f;
    public float burstFrequency = 0.5f;
    public int burstContrast = 2;
}
