using Engine.Core;

namespace Game.Race.Effects;

/// <summary>Keeps its object (a ball's shadow) at the ball's position every frame.</summary>
public class BallShadowFollow : Behaviour
{
    public Transform? ballPosition;
    public Transform? shadowPosition;

    protected override void Update()
    {
        if (ballPosition is not null) Transform.Position = ballPosition.Position;
    }
}
