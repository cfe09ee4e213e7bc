/*
 * Pins down the lifetimes of the singleton base classes: the plain and eager ones, the persistent
 * one living on a GameObject, and the component one. Small private subclasses stand in for real
 * users, and Keeper counts how often it awakens so that duplicates show up. All instances belong
 * to the current host, which a new host replaces. Object destruction and scene changes are
 * followed by a host step before their effects are checked, except where DestroyImmediate is used.
 */
using Zendu.Core.Singletons;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Scenes;

namespace Zendu.Game.Tests.Core.Singletons;

public class SingletonTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The counter is static and outlives the host, so it is reset before each test; otherwise the
    /// exact counts would depend on test order.
    /// </summary>
    public SingletonTests() => Keeper.Awakened = 0;

    public void Dispose() => _host.Dispose();

    private sealed class Plain : Singleton<Plain>
    {
        /// <summary>
        /// The base class has to create the object even though the constructor is private.
        /// </summary>
        private Plain() { }
    }

    private sealed class Eager : SimpleSingleton<Eager>;

    private sealed class Keeper : PersistentSingleton<Keeper>
    {
        public static int Awakened;

        /// <summary>
        /// Counts the Keepers accepted as the singleton. A rejected duplicate never gets here,
        /// which is why two components can leave the count at 1.
        /// </summary>
        protected override void onAwake() => Awakened++;
    }

    private sealed class Gadget : ComponentSingleton<Gadget>;

    [Fact]
    public void A_plain_singleton_is_shared_until_destroyed_and_then_made_anew()
    {
        var first = Plain.Instance;
        // Create does not replace an instance that already exists.
        Plain.Create();
        Assert.Same(first, Plain.instance);
        Assert.Same(first, Plain.GetSingleton());

        Plain.Destroy();

        Assert.NotSame(first, Plain.Instance);
    }

    [Fact]
    public void An_eager_singleton_answers_one_object()
        => Assert.Same(Eager.GetSingleton(), Eager.GetSingleton());

    [Fact]
    public void A_new_host_forgets_singletons_of_the_last_one()
    {
        var plain = Plain.Instance;
        var eager = Eager.GetSingleton();
        var keeper = Keeper.Instance;
        // The old references are still held here, so NotSame proves that new objects were made
        // rather than old ones reused.
        using var next = new HeadlessHost();
        Assert.NotSame(plain, Plain.Instance);
        Assert.NotSame(eager, Eager.GetSingleton());
        Assert.NotSame(keeper, Keeper.Instance);
    }

    [Fact]
    public void Of_two_objects_carrying_a_persistent_singleton_the_first_wins_and_the_second_removes_itself()
    {
        var first = new GameObject("first");
        var kept = first.AddComponent<Keeper>();
        var second = new GameObject("second");
        // Here the slot is already taken, so the whole second GameObject goes, not just its
        // component. The step lets that removal finish before IsDestroyed is read.
        second.AddComponent<Keeper>();
        _host.Step();

        Assert.Same(kept, Keeper.Instance);
        Assert.False(first.IsDestroyed);
        Assert.True(second.IsDestroyed);
        Assert.Equal(1, Keeper.Awakened);
        Assert.NotNull(first.GetComponent<PersistAcrossScenes>());
    }

    [Fact]
    public void A_persistent_singleton_is_made_on_its_own_object_and_outlives_a_scene_change()
    {
        SceneManager.Register("Next", _ => new GameObject("fresh"));
        var ordinary = new GameObject("ordinary");

        // No Keeper has been placed, so reading Instance creates a GameObject named after the type
        // and marks it to persist.
        var keeper = Keeper.Instance!;
        SceneManager.LoadScene("Next");
        _host.Step();

        Assert.Equal(nameof(Keeper), keeper.GameObject.Name);
        Assert.NotNull(keeper.GetComponent<PersistAcrossScenes>());
        Assert.True(ordinary.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.Same(keeper, Keeper.Instance);
    }

    [Fact]
    public void A_persistent_singleton_placed_inside_a_scene_stays_with_it_and_the_next_copy_of_the_scene_takes_over()
    {
        // The Keeper sits on a child of LevelCanvas rather than on a root object. In that position
        // it is not carried across scenes but destroyed with its own.
        SceneManager.Register("Level", _ => new GameObject("effects", new GameObject("LevelCanvas").Transform).AddComponent<Keeper>());
        SceneManager.LoadScene("Level");
        _host.Step();
        var first = Keeper.Instance!;

        // Loading the same scene again destroys the first Keeper and builds another. The new one
        // must take over the slot instead of removing itself as a duplicate, hence an Awakened
        // count of 2.
        SceneManager.LoadScene("Level");
        _host.Step();

        Assert.True(first.IsDestroyed);
        var second = Keeper.Instance!;
        Assert.False(second.IsDestroyed);
        Assert.Equal("Level", second.GameObject.Transform.Root.GameObject.Scene!.Name);
        Assert.Single(EngineObject.FindObjectsOfType<Keeper>());
        Assert.Equal(2, Keeper.Awakened);
    }

    [Fact]
    public void Reading_the_instance_after_its_object_was_destroyed_makes_a_new_object()
    {
        var old = Keeper.Instance!;
        EngineObject.Destroy(old.GameObject);
        // After the step the old reference is still non-null but its object is destroyed, so
        // Instance has to check for that and build anew.
        _host.Step();

        var fresh = Keeper.Instance!;

        Assert.NotSame(old, fresh);
        Assert.False(fresh.IsDestroyed);
        Assert.Equal(nameof(Keeper), fresh.GameObject.Name);
        Assert.Equal(2, Keeper.Awakened);
    }

    /// <summary>
    /// The states a Keeper can be in around quitting; only a live instance made beforehand may
    /// still be answered.
    /// </summary>
    public enum QuitCase { InstanceAlive, NoInstanceYet, InstanceDestroyedAfterQuit, ObjectAddedAfterQuit }

    [Theory]
    [InlineData(QuitCase.InstanceAlive, true)]
    [InlineData(QuitCase.NoInstanceYet, false)]
    [InlineData(QuitCase.InstanceDestroyedAfterQuit, false)]
    [InlineData(QuitCase.ObjectAddedAfterQuit, false)]
    public void After_quitting_a_persistent_singleton_answers_only_a_live_instance(QuitCase scenario, bool expectInstance)
    {
        // Reading Instance creates the Keeper, so it is read before the quit only in the two cases
        // that need one.
        Keeper? existing = scenario is QuitCase.InstanceAlive or QuitCase.InstanceDestroyedAfterQuit ? Keeper.Instance : null;
        _host.NotifyQuit();
        if (scenario == QuitCase.InstanceDestroyedAfterQuit) EngineObject.DestroyImmediate(existing!.GameObject);
        // A Keeper added after the quit is not accepted: Instance stays null and onAwake does not
        // run, so the count remains 0.
        if (scenario == QuitCase.ObjectAddedAfterQuit) new GameObject("late").AddComponent<Keeper>();

        var answer = Keeper.Instance;

        if (expectInstance) Assert.Same(existing, answer);
        else Assert.Null(answer);
        Assert.Equal(scenario is QuitCase.InstanceAlive or QuitCase.InstanceDestroyedAfterQuit ? 1 : 0, Keeper.Awakened);
        // Asking after the quit must not leave a new object behind as a side effect.
        if (scenario == QuitCase.NoInstanceYet) Assert.Null(GameObject.Find(nameof(Keeper)));
    }

    [Fact]
    public void A_component_singleton_is_made_on_request_kept_across_scenes_and_remade_once_destroyed()
    {
        var gadget = Gadget.GetSingleton();
        Assert.Same(gadget, Gadget.GetSingleton());
        Assert.Equal(nameof(Gadget), gadget.GameObject.Name);
        // Being in this scene is what keeps the object alive when ordinary scenes are replaced.
        Assert.Equal("DontDestroyOnLoad", gadget.GameObject.Scene!.Name);

        // Destroyed at once, so no frame step is needed before the next request has to make a new
        // one.
        EngineObject.DestroyImmediate(gadget.GameObject);

        Assert.NotSame(gadget, Gadget.GetSingleton());
    }
}
