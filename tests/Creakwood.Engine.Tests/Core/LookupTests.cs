/*
 * Checks which objects the runtime's lookups by type, name and tag return, and in what order.
 * Results follow creation order, leave out whatever is destroyed or inactive in the hierarchy, and
 * reflect a change at once, without a tick. The small nested types give the type lookups a base
 * class, a derived class and an interface to tell apart, and Seen packs three such lookups into
 * one string.
 */
using Creakwood.Engine.Core;

namespace Creakwood.Engine.Tests.Core;

public class LookupTests
{
    private sealed class Hunter : Behaviour { }

    private interface IWalker { }

    private class Walker : Behaviour, IWalker { }

    private sealed class Runner : Walker { }

    /// <summary>
    /// Derives from Component directly, so lookups by IWalker list it and lookups by Walker do not.
    /// </summary>
    private sealed class Crawler : Component, IWalker { }

    /// <summary>Every walker by base class and by interface, as the lookups list them.</summary>
    private static string Seen(EngineRuntime rt) =>
        string.Join(" ", rt.FindObjectsOfType<Walker>().Select(w => w.SceneObject.Name)) + " | "
        + string.Join(" ", rt.FindObjectsOfType<IWalker>().Select(w => ((Component)w).SceneObject.Name)) + " | "
        + (rt.FindObjectOfType<IWalker>() is Component first ? first.SceneObject.Name : "none");

    [Fact]
    public void Lookup_by_type_returns_the_first_live_active_instance_in_creation_order()
    {
        Hunter? dog = null, enemy = null, late = null;
        var rt = TestWorld.Create(s =>
        {
            dog = s.CreateObject("dog").AddComponent<Hunter>();
            enemy = s.CreateObject("enemy").AddComponent<Hunter>();
        });
        Assert.Same(dog, rt.FindObjectOfType<Hunter>());

        dog!.SceneObject.SetActive(false);
        Assert.Same(enemy, rt.FindObjectOfType<Hunter>());
        // Being switched off and on again does not cost the dog its place: order goes by creation,
        // not by activation.
        dog.SceneObject.SetActive(true);
        Assert.Same(dog, rt.FindObjectOfType<Hunter>());

        late = rt.CreateObject("late").AddComponent<Hunter>();
        rt.Destroy(dog.SceneObject);
        Assert.Same(enemy, rt.FindObjectOfType<Hunter>());
        rt.Destroy(enemy!.SceneObject);
        Assert.Same(late, rt.FindObjectOfType<Hunter>());
        // Destroys only the component; its object lives on, but the type lookup must come back
        // empty.
        rt.Destroy(late);
        Assert.Null(rt.FindObjectOfType<Hunter>());
    }

    /// <summary>
    /// Lookups go by the object's active state, not by the behaviour's Enabled flag.
    /// </summary>
    [Fact]
    public void A_disabled_behaviour_on_an_active_object_is_still_found()
    {
        Hunter? dog = null;
        var rt = TestWorld.Create(s => dog = s.CreateObject("dog").AddComponent<Hunter>());
        dog!.Enabled = false;
        Assert.Same(dog, rt.FindObjectOfType<Hunter>());
    }

    [Fact]
    public void Objects_are_found_by_name_and_by_tag_only_while_active_and_alive()
    {
        SceneObject? key = null;
        var rt = TestWorld.Create(s =>
        {
            var parent = s.CreateObject("Room");
            key = s.CreateObject("Key_Golden", parent.Transform);
            key.Tag = "key1";
        });
        Assert.Same(key, rt.Find("Key_Golden"));
        Assert.Same(key, rt.FindWithTag("key1"));
        Assert.Null(rt.FindWithTag("Door1"));

        // The key itself is not touched: an inactive parent is enough to hide it from Find and
        // FindWithTag.
        rt.Find("Room")!.SetActive(false);
        Assert.Null(rt.Find("Key_Golden"));
        Assert.Null(rt.FindWithTag("key1"));
        Assert.Same(key, rt.FindIncludingInactive("Key_Golden"));

        // Find would return null here, since the room is inactive.
        rt.FindIncludingInactive("Room")!.SetActive(true);
        key!.Tag = "Untagged";
        Assert.Null(rt.FindWithTag("key1"));
        rt.Destroy(key);
        Assert.Null(rt.Find("Key_Golden"));
        Assert.Null(rt.FindIncludingInactive("Key_Golden"));
    }

    [Fact]
    public void Objects_kept_across_loads_are_found_in_the_next_scene()
    {
        Hunter? keeper = null;
        var rt = TestWorld.Create(s => keeper = s.CreateObject("ads").AddComponent<Hunter>());
        rt.DontDestroyOnLoad(keeper!.SceneObject);
        rt.LoadScene("B");
        rt.Tick(0.01f);
        Assert.Same(keeper, rt.FindObjectOfType<Hunter>());
        Assert.Same(keeper.SceneObject, rt.Find("ads"));
    }

    /// <summary>
    /// The early question gets an empty answer, which must not stick once objects are added. Both
    /// cases have to end with the same strings.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Lookups_by_base_class_and_interface_follow_creation_order_whenever_they_are_first_asked(bool askBeforeBuilding)
    {
        var rt = TestWorld.Create(_ => { });
        // Two empty lists and no first match leave just the separators and "none".
        if (askBeforeBuilding) Assert.Equal(" |  | none", Seen(rt));
        rt.CreateObject("crawler").AddComponent<Crawler>();
        var walker = rt.CreateObject("walker");
        walker.AddComponent<Walker>();
        rt.CreateObject("runner").AddComponent<Runner>();
        // The copy is listed after the runner, by its own creation and not next to the walker it
        // was made from.
        rt.Instantiate(walker).Name = "copy";
        Assert.Equal("walker runner copy | crawler walker runner copy | crawler", Seen(rt));

        rt.Find("crawler")!.SetActive(false);
        // With the crawler inactive and the runner gone, the interface list shrinks to the class
        // list and the walker becomes the first match.
        rt.Destroy(rt.Find("runner"));
        rt.Tick(0.01f);
        Assert.Equal("walker copy | walker copy | walker", Seen(rt));

        rt.LoadScene("B");
        rt.Tick(0.01f);
        Assert.Equal(" |  | none", Seen(rt));
        rt.CreateObject("later").AddComponent<Runner>();
        Assert.Equal("later | later | later", Seen(rt));
    }
}
