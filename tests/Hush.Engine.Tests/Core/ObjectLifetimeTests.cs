/*
 * Checks how objects are destroyed, hidden and copied, and how their components hear of it.
 * Destroying makes an object read as none at once, while hooks and ticks are observed by stepping
 * the loop. Ticker carries references to follow through a copy, and Toggler changes another object
 * from inside its own hooks.
 */
using Hush.Engine.Core;

namespace Hush.Engine.Tests.Core;

public class ObjectLifetimeTests : EngineFixture
{
    private sealed class Ticker : Component
    {
        public int Updates;
        public Ticker? Partner;
        public GameObject? Child;

        protected override void Update() => Updates++;
    }

    /// <summary>Counts its hooks and shows or hides another object from OnEnable and OnDisable.</summary>
    private sealed class Toggler : Component
    {
        public GameObject? Other;
        public int Awakes, Enables, Disables, Starts;

        protected override void Awake() => Awakes++;

        protected override void OnEnable()
        {
            Enables++;
            Other?.SetActive(true);
        }

        protected override void OnDisable()
        {
            Disables++;
            Other?.SetActive(false);
        }

        protected override void Start() => Starts++;
    }

    [Fact]
    public void DestroyedObject_ReadsAsNoneEverywhere()
    {
        var go = new GameObject("doomed") { Tag = "Player" };
        var ticker = go.AddComponent<Ticker>();
        Step();
        // No step follows before the checks: lookups, comparisons and the bool test must treat the
        // object as gone straight away.
        EngineObject.Destroy(go);

        Assert.False(EngineObject.IsAlive(go));
        Assert.True(ticker.Equals(null));
        Assert.False(ticker);
        Assert.Null(EngineObject.FindObjectOfType<Ticker>());
        Assert.Null(GameObject.FindWithTag("Player"));
        Assert.Null(go.GetComponent<Ticker>());
        // The C# object still exists, so its fields can be read after the engine has let it go.
        var updates = ticker!.Updates;
        Step(3);
        Assert.Equal(updates, ticker.Updates);
    }

    [Fact]
    public void DestroyWithDelay_WaitsForGameTime()
    {
        var go = new GameObject("later");
        EngineObject.Destroy(go, 0.5f);
        // Twenty default steps stay short of the 0.5 s delay, and twenty more go past it.
        Step(20);
        Assert.True(go != null);
        Step(20);
        // Uses the engine's own comparison, since the variable still holds a reference.
        Assert.True(go == null);
    }

    [Fact]
    public void InactiveParent_HidesChildrenAndStopsTheirTicks()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        var ticker = child.AddComponent<Ticker>();
        Step();
        parent.SetActive(false);
        Step(2);
        Assert.False(child.ActiveInHierarchy);
        // ActiveSelf is the child's own flag and does not change with the parent;
        // ActiveInHierarchy takes both into account.
        Assert.True(child.ActiveSelf);
        Assert.Equal(1, ticker.Updates);
        Assert.Null(EngineObject.FindObjectOfType<Ticker>());
        parent.SetActive(true);
        Step();
        Assert.Equal(2, ticker.Updates);
    }

    [Fact]
    public void Instantiate_PointsReferencesIntoTheCopy()
    {
        var root = new GameObject("template") { Tag = "WalkPoint" };
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform);
        var outsider = new GameObject("outsider").AddComponent<Ticker>();
        var ticker = root.AddComponent<Ticker>();
        // One reference points inside the copied tree and one outside it. The first must lead to
        // the new child, the second stay on the same object.
        ticker.Child = child;
        ticker.Partner = outsider;

        var copy = EngineObject.Instantiate(root);
        var copied = copy.GetComponent<Ticker>()!;

        Assert.NotSame(ticker, copied);
        Assert.Equal("WalkPoint", copy.Tag);
        Assert.Same(copy.Transform.GetChild(0).GameObject, copied.Child);
        Assert.Same(outsider, copied.Partner);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ShowingOrHiding_AnotherObjectFromAHook_StillReachesTheNextComponent(bool show)
    {
        var other = new GameObject("other");
        other.AddComponent<Toggler>();
        // Both objects start in the state opposite to the one under test, so SetActive below is a
        // real change for each.
        other.SetActive(!show);
        var go = new GameObject("switch");
        go.SetActive(!show);
        // Other is assigned only after AddComponent, so an OnEnable that runs while the component
        // is being added finds null and toggles nothing. This component comes before the one under
        // test, and so changes the other object while its own object is still going through its
        // components.
        go.AddComponent<Toggler>().Other = other;
        var next = go.AddComponent<Toggler>();
        Step();

        go.SetActive(show);
        Step();

        // When shown, the second component has been woken, enabled and started once and never
        // disabled. When hidden, it had all that from the first step, plus one disable.
        var expected = show ? (1, 1, 0, 1) : (1, 1, 1, 1);
        Assert.Equal(expected, (next.Awakes, next.Enables, next.Disables, next.Starts));
        Assert.Equal(show, other.ActiveSelf);
    }

    [Fact]
    public void DestroyingAComponent_ThenItsObject_DisablesItOnce()
    {
        var toggler = new GameObject("doomed").AddComponent<Toggler>();
        Step();
        EngineObject.Destroy(toggler);
        // Both calls come before the next step. The component's disable must not be repeated when
        // its object goes too.
        EngineObject.Destroy(toggler.GameObject);
        Step();
        Assert.Equal(1, toggler.Disables);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Instantiate_UnderTheOriginalOrItsChild_CopiesTheTreeOnce(bool underChild)
    {
        var root = new GameObject("shelf");
        var child = new GameObject("board");
        child.Transform.SetParent(root.Transform);
        // The copy's new parent is part of the tree being copied, so a walk that reads children
        // after attaching the copy would meet the copy itself.
        var parent = underChild ? child.Transform : root.Transform;

        var copy = EngineObject.Instantiate(root, parent);

        Assert.Same(parent, copy.Transform.Parent);
        // The shelf has one board, and the board has no children. A larger count in the copy would
        // mean it took in part of itself.
        Assert.Equal(1, copy.Transform.ChildCount);
        Assert.Equal(0, copy.Transform.GetChild(0).ChildCount);
    }
}
