using Engine.Core;

namespace Game.Race.Results;

/// <summary>Marks the result screen's button bar.</summary>
public class GameOverButtons : Behaviour
{
}
