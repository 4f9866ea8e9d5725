/*
 * Checks how scenes are registered, built and swapped, and what survives the swap. The constructor
 * registers a menu scene and a game scene afresh for each test; LoadFirstScene then builds one
 * directly, while LoadScene only asks for a switch that Step carries out. Finder and Waker record
 * what their creation steps saw and how often they ran.
 */
using Hush.Engine.Core;

namespace Hush.Engine.Tests.Core;

public class SceneTests : EngineFixture
{
    /// <summary>
    /// Found stays null if no other Finder exists when Awake runs, which is how a test notices a
    /// creation step that came too early.
    /// </summary>
    private sealed class Finder : Component
    {
        public Finder? Found;

        protected override void Awake() => Found = Array.Find(FindObjectsOfType<Finder>(), f => f != this);
    }

    private sealed class Waker : Component
    {
        public int Awakes, Starts;

        protected override void Awake() => Awakes++;

        protected override void Start() => Starts++;
    }

    public SceneTests()
    {
        // Registrations are static and would otherwise carry over from one test to the next.
        SceneManager.ClearRegistrations();
        SceneManager.Register(0, "menu", () => new GameObject("menu object"));
        SceneManager.Register(1, "game", () =>
        {
            new GameObject("first").AddComponent<Finder>();
            new GameObject("second").AddComponent<Finder>();
        });
    }

    [Fact]
    public void LoadScene_SwitchesAtTheEndOfTheFrameAndLeaksNothing()
    {
        Loop.LoadFirstScene(0);
        var survivor = new GameObject("music");
        EngineObject.DontDestroyOnLoad(survivor);
        var menuObject = GameObject.Find("menu object");

        SceneManager.LoadScene(1);
        Assert.NotNull(GameObject.Find("menu object"));
        Step();

        Assert.Equal(1, SceneManager.ActiveSceneIndex);
        // The variable still holds a reference, so this relies on the engine's own ==, by which a
        // destroyed object equals null.
        Assert.True(menuObject == null);
        Assert.Null(GameObject.Find("menu object"));
        Assert.NotNull(GameObject.Find("music"));
        Assert.Equal(2, EngineObject.FindObjectsOfType<Finder>().Length);

        SceneManager.LoadScene(0);
        Step();
        SceneManager.LoadScene(1);
        Step();
        // Still two after going back to the menu and in again; finders left over from the first
        // visit would make it four.
        Assert.Equal(2, EngineObject.FindObjectsOfType<Finder>().Length);
    }

    [Fact]
    public void SceneBuild_RunsCreationStepsAfterEveryObjectExists()
    {
        Loop.LoadFirstScene(1);
        var finders = EngineObject.FindObjectsOfType<Finder>();
        // The first finder's creation step must see the second, which was built after it.
        Assert.All(finders, f => Assert.NotNull(f.Found));
    }

    /// <summary>
    /// The card is hidden before Waker is added, so its first wake-up falls within the scene's
    /// build step. It must get Awake and Start once each, neither lost nor doubled.
    /// </summary>
    [Fact]
    public void HiddenPersistentObject_ShownWhileASceneIsBuilt_Wakes()
    {
        var card = new GameObject("card");
        EngineObject.DontDestroyOnLoad(card);
        card.SetActive(false);
        var waker = card.AddComponent<Waker>();
        SceneManager.Register(2, "shows the card", () => card.SetActive(true));

        Loop.LoadFirstScene(2);
        Step();

        Assert.Equal((1, 1), (waker.Awakes, waker.Starts));
    }

    [Fact]
    public void LoadScene_OfAnUnknownIndex_Throws()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => SceneManager.LoadScene(7));
    }
}
