/*
 * Checks who owns a material and what its named colours read. Renderers come from a TestWorld
 * runtime, and Instantiate makes the copies. The tests change one side, a renderer, a clone or a
 * copy, and read the other to show that nothing is shared. Identity is checked with Same and
 * NotSame where equal colours would hide a shared object.
 */
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Tests.Core;

namespace Creakwood.Engine.Tests.Rendering;

/// <summary>The materials a renderer draws with: what a new one has, what a colour by name reads, what a copy owns.</summary>
public class MaterialTests
{
    [Fact]
    public void A_new_renderer_draws_with_a_white_material_of_its_own_until_it_is_given_one()
    {
        var rt = TestWorld.Create();
        var a = rt.CreateObject("a").AddComponent<MeshRenderer>();
        var b = rt.CreateObject("b").AddComponent<MeshRenderer>();
        Assert.Equal(Color.White, a.Material.Color);
        Assert.Same(a.Material, a.Materials[0]);
        // Blackening one renderer's default would darken the other's as well if the two shared a
        // single white material.
        a.Material.Color = Color.Black;
        Assert.Equal(Color.White, b.Material.Color);

        var given = new Material(new Color(0.2f, 0.3f, 0.4f, 1f), "given");
        var c = rt.CreateObject("c").AddComponent<MeshRenderer>();
        c.Material = given;
        Assert.Same(given, c.Material);
        Assert.Same(given, Assert.Single(c.Materials));
        var other = new Material(Color.Black, "other");
        // Assigning Material replaces the entry instead of adding one, so the list still holds a
        // single material.
        c.Material = other;
        Assert.Same(other, Assert.Single(c.Materials));
        c.SetMaterials(given, other);
        // Material is the first entry of the list, so after SetMaterials it reads the first one
        // passed.
        Assert.Same(given, c.Material);
        Assert.Equal(new[] { given, other }, c.Materials);
    }

    [Fact]
    public void A_colour_by_name_reads_black_and_absent_until_set_and_a_clone_keeps_it_as_its_own()
    {
        var m = new Material(Color.White);
        // Reading an unset colour gives black, so only HasProperty tells "unset" from "set to
        // black".
        Assert.Equal(Color.Black, m.EmissionColor);
        Assert.False(m.HasProperty(Material.EmissionColorProperty));
        Assert.True(m.HasProperty("_Color"));

        var glow = new Color(1f, 0.5f, 0f, 1f);
        // Only inequality is checked afterwards: a write must change the version, by whatever
        // amount.
        int before = m.Version;
        m.SetColor(Material.EmissionColorProperty, glow);
        Assert.Equal(glow, m.GetColor(Material.EmissionColorProperty));
        Assert.True(m.HasProperty(Material.EmissionColorProperty));
        Assert.NotEqual(before, m.Version);

        var clone = m.Clone();
        Assert.Equal(glow, clone.EmissionColor);
        // Changing the clone and then reading the source shows that the colours were copied, not
        // shared.
        clone.EmissionColor = Color.Black;
        Assert.Equal(glow, m.EmissionColor);
        Assert.Equal(Color.Black, new Material(Color.White).Clone().EmissionColor);
    }

    [Fact]
    public void A_copied_renderer_has_materials_of_its_own_with_the_templates_colours()
    {
        var rt = TestWorld.Create();
        var template = rt.CreateObject("lamp").AddComponent<MeshRenderer>();
        var glass = new Material(new Color(0.9f, 0.9f, 1f, 0.5f), "glass");
        glass.EmissionColor = new Color(1f, 1f, 0.5f, 1f);
        template.SetMaterials(new Material(Color.Black, "iron"), glass);
        // This renderer is never given a material, so its copy is made from the default.
        var plain = rt.CreateObject("plain").AddComponent<MeshRenderer>();

        var copy = rt.Instantiate(template.SceneObject).GetComponent<MeshRenderer>()!;
        var plainCopy = rt.Instantiate(plain.SceneObject).GetComponent<MeshRenderer>()!;

        Assert.Equal(2, copy.Materials.Count);
        Assert.Equal(new[] { "iron", "glass" }, copy.Materials.Select(m => m.Name));
        Assert.Equal(glass.EmissionColor, copy.Materials[1].EmissionColor);
        Assert.NotSame(glass, copy.Materials[1]);
        // The copy's glass is overwritten; the template's must keep the alpha of 0.5 it was built
        // with.
        copy.Materials[1].Color = Color.White;
        Assert.Equal(0.5f, glass.Color.A);
        Assert.Equal(Color.White, plainCopy.Material.Color);
        Assert.NotSame(plain.Material, plainCopy.Material);
    }
}
