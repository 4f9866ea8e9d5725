/*
 * Checks that an object's effective visibility follows changes to its own ancestors, whether they
 * are shown, hidden or replaced by a new parent. One leaf goes through a chain of changes, and
 * after each one the flag on the object, the flag on its component and the number of updates must
 * agree.
 */
using Hush.Engine.Core;

namespace Hush.Engine.Tests.Core;

public class ActiveFlagTests : EngineFixture
{
    private sealed class Counter : Component
    {
        public int Updates;

        protected override void Update() => Updates++;
    }

    [Fact]
    public void ActiveInHierarchy_FollowsEveryChangeAbove()
    {
        var root = new GameObject("root");
        var mid = new GameObject("mid");
        var leaf = new GameObject("leaf");
        var hidden = new GameObject("hidden");
        mid.Transform.SetParent(root.Transform);
        leaf.Transform.SetParent(mid.Transform);
        hidden.SetActive(false);
        var counter = leaf.AddComponent<Counter>();
        Step();

        // The changes run in this order, and each starts from what the earlier ones left: showing
        // the grandparent in the third gives false only because the second hid the parent.
        var steps = new (string What, Action Change, bool Expected)[]
        {
            ("grandparent hidden", () => root.SetActive(false), false),
            ("parent hidden under a hidden grandparent", () => mid.SetActive(false), false),
            ("grandparent shown, parent still hidden", () => root.SetActive(true), false),
            ("parent shown", () => mid.SetActive(true), true),
            ("moved under a hidden object", () => leaf.Transform.SetParent(hidden.Transform), false),
            ("the hidden object's new parent is shown", () => hidden.Transform.SetParent(root.Transform), false),
            ("moved back to the root of the scene", () => leaf.Transform.SetParent(null), true),
            ("moved under the parent, then the parent hidden", () =>
            {
                leaf.Transform.SetParent(mid.Transform);
                mid.SetActive(false);
            }, false),
            ("the hidden object shown and the leaf moved under it", () =>
            {
                // The formerly hidden object now sits under the shown root, so showing it makes
                // its whole chain active.
                hidden.SetActive(true);
                leaf.Transform.SetParent(hidden.Transform);
            }, true),
        };
        foreach (var (what, change, expected) in steps)
        {
            var before = counter.Updates;
            change();
            Step();
            Assert.True(expected == leaf.ActiveInHierarchy, what);
            Assert.True(expected == counter.IsActiveAndEnabled, what);
            // An active leaf gains exactly one update in the step, a hidden one none.
            Assert.True((expected ? before + 1 : before) == counter.Updates, what);
        }
    }
}
