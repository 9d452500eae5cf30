/*
 * Holds what the car and pilot rows share: the button array, the container's resting position and
 * the slide-in. Awake gathers the buttons and records the position, so it has to run before the
 * slide reads it. Subclasses decide which items the buttons show.
 */
using System.Numerics;
using System.Collections;
using Engine.Core;
using Engine.Sequences;
using Engine.Timing;

namespace Game.Garage.ModButtons;

/// <summary>A scrolling row of item buttons for one slot; the buttons are reused from list to list.</summary>
public abstract class ModButtonListBase : Behaviour
{
    public ModButtonBase[] buttonList = [];
    public Transform? buttonsContainer;
    protected Vector3 containerFirstPos;

    protected override void Awake()
    {
        CollectButtons();
        if (buttonsContainer is not null) containerFirstPos = buttonsContainer.LocalPosition;
    }

    protected void CollectButtons()
    {
        // Inactive buttons are included because rows hide the ones they don't need and may want
        // them for a longer list.
        if (buttonsContainer is not null) buttonList = buttonsContainer.GameObject.GetComponentsInChildren<ModButton>(includeInactive: true);
    }

    public abstract void Init();

    public abstract void InitButtons();

    public abstract void ControlIfButtonsAreEnough();

    protected override void OnEnable()
    {
        EventManager.OnInAppItemPurchased += Init;
        if (buttonList.Length == 0) CollectButtons();
    }

    protected override void OnDisable() => EventManager.OnInAppItemPurchased -= Init;

    /// <summary>The row slides up into place over a second of game time.</summary>
    protected IEnumerator MoveSliderFirTheFirstTime()
    {
        yield return WaitForEndOfFrame.Instance;
        if (buttonsContainer is null) yield break;
        // The height comes from Awake, not from the current position, so a slide restarted midway
        // still ends at the resting place.
        var target = buttonsContainer.LocalPosition with { Y = containerFirstPos.Y };
        buttonsContainer.LocalPosition -= new Vector3(0f, 50f, 0f);
        var start = Time.ElapsedAsDouble;
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            var f = Math.Clamp((float)(Time.ElapsedAsDouble - start), 0f, 1f);
            // The fraction applies to the distance still left, so the row eases in: at half a
            // second, half of the remainder is covered in that frame.
            buttonsContainer.LocalPosition += (target - buttonsContainer.LocalPosition) * f;
            if (f >= 0.99f) break;
        }
        buttonsContainer.LocalPosition = target;
    }
}
