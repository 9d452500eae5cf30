namespace Platform.Vehicle;

/// <summary>The car's exhaust flames; the engine audio calls <see cref="DoFlameAnimation"/> at each turbo dump.</summary>
public interface IExhaustFlame
{
    void DoFlameAnimation();
}
