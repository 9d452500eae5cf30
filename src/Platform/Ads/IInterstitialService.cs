namespace Platform.Ads;

/// <summary>Full-screen clips without a reward, shown between screens.</summary>
public interface IInterstitialService
{
    bool IsReady { get; }

    void Load();

    /// <summary>Plays the ready clip; <paramref name="closed"/> runs once when it is gone (also when none was ready).</summary>
    void Show(string placement, Action? closed = null);
}
