using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Maths;

namespace Content.Race.Tracks;

/// <summary>
/// The dressing of a race scene outside its barriers: blocks of buildings along the road and, on night tracks,
/// street lamps whose lights follow the camera. Nothing here collides; the barriers keep the car on the road.
/// </summary>
public static class TrackScenery
{
    public const string BuildingsName = "Buildings";
    public const string StreetLampsName = "Street Lamps";
    public const string RoadMarkingsName = "Road Markings";
    public const float LampSpacing = 45f;
    public const float LampHeight = 7.5f;

    /// <summary>Blocks every 40 m or so on both sides, kept clear of every part of the loop.</summary>
    public static GameObject BuildBuildings(TrackCenterLine line, TrackLook look, Material material)
    {
        var builder = new MeshBuilder();
        var count = 0;
        var steps = (int)(line.Length / 40f);
        for (var i = 0; i < steps; i++)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                var k = i * 2 + (side > 0 ? 1 : 0);
                var width = 14f + 16f * Hash(k, 1);
                var depth = 14f + 16f * Hash(k, 2);
                var height = look.BuildingMinHeight + (look.BuildingMaxHeight - look.BuildingMinHeight) * Hash(k, 3);
                var offset = side * (look.WallOffset + 16f + depth / 2f + 30f * Hash(k, 4));
                var d = i * line.Length / steps + 10f * Hash(k, 5);
                var centre = line.PointAt(d, offset);
                var radius = MathF.Sqrt(width * width + depth * depth) / 2f;
                if (NearestSampleDistance(line, centre) < look.WallOffset + 4f + radius) continue;
                var yaw = line.YawAt(d) * MathF.PI / 180f;
                builder.Box(new Vector3(width, height, depth),
                    Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(centre + new Vector3(0f, height / 2f - 0.05f, 0f)));
                count++;
            }
        }
        var buildings = new GameObject(BuildingsName);
        if (count == 0) return buildings;
        MeshBuild.Show(buildings, builder.ToMesh(BuildingsName), material);
        return buildings;
    }

    /// <summary>Dashes down the middle of the road: 3 m of paint every 9 m.</summary>
    public static GameObject BuildRoadMarkings(TrackCenterLine line, Material material)
    {
        var builder = new MeshBuilder();
        var count = (int)(line.Length / 9f);
        for (var i = 0; i < count; i++)
        {
            var d = i * line.Length / count + 1.5f;
            var yaw = line.YawAt(d) * MathF.PI / 180f;
            builder.Box(new Vector3(0.25f, 0.02f, 3f), Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(line.PointAt(d) + new Vector3(0f, 0.02f, 0f)));
        }
        var markings = new GameObject(RoadMarkingsName);
        MeshBuild.Show(markings, builder.ToMesh(RoadMarkingsName), material).CastShadows = false;
        return markings;
    }

    /// <summary>Lamp posts beside the barriers on alternate sides, each with a glowing head and a point light.</summary>
    public static GameObject BuildStreetLamps(TrackCenterLine line, TrackLook look)
    {
        var root = new GameObject(StreetLampsName);
        var pole = new MeshBuilder()
            .Cylinder(0.12f, LampHeight, 8, Matrix4x4.CreateTranslation(0f, LampHeight / 2f, 0f))
            .Box(new Vector3(0f, LampHeight - 0.1f, -1.2f), new Vector3(0.12f, 0.12f, 2.4f))
            .ToMesh("Lamp Post");
        var head = new MeshBuilder().Box(new Vector3(0f, LampHeight - 0.3f, -2.2f), new Vector3(0.5f, 0.25f, 0.8f)).ToMesh("Lamp Head");
        var poleMaterial = MeshBuild.Plain("Lamp Post", new Color(0.18f, 0.19f, 0.21f));
        var lampColors = new[] { look.LampColor, look.LampColorAlternate ?? look.LampColor };
        var headMaterials = lampColors.Select((c, i) =>
        {
            var m = MeshBuild.Plain("Lamp Head " + i, c);
            m.SetColor(Material.EmissionName, c);
            return m;
        }).ToArray();

        var lights = new List<Light>();
        var count = (int)(line.Length / LampSpacing);
        for (var i = 0; i < count; i++)
        {
            var d = i * line.Length / count + 3f;
            var side = i % 2 == 0 ? 1f : -1f;
            var offset = side * (look.WallOffset + 1.2f);
            var position = line.PointAt(d, offset);
            if (NearestSampleDistance(line, position) < look.WallOffset + 1f) continue;
            var lamp = MeshBuild.Child(root, "Street Lamp " + lights.Count);
            // The post's arm reaches over the road: local -z points to the centre line.
            var yaw = line.YawAt(d) + (side > 0 ? 90f : -90f);
            lamp.Transform.SetPositionAndRotation(position, Rotation.Euler(0f, yaw, 0f));
            MeshBuild.Show(lamp, pole, poleMaterial);
            MeshBuild.Show(MeshBuild.Child(lamp, "Head"), head, headMaterials[i % 2]).CastShadows = false;
            var bulb = MeshBuild.Child(lamp, "Light");
            bulb.Transform.LocalPosition = new Vector3(0f, LampHeight - 0.8f, -2.2f);
            var light = bulb.AddComponent<Light>();
            light.Type = LightType.Point;
            light.Color = lampColors[i % 2];
            light.Intensity = 2.2f;
            light.Range = 26f;
            lights.Add(light);
        }
        root.AddComponent<StreetLampLights>().lamps = lights;
        return root;
    }

    /// <summary>Distance on the ground from a point to the nearest sample of the centre line.</summary>
    public static float NearestSampleDistance(TrackCenterLine line, Vector3 point)
    {
        var best = float.MaxValue;
        for (var i = 0; i < line.SampleCount; i++)
        {
            var s = line.SamplePoint(i);
            var dx = s.X - point.X;
            var dz = s.Z - point.Z;
            best = MathF.Min(best, dx * dx + dz * dz);
        }
        return MathF.Sqrt(best);
    }

    // A fixed value in [0, 1) per (index, channel), so a scene is dressed the same every time.
    private static float Hash(int index, int channel)
    {
        var h = (uint)(index * 73856093) ^ (uint)(channel * 19349663) ^ 0x9E3779B9u;
        h ^= h >> 16;
        h *= 0x7feb352du;
        h ^= h >> 15;
        h *= 0x846ca68bu;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}

/// <summary>
/// Keeps lit only the street lamps nearest the spot the camera looks at, as many as the renderer takes point
/// lights; the others keep their glowing heads but no light.
/// </summary>
public sealed class StreetLampLights : Behaviour
{
    public const int LitCount = DrawList.MaxPointLights;

    public List<Light> lamps = new();

    private readonly int[] _nearest = new int[LitCount];
    private readonly float[] _nearestDistance = new float[LitCount];

    protected override void Start() => Pick();

    protected override void LateUpdate() => Pick();

    private void Pick()
    {
        var camera = Camera.Main;
        if (camera is null || lamps.Count == 0) return;
        var focus = camera.Transform.Position + camera.Transform.Forward * 15f;
        var found = 0;
        for (var i = 0; i < lamps.Count; i++)
        {
            var d = Vector3.DistanceSquared(lamps[i].Transform.Position, focus);
            if (found < LitCount) found++;
            else if (d >= _nearestDistance[LitCount - 1]) continue;
            // Insert into the sorted short list.
            var j = found - 1;
            while (j > 0 && _nearestDistance[j - 1] > d)
            {
                _nearestDistance[j] = _nearestDistance[j - 1];
                _nearest[j] = _nearest[j - 1];
                j--;
            }
            _nearestDistance[j] = d;
            _nearest[j] = i;
        }
        for (var i = 0; i < lamps.Count; i++)
        {
            var lit = Array.IndexOf(_nearest, i, 0, found) >= 0;
            if (lamps[i].Enabled != lit) lamps[i].Enabled = lit;
        }
    }
}
