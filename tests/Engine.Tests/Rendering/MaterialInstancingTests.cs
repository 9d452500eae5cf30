/*
 * Checks when renderers share a Material and when they own a copy of it. Reading Material or
 * Materials on a renderer replaces its shared slots with copies of its own, while SharedMaterial,
 * SharedMaterials and GetSharedMaterial show the slots as they stand. The other tests follow the
 * same split through instantiated objects, through copying values from one material to another,
 * and through a detail limit that lives on the shader and not on the material.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Maths;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MaterialInstancingTests
{
    [Fact]
    public void ChangingOneRenderersColour_LeavesTheSharedMaterialAndTheOtherRendererAlone()
    {
        using var host = new HeadlessHost();
        var paint = new Material(Shader.Standard, "bodycolor") { Color = Color.Red };
        var a = SceneKit.Box("a", Vector3.Zero, paint);
        var b = SceneKit.Box("b", Vector3.One, paint);

        // The getter makes the copy before the colour is set, so Blue lands on a's copy and paint
        // stays Red.
        a.Material!.Color = Color.Blue;

        Assert.Equal(Color.Red, paint.Color);
        // Nothing has read b.Material, so its slot must still hold the very same object.
        Assert.Same(paint, b.SharedMaterial);
        Assert.Equal(Color.Blue, a.SharedMaterial!.Color);
        Assert.Equal("bodycolor (Instance)", a.SharedMaterial.Name);
        // The copy is made once: later reads change the same copy.
        Assert.Same(a.Material, a.Material);
        Assert.NotSame(paint, a.SharedMaterial);
    }

    [Fact]
    public void MaterialsCopiesEverySlot_KeepingEachSlotsProperties()
    {
        using var host = new HeadlessHost();
        var tex = new Texture2D(2, 2, "decal");
        var body = new Material(Shader.Standard, "bodycolor") { Color = Color.Red };
        body.SetTexture("_DecalRight", tex);
        body.SetTextureScale("_DecalRight", new Vector2(2, 3));
        body.SetFloat("_Metalic", 0.7f);
        body.EnableKeyword("DECALS_ON");
        var glass = new Material(Shader.Find("Transparent/Diffuse"), "windows") { RenderQueue = 3100 };
        var r = SceneKit.Box("car", Vector3.Zero);
        // The null slot checks that empty slots survive the copy, which keeps slot numbers lined
        // up.
        r.SharedMaterials = [body, glass, null];

        var own = r.Materials;

        Assert.Equal(["bodycolor (Instance)", "windows (Instance)"], own.Take(2).Select(m => m!.Name));
        Assert.Null(own[2]);
        Assert.Same(tex, own[0]!.GetTexture("_DecalRight"));
        Assert.Equal(new Vector2(2, 3), own[0]!.GetTextureScale("_DecalRight"));
        Assert.Equal(0.7f, own[0]!.GetFloat("_Metalic"));
        Assert.True(own[0]!.IsKeywordEnabled("DECALS_ON"));
        Assert.Equal(3100, own[1]!.RenderQueue);
        // The shader is carried over by reference; only the material around it is new.
        Assert.Same(glass.Shader, own[1]!.Shader);
        // The getter hands out a copy of the list: changing the list changes nothing.
        own[0] = glass;
        Assert.Equal("bodycolor (Instance)", r.GetSharedMaterial(0)!.Name);
    }

    [Fact]
    public void AnInstantiatedCopyGetsItsOwnSlots()
    {
        using var host = new HeadlessHost();
        var paint = new Material(Shader.Standard, "paint") { Color = Color.Green };
        var original = SceneKit.Box("car", Vector3.Zero, paint);
        var copy = GameObject.Instantiate(original.GameObject).GetComponent<MeshRenderer>()!;

        copy.Material!.Color = Color.Black;

        // If the clone used the original's slot list, the copy made through copy.Material would
        // show up here as well.
        Assert.Same(paint, original.SharedMaterial);
        Assert.Equal(Color.Green, paint.Color);
        Assert.Equal(Color.Black, copy.SharedMaterial!.Color);
    }

    [Fact]
    public void CopyPropertiesFromMaterial_TakesValuesNotTheShaderAndIsNotLinkedAfterwards()
    {
        var source = new Material(Shader.Find("Unlit/Color"), "PaintColor_03") { Color = Color.Yellow, MainTextureScale = new Vector2(4, 4) };
        source.SetColor("_OuterColor", Color.Cyan);
        source.SetFloat("_OuterGloss", 0.9f);
        source.EnableKeyword("DECALS_OFF");
        var target = new Material(Shader.Standard, "bodycolor (Instance)") { RenderQueue = 2100 };
        target.EnableKeyword("DECALS_ON");

        target.CopyPropertiesFromMaterial(source);
        // These two writes come after the copy, so target must keep Yellow and 0.9.
        source.Color = Color.Magenta;
        source.SetFloat("_OuterGloss", 0.1f);

        Assert.Equal(Color.Yellow, target.Color);
        Assert.Equal(Color.Cyan, target.GetColor("_OuterColor"));
        Assert.Equal(0.9f, target.GetFloat("_OuterGloss"));
        Assert.Equal(new Vector2(4, 4), target.MainTextureScale);
        // Keywords are replaced, not merged: target had DECALS_ON and must end with only the
        // source's DECALS_OFF.
        Assert.Equal(["DECALS_OFF"], target.ShaderKeywords);
        Assert.Same(Shader.Standard, target.Shader);
        // The queue set on target survives the copy, as do its shader and name.
        Assert.Equal(2100, target.RenderQueue);
        Assert.Equal("bodycolor (Instance)", target.Name);
    }

    [Fact]
    public void ShaderDetailLimit_HoldsForEveryMaterialOfThatShader()
    {
        using var host = new HeadlessHost();
        var a = new Material(Shader.Find("Car/Body"), "a");
        var b = new Material(Shader.Find("Car/Body"), "b");

        // The limit is set through a and read through b, which works because both lookups of the
        // name give the same shader.
        a.Shader.MaximumLOD = 200;

        Assert.Equal(200, b.Shader.MaximumLOD);
        // This holds only while the global limit is 200 or more, so it must be checked before that
        // limit is lowered.
        Assert.Equal(200, b.Shader.EffectiveLOD);
        Shader.GlobalMaximumLOD = 100;
        // The lower limit wins: 200 on the shader and 100 globally give 100.
        Assert.Equal(100, b.Shader.EffectiveLOD);
    }
}
