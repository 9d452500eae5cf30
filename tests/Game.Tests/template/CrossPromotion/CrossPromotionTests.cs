/*
 * Tests the tiles that advertise other games, from the download of picture and link to the opening
 * of the link. A local server plays the remote side and a recording opener takes the place of the
 * browser. The manager downloads what the settings list, and each tile picks its entry by number,
 * shows the picture and opens the link, or hides itself. Settings therefore come first, then the
 * manager, then the tile. Downloads run in real time beside the frames, so tests wait for a
 * condition rather than a number of frames.
 */
using System.Text;
using Engine.Core;
using Engine.Hosting;
using Engine.Maths;
using Engine.Rendering;
using Engine.UI;
using Platform.Links;
using Platform.Settings;

namespace Game.Tests.Template.CrossPromotion;

public class CrossPromotionTests
{
    private static byte[] Png()
    {
        var t = new Texture2D(4, 4, "Tile");
        t.Fill(new Color(1f, 0.5f, 0f));
        return t.EncodeToPNG();
    }

    /// <summary>
    /// Puts the two address lists into the settings as JSON; entry 0 of each belongs to tile 0. The
    /// strings are not escaped, so they must contain no quotes or backslashes.
    /// </summary>
    private static void UseSettings(string[] images, string[] texts)
    {
        static string List(string[] a) => "[" + string.Join(",", a.Select(s => "\"" + s + "\"")) + "]";
        SettingsFile.Use(SettingsFile.FromJson($"{{\"{SettingsDefaults.CrossPromotionImages}\":{List(images)},\"{SettingsDefaults.CrossPromotionTexts}\":{List(texts)}}}"));
    }

    /// <summary>
    /// Builds a tile as the scene would hold it, with the button disabled and the frame hidden, so
    /// a test can see the tile switch them on.
    /// </summary>
    private static LoadCp Tile(int id)
    {
        var go = new GameObject("Tile " + id);
        // Inactive while it is put together: the tile must not start before its number and image
        // are set, and the test decides when it does.
        go.SetActive(false);
        var picture = new GameObject("Picture");
        picture.Transform.SetParent(go.Transform, false);
        var image = picture.AddComponent<RawImage>();
        picture.AddComponent<Button>().Interactable = false;
        var frame = new GameObject("Frame");
        frame.Transform.SetParent(picture.Transform, false);
        frame.SetActive(false);
        var tile = go.AddComponent<LoadCp>();
        tile.CpID = id;
        tile.YourRawImage = image;
        return tile;
    }

    /// <summary>Runs frames, giving the downloads real time, until the condition holds (5 s at most).</summary>
    private static bool Until(HeadlessHost host, Func<bool> condition)
    {
        // Measured on the real clock, because the downloads do not follow game time.
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (DateTime.UtcNow < deadline)
        {
            if (condition()) return true;
            host.Step();
            // Gives the download and server threads a chance to run between frames.
            Thread.Sleep(5);
        }
        // One last look, in case the condition came true during the final frame.
        return condition();
    }

    private static cpManager Manager()
    {
        var m = new GameObject("Cross Promotion").AddComponent<cpManager>();
        return m;
    }

    [Fact]
    public void ATile_ShowsItsPicture_AndOpensItsHttpsLink()
    {
        using var host = new HeadlessHost();
        using var server = new PromotionServer();
        var links = LinkOpener.UseRecording(["games.example.com"]);
        // The link text ends in a line break, as a text file often does, and the opened address
        // below comes without it.
        UseSettings([server.Serve("/a.png", Png())], [server.Serve("/a.txt", Encoding.UTF8.GetBytes("https://games.example.com/rally\n"))]);
        var manager = Manager();
        var tile = Tile(0);
        tile.GameObject.SetActive(true);

        // Picture and link are separate downloads that may finish in either order, so both are
        // awaited.
        Assert.True(Until(host, () => tile.YourRawImage!.Enabled && manager._links[0].Link.Length > 0));
        Assert.True(tile.YourRawImage!.GetComponent<Button>()!.Interactable);
        // The only child of the picture is its frame.
        Assert.True(tile.YourRawImage.Transform.GetChild(0).GameObject.ActiveSelf);

        tile.OpenLink();
        Assert.Equal(new[] { "https://games.example.com/rally" }, links.Opened);
    }

    /// <summary>
    /// In turn: the right host without encryption, a script, an encrypted link to a host that is
    /// not on the list, and a local file. Scheme and host must both be right.
    /// </summary>
    [Theory]
    [InlineData("http://games.example.com/rally")]
    [InlineData("javascript:alert(1)")]
    [InlineData("https://elsewhere.example.org/rally")]
    [InlineData("file:///etc/passwd")]
    public void ALinkThatIsNotAnAllowedHttpsLink_IsNotOpened(string text)
    {
        using var host = new HeadlessHost();
        using var server = new PromotionServer();
        var links = LinkOpener.UseRecording(["games.example.com"]);
        UseSettings([server.Serve("/a.png", Png())], [server.Serve("/a.txt", Encoding.UTF8.GetBytes(text))]);
        var manager = Manager();
        var tile = Tile(0);
        tile.GameObject.SetActive(true);
        // Waits until the text has arrived; otherwise nothing would open simply because there was
        // no link yet.
        Assert.True(Until(host, () => manager._links[0].Link.Length > 0));

        tile.OpenLink();

        Assert.Empty(links.Opened);
    }

    [Theory]
    [InlineData("late")]
    [InlineData("too large")]
    [InlineData("not a picture")]
    [InlineData("server error")]
    public void ATileWhosePictureCannotBeHad_Hides(string fault)
    {
        using var host = new HeadlessHost();
        using var server = new PromotionServer();
        // Far below the 2000 ms delay of the late picture, so that case runs into the timeout
        // within the 5 s wait.
        PromotionDownloads.Timeout = TimeSpan.FromMilliseconds(300);
        // One byte over the limit is enough to be refused, and the server error sends a good
        // picture, so only its status can be the cause.
        var url = fault switch
        {
            "late" => server.Serve("/a.png", Png(), delayMs: 2000),
            "too large" => server.Serve("/a.png", new byte[PromotionDownloads.MaxImageBytes + 1]),
            "not a picture" => server.Serve("/a.png", Encoding.UTF8.GetBytes("<html>")),
            _ => server.Serve("/a.png", Png(), status: 500),
        };
        UseSettings([url], []);
        Manager();
        var tile = Tile(0);
        tile.GameObject.SetActive(true);

        Assert.True(Until(host, () => !tile.GameObject.ActiveSelf), "the tile stayed");
    }

    [Fact]
    public void WithAdsRemoved_OrNoPromotionSet_TheTilesHide_AndNothingIsFetched()
    {
        using var host = new HeadlessHost();
        using var server = new PromotionServer();
        UseSettings([], []);
        Manager();
        var none = Tile(0);
        none.GameObject.SetActive(true);
        host.Step();
        Assert.False(none.GameObject.ActiveSelf);

        // A second game for the other reason to hide: here a promotion is set, but the ads are
        // removed.
        using var host2 = new HeadlessHost();
        UseSettings([server.Serve("/a.png", Png())], []);
        ZK_SaveData.Instance.checkAd = 1;
        var tile = Tile(0);
        tile.GameObject.SetActive(true);
        host2.Step();
        Assert.False(tile.GameObject.ActiveSelf);
        // The address was offered by the server but never asked for: hiding happens before any
        // download, not after it.
        Assert.Equal(0, server.Requests);
    }

    [Fact]
    public void ATileStartingAfterTheManagersFetch_ShowsThePictureAtOnce_WithoutARequestOfItsOwn()
    {
        using var host = new HeadlessHost();
        using var server = new PromotionServer();
        UseSettings([server.Serve("/a.png", Png())], [server.Serve("/a.txt", Encoding.UTF8.GetBytes("https://games.example.com/x"))]);
        var manager = Manager();
        // Both downloads are finished before the tile exists, so whatever it shows must come from
        // what the manager holds.
        Assert.True(Until(host, () => manager._links[0].CpTexture is not null && manager._links[0].Link.Length > 0));
        var asked = server.Requests;

        var tile = Tile(0);
        tile.GameObject.SetActive(true);
        // A single frame is enough, where a download of its own would have needed the longer wait.
        host.Step();

        Assert.True(tile.YourRawImage!.Enabled);
        Assert.Equal("https://games.example.com/x", tile.link);
        // Leaves time for a stray request to reach the server before the count is compared.
        Thread.Sleep(50);
        Assert.Equal(asked, server.Requests);
    }
}
