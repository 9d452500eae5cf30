namespace Engine.Rendering;

/// <summary>Which way a line or trail ribbon faces.</summary>
public enum LineAlignment
{
    /// <summary>Turns to face the camera.</summary>
    View = 0,
    /// <summary>Lies flat, facing along its object's forward (+Z) axis; for marks on the ground point that axis up.</summary>
    TransformZ = 1,
}
