/*
 * Checks how materials store values and how renderers share or copy them. A renderer hands out its
 * shared material until its Material property is read, which gives it a copy of its own that later
 * reads return again. The other tests cover copy construction, the render queue that follows the
 * blend mode, lookups by name and type, and the version number that tells a renderer something was
 * set.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MaterialTests
{
    readonly Scene scene = new();

    /// <summary>
    /// Sets one value of each stored kind plus a blend mode other than opaque, so a copy that
    /// misses a kind shows up in the tests that use it.
    /// </summary>
    static Material Liquid()
    {
        var m = new Material("Liquid") { Blend = BlendMode.Transparent };
        m.SetColor("_SideColor", new Color(1, 0, 0));
        m.SetFloat("_Fill", 0.5f);
        m.SetTexture("_Noise", new Texture("noise"));
        m.EnableKeyword("USE_FOAM");
        return m;
    }

    MeshRenderer Renderer(Material shared)
    {
        var r = scene.CreateObject("block").AddComponent<MeshRenderer>();
        r.SharedMaterial = shared;
        return r;
    }

    [Fact]
    public void A_renderers_own_material_is_a_copy_that_leaves_the_shared_one_alone()
    {
        var shared = Liquid();
        var first = Renderer(shared);
        var second = Renderer(shared);

        first.Material.SetFloat("_WobbleX", 0.03f);
        first.Material.SetColor("_SideColor", new Color(0, 0, 1));
        first.Material.DisableKeyword("USE_FOAM");

        // The shared material was not given this float, and an unset float reads as 0.
        Assert.Equal(0f, shared.GetFloat("_WobbleX"));
        Assert.Equal(new Color(1, 0, 0), shared.GetColor("_SideColor"));
        Assert.True(shared.IsKeywordEnabled("USE_FOAM"));
        Assert.NotSame(first.Material, second.Material);
        Assert.Same(first.Material, first.Material);
        // Once the copy exists, SharedMaterial returns it too, so the renderer no longer refers to
        // the material it was assigned.
        Assert.Same(first.Material, first.SharedMaterial);
        Assert.Equal(0.5f, second.Material.GetFloat("_Fill"));
    }

    [Fact]
    public void Assigning_a_material_shares_it_until_the_next_read_copies_it()
    {
        var shared = Liquid();
        var r = Renderer(new Material("Other"));
        // This read already gives the renderer a private copy, so the assignment below has to
        // replace that copy and not just the material behind it.
        r.Material.SetFloat("_Fill", 0.9f);

        r.Material = shared;
        Assert.Same(shared, r.SharedMaterial);
        // Reading Material copies the newly assigned one first, so 0.1 goes into the copy and the
        // shared fill stays 0.5.
        r.Material.SetFloat("_Fill", 0.1f);

        Assert.Equal(0.5f, shared.GetFloat("_Fill"));
        Assert.Equal("Liquid", r.Material.ShaderName);
    }

    [Fact]
    public void A_copied_material_carries_every_value_and_changes_independently()
    {
        var original = Liquid();
        original.RenderQueue = 3100;

        var copy = new Material(original);
        copy.SetVector("_RemapX", new Vector4(1, 2, 3, 4));
        copy.EnableKeyword("USE_GRAIN");
        // Clearing the texture on the copy must not reach the original, which would happen if both
        // used one texture table.
        copy.SetTexture("_Noise", null);

        Assert.Equal(("Liquid", BlendMode.Transparent, 3100), (copy.ShaderName, copy.Blend, copy.RenderQueue));
        Assert.Equal(new Color(1, 0, 0), copy.GetColor("_SideColor"));
        Assert.Equal(["USE_FOAM", "USE_GRAIN"], copy.Keywords.Order());
        Assert.False(original.HasProperty("_RemapX"));
        Assert.False(original.IsKeywordEnabled("USE_GRAIN"));
        Assert.Equal("noise", original.GetTexture("_Noise")?.Name);
    }

    [Theory]
    [InlineData(BlendMode.Opaque, 2000)]
    [InlineData(BlendMode.Transparent, 3000)]
    [InlineData(BlendMode.Additive, 3000)]
    public void Render_queue_follows_the_blend_until_set(BlendMode blend, int queue)
    {
        var m = new Material("Unlit") { Blend = blend };
        Assert.Equal(queue, m.RenderQueue);
        m.RenderQueue = 2500;
        // Going back to opaque would give 2000 if the queue still followed the blend; an
        // explicitly set queue wins and stays 2500.
        m.Blend = BlendMode.Opaque;
        Assert.Equal(2500, m.RenderQueue);
    }

    [Fact]
    public void Colours_and_vectors_share_a_name()
    {
        var m = new Material("Unlit");
        m.SetColor("_Tint", new Color(0.1f, 0.2f, 0.3f, 0.4f));
        // Red, green, blue and alpha come back as X, Y, Z and W.
        Assert.Equal(new Vector4(0.1f, 0.2f, 0.3f, 0.4f), m.GetVector("_Tint"));
        Assert.Equal(Color.White, m.Color);
    }

    [Fact]
    public void Every_value_set_moves_the_version_on_so_a_renderer_knows_to_look_again()
    {
        var m = Liquid();
        // Add returns false for a number already present, so each version must differ from all
        // earlier ones, not only from the last.
        var seen = new HashSet<int> { m.Version };
        m.SetFloat("_Fill", 0.6f);
        Assert.True(seen.Add(m.Version));
        m.Color = Color.White;
        Assert.True(seen.Add(m.Version));
        m.SetTexture("_Noise", null);
        Assert.True(seen.Add(m.Version));
        // Reads must leave the version alone, otherwise a renderer would see a change each time it
        // looked.
        _ = m.GetFloat("_Fill") + m.GetVector("_SideColor").X;
        Assert.Contains(m.Version, seen);
        Assert.True(m.TryGetFloat("_Fill", out var fill) && fill == 0.6f);
        // A name set as a float is not found as a vector, unlike colours and vectors, which share
        // their storage.
        Assert.False(m.TryGetVector("_Fill", out _));
    }
}
