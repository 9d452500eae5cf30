using Engine.Rendering;

namespace Game.Template.CrossPromotion;

/// <summary>One promotion: the addresses of its picture and of its link text, the link, and the picture once fetched.</summary>
public sealed class Links
{
    public string name = "";
    public string TextUrl = "";
    public string ImageUrl = "";
    public string Link = "";
    public Texture2D? CpTexture;

    /// <summary>The picture could not be fetched or read: its tile hides.</summary>
    public bool Broken;
}
