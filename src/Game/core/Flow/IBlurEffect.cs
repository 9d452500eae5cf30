namespace Game.Core.Flow;

/// <summary>A blur image effect on a camera, switched on and off by the scene state machines.</summary>
public interface IBlurEffect
{
    bool Enabled { get; set; }
}
