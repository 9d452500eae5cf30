using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Content.Race.Recovery;

/// <summary>
/// The race scene's car recovery: the "Recover Car" panel under the race display's main panel (the recover button,
/// which grows in on "RecoverCome" and shrinks to 0.3 on "RecoverGo", and the full-screen black image the recovery
/// fades from), and the race manager object (tag "RaceManager") with the upside-down watchdog.
/// </summary>
public static class RecoveryBuild
{
    public const string PanelName = "Recover Car";
    public const string RaceManagerName = "Race Manager";
    private const float ComeSeconds = 0.25f;

    public static RecoverCar Panel(GameObject mainPanel)
    {
        var panel = UiBuild.Stretched(PanelName, mainPanel);
        panel.SetActive(false);
        var black = UiBuild.Stretched("Black Screen", panel);
        UiBuild.Image(black, new Color(0f, 0f, 0f, 0f));

        var button = UiKit.Button(panel, "Recover Button", "", new Vector2(0.5f, 0.2f), new Vector2(170f, 170f), look: ButtonLook.Primary, icon: UiIcon.Restart);
        button.Transform.LocalScale = RecoverCar.WithdrawnScale;
        var recover = panel.AddComponent<RecoverCar>();
        recover.blackScreen = black;
        recover.recoverButton = button;
        button.OnClick.AddListener(recover.ResetCar);

        static AnimationClip Scale(string name, float from, float to, float seconds)
        {
            var clip = new AnimationClip(name);
            foreach (var axis in new[] { AnimatedProperty.LocalScaleX, AnimatedProperty.LocalScaleY, AnimatedProperty.LocalScaleZ })
                clip.SetCurve("Recover Button", typeof(Transform), axis, AnimationCurve.Linear(0f, from, seconds, to));
            return clip;
        }
        var animator = panel.AddComponent<Animator>();
        animator.Controller = AnimatorController.Simple("Recover Car",
            [Scale("Recover Idle", 0.3f, 0.3f, 0.1f), Scale(RecoverCar.ComeState, 0.3f, 1f, ComeSeconds), Scale(RecoverCar.GoState, 1f, 0.3f, ComeSeconds)]);
        recover.animator = animator;
        panel.SetActive(true);
        return recover;
    }

    public static ResetCar RaceManager()
    {
        var go = new GameObject(RaceManagerName) { Tag = ResetCar.RaceManagerTag };
        return go.AddComponent<ResetCar>();
    }
}
