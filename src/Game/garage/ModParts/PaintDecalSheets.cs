using Engine.Core;
using Engine.Rendering;

namespace Game.Garage.ModParts;

/// <summary>
/// Draws the paint's decals: the paint material carries the decal pictures ("_DecalRight", "_DecalLeft",
/// "_DecalFront" with their offsets and scales) and the keyword "DECALS_ON"; this component shows the car's
/// three decal sheets ("Body/Decal Right", "Body/Decal Left", "Body/Decal Front") with those pictures while the
/// keyword is on, and hides them otherwise. It follows the paint material's changes after each frame's updates.
/// </summary>
public class PaintDecalSheets : Behaviour
{
    public const string RightSheet = "Decal Right";
    public const string LeftSheet = "Decal Left";
    public const string FrontSheet = "Decal Front";
    public const string DecalsOn = "DECALS_ON";
    public const string DecalsOff = "DECALS_OFF";
    public static readonly string[] DecalTextures = { "_DecalRight", "_DecalLeft", "_DecalFront" };

    private readonly MeshRenderer?[] _sheets = new MeshRenderer?[3];
    private ModPartsOnCar? _parts;
    private Material? _paint;
    private int _seenVersion = -1;

    protected override void Start()
    {
        _parts = GetComponent<ModPartsOnCar>();
        var names = new[] { RightSheet, LeftSheet, FrontSheet };
        for (var i = 0; i < 3; i++)
            _sheets[i] = Transform.Find("Body/" + names[i])?.GameObject.GetComponent<MeshRenderer>();
    }

    protected override void LateUpdate()
    {
        var paint = _parts?.PaintMaterial;
        if (paint is null) return;
        if (ReferenceEquals(paint, _paint) && paint.Version == _seenVersion) return;
        _paint = paint;
        _seenVersion = paint.Version;
        var on = paint.IsKeywordEnabled(DecalsOn);
        for (var i = 0; i < 3; i++)
        {
            var sheet = _sheets[i];
            if (sheet is null) continue;
            var picture = paint.GetTexture(DecalTextures[i]);
            var show = on && picture is not null;
            if (sheet.GameObject.ActiveSelf != show) sheet.GameObject.SetActive(show);
            if (!show || sheet.SharedMaterial is not { } look) continue;
            look.MainTexture = picture;
            look.MainTextureOffset = paint.GetTextureOffset(DecalTextures[i]);
            look.MainTextureScale = paint.GetTextureScale(DecalTextures[i]);
        }
    }
}
