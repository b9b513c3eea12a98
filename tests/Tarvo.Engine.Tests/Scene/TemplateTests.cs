/*
 * Tests how Templates builds, keeps and copies objects. Instantiate must copy a component's state
 * deeply: links to parts inside the template lead to the copy's parts, while links to things
 * outside stay shared. Holder carries one member for each kind of state to be copied, and Notes is
 * a plain class that is either owned or handed in.
 */
using System.Numerics;

namespace Tarvo.Engine.Tests;

public class TemplateTests : StageTest
{
    [Fact]
    public void ACopyPointsAtItsOwnPartsAndSharesWhatLiesOutside()
    {
        var (outside, record) = (new SceneObject("Outside"), new Notes());
        var template = Templates.Build(() =>
        {
            var root = new SceneObject("Root");
            var child = root.AddChild("Child");
            // Mixes an inner part with an outer one in a single array, so each element must be
            // judged by itself.
            var holder = root.Add(new Holder { Parts = [child, outside], Pair = (child, 3), Handed = record });
            holder.ByName["child"] = child;
            holder.Own.Lines.Add("first");
            // The delegate is bound to the template's holder; in the copy it must be bound to the
            // twin, or clicks would count on the template.
            holder.Clicked = holder.Count;
            return root;
        });

        var copy = template.Instantiate();
        var (twin, original, twinChild) = (copy.Require<Holder>(), template.Require<Holder>(), copy.Children[0]);
        twin.Own.Lines.Add("second");
        twin.Waiting.Enqueue(1);
        twin.Clicked?.Invoke();

        Assert.Equal([twinChild, outside], twin.Parts);
        Assert.Equal((twinChild, 3), twin.Pair);
        Assert.Same(template.Children[0], original.Pair.Part);
        // The capitals show that the copied dictionary keeps its comparer that ignores case.
        Assert.Same(twinChild, twin.ByName["CHILD"]);
        Assert.Same(record, twin.Handed);
        Assert.Equal(["first", "second"], twin.Own.Lines);
        // The changes made through the twin must not have reached the template.
        Assert.Equal((1, 0, 0, 1), (original.Own.Lines.Count, original.Waiting.Count, original.Clicks, twin.Clicks));
    }

    [Fact]
    public void ATemplateIsBuiltOnceAndItsEditsAreSeenByTheCreationStep()
    {
        Templates.Register("test/holder", () => new SceneObject().With<Holder>());
        // Edits the stored template itself, so the later Require must return the same one and not
        // build it again.
        Templates.Require("test/holder").Require<Holder>().Count();

        var copy = Templates.Require("test/holder")
            .Instantiate(new Vector3(1, 2, 3), parent: new SceneObject().At(x: 5));

        // Created already sees the edited count and the final place, which is given in world terms
        // despite the parent at x 5.
        Assert.Equal((1, new Vector3(1, 2, 3)), copy.Require<Holder>().AtCreation);
        // Load answers null for a name it cannot find.
        Assert.Null(Templates.Load("test/../holder"));
    }

    private sealed class Notes
    {
        public List<string> Lines { get; } = [];
    }

    private sealed class Holder : Component
    {
        public SceneObject[] Parts { get; set; } = [];
        public (SceneObject? Part, int Number) Pair { get; set; }
        public Dictionary<string, SceneObject> ByName { get; } = new(StringComparer.OrdinalIgnoreCase);
        public Queue<int> Waiting { get; } = [];
        public Notes Own { get; } = new();
        public Notes? Handed { get; set; }
        public Action? Clicked { get; set; }
        public int Clicks { get; private set; }
        public (int, Vector3) AtCreation { get; private set; }

        public void Count() => Clicks++;

        /// <summary>
        /// Records both values at this moment, since reading them after Instantiate would not show
        /// whether they were set in time.
        /// </summary>
        protected override void Created() => AtCreation = (Clicks, Owner.Position);
    }
}
