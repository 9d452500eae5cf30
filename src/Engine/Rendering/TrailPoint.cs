namespace Engine.Rendering;

/// <summary>One laid point of a trail: world position, the object's forward then, when laid, and whether it starts a new piece.</summary>
internal readonly record struct TrailPoint(Vector3 Position, Vector3 Normal, double Time, bool StartsPiece);
