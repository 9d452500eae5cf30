/*
 * Checks the texture that the main menu is drawn through: its size, its place on the display quad,
 * and its release when a scene is loaded again or a race begins. Tests register small scenes in
 * code, load one through the rig's host and call SetResolution, which creates or drops the
 * texture. RenderTexture.LiveCount is the measure for leaks. The last test repeats that check on
 * the shipped menu, through the game's own loading path.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Tests.Core.Quality;

public class MenuRenderTextureTests
{
    /// <summary>
    /// The menu scenes used here have MainMenu in their names and the race scene does not; the
    /// manager treats the two kinds differently.
    /// </summary>
    private const string Menu = "Quality Test MainMenu";
    private const string Race = "Quality Test Race";

    /// <summary>
    /// The quad hangs below the display object, which hangs below the main camera, so that
    /// GameSettingsManager.DisplayQuadPath finds it from the camera. Its height of 2 differs from
    /// its width, which lets the shape check tell the two apart.
    /// </summary>
    private static void RegisterScenes()
    {
        SceneManager.Register(Menu, _ =>
        {
            var main = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            main.AddComponent<Camera>();
            var display = new GameObject("Main Camera (Display)");
            display.Transform.SetParent(main.Transform, false);
            var quad = new GameObject("Quad");
            quad.Transform.SetParent(display.Transform, false);
            quad.Transform.LocalScale = new Vector3(1f, 2f, 1f);
            quad.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Unlit/Texture"), "Menu Display");
        });
        SceneManager.Register(Race, _ => new GameObject("Road"));
    }

    [Fact]
    public void TheMenuDrawsThroughOneTexture_ShownOnItsQuad()
    {
        using var rig = new QualityRig(2, 1280, 720);
        RegisterScenes();
        rig.Host.LoadScene(Menu);
        rig.Manager.SetResolution();

        var texture = rig.Manager.renderTexture!;
        Assert.Equal((1280, 720), (texture.Width, texture.Height));
        Assert.Same(texture, Camera.Main!.TargetTexture);
        var quad = Camera.Main.Transform.Find(GameSettingsManager.DisplayQuadPath)!;
        Assert.Same(texture, quad.GameObject.GetComponent<MeshRenderer>()!.Material!.MainTexture);
        // The quad keeps its height and takes the screen's shape.
        Assert.Equal(2f / (720f / 1280f), quad.LocalScale.X, 3);
    }

    /// <summary>
    /// A render texture is not freed by loading a scene, so SetResolution must release the old one
    /// before it makes the next. The count stays at 1 through five loads, and from the second round
    /// on the texture of the round before must be gone.
    /// </summary>
    [Fact]
    public void RepeatedMenuLoads_KeepTheLiveRenderTexturesFlat_AndARaceReleasesThem()
    {
        using var rig = new QualityRig(1, 1280, 720);
        RegisterScenes();
        var counts = new List<int>();
        RenderTexture? previous = null;
        for (var i = 0; i < 5; i++)
        {
            rig.Host.LoadScene(Menu);
            rig.Manager.SetResolution(); // what every scene load does
            rig.Host.Step();
            counts.Add(RenderTexture.LiveCount);
            if (previous is not null) Assert.False(previous.IsCreated);
            previous = rig.Manager.renderTexture;
        }
        Assert.Equal([1, 1, 1, 1, 1], counts);

        rig.Host.LoadScene(Race);
        // The race scene has no use for the texture: it must be released and the manager's
        // reference cleared, or later code could pick up a dead one.
        rig.Manager.SetResolution();
        Assert.Equal(0, RenderTexture.LiveCount);
        Assert.Null(rig.Manager.renderTexture);
    }

    /// <summary>
    /// Without a quad to show it on, a camera drawing into a texture would leave the window empty,
    /// so no texture may be created or attached.
    /// </summary>
    [Fact]
    public void AMenuWithoutADisplayQuad_DrawsStraightToTheWindow()
    {
        using var rig = new QualityRig(2);
        SceneManager.Register("Plain MainMenu", _ =>
        {
            var main = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            main.AddComponent<Camera>();
        });
        rig.Host.LoadScene("Plain MainMenu");
        rig.Manager.SetResolution();

        Assert.Null(Camera.Main!.TargetTexture);
        Assert.Equal(0, RenderTexture.LiveCount);
    }

    [Fact]
    public void TheShippedMenu_LoadedAgainAndAgain_KeepsItsLiveRenderTexturesFlat()
    {
        using var world = new Game.Tests.Menus.Router.MenuWorld();
        // The first count is taken with the menu already open and serves as the baseline, so the
        // test does not depend on how many textures the shipped menu holds.
        var counts = new List<int> { RenderTexture.LiveCount };
        for (var i = 0; i < 3; i++)
        {
            GameManager.Instance!.LoadMainMenu();
            // Loading takes several frames; the scene name is checked after the wait so that a
            // count is not taken half way through.
            world.Host.StepSeconds(3f);
            Assert.Equal(GameManager.MainMenuSceneName, SceneManager.ActiveScene.Name);
            counts.Add(RenderTexture.LiveCount);
        }
        Assert.All(counts, c => Assert.Equal(counts[0], c));
    }
}
