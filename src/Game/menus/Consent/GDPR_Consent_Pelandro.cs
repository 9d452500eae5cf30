using Engine.Core;

namespace Game.Menus.Consent;

/// <summary>
/// The consent check of the first start. The start-up sequence waits until <see cref="isGDPRCheckEnded"/> is
/// set. This build asks nothing: the check ends as soon as the object is created.
/// </summary>
public class GDPR_Consent_Pelandro : Behaviour
{
    public static GDPR_Consent_Pelandro? instance;

    static GDPR_Consent_Pelandro() => Statics.Register(() => instance = null);

    public static GDPR_Consent_Pelandro? Instance => instance;

    /// <summary>The end of the check; <see cref="GameManager"/> reads it.</summary>
    public bool isGDPRCheckEnded;

    protected override void Awake()
    {
        if (!SingleInstance.Claim(ref instance, this)) return;
        EndCheck();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected virtual void EndCheck() => isGDPRCheckEnded = true;
}
