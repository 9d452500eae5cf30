namespace Game.Template.Ads;

/// <summary>The screen corner a banner is anchored to.</summary>
public enum AdPosition
{
    TopLeft = 0,
    TopRight = 1,
    BottomLeft = 2,
    BottomRight = 3,
}
