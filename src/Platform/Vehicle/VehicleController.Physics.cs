using Engine.Core;
using Engine.Logging;
using Engine.Physics;

namespace Platform.Vehicle;

// Where the controller meets the engine's physics: the chassis is the object's rigid body, the wheels cast rays
// into the physics world, and the body's collisions become impacts.
public sealed partial class VehicleController
{
    private Rigidbody? _body;

    /// <summary>Layers the wheels stand on (every layer but "Ignore Raycast" by default).</summary>
    public int wheelCastMask = Physics.DefaultRaycastLayers;

    /// <summary>The car's rigid body (added when the car is created if it has none).</summary>
    public Rigidbody? body => _body;

    private void AttachPhysics()
    {
        _body = GetComponent<Rigidbody>();
        if (_body is null)
        {
            Log.Warning($"VehicleController on '{Transform.GetPath()}' has no rigid body; one is added.");
            _body = GameObject.AddComponent<Rigidbody>();
        }
        _body.Mass = tuning.mass;
        _body.CenterOfMass = new Vector3(0f, tuning.centerOfMassHeight, 0f);
        _body.Drag = 0f;
        _body.AngularDrag = 0.05f;
        _chassis = new RigidbodyChassis(_body, tuning.yawInertiaScale);
        _ground = new PhysicsGroundProbe(this);
    }

    private void ResetBodyMotion()
    {
        if (_body is null || _body.IsDestroyed) return;
        _body.Velocity = Vector3.Zero;
        _body.AngularVelocity = Vector3.Zero;
    }

    // A solid contact of the car's body is an impact, with the closing speed along the contact normal as its
    // speed. The underside touching the road (a hard landing, a kerb) pushes along the car's up and is no impact.
    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.ContactCount == 0) return;
        var c = collision.GetContact(0);
        if (Vector3.Dot(c.Normal, Transform.Up) > 0.7f) return;
        var closing = MathF.Abs(Vector3.Dot(collision.RelativeVelocity, c.Normal));
        ReportImpact(new VehicleImpact(c.Point, c.Normal, closing));
    }

    /// <summary>The engine's rigid body seen as the chassis. A yaw inertia above the box's is made by scaling the yaw share of the wheel torques.</summary>
    private sealed class RigidbodyChassis(Rigidbody body, float yawInertiaScale) : IChassisBody
    {
        private readonly float _yawShare = yawInertiaScale > 0f ? 1f / yawInertiaScale : 1f;

        public Vector3 Position => body.Transform.Position;
        public Quaternion Rotation => body.Transform.Rotation;
        public Vector3 Velocity => body.Velocity;
        public Vector3 AngularVelocity => body.AngularVelocity;
        public Vector3 WorldCenterOfMass => body.WorldCenterOfMass;
        public float Mass => body.Mass;
        public Vector3 GetPointVelocity(Vector3 worldPoint) => body.GetPointVelocity(worldPoint);

        public void AddForceAtPosition(Vector3 force, Vector3 worldPoint)
        {
            body.AddForce(force);
            AddTorque(Vector3.Cross(worldPoint - body.WorldCenterOfMass, force));
        }

        public void AddTorque(Vector3 torque)
        {
            var up = Vector3.Transform(Vector3.UnitY, body.Transform.Rotation);
            var yaw = Vector3.Dot(torque, up);
            body.AddTorque(torque - up * (yaw * (1f - _yawShare)));
        }
    }

    /// <summary>Wheel rays into the physics world: the car's own colliders and triggers are skipped, the ground kind is looked up once per collider.</summary>
    private sealed class PhysicsGroundProbe(VehicleController owner) : IGroundProbe
    {
        private readonly RaycastHit[] _hits = new RaycastHit[8];
        private readonly Dictionary<Collider, int> _surfaces = new();
        private VehicleGroundMaterialManager? _surfacesOf;

        public bool Cast(Vector3 origin, Vector3 direction, float maxDistance, out GroundContact contact)
        {
            contact = default;
            var n = Physics.RaycastNonAlloc(origin, direction, _hits, maxDistance, owner.wheelCastMask, QueryTriggerInteraction.Ignore);
            var own = owner._body;
            for (var i = 0; i < n; i++)
            {
                ref var h = ref _hits[i];
                if (own is not null && h.Collider.AttachedRigidbody == own) continue;
                var surface = SurfaceOf(h.Collider);
                var ground = owner.groundMaterialManager?.Get(surface);
                contact = new GroundContact
                {
                    Point = h.Point,
                    Normal = h.Normal,
                    Distance = h.Distance,
                    Grip = ground?.grip ?? 1f,
                    Drag = ground?.drag ?? 0f,
                    Surface = surface,
                };
                Array.Clear(_hits, 0, n);
                return true;
            }
            Array.Clear(_hits, 0, n);
            return false;
        }

        private int SurfaceOf(Collider c)
        {
            var manager = owner.groundMaterialManager;
            if (manager != _surfacesOf)
            {
                _surfaces.Clear();
                _surfacesOf = manager;
            }
            if (manager is null) return -1;
            if (_surfaces.TryGetValue(c, out var index)) return index;
            index = manager.Find(c.GameObject.Tag, c.Material?.Name);
            _surfaces[c] = index;
            return index;
        }
    }
}
