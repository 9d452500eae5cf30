/*
 * Keeps the tally of standing cones for a cone race and mirrors it in the on-screen counter. Init
 * registers the cones by collider and must run before any hit, because an empty tally already
 * reads as all cones down. ConeHit then passes its own collider to ConeSmashed and ends the race
 * as lost when the answer is true.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.UI;

namespace Game.Race.Checkpoints;

/// <summary>The cone group of a cone race: counts the cones standing and knocks one down per collider hit.</summary>
public class ConeManager : Behaviour
{
    public const string ConeCountPath = "Canvas 2D/Main Panel/Top Right Panel/Cone Count";

    public readonly Dictionary<Collider, ConeComponents> ConeColliderAndAnimatorDict = new();
    private int coneCount;
    private int totalConeCount;
    private Text? coneCountText;

    public int ConesLeft => coneCount;

    public int TotalConeCount => totalConeCount;

    public void Init()
    {
        ConeColliderAndAnimatorDict.Clear();
        foreach (var child in Transform.Children)
        {
            // Inactive children stay out of both the standing count and the total.
            if (!child.GameObject.ActiveSelf) continue;
            var collider = child.GetComponent<Collider>();
            if (collider is not null)
                ConeColliderAndAnimatorDict[collider] = new ConeComponents
                {
                    Animator = child.GetComponent<Animator>(),
                    AudioSource = child.GetComponent<Engine.Audio.AudioSource>(),
                };
        }
        // Counted from the dictionary, so a child without a collider adds nothing: five active
        // children, one lacking a collider, give 4.
        coneCount = totalConeCount = ConeColliderAndAnimatorDict.Count;
        var counter = GameObject.Find(ConeCountPath)?.Transform;
        var total = counter?.Find("Total Count Text")?.GetComponent<Text>();
        if (total is not null) total.Value = "/" + totalConeCount;
        coneCountText = counter?.Find("Count Text")?.GetComponent<Text>();
        if (coneCountText is not null) coneCountText.Value = coneCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Knocks down the cone of <paramref name="collider"/>; true when no cone stands any more.</summary>
    public bool ConeSmashed(Collider collider)
    {
        // An unregistered collider changes no count and only reports whether the tally is already
        // at zero.
        if (!ConeColliderAndAnimatorDict.TryGetValue(collider, out var cone)) return coneCount <= 0;
        if (cone.Animator is { } animator)
        {
            animator.Enabled = true;
            animator.SetTrigger("Collide");
        }
        cone.AudioSource?.Play();
        // The cone's dictionary entry remains, so counting it just once relies on the isDown flag
        // in ConeHit.
        collider.Enabled = false;
        coneCount--;
        if (coneCountText is not null) coneCountText.Value = coneCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return coneCount <= 0;
    }
}

/// <summary>The animator and the sound source of one cone.</summary>
public class ConeComponents
{
    public Animator? Animator { get; set; }
    public Engine.Audio.AudioSource? AudioSource { get; set; }
}
