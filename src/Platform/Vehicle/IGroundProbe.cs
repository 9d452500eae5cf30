namespace Platform.Vehicle;

/// <summary>Finds the ground under a wheel: a ray from the suspension mount straight down the car.</summary>
internal interface IGroundProbe
{
    bool Cast(Vector3 origin, Vector3 direction, float maxDistance, out GroundContact contact);
}
