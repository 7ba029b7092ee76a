/*
 * Checks what Engine.Copy does with a component's fields: references into the copied tree are
 * redirected to the copy's own objects and components, references outside it are kept, and a list
 * becomes a new list. The nested Linker holds one field of each kind and counts its own creations.
 * One test copies an active template, the other a switched-off one whose copy must wait for
 * SetActive(true) before its creation hook runs.
 */
using Pawsville.Engine.Core;
using Pawsville.Engine.Events;
using Pawsville.Engine.Hosting;

namespace Pawsville.Engine.Tests.Core;

public class CopyTests
{
    private sealed class Linker : Component
    {
        public SceneObject? Inside;
        public Linker? Sibling;
        public SceneObject? Outside;
        public List<SceneObject> Items = new();
        public SceneEvent OnDone = new();
        public int Value;
        public int CreateCount;
        protected internal override void OnCreate() => CreateCount++;
    }

    [Fact]
    public void Copy_points_inner_references_into_the_copy_and_keeps_outer_ones()
    {
        using var host = new HeadlessHost();
        var outside = host.Engine.CreateObject("Outside");
        var template = host.Engine.CreateObject("Template");
        var child = host.Engine.CreateObject("Child", template);
        var other = host.Engine.CreateObject("Other", template).AddComponent<Linker>();
        var linker = template.AddComponent<Linker>(l => { l.Value = 7; });
        linker.Inside = child;
        linker.Sibling = other;
        linker.Outside = outside;
        linker.Items.Add(child);
        int hits = 0;
        // The handler scores only when it is passed something other than the template's child, so
        // the single hit at the end proves that the copied event passes the copy's child.
        linker.OnDone.Add(child, c => { if (c != child) hits++; });

        var copy = host.Engine.Copy(template);
        var cl = copy.GetComponent<Linker>()!;

        Assert.NotSame(template, copy);
        Assert.Same(copy.Find("Child"), cl.Inside);
        Assert.Same(copy.Find("Other")!.GetComponent<Linker>(), cl.Sibling);
        Assert.Same(outside, cl.Outside);
        Assert.NotSame(linker.Items, cl.Items);
        Assert.Same(copy.Find("Child"), cl.Items[0]);
        Assert.Equal(7, cl.Value);
        Assert.Equal(linker.CreateCount + 1, cl.CreateCount); // field values copied, then its own creation
        cl.OnDone.Invoke();
        Assert.Equal(1, hits); // the copied event calls the copied child
    }

    [Fact]
    public void Copy_of_an_inactive_template_stays_inactive_and_uncreated()
    {
        using var host = new HeadlessHost();
        var template = host.Engine.CreateObject("T");
        var l = template.AddComponent<Linker>();
        template.SetActive(false);
        var copy = host.Engine.Copy(template);
        var cl = copy.GetComponent<Linker>()!;
        Assert.False(copy.ActiveSelf);
        // The template was created once before it was switched off, so both counts are 1 here. A
        // creation during Copy would already show 2, the number expected only after
        // SetActive(true).
        Assert.Equal(l.CreateCount, cl.CreateCount);
        copy.SetActive(true);
        Assert.Equal(l.CreateCount + 1, cl.CreateCount);
    }
}
