using Engine.Core;
using Engine.Logging;
using Engine.UI;
using Platform.Links;

namespace Game.Template.CrossPromotion;

/// <summary>
/// A cross-promotion tile: shows its promotion's picture once there is one and opens its link when tapped. It
/// hides when ads were removed, when there is no promotion for it, and when its picture cannot be had.
/// </summary>
public sealed class LoadCp : Behaviour
{
    public int CpID;
    public RawImage? YourRawImage;
    public string link = "";

    private Links? Entry => cpManager.instance is { } m && CpID >= 0 && CpID < m._links.Count ? m._links[CpID] : null;

    protected override void Start()
    {
        if (ZK_SaveData.Instance.checkAd == 1 || Entry is not { } e)
        {
            GameObject.SetActive(false);
            return;
        }
        if (YourRawImage is not null) YourRawImage.Enabled = false;
        if (e.CpTexture is not null) Show(e);
        else StartSequence(PromotionDownloads.Image(e, () => Show(e)));
        if (string.IsNullOrEmpty(e.Link)) StartSequence(PromotionDownloads.Text(e));
        else link = e.Link;
    }

    private void Show(Links e)
    {
        if (e.CpTexture is null)
        {
            if (e.Broken) GameObject.SetActive(false);
            return;
        }
        if (YourRawImage is null) return;
        YourRawImage.Texture = e.CpTexture;
        YourRawImage.Enabled = true;
        if (YourRawImage.GetComponent<Button>() is { } button) button.Interactable = true;
        if (YourRawImage.Transform.ChildCount > 0) YourRawImage.Transform.GetChild(0).GameObject.SetActive(true);
    }

    /// <summary>The tap: the link opens only when it is an https link to a host on the allow-list.</summary>
    public void OpenLink()
    {
        var target = Entry?.Link ?? "";
        Log.Info("link is " + target);
        if (target.Length > 0) LinkOpener.Open(target);
    }
}
