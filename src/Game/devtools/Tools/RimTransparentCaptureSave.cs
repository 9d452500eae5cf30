using System.Collections;
using Engine.Core;
using Engine.Input;
using Engine.Logging;
using Engine.Rendering;
using Engine.Sequences;
using Engine.UI;
using Platform.Capture;
using Platform.Settings;

namespace Game.DevTools.Tools;

/// <summary>
/// The rim-preview capture, on an object whose direct children are the rim models: C captures each rim in turn
/// (only that rim shown) as a PNG with a transparent background into the capture folder (the setting
/// "devtools.rimCaptureFolder", inside the data folder), S clears the capture shown. The file is the rim's name
/// without "_LOD_0", made safe for the file system, plus ".png".
/// </summary>
public class RimTransparentCaptureSave : Behaviour
{
    public const KeyCode CaptureKey = KeyCode.C;
    public const KeyCode ClearKey = KeyCode.S;
    public const string ClearLabelText = "press S to clear";
    public const string CaptureHint = "Press C to do transparent capturing, please capture those boxes";
    public const string AlphaHint = "The result won't include background color, and the transparency (alpha value) in scene objects, is also can be captured";

    public Texture2D? capturedImage;
    public List<Transform> rimTransforms = new();
    public string activeRimName = "0";

    /// <summary>The camera captured (the main camera when not set).</summary>
    public Camera? captureCamera;
    /// <summary>Size of each capture, pixels.</summary>
    public int captureWidth = 512;
    public int captureHeight = 512;
    /// <summary>Shows the last capture over the middle 80 % of the screen, with <see cref="clearLabel"/>.</summary>
    public RawImage? preview;
    public GameObject? clearLabel;

    /// <summary>Files written by this tool in this run, in order.</summary>
    public List<string> writtenFiles = new();

    protected override void Start()
    {
        rimTransforms.Clear();
        for (var i = 0; i < Transform.ChildCount; i++) rimTransforms.Add(Transform.GetChild(i));
        ShowCapture();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(CaptureKey)) StartCaptureRun();
        if (Input.GetKeyDown(ClearKey)) Discard();
    }

    /// <summary>Captures every rim in turn (what C does).</summary>
    public void StartCaptureRun() => StartSequence(CaptureRun());

    private IEnumerator CaptureRun()
    {
        foreach (var rim in rimTransforms)
        {
            if (rim is null || rim.IsDestroyed) continue;
            Log.Info("Capturing " + rim.Name);
            foreach (var other in rimTransforms)
                if (other is { IsDestroyed: false }) other.GameObject.SetActive(other == rim);
            activeRimName = rim.Name;
            yield return StartSequence(Capture());
        }
    }

    private IEnumerator Capture()
    {
        Discard();
        yield return new WaitForEndOfFrame();
        var camera = captureCamera ?? Camera.Main;
        if (camera is null)
        {
            Log.Warning("The rim capture has no camera to capture.");
            yield break;
        }
        capturedImage = SoftwareCapture.Capture(camera, captureWidth, captureHeight);
        ShowCapture();
        var folder = CaptureFiles.Folder(Application.PersistentDataPath, SettingsFile.Current.GetString(SettingsDefaults.RimCaptureFolder));
        var name = CaptureFiles.SafeName(activeRimName.Replace("_LOD_0", "", StringComparison.Ordinal), "rim") + ".png";
        var path = Path.Combine(folder, name);
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, capturedImage.EncodeToPNG());
            writtenFiles.Add(path);
            Log.Info("Rim preview written: " + path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The rim preview {path} could not be written: {e.Message}");
        }
    }

    /// <summary>Clears the capture shown (what S does).</summary>
    public void Discard()
    {
        capturedImage = null;
        ShowCapture();
    }

    private void ShowCapture()
    {
        if (preview is not null)
        {
            preview.Texture = capturedImage;
            preview.GameObject.SetActive(capturedImage is not null);
        }
        clearLabel?.SetActive(capturedImage is not null);
    }
}
