/*
 * Checks what Instantiate does with the fields of a behaviour when an object with a child is
 * copied. The scene builds a template whose Wiring fields point at itself, at its child and at an
 * unrelated object; the test then compares the copy's fields with the copy's own child. References
 * within the copied subtree must be redirected, while those leading out of it stay shared.
 */
using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Tests.Support;

namespace Terminus.Tests.Platform.Objects;

public sealed class CopyTests
{
    private sealed class Wiring : Behaviour
    {
        public GameObject? Inner;
        public Transform? InnerTransform;
        /// <summary>
        /// Holds the Wiring on the child object, so redirecting it means matching behaviours across
        /// the subtree and not just objects.
        /// </summary>
        public Wiring? Sibling;
        public GameObject? Outside;
        public List<GameObject> Items = new();
        public int[] Numbers = [1, 2];
        public OperationBinding? OnClick;
        public string Label = "x";
        public int CreatedCount;

        protected override void OnCreated() => CreatedCount++;

        public void Clicked() { }
    }

    [Fact]
    public void A_copy_points_its_references_into_itself_and_keeps_outside_ones()
    {
        GameObject? template = null, outside = null;
        using var game = new TestGame(("S", s =>
        {
            outside = s.CreateObject("World");
            template = s.CreateObject("Ramp");
            template.Transform.Position = new Vector3(5, 0, 0);
            var child = s.CreateObject("Step", template.Transform);
            var sibling = child.AddBehaviour<Wiring>();
            template.AddBehaviour<Wiring>(w =>
            {
                w.Inner = child;
                w.InnerTransform = child.Transform;
                w.Sibling = sibling;
                w.Outside = outside;
                w.Items = [child, outside];
                w.Label = "ramp";
            });
            // The binding targets the template's own behaviour; a copy that kept this target would
            // send its clicks to the template.
            template.GetBehaviour<Wiring>()!.OnClick = new OperationBinding(template.GetBehaviour<Wiring>()!, nameof(Wiring.Clicked));
        }
        ));

        var copy = game.Scene.Instantiate(template!);
        var original = template!.GetBehaviour<Wiring>()!;
        var copied = copy.GetBehaviour<Wiring>()!;
        var copiedChild = copy.Transform.GetChild(0).GameObject;

        Assert.NotSame(template, copy);
        Assert.Equal(new Vector3(5, 0, 0), copy.Transform.Position);
        Assert.Same(copiedChild, copied.Inner);
        Assert.Same(copiedChild.Transform, copied.InnerTransform);
        Assert.Same(copiedChild.GetBehaviour<Wiring>(), copied.Sibling);
        Assert.Same(outside, copied.Outside);
        // List elements are redirected one by one: the child becomes the copied child, while the
        // outside object stays the same.
        Assert.Equal([copiedChild, outside!], copied.Items);
        Assert.NotSame(original.Items, copied.Items);
        Assert.NotSame(original.Numbers, copied.Numbers);
        Assert.Same(copied, copied.OnClick!.Target);
        Assert.Same(original, original.OnClick!.Target);
        Assert.Equal("ramp", copied.Label);
        // Field values are copied as they stand, then the copy is created like any new object.
        Assert.Equal(original.CreatedCount + 1, copied.CreatedCount);
    }
}
