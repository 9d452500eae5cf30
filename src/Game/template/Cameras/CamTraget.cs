namespace Game.Template.Cameras;

/// <summary>A camera distance and height pair; nothing reads it.</summary>
public sealed class CamTraget
{
    public float Distance;
    public float Height;
}
