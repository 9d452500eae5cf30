namespace Content.Data;

/// <summary>The catalogue's pictures: map thumbnails, sketch maps, world icons, car icons, pilot previews.</summary>
public static class CatalogueSprites
{
    public static void Register()
    {
    }
}
