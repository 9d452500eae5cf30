namespace Platform.Links;

/// <summary>Opens a web page outside the game. Only links that pass <see cref="LinkPolicy"/> are opened.</summary>
public interface ILinkOpener
{
    /// <summary>Opens <paramref name="url"/> when the policy allows it; answers whether it was handed on.</summary>
    bool Open(string url);
}
