using System.Collections;
using Engine.Core;
using Engine.Sequences;

namespace Game.Menus.Router;

/// <summary>
/// A full-screen menu panel: it opens by playing the come animations of its <see cref="UIContent"/> elements and
/// closes by playing their go animations, switching its object off once every element has gone.
/// </summary>
public class Panel : Behaviour
{
    /// <summary>The animated elements; when the designer left it empty, every <see cref="UIContent"/> below the panel.</summary>
    public UIContent[]? animationContents;

    /// <summary>The duration, in seconds, of each element's come and go animation.</summary>
    public float totalAnimationTime = 1f;

    /// <summary>A designer flag that nothing reads.</summary>
    public bool isPopup;

    /// <summary>
    /// Collects the elements. Subclasses with a creation step of their own (the career and quick-play panels)
    /// override this without calling it, and so collect at their first opening instead.
    /// </summary>
    protected override void Awake() => CollectContents();

    protected void CollectContents()
    {
        if (animationContents is { Length: > 0 }) return;
        animationContents = GetComponentsInChildren<UIContent>(includeInactive: true);
    }

    public virtual void OnInitPanel()
    {
        GameObject.SetActive(true);
        StopAllSequences();
        if (animationContents is null)
        {
            CollectContents();
            OnInitPanel();
            return;
        }
        foreach (var content in animationContents)
            if (content.isControllableByPanel) content.Come(totalAnimationTime);
    }

    public virtual void OnClosePanel()
    {
        if (animationContents is not { Length: > 0 })
        {
            GameObject.SetActive(false);
            return;
        }
        foreach (var content in animationContents) content.Go(totalAnimationTime);
        if (GameObject.ActiveInHierarchy) StartSequence(CloseWhenGone());
        else GameObject.SetActive(false);
    }

    private IEnumerator CloseWhenGone()
    {
        while (!AllGone()) yield return WaitForFixedUpdate.Instance;
        yield return WaitForFixedUpdate.Instance;
        GameObject.SetActive(false);
    }

    private bool AllGone()
    {
        foreach (var content in animationContents!)
            if (content.GameObject.ActiveInHierarchy && content.ActiveState != AnimaitonState.Gone) return false;
        return true;
    }
}
